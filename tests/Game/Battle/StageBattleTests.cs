/*
 * Plays whole stage battles from the tap on the stage button to the return home or the next
 * battle. Most tests begin with Fighting, which yields a running battle that nobody wins by
 * himself, and then decide it by killing a side with Wipe. Join enters a battle and returns once
 * it can be acted on. Results are read from the live record, the stored one and the field of the
 * shared HeroCreator.
 */
namespace FifteenBanners.Game.Tests;

public class StageBattleTests
{
    private static HeroCreator Field => HeroCreator._instance;

    [Fact]
    public void The_gift_hero_wins_the_first_stage_and_comes_home_richer()
    {
        using var game = PreparedGame.Start();

        Join(game);
        game.WaitUntil(() => Field.m_DJType == DJType.Home);

        Assert.Equal((2, 1300), (Playerdata.Record.Stage, Playerdata.Record.Gold));
        Assert.True(Hub.m_Tutorial.Active);
        // Bars left active here would hang over the home screen after their units are gone.
        Assert.Empty(game.Runtime.Scene.World.FindActive<HpBar>());
    }

    [Theory]
    [InlineData(false, true, false, 9)]
    [InlineData(false, true, true, 9)]
    [InlineData(true, false, false, 8)]
    [InlineData(true, false, true, 8)]
    [InlineData(true, true, false, 8)]
    public void Only_a_clear_win_climbs_and_auto_goes_on_either_way(bool ownFall, bool opponentsFall, bool auto, int stage)
    {
        using PreparedGame game = Fighting(stage: 8);
        if (auto)
        {
            game.Tap("DJManager.Btn_AutoJoin");
        }

        // Both sides may fall in the same step, and the last row shows that this does not count as
        // a win.
        Wipe(ownFall ? Field.m_MyHeroOBJList : []);
        Wipe(opponentsFall ? Field.m_EenemyOBJList : []);
        game.Wait(4);

        // The stage has to be saved as well as raised, hence the comparison with the stored
        // record.
        Assert.Equal((stage, stage), (Playerdata.Record.Stage, game.Stored.Stage));
        // Under auto the four seconds are enough for the next battle to have sent its own wave of
        // six.
        Assert.Equal((auto ? DJType.Feed : DJType.Home, auto ? 6 : 0), (Field.m_DJType, Field.m_EenemyOBJList.Count));
    }

    [Fact]
    public void A_battle_that_is_being_left_is_no_longer_decided()
    {
        using PreparedGame game = Fighting(stage: 8);
        Wipe(Field.m_EenemyOBJList);
        // The enemies are dead but the win has not been counted yet, so leaving now must cancel it
        // and keep stage 8.
        game.Wait(0.6);

        game.Tap("DJManager.Btn_Home");
        // A second exit on top of the button's must do no harm to the return home.
        DJManager._instance.ExitDj(true);
        game.Wait(2.1);

        Assert.Equal((8, DJType.Home, false), (Playerdata.Record.Stage, Field.m_DJType, Hub.m_FadeFlag));
        // Entering again proves that the abandoned battle left nothing behind that blocks a new
        // one.
        Join(game);
    }

    [Fact]
    public void The_last_stage_can_be_won_but_not_passed()
    {
        using PreparedGame game = Fighting(MasterManager.StageLimit);

        Wipe(Field.m_EenemyOBJList);
        game.Wait(1.5);

        Assert.Equal(MasterManager.StageLimit, Playerdata.Record.Stage);
        Assert.Contains(GetString("str_cant_go"), game.Notes);
    }

    [Fact]
    public void The_board_keeps_the_team_that_joined_and_auto_stops_at_an_empty_deck()
    {
        using PreparedGame game = Fighting(stage: 8, heroes: 7);
        BattlePopup board = Hub.m_BattlePopup;
        game.Tap("DJManager.Btn_AutoJoin");
        // Changes the selected deck in mid-battle. The board must go on showing the seven who
        // joined, while the next automatic join uses the new choice.
        Playerdata.Record.SelectDec = 1;

        // The hero at index 6 is listed as 7 and leads with the greater damage. The two entries
        // for index 1 add up to 1,234, shown under number 2.
        BattleManager.Instance.PlusDamage(6, 1.5e8f);
        BattleManager.Instance.PlusDamage(1, 1200);
        BattleManager.Instance.PlusDamage(1, 34);
        game.Wait(0.6);
        Assert.Equal(["7", "1.5...", "2", "1,234"], board.FindActive<Label>().Select(label => label.Text).Where(text => text != ""));
        game.Tap("BattlePopup.Btn_Extension");
        Assert.Equal(15, board.FindActive<BattleCell>().Count());

        Wipe(Field.m_EenemyOBJList);
        game.Wait(4);
        // The win still counts and gives stage 9; only the join after it is refused, which leads
        // home.
        Assert.Equal((9, DJType.Home), (Playerdata.Record.Stage, Field.m_DJType));
        Assert.Equal(GetString("str_team_count0"), game.Message);
    }

