/*
 * Covers the endless dungeon: when its icon appears, what its kills pay, how its counter runs and
 * who is turned away. Expedition starts the game and arms the hero, and Enter goes in through the
 * icon, which needs the home panel and a stage above 100. Tests that need an exact count kill
 * monsters themselves.
 */
using static FifteenBanners.Game.Tests.Expedition;

namespace FifteenBanners.Game.Tests;

public class InfinityTests
{
    private const string Icon = "InfinityManager.Btn_DjIcon";

    [Fact]
    public void The_win_that_reaches_stage_101_opens_the_dungeon_and_its_kills_do_not_count()
    {
        using PreparedGame game = Start(Outcome.Won, record => record.Stage = 100);
        Assert.Null(game.Find(Icon));

        game.Tap("TabManager.Btn_Stage");
        game.AwaitBattle();
        // An ordinary stage must keep its own heading after a kill instead of showing the
        // dungeon's count.
        Field.m_EenemyOBJList[0].Immediately_Die();
        Assert.Contains("Stage100", game.Texts);
        game.ComeHome(Outcome.Won);

        Assert.NotNull(game.Find(Icon));
    }

    [Theory]
    [InlineData(Outcome.Won, 40)]
    [InlineData(Outcome.Lost, 0)]
    [InlineData(Outcome.Left, 0)]
    public void A_wave_pays_for_its_kills_and_changes_nothing_else(Outcome outcome, int kills)
    {
        using PreparedGame game = Start(outcome, record => (record.Stage, record.Gold) = (101, 0));

        Enter(game);
        Assert.Contains(game.Runtime.Scene.World.FindActive<Sprite>(), sprite => sprite.SpriteName == "bg_cave");
        game.ComeHome(outcome);

        // Gold began at 0, so the total is the pay: 40 monsters in a cleared wave, at the rate of
        // a stage that has not moved.
        Assert.Equal(kills * MasterManager.ShowGiveGold(), Playerdata.Record.Gold);
        Assert.Contains("Stage101", game.Texts);
    }

    [Fact]
    public void The_count_runs_on_across_waves_and_starts_over_at_the_next_visit()
    {
        using PreparedGame game = Start(Outcome.Left, record => record.Stage = 101);
        Enter(game);
        game.Tap("DJManager.Btn_AutoJoin");

        // The hero is armed to deal no damage, so these 40 deaths and the one below make exactly
        // 41. ForEach throws if its list changes on the way, so a death must not remove the
        // monster at once.
        Field.m_EenemyOBJList.ForEach(monster => monster.Immediately_Die());
        game.Wait(4);
        Field.m_EenemyOBJList[0].Immediately_Die();
        Assert.Contains("41 Kill", game.Texts);

        game.ComeHome(Outcome.Left);
        Enter(game);
        Assert.Contains("0 Kill", game.Texts);
    }

    [Fact]
    public void An_empty_deck_is_turned_away()
    {
        using PreparedGame game = Start(Outcome.Left, record => (record.Stage, record.SelectDec) = (101, 1));

        game.Tap(Icon);

        Assert.Equal((GetString("str_team_count0"), false), (game.Message, Hub.m_FadeFlag));
    }

    private static void Enter(PreparedGame game)
    {
        game.Tap(Icon);
        game.AwaitBattle();
    }
}
