/*
 * Plays whole visits to the mine and measures the powder, gems, pieces and times they yield. Enter
 * calls MineJoinOK directly, which passes over the macro question, waits until the mine is active
 * and then lets some seconds pass. A visit lasts twenty seconds while a cooldown of 360 seconds
 * runs from its start. Powder comes from taps, which Dig measures one at a time, and from the
 * building, which digs by itself once it has a level.
 */
namespace FifteenBanners.Game.Tests;

public class MineTests
{
    private static UserData Record => Playerdata.Record;

    [Fact]
    public void A_visit_ends_after_twenty_seconds_and_its_cooldown_runs_from_its_start()
    {
        using PreparedGame game = Enter();
        Assert.Equal(MineManager.Site, game.Runtime.Scene.Camera.Position);
        game.WaitUntil(() => Hub.m_FadeFlag);
        // The cooldown of 360 seconds has lost the 20 of the visit. After the 2.5 seconds below,
        // 337.5 remain, which the clock shows rounded up as 05:38.
        Assert.Equal(340, Record.MineTime);

        game.Wait(2.5);

        Assert.Equal((false, Vector2.Zero, 0), (MineManager._instance.Active, game.Runtime.Scene.Camera.Position, Record.TotalPowder));
        Assert.Contains("05:38", game.Texts);
    }

    [Fact]
    public void Leaving_early_stops_the_digging_and_a_later_visit_starts_afresh()
    {
        using PreparedGame game = Enter(record => record.MineBuildLv = 3);
        // During a visit the same tab button leaves the mine.
        game.Tap("TabManager.Btn_JoinMine");
        game.Wait(2.1);
        int mined = Record.TotalPowder;
        // Waits out the cooldown, in which the building could have gone on digging. The total must
        // not have moved since the player left.
        game.WaitUntil(() => game.Find("MineManager.Btn_MineReady") is not null, seconds: 360);
        Assert.Equal(mined, Record.TotalPowder);

        TabManager._instance.MineJoinOK();
        // The entry takes part of these 6.5 seconds, and about five belong to the visit: 355 of
        // 360 seconds of cooldown and 15 of 20 seconds of digging are left.
        game.Wait(6.5);

        Assert.Equal(355, Record.MineTime);
        Assert.Contains("00:15", game.Texts);
        Assert.True(Record.TotalPowder > mined);
    }

    [Theory]
    [InlineData(0, 2, "0.5%", "0.05%")]
    [InlineData(1, 4, "1%", "0.07%")]
    [InlineData(2, 8, "1.5%", "0.10%")]
    public void A_tap_yields_by_the_pickaxe_and_one_right_behind_it_nothing(int pickaxe, int powder, string gemChance, string pieceChance)
    {
        using PreparedGame game = Enter(record => record.m_Pickax = pickaxe);

        game.Tap("MineManager.OnClick");
        // Follows without any time in between, so it must yield nothing: both sums show a single
        // tap on top of the 2,000 starting powder.
        game.Tap("MineManager.OnClick");

        Assert.Equal((2000 + powder, powder), (Record.Powder, Record.TotalPowder));
        Assert.Contains($"{GetString("str_mine_diarate")}: {gemChance}", game.Texts);
        Assert.Contains($"{GetString("str_mine_piecerate")}: {pieceChance}", game.Texts);
    }

    [Fact]
    public void Fast_tapping_brings_a_fever_that_fades()
    {
        using PreparedGame game = Enter();
        int[] yields = [.. Enumerable.Range(0, 100).Select(_ => Dig(game))];
        // Looks for the first doubled yield, 4 instead of 2. If the fever never came, IndexOf
        // would give -1 and miss the range.
        Assert.InRange(Array.IndexOf(yields, 4), 75, 85);
        Assert.Contains("+0.5%", game.Texts);

        game.Wait(2.1);

        Assert.Equal(2, Dig(game));
    }

    [Fact]
    public void The_total_stops_one_tap_past_its_cap()
    {
        using PreparedGame game = Enter(record => (record.m_Pickax, record.TotalPowder) = (2, 99_999_998));

        // Dig measures the powder in hand, which still grows by 8 on both taps. The total takes
        // only the first, from 99,999,998 to 100,000,006, because it is then past the cap.
        Assert.Equal((8, 8), (Dig(game), Dig(game)));
        Assert.Equal(100_000_006, Record.TotalPowder);
    }

    [Fact]
    public void Taps_find_gems_and_pieces_at_their_rates()
    {
        using PreparedGame game = Enter(record => (record.m_Pickax, record.MineBuildLv, record.Dia) = (2, 5, 0));
        for (int visit = 0; visit < 30; visit++)
        {
            // Starts a new visit before the twenty seconds of the last one are over, so no
            // cooldown gets in the way. At level 5 the building makes 20 taps a second, which
            // gives 30 x 19 x 20 = 11,400.
            MineManager._instance.MineOpen(true);
            game.Wait(19);
        }

        // 11,400 taps, four in five of them in fever.
        Assert.InRange(Record.Dia, 250, 370);
        Assert.InRange(Record.ItemPiece.Sum() + Record.ItemPiece2.Sum(), 4, 22);
        // This part has no chance in it: the rolls 0 to 99 each count once for the grade they
        // give.
        Assert.Equal([30, 30, 20, 10, 7, 3], Enumerable.Range(0, 100).CountBy(MineManager.PieceGrade).Select(grade => grade.Value));
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 10)]
    [InlineData(3, 20)]
    [InlineData(4, 30)]
    [InlineData(5, 60)]
    public void The_building_digs_by_itself(int level, int tapsInThreeSeconds)
    {
        using PreparedGame game = Enter(record => record.MineBuildLv = level, settle: 3);

        // Each tap brings 2 powder, so level 1 with 6 taps must reach 12 after three seconds.
        Assert.Equal(2 * tapsInThreeSeconds, Record.TotalPowder);
    }

    [Fact]
    public void The_building_digs_up_to_the_last_moment_of_a_visit_and_no_longer()
    {
        using PreparedGame game = Enter(record => record.MineBuildLv = 1, settle: 23);

        // Level 1 makes two taps a second, so twenty seconds give 40. The wait of 23 seconds goes
        // past the end, and a tap too many or too few would show.
        Assert.Equal(2 * 40, Record.TotalPowder);
    }

    [Fact]
    public void The_panel_trades_a_thousand_powder_at_a_time()
    {
        using PreparedGame game = Enter(record => record.Powder = 1999);

        game.Tap("MineManager.Btn_MakeDia");
        game.Tap("MineManager.Btn_MakeDia");

        // The second press finds only 999 powder and changes nothing. It opens no message either.
        Assert.Equal((999, 110, null), (Record.Powder, Record.Dia, game.Message));
    }

    private static int Dig(PreparedGame game)
    {
        int before = Record.Powder;
        game.Tap("MineManager.OnClick");
        // Lets enough time pass for the next tap to count, since one right behind another yields
        // nothing.
        game.Wait(0.03);
        return Record.Powder - before;
    }

    /// <param name="settle">Seconds to let pass from the start of the visit.</param>
    private static PreparedGame Enter(Action<UserData>? change = null, double settle = 1.1)
    {
        var game = PreparedGame.Start(Records.With(Records.Hero()).And(change ?? (_ => { })));
        TabManager._instance.MineJoinOK();
        // The entry is delayed, so the settle time is counted only from the moment the mine is
        // active.
        game.WaitUntil(() => MineManager._instance.Active);
        game.Wait(settle);
        return game;
    }
}
