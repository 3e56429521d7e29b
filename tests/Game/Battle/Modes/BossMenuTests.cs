/*
 * Plays the boss menu from its tab through selection, refusal, fight and return. Expedition starts
 * each game with one hero and arms it for the outcome; Select and Challenge do the tapping. A
 * fight then needs AwaitBattle before the field is read, and ComeHome before the menu can be used
 * again. Refused challenges are recognised by the message shown and by the fade not having begun.
 * Outcome.Left doubles as the neutral setting, with a hero that can neither kill nor be killed.
 */
using static FifteenBanners.Game.Tests.Expedition;

namespace FifteenBanners.Game.Tests;

public class BossMenuTests
{
    [Theory]
    [InlineData(Outcome.Won, 0)]
    [InlineData(Outcome.Won, 11)]
    [InlineData(Outcome.Lost, 8)]
    [InlineData(Outcome.Left, 1)]
    public void Only_a_win_raises_the_boss_and_drops_an_item(Outcome outcome, int boss)
    {
        // Records the clips, so that the music can be checked as a sequence: one track at home,
        // another in the fight, and the first again afterwards.
        var speakers = new RecordingAudio();
        using PreparedGame game = Start(outcome, record => record.Stage = 200_001, audio: speakers);

        Challenge(game, boss);
        game.AwaitBattle();
        game.ComeHome(outcome);

        int wins = outcome == Outcome.Won ? 1 : 0;
        // Boss levels are kept in two lists, and joined in this order they are indexed by boss
        // number. The sum shows that no other boss was raised along with the one fought.
        int[] levels = [.. Playerdata.Record.m_New4BossLv, .. Playerdata.Record.m_BossLv2];
        Assert.Equal((wins, wins, wins), (levels[boss], levels.Sum(), ItemManager.Bag.Count));
        Assert.Equal(wins == 1, ItemDetail._instance.Active);
        Assert.Equal(["Sound/BGM/1 1", "Sound/BGM/2 1", "Sound/BGM/1 1"], speakers.Played.Where(clip => clip.Contains("BGM")));
        Assert.Empty(game.Runtime.Scene.Ui.FindActive<BossHpBar>());
    }

    [Fact]
    public void The_menu_tells_how_many_heroes_the_selected_boss_strikes()
    {
        using PreparedGame game = Start(Outcome.Left);
        // The expected counts come from the catalogue, so the sentence must follow the numbers
        // that the boss fights with.
        UnitDefinition boss = UnitCatalog.Boss(1);
        game.Tap("TabManager.Btn_Boss");

        game.Tap("BossCell.OnClick", 1);

        Assert.Contains($"Spits venom at up to {boss.AttackTargets} heroes. Her skill gasses up to {boss.SkillTargets}.", game.Texts);
    }

    [Fact]
    public void Every_boss_fights_in_view_under_the_same_bar()
    {
        using PreparedGame game = Start(Outcome.Left, record => record.Stage = 200_001);
        for (int no = 0; no < 12; no++)
        {
            Challenge(game, no);
            game.AwaitBattle();
            (HeroCommon hero, HeroCommon boss) = (Field.m_MyHeroOBJList[0], Field.m_EenemyOBJList[0]);
            // Gives the boss time to walk and strike before its place is checked. The hero deals
            // no damage, which is why the bar still reads full.
            game.Wait(20);

            float halfWidth = UnitCatalog.Boss(no).Look.Load().Size.X / 2;
            // The whole picture must fit, not just its middle. In a scene 1000 wide, for instance,
            // a boss 300 wide may stand from -350 to 350.
            Assert.InRange(boss.X * Scene.Unit, halfWidth - (Scene.Width / 2), (Scene.Width / 2) - halfWidth);
            Assert.True(boss.X > hero.X);
            Assert.Contains(GetString(HeroManager.Instance.m_BossXmlList[no].Name), game.Texts);
            Assert.Contains($"{boss.m_FullHp:#,0}/{boss.m_FullHp:#,0}", game.Texts);
            // The next challenge starts from the home tabs, so the fight has to be left first.
            game.ComeHome(Outcome.Left);
        }

        // Twelve fights have used one bar. A second one here would mean that a fight had added its
        // own.
        Assert.Single(Hub.m_Panel_TopUI.Children.OfType<BossHpBar>());
    }

    [Fact]
    public void Ten_levels_double_a_boss()
    {
        using PreparedGame game = Start(Outcome.Left, record => record.m_New4BossLv[2] = 10);
        HeroData row = HeroManager.Instance.m_BossXmlList[2];

        Challenge(game, 2);
        game.AwaitBattle();

        // The row holds the values of an unraised boss, and a stored level of 10 brings both power
        // and hit points to twice that.
        Assert.Equal((row.Ap * 2, row.Hp * 2), (Field.m_EenemyOBJList[0].m_Power, Field.m_EenemyOBJList[0].m_FullHp));
    }

