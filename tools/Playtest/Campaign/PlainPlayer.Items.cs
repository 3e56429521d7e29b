namespace FifteenBanners.Playtest;

// Boss fights, and what it does with their drops.
public sealed partial class PlainPlayer
{
    private const int FirstBossStage = 40;
    private const int StagesPerBoss = 10;

    /// <summary>The last of the bosses that are open from the start.</summary>
    private const int LastBoss = 5;

    /// <summary>The boss to fight next: one further after a win, one back after a loss.</summary>
    private int _boss;

    private static bool IsTimeForBoss =>
        Record.Stage >= FirstBossStage && Record.Stage % StagesPerBoss == 0 && !ItemManager.IsBagFull;

    private static int Rank(ItemData item) => item.No == 0 ? -1 : item.Grade;

    private void FightBoss()
    {
        int items = ItemManager.Bag.Count;
        Tap("TabManager.Btn_Boss");
        Tap("BossCell.OnClick", _boss);
        Tap("BossPopup.Btn_Fight");
        WatchBattle();

        bool won = ItemManager.Bag.Count > items;
        _boss = Math.Clamp(_boss + (won ? 1 : -1), 0, LastBoss);
        if (won)
        {
            InHeroWindow(() => Equip(ItemManager.Bag[^1]));
        }
    }

    /// <summary>Puts an item in the place of the team's poorest, if it is of a better grade.</summary>
    private void Equip(ItemData item)
    {
        (HeroData hero, int slot) = Team.SelectMany(member => member.Item.Select((_, slot) => (member, slot)))
            .MinBy(place => (Rank(place.member.Item[place.slot]), place.slot));
        if (Rank(hero.Item[slot]) >= item.Grade || ItemManager.IsBagFull)
        {
            return;
        }

        string slotButton = $"HeroDetail.Btn_Item{slot + 1}";
        Select(hero);
        if (hero.Item[slot].No != 0)
        {
            Tap(slotButton);
            Tap("ItemDetail.Btn_Main");
        }

        Tap(slotButton);
        Tap("ItemCell.OnClick", ItemManager.Bag.IndexOf(item));
        Tap("ItemDetail.Btn_Main");
    }
}
