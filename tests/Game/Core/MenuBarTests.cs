/*
 * Taps the buttons of the menu bar in a running game and checks which window is open, which
 * explanation appears, and how a gift at the start joins the team. Each case starts its own game,
 * because open windows and tutorial marks would otherwise carry over into the next.
 */
namespace FifteenBanners.Game.Tests;

public class MenuBarTests
{
    /// <summary>
    /// These names are matched to the nodes in the test below by position, so both lists must keep
    /// the same order.
    /// </summary>
    private static readonly string[] Windows = ["Hero", "Hero_SHop", "Bag", "Shop", "Boss", "PVC"];

    [Theory]
    [InlineData("Hero Hero", "")]
    [InlineData("Hero Hero_SHop", "Hero_SHop")]
    [InlineData("Hero_SHop Bag", "Bag")]
    [InlineData("Bag Shop", "Shop")]
    [InlineData("Bag Bag", "")]
    [InlineData("Shop Shop", "")]
    [InlineData("Boss Hero", "Hero")]
    [InlineData("PVC Bag", "Bag")]
    [InlineData("Bag Stage", "")]
    public void A_button_opens_its_window_in_place_of_any_other_or_closes_it(string taps, string open)
    {
        using var game = PreparedGame.Start(Records.With(Records.Hero()));
        foreach (string button in taps.Split(' '))
        {
            game.Tap($"TabManager.Btn_{button}");
        }

        Node[] windows =
            [MenuHero._instance.OwnPage, MenuHero._instance.ShopPage, Hub.m_BagPopup, Shop._instance, Hub.m_BossPopup, Hub.m_PvCPopup];
        // All names of open windows are joined, so a second window left open fails the case as
        // well.
        Assert.Equal(open, string.Join(' ', Windows.Where((_, i) => windows[i].ActiveInTree)));
    }

    [Theory]
    [InlineData("TabManager.Btn_Hero", "str_tuto_hero")]
    [InlineData("TabManager.Btn_Hero_SHop", "str_tuto_shop")]
    [InlineData("TabManager.Btn_Bag", "str_tuto_bag")]
    public void A_button_explains_itself_once(string button, string textKey)
    {
        using var game = PreparedGame.Start();
        game.Tap(button);
        Assert.Equal(GetString(textKey), game.Message);

        // The explanation has to be closed first, or the second tap would not show whether it
        // comes again.
        game.Tap("CPopup.Btn_OK");
        game.Tap(button);
        Assert.Null(game.Message);
    }

    [Theory]
    [InlineData(new[] { 1 }, new[] { 1, 0 })]
    [InlineData(new[] { 0, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 5 })]
    public void A_late_gift_neither_doubles_a_hero_nor_overfills_the_team(int[] deck, int[] team)
    {
        // The cleared mark makes the start hand out the gift. With five slots, a deck of one gains
        // hero 0, a deck that has hero 0 stays as it is, and a full deck of five takes nobody in.
        UserData record = Records.With([.. Enumerable.Range(0, 6).Select(no => Records.Hero(no))]);
        (record.m_Tutorial[(int)TutorialMark.GiftHero], record.Slot, record.HeroDec) = (0, 5, NestedLists.Write([deck]));

        using var game = PreparedGame.Start(record);

        Assert.Equal(Records.GiftHero, HeroManager.Get_HeroStore()[^1].No);
        Assert.Equal(team, MenuHero._instance.HeroTeam().Select(hero => hero.No));
    }
}
