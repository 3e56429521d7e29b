/*
 * Plays hero evolution and its reset through the evolve window and checks the price, the forms on
 * offer and what the hero keeps. Grow starts a game from a record, picks the first hero of the
 * team and opens the window; Veteran builds a hero whose gains all differ, so a lost or swapped
 * field shows. Results are mostly read from the stored record, which proves that the change was
 * saved as well as made. Both helpers also serve GrowthTabsTests.
 */
using static FifteenBanners.Game.Tests.HeroWindow;

namespace FifteenBanners.Game.Tests;

public class EvolutionTests
{
    [Theory]
    [InlineData(92, 93, 50, 50, false, new[] { 2 })]
    [InlineData(93, 94, 200, 200, true, new[] { 3 })]
    [InlineData(94, 122, 7000, 300, true, new int[0])]
    [InlineData(95, 96, 50, 100, false, new[] { 2 })]
    [InlineData(104, 106, 200, 300, true, new[] { 3 })]
    [InlineData(97, 98, 7000, 400, true, new int[0])]
    public void An_evolution_needs_its_level_coins_and_gems(int from, int to, int level, int gems, bool needsCoins, int[] achievements)
    {
        using PreparedGame game = Grow(Records.With(Records.Hero(from, level - 1)).And(record => record.Dia = gems - 1));
        // Stays 0 for evolutions without a coin price, so the hero coins are set to 0 below and
        // the evolution must still go through.
        int coins = needsCoins ? HeroManager.Instance.m_HeroXmlList[to].Hcoin : 0;
        // Icons follow the order of Set, and form numbers need not be consecutive (94 leads to
        // 122), so the icon is looked up.
        game.Tap("EvolveItem.OnClick", Array.IndexOf(Storage[0].Set, to));

        // The hero starts one level and one gem short. Each refusal names the first thing lacking,
        // so level, coins and gems are supplied in that order.
        game.AssertRefused(GetString("str_low_lv"), "EvolveManager.Btn_Evolve");
        Storage[0].Lv++;
        if (needsCoins)
        {
            Playerdata.Record.HeroCoin = coins - 1;
            game.AssertRefused(GetString("str_no_ingredient"), "EvolveManager.Btn_Evolve");
        }

        Playerdata.Record.HeroCoin = coins;
        game.AssertRefused(GetString("str_no_dia"), "EvolveManager.Btn_Evolve");
        Playerdata.Record.Dia++;
        game.Confirm("EvolveManager.Btn_Evolve");

        Assert.Equal(to, Assert.Single(HeroManager.JsonToHeroData(game.Stored.string_HeroStore)).No);
        // Exactly the price was on hand, so zeros prove the full amount was taken, once.
        Assert.Equal((0, 0), (game.Stored.Dia, game.Stored.HeroCoin));
        Assert.Equal(achievements, game.Achievements);
    }

    [Theory]
    [InlineData(93, new[] { 94 })]
    [InlineData(104, new[] { 105, 106 })]
    [InlineData(105, new int[0])]
    public void Only_the_next_forms_can_be_evolved_into(int no, int[] next)
    {
        using PreparedGame game = Grow(Records.With(Records.Hero(no)));
        Assert.Null(game.Find("EvolveManager.Btn_Evolve"));

        // The filter taps as it runs and is lazy, so it must be enumerated just once; ToList below
        // does that.
        IEnumerable<int> offered = Storage[0].Set.Where((_, icon) =>
            game.TryTap("EvolveItem.OnClick", icon) && game.Find("EvolveManager.Btn_Evolve") is not null);
        Assert.Equal(next, offered.ToList());
    }

    [Fact]
    public void Every_tree_has_an_icon_in_reach_for_each_form()
    {
        using PreparedGame game = Grow(Records.With(Records.Hero()));
        // One hero stands for each combination of tree type and number of forms.
        foreach (HeroData row in HeroManager.Instance.m_HeroXmlList.DistinctBy(hero => (hero.Evolvetype, hero.Set.Length)))
        {
            EvolveManager._instance.Open_Evolve(HeroManager.NHeroData(row));

            Assert.Equal(row.Set.Length, game.Buttons.Count(button => button.Parent is EvolveItem && game.Reveal(button)));
        }
    }

