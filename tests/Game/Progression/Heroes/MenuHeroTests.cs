/*
 * Tests the hero menu: its team, storage and shop pages, the three decks, slots, sorting and
 * dismissal. Decks hold positions in the storage rather than heroes, so whatever removes or
 * reorders stored heroes must also rewrite every deck. Most tests start from SixHeroes, open the
 * menu through the HeroWindow helpers and compare the decks, the storage and the heroes shown at
 * home.
 */
using static FifteenBanners.Game.Tests.HeroWindow;

namespace FifteenBanners.Game.Tests;

public class MenuHeroTests
{
    /// <summary>
    /// Levels run from 1 to 6, so the hero at position i has level i + 1 and can be recognised
    /// after a move.
    /// </summary>
    private static UserData SixHeroes() => Records.With([.. Enumerable.Range(1, 6).Select(level => Records.Hero(level: level))]);

    [Fact]
    public void The_tabs_teach_once_switch_pages_and_close_their_own()
    {
        using PreparedGame game = OpenTeam(Records.New());
        Assert.Equal(GetString("str_tuto_hero"), game.Message);
        game.Tap("CPopup.Btn_OK");
        game.PickInStorage(0);

        game.Tap("TabManager.Btn_Hero_SHop");
        Assert.Equal(GetString("str_tuto_shop"), game.Message);
        game.Tap("CPopup.Btn_OK");
        Assert.Null(game.Find("MenuHero.Btn_My"));
        Assert.Null(game.Find("HeroDetail.Btn_Buy"));

        game.Tap("TabManager.Btn_Hero");
        Assert.Null(game.Message);
        // The extend button belongs to the storage page, so the menu has returned to the page it
        // was left on.
        Assert.NotNull(game.Find("MenuHero.Btn_Extend"));
        // A tap on the tab that is already open closes it.
        game.Tap("TabManager.Btn_Hero");
        Assert.False(MenuHero._instance.Active);
    }

    [Fact]
    public void Each_deck_has_its_own_members_and_a_hero_joins_it_only_once()
    {
        using PreparedGame game = OpenTeam(SixHeroes().WithDecks([0, 1, 2], [4]));
        game.Tap("MenuHero.Btn_Dec2");
        Assert.Equal(1, HeroesAtHome());

        game.PickInStorage(2);
        game.Tap("HeroDetail.Btn_Add");
        game.Tap("HeroCell.Btn_Click", 2);
        // The same hero is picked again, and as a member of this deck it must no longer be offered
        // for adding.
        Assert.Null(game.Find("HeroDetail.Btn_Add"));
        Assert.Equal([[0, 1, 2], [4, 2], []], game.Decks());
        Assert.Equal(2, HeroesAtHome());

        game.Tap("MenuHero.Btn_My");
        game.Tap("HeroCell.Btn_Click", 0);
        game.Confirm("HeroDetail.Btn_Out");
        // Leaving the deck takes out position 4 and keeps position 2, which has level 3. The
        // storage still holds all six.
        Assert.Equal([3], MenuHero._instance.HeroTeam().Select(hero => hero.Lv));
        Assert.Equal(6, Storage.Count);
        Assert.Null(game.Find("HeroDetail.Btn_Out"));
    }

    [Fact]
    public void A_full_team_takes_nobody()
    {
        using PreparedGame game = OpenTeam(SixHeroes().WithDecks([0, 1, 2, 3, 4]).And(record => record.Slot = 5));
        game.PickInStorage(5);

        // Position 5 is outside the deck, so adding is offered, but all five slots are taken.
        game.AssertRefused(GetString("str_no_slot"), "HeroDetail.Btn_Add");
    }

    [Fact]
    public void Dismissing_a_hero_renumbers_every_deck()
    {
        using PreparedGame game = OpenTeam(SixHeroes().WithDecks([0, 2, 5], [2, 3], [4, 1]));
        game.PickInStorage(2);

        // Dismissal asks twice: Confirm agrees to the first question, and NO to the second keeps
        // the hero.
        game.Confirm("HeroDetail.Btn_Delete");
        game.Tap("CPopup.Btn_NO");
        Assert.Equal(6, Storage.Count);

        game.Confirm("HeroDetail.Btn_Delete");
        game.Tap("CPopup.Btn_YES");
        Assert.Equal([1, 2, 4, 5, 6], Storage.Select(hero => hero.Lv));
        // Position 2 disappears from every deck and higher positions drop by one: [0, 2, 5]
        // becomes [0, 4] and [4, 1] becomes [3, 1].
        Assert.Equal([[0, 4], [2], [3, 1]], game.Decks());
        Assert.Equal(2, HeroesAtHome());
        Assert.Contains("5/60", game.Texts);
    }