    /// <summary>
    /// The stage named is the first that is let in: boss 6 is refused at 1500 and fought at 1501.
    /// </summary>
    [Theory]
    [InlineData(6, 1501)]
    [InlineData(7, 3001)]
    [InlineData(8, 6001)]
    [InlineData(9, 10_001)]
    [InlineData(10, 50_001)]
    [InlineData(11, 200_001)]
    public void A_late_boss_opens_at_its_stage(int boss, int stage)
    {
        using PreparedGame game = Start(Outcome.Left, record => record.Stage = stage - 1);

        Challenge(game, boss);
        Assert.Equal(GetString("str_stage_dojun", stage), game.Message);

        game.Tap("CPopup.Btn_OK");
        // The menu stays open with its selection after the refusal, and the next tap must see the
        // raised stage without choosing the boss again.
        Playerdata.Record.Stage++;
        game.Tap("BossPopup.Btn_Fight");
        game.AwaitBattle();
        Assert.Equal((boss, false), (Field.m_EenemyOBJList[0].m_Hero.No, BossPopup._instance.Active));
    }

    /// <summary>
    /// Deck 1 is empty in both rows, as the only hero stands in deck 0. With no bag space as well,
    /// the bag's message must win.
    /// </summary>
    [Theory]
    [InlineData(0, "str_bag_full")]
    [InlineData(1, "str_team_count0")]
    public void A_full_bag_is_told_before_an_empty_deck(int bagSpace, string refusal)
    {
        using PreparedGame game = Start(Outcome.Left, record => record.SelectDec = 1);
        Playerdata.Record.ItemBagSpace = bagSpace;

        Challenge(game, 11);

        Assert.Equal((GetString(refusal), false), (game.Message, Hub.m_FadeFlag));
    }

    /// <summary>
    /// The price depends on the boss: 100 for the first and 2300 for number 10, where 2299 buys
    /// nothing. A boss at level 0 has nothing to reset, and number 11 keeps its level whatever the
    /// player holds.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 100, 0, 0)]
    [InlineData(10, 4, 2300, 0, 0)]
    [InlineData(10, 4, 2299, 4, 2299)]
    [InlineData(3, 0, 9000, 0, 9000)]
    [InlineData(11, 4, 9000, 4, 9000)]
    public void Hero_coins_reset_a_raised_boss_but_never_the_last(int boss, int level, int coins, int levelAfter, int coinsAfter)
    {
        using PreparedGame game = Start(Outcome.Left, record => record.HeroCoin = coins);
        BossPopup.Set_BossLv(boss, level, init: false);

        Select(game, boss);
        game.Tap("BossPopup.Btn_Init");
        // A reset that is refused may leave no question to answer, hence the tolerant tap.
        game.TryTap("CPopup.Btn_YES");

        Assert.Equal((levelAfter, coinsAfter), (BossPopup.Get_BossLv(boss), Playerdata.Record.HeroCoin));
        // The menu shows the stored level plus one, so an untouched 4 reads as Lv.5.
        Assert.Equal(levelAfter == 4, game.Texts.Contains("Lv.5"));
    }

    [Theory]
    [InlineData("TabManager.Btn_Boss", "TabManager.Btn_Bag")]
    [InlineData("TabManager.Btn_Boss", "TabManager.Btn_Stage")]
    [InlineData("TabManager.Btn_Boss", "BossPopup.Btn_Close")]
    [InlineData("TabManager.Btn_PVC", "TabManager.Btn_Hero")]
    [InlineData("TabManager.Btn_PVC", "PvCPopup.Btn_Close")]
    public void The_boss_menu_and_the_ladder_give_way_to_the_menu_bar(string opener, string next)
    {
        using PreparedGame game = Start(Outcome.Left);

        game.Tap(opener);
        // The inequality means that exactly one of the two is open; after the next tap both must
        // be closed.
        Assert.True(BossPopup._instance.Active != PvCPopup._instance.Active);
        game.Tap(next);

        Assert.False(BossPopup._instance.Active || PvCPopup._instance.Active);
    }

    private static void Select(PreparedGame game, int boss)
    {
        game.Tap("TabManager.Btn_Boss");
        game.Tap("BossCell.OnClick", boss);
    }

    /// <summary>
    /// Only taps, without waiting, because several callers expect to be refused. Those that want
    /// the fight call AwaitBattle next.
    /// </summary>
    private static void Challenge(PreparedGame game, int boss)
    {
        Select(game, boss);
        game.Tap("BossPopup.Btn_Fight");
    }
}
