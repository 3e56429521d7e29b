namespace FifteenBanners.Game.Tests;

/// <summary>The ways through the hero window that its tests share.</summary>
internal static class HeroWindow
{
    public static List<HeroData> Storage => HeroManager.Get_HeroStore();

    /// <summary>The three decks as a save would write them.</summary>
    public static List<List<int>> Decks(this PreparedGame game) => NestedLists.Read(RecordJson.Read(game.RecordText()).HeroDec);

    public static UserData WithDecks(this UserData record, params int[][] decks) =>
        record.And(each => each.HeroDec = NestedLists.Write(decks));

    public static int HeroesAtHome() => HomeHeros._instance.FindActive<Showcase>().Count();

    public static PreparedGame OpenTeam(UserData record)
    {
        var game = PreparedGame.Start(record);
        game.Tap("TabManager.Btn_Hero");
        return game;
    }

    public static PreparedGame PickInTeam(UserData record, int place = 0)
    {
        PreparedGame game = OpenTeam(record);
        game.Tap("HeroCell.Btn_Click", place);
        return game;
    }

    public static void PickInStorage(this PreparedGame game, int position)
    {
        game.Tap("MenuHero.Btn_Store");
        game.Tap("HeroCell.Btn_Click", position);
    }

    public static void PickInShop(this PreparedGame game, int no)
    {
        game.Tap("TabManager.Btn_Hero_SHop");
        game.TryTap("CPopup.Btn_OK");
        game.Tap("HeroCell.Btn_Click", HeroManager.Instance.Get_HeroGrade(1).IndexOf(no));
    }

    /// <summary>Checks that an action, agreed to if it asks, ends in a message and leaves the record as it was.</summary>
    public static void AssertRefused(this PreparedGame game, string message, string handler, int index = 0)
    {
        string before = game.RecordText();
        game.Tap(handler, index);
        game.TryTap("CPopup.Btn_YES");
        Assert.Equal(message, game.Message);
        Assert.Equal(before, game.RecordText());
        game.Tap("CPopup.Btn_OK");
    }
}