    [Fact]
    public void A_hero_dismissed_during_a_battle_fights_it_to_the_end()
    {
        using var game = PreparedGame.Start(Records.With(Records.Hero(level: 100)));
        game.Tap("TabManager.Btn_Stage");
        game.Wait(2.5);
        game.Tap("TabManager.Btn_Hero");
        game.PickInStorage(0);

        game.Confirm("HeroDetail.Btn_Delete");
        game.Tap("CPopup.Btn_YES");

        // The storage is empty while stage 2 is still being fought, so the battle must not depend
        // on it to reach stage 3.
        Assert.Empty(Storage);
        Assert.Equal(2, Playerdata.Record.Stage);
        game.WaitUntil(() => Playerdata.Record.Stage == 3);
    }

    [Theory]
    [InlineData(51, 5, 20)]
    [InlineData(200, 6, 50)]
    [InlineData(601, 9, 160)]
    [InlineData(1501, 14, 500)]
    public void The_locked_slot_is_sold_for_gems(int stage, int slots, int price)
    {
        using PreparedGame game = OpenTeam(
            SixHeroes().WithDecks().And(record => (record.Stage, record.Slot, record.Dia) = (stage, slots, price - 1)));
        // Cells count from 0, so the index equal to the number of open slots is the locked one
        // after them.
        game.AssertRefused(GetString("str_no_dia"), "HeroCell.Btn_Click", slots);

        // SetDia adds to the balance, which makes up the one missing gem.
        Hub.SetDia(1);
        game.Confirm("HeroCell.Btn_Click", slots);

        Assert.Equal((slots + 1, 0), (Playerdata.Record.Slot, Playerdata.Record.Dia));
        // One locked cell follows the open slots, up to 15 cells: with 14 slots, buying the
        // fifteenth leaves no locked cell.
        Assert.Equal(Math.Min(slots + 2, 15), MenuHero._instance.FindActive<HeroCell>().Count());
    }

    [Theory]
    [InlineData(50, 5, 51)]
    [InlineData(200, 7, 201)]
    [InlineData(600, 9, 601)]
    [InlineData(1000, 11, 1001)]
    [InlineData(1500, 13, 1501)]
    public void The_stage_limits_the_slots(int stage, int slots, int needed)
    {
        using PreparedGame game = OpenTeam(
            SixHeroes().WithDecks().And(record => (record.Stage, record.Slot, record.Dia) = (stage, slots, 999)));

        // With 999 gems only the stage can be the obstacle, and the next stage would lift it: 9
        // slots are refused at 600, while the test above sells the next at 601.
        game.AssertRefused(GetString("str_need_stage", needed), "HeroCell.Btn_Click", slots);
    }

    [Fact]
    public void Sorting_orders_by_grade_number_and_level_and_empties_the_decks()
    {
        // Includes two heroes of number 92 at different levels, so that the last sorting key
        // matters.
        HeroData[] heroes = [Records.Hero(92, 5), Records.Hero(95, 9), Records.Hero(98), Records.Hero(92, 7), Records.Hero(93)];
        using PreparedGame game = OpenTeam(Records.With(heroes).WithDecks([0], [1], [2]));
        game.PickInStorage(1);

        game.Tap("MenuHero.Btn_Pretty");
        game.Tap("CPopup.Btn_OK");

        // Evolved forms come first, then lower numbers, then higher levels, so 92 at level 7
        // precedes 92 at level 5.
        Assert.Equal([(98, 1), (93, 1), (92, 7), (92, 5), (95, 9)], Storage.Select(hero => (hero.No, hero.Lv)));
        // Sorting changes the positions that the decks refer to, so they are emptied instead of
        // pointing at other heroes.
        Assert.Equal([[], [], []], game.Decks());
        Assert.Equal(0, HeroesAtHome());
        Assert.Null(game.Find("HeroDetail.Btn_Delete"));
    }

    [Fact]
    public void The_storage_grows_for_hero_coins_up_to_a_hundred()
    {
        using PreparedGame game = OpenTeam(SixHeroes().And(record => (record.HeroBag, record.HeroCoin) = (95, 199)));
        game.Tap("MenuHero.Btn_Store");
        game.AssertRefused(GetString("str_no_ingredient"), "MenuHero.Btn_Extend");

        // Adds to the 199 coins, making 400; the extension takes 200 and raises the room from 95
        // to 100.
        Hub.SetHeroCoin(201);
        game.Confirm("MenuHero.Btn_Extend");
        Assert.Equal(200, Playerdata.Record.HeroCoin);
        Assert.Contains("6/100", game.Texts);

        // The 200 coins left would pay for another extension, so it is the limit of a hundred that
        // refuses it.
        game.AssertRefused(GetString("str_not_allow"), "MenuHero.Btn_Extend");
    }
}