    [Fact]
    public void Monsters_come_five_at_a_time()
    {
        using PreparedGame game = Fighting(stage: 40);
        // Walking is recognised by comparing with these starting places by index, so the list must
        // keep its order during the test.
        float[] spots = [.. Field.m_EenemyOBJList.Select(unit => unit.X)];
        List<int> walking = [];

        // The waits add up to 0.2, 1.8, 2.2 and 5.2 seconds: the second five set out between the
        // second and third look, the third five before the last.
        foreach (double seconds in (double[])[0.2, 1.6, 0.4, 3])
        {
            game.Wait(seconds);
            walking.Add(Field.m_EenemyOBJList.Where((unit, place) => unit.X != spots[place]).Count());
        }

        Assert.Equal([5, 5, 10, 15], walking);
    }

    [Theory]
    [InlineData(false, 1, 1, 1, 1)]
    [InlineData(false, 600, 3, 3, 597)]
    [InlineData(false, 2, 3, 2, 0)]
    [InlineData(true, 0, 3, 3, 0)]
    public void Triple_speed_lasts_while_its_time_does(bool unlimited, float time, int chosen, int later, float timeLeft)
    {
        using PreparedGame game = Fighting(stage: 40);
        (Playerdata.Record.Speedx3, Playerdata.Record.TimeSpeedx3) = (unlimited, time);

        // With one second left, two taps end at normal speed again; with more time, or without a
        // limit, they reach 3.
        game.Tap("DJManager.Btn_GameSpeed");
        game.Tap("DJManager.Btn_GameSpeed");
        Assert.Equal(chosen, Time.Scale);
        // The allowance runs in real seconds, not in sped-up ones: 600 becomes 597 here. With only
        // 2 it runs out and the speed drops to 2.
        game.Wait(3.1);
        Assert.Contains($"Speed\nX{later}", game.Texts);

        game.Tap("DJManager.Btn_Home");
        game.Wait(3);
        // At home the clock returns to normal speed and the allowance stops running, even during
        // the three seconds of waiting.
        Assert.Equal((1, timeLeft), (Time.Scale, Playerdata.Record.TimeSpeedx3));
        Join(game);
        Assert.Equal(later, Time.Scale);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(0, false)]
    public void A_boss_is_fought_once_and_its_drop_is_shown_if_the_bag_has_room(int bagSpace, bool drops)
    {
        using var game = PreparedGame.Start(Records.With(Records.Hero()));
        Playerdata.Record.ItemBagSpace = bagSpace;
        DJManager._instance.JoinBoss(1);
        game.Wait(2.1);
        // Auto is switched on to show that it does not start a boss again.
        game.Tap("DJManager.Btn_AutoJoin");

        Wipe(Field.m_EenemyOBJList);
        game.Wait(4);

        Assert.Equal((DJType.Home, drops, drops), (Field.m_DJType, ItemManager.Bag.Count == 1, ItemDetail._instance.Active));
    }

    [Fact]
    public void The_same_seed_gives_the_same_battle()
    {
        static List<(float, float)> Fight(int seed)
        {
            using var game = PreparedGame.Start(BenchBattle.Record(), seed);
            Join(game);
            game.Wait(12);
            // Places and hit points of both sides serve as the fingerprint of a battle.
            return [.. Field.m_MyHeroOBJList.Concat(Field.m_EenemyOBJList).Select(unit => (unit.X, unit.m_Hp))];
        }

        Assert.Equal(Fight(5), Fight(5));
        // Without this, the comparison above would also pass if the seed had no influence at all.
        Assert.NotEqual(Fight(5), Fight(6));
    }

    /// <summary>A battle whose fade has just lifted, of heroes who neither fall nor kill.</summary>
    private static PreparedGame Fighting(int stage, int heroes = 1)
    {
        UserData record = Records.With([.. Enumerable.Range(0, heroes).Select(_ => Records.Hero())]).And(each => each.Stage = stage);
        var game = PreparedGame.Start(record);
        // Must come before Join, so that the units enter the field with these values.
        HeroManager.Get_HeroStore().ForEach(hero => (hero.Hp, hero.Ap) = (1e20f, 0));
        Join(game);
        return game;
    }

    private static void Join(PreparedGame game)
    {
        game.Tap("TabManager.Btn_Stage");
        // Waits for both the wave and the end of the fade, since a test may neither wipe an empty
        // field nor tap during the transition.
        game.WaitUntil(() => Field.m_EenemyOBJList.Count > 0 && !Hub.m_FadeFlag, seconds: 3);
    }

    /// <summary>
    /// ForEach throws if the list changes under it, so this relies on a death not removing the unit
    /// at once.
    /// </summary>
    private static void Wipe(List<HeroCommon> side) => side.ForEach(unit => unit.Immediately_Die());
}
