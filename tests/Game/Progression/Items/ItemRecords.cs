namespace FifteenBanners.Game.Tests;

/// <summary>Records and taps that the tests of items share.</summary>
internal static class ItemRecords
{
    private const int Families = 12;

    public static ItemData OfGrade(int grade, int level = 0, int family = 1) => Records.Item((grade * Families) + family, level);

    /// <summary>One hero who may wear anything, 1,000 gems, and these items in the bag.</summary>
    public static UserData WithBag(params ItemData[] items) => Wearing(new ItemData()).Carrying(items);

    public static UserData Wearing(ItemData item, int heroLevel = 7000)
    {
        HeroData hero = Records.Hero(level: heroLevel);
        hero.Item[0] = item;
        return Records.With(hero).And(record => record.Dia = 1000);
    }

    public static void OpenBagItem(this GameDriver game, int index = 0)
    {
        game.Tap("TabManager.Btn_Bag");
        game.Tap("ItemCell.OnClick", index);
    }

    /// <summary>Clicks the first hero's slot 1 or 2.</summary>
    public static void OpenSlot(this GameDriver game, int slot)
    {
        game.Tap("TabManager.Btn_Hero");
        game.Tap("HeroCell.Btn_Click");
        game.Tap($"HeroDetail.Btn_Item{slot}");
    }
}