    [Fact]
    public void The_very_hero_evolves_and_keeps_all_but_its_place_and_range()
    {
        HeroData hero = Veteran(92);
        // The first deck starts with storage position 1, so Grow picks the veteran.
        UserData record = Records.With(Records.Hero(0), hero, Records.Hero(3)).WithDecks([1, 2], [0, 1]);
        record.m_Tutorial[(int)TutorialMark.FirstEvolution] = 0;
        using PreparedGame game = Grow(record);
        // Makes StoreIdx disagree with the real position. Code that trusted it would evolve the
        // hero at position 0.
        Storage[1].StoreIdx = 0;

        game.Tap("EvolveItem.OnClick", 1);
        game.Confirm("EvolveManager.Btn_Evolve");

        (hero.No, hero.SaveRange) = (93, 0);
        Assert.Equal(Playerdata.HeroList_ToJson_String([Records.Hero(0), Records.Hero(3), hero]), game.Stored.string_HeroStore);
        // The evolved hero leaves its place and every deck and goes to the end of the storage.
        // Hero 2 moves up to 1, so [1, 2] becomes [1] and [0, 1] becomes [0].
        Assert.Equal([[1], [0], []], game.Decks());
        Assert.Equal(1, HeroesAtHome());
        Assert.Equal(GetString("str_evolve_go_store"), game.Message);
        Assert.Null(game.Find("HeroDetail.Btn_Evolution"));
    }

    [Theory]
    [InlineData(96, 25)]
    [InlineData(97, 100)]
    [InlineData(98, 150)]
    public void A_reset_gives_back_the_first_form_for_gems(int no, int gems)
    {
        HeroData hero = Veteran(no);
        using PreparedGame game = Grow(Records.With(hero).And(record => record.Dia = gems));

        game.Tap("EvolveManager.Btn_Init_Evlove");
        Assert.Equal($"{gems} Gems will be spent. Continue?", game.Message);
        game.Tap("CPopup.Btn_YES");

        (hero.No, hero.SaveRange) = (95, 0);
        // Points, skills and items survive the reset; only the form and the range setting change.
        Assert.Equal(Playerdata.HeroList_ToJson_String([hero]), game.Stored.string_HeroStore);
        Assert.Equal(0, game.Stored.Dia);
    }

    [Fact]
    public void A_first_form_cannot_be_reset()
    {
        using PreparedGame game = Grow(Records.With(Records.Hero()));

        game.Tap("EvolveManager.Btn_Init_Evlove");

        // Not even the question about gems may appear.
        Assert.Null(game.Message);
    }

    internal static PreparedGame Grow(UserData record)
    {
        PreparedGame game = PickInTeam(record);
        game.Tap("HeroDetail.Btn_Evolution");
        return game;
    }

    /// <summary>A hero with a different number in everything that it can gain, and 55 points spent.</summary>
    internal static HeroData Veteran(int no)
    {
        // The spent points run from 1 to 10, 55 in all; with the 11 in hand they make the 66 that
        // a point reset has to return.
        HeroData hero = Records.Hero(no, 7000);
        (hero.P_Ap, hero.P_Hp, hero.P_Armor, hero.P_Miss, hero.P_Resist) = (1, 2, 3, 4, 5);
        (hero.P_Void, hero.P_CriRate, hero.P_CriAp, hero.P_Blow, hero.P_Stun) = (6, 7, 8, 9, 10);
        (hero.Point, hero.SpecialSkill, hero.SpecialSkill2, hero.SaveRange) = (11, 3, 5, 2);
        hero.Item = [Records.Item(1, level: 2), Records.Item(2, level: 7)];
        return hero;
    }
}
