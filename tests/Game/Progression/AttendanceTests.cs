/*
 * Drives the attendance window of a running game against a scripted server that supplies the
 * clock, and checks what each claim pays and when the next one is due. ClaimAt sets the server's
 * time and then taps the claim button, so the window has to be open first. The tests read results
 * from the live record, the notes and the texts on screen. Time is in seconds, and a claim counts
 * only once more than TwentyHours has passed since the stored AttendanceTime.
 */
using static FifteenBanners.Game.Tests.ScriptedServer;

namespace FifteenBanners.Game.Tests;

public sealed class AttendanceTests : IDisposable
{
    private const int Start = 1_000_000;
    private const int TwentyHours = 72_000;

    /// <summary>
    /// Field initializers run before the constructor body, so the server already has an address and
    /// a clock reply when the game starts.
    /// </summary>
    private readonly ScriptedServer _server = new() { Replies = { [Clock] = $"{Start}" } };
    private readonly PreparedGame _game;

    public AttendanceTests() => _game = PreparedGame.Start(Records.With(Records.Hero()), server: _server.Address);

    private static UserData Record => Playerdata.Record;

    /// <summary>
    /// Single throws unless exactly one attendance window is active, so read this only while it is
    /// open.
    /// </summary>
    private int ClaimedMarks =>
        _game.Runtime.Scene.Ui.FindActive<AttendanceUI>().Single().FindActive<Sprite>().Count(sprite => sprite.SpriteName == "icon_check");

    public void Dispose()
    {
        // The game goes first, so that its server is still there while it shuts down.
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_claim_pays_gems_and_gold_and_fills_the_tickets()
    {
        (Record.PvPTicket, Record.PvCTicket) = (4, 0);
        _game.TapOnline("UIManager.Btn_AttendanceUI");

        ClaimAt(Start);

        Assert.Equal((200, 1000 + (4320 * 50), 10, 10), (Record.Dia, Record.Gold, Record.PvPTicket, Record.PvCTicket));
        Assert.Equal([GetString("str_rest_bonus") + "216,000", GetString("str_get_Gem", 100)], _game.Notes);
        Assert.Equal((Start, 1), (Record.AttendanceTime, Record.AttendanceDay));
    }

    [Fact]
    public void The_next_claim_comes_a_second_after_twenty_hours_and_the_cycle_has_fifteen_days()
    {
        _game.TapOnline("UIManager.Btn_AttendanceUI");
        List<(double Gems, int Marks)> days = [];
        for (int now = Start; days.Count < 16; now += TwentyHours + 1)
        {
            // Gems are measured across both claims, so a second one paid at exactly twenty hours
            // would show up as a doubled amount.
            double before = Record.Dia;
            ClaimAt(now);
            ClaimAt(now + TwentyHours);
            days.Add((Record.Dia - before, ClaimedMarks));
        }

        Assert.Equal([100, 100, 100, 100, 150, 100, 100, 100, 100, 150, 150, 150, 150, 150, 200, 100], days.Select(day => day.Gems));
        // The fifteenth claim completes the cycle and clears the marks, so the sixteenth shows 1
        // again.
        Assert.Equal([.. Enumerable.Range(1, 14), 0, 1], days.Select(day => day.Marks));
        Assert.Contains(GetString("total_attendance_day", 16), _game.Texts);
    }

    [Fact]
    public void The_countdown_follows_real_seconds_and_restarts_with_each_reply()
    {
        // Leaves 100 seconds to wait at Start. After 30.6 seconds 70 are left, shown as 01:10; a
        // countdown sped up by the scale of 3 would have lost about 91.
        Record.AttendanceTime = Start - TwentyHours + 100;
        _game.TapOnline("UIManager.Btn_AttendanceUI");
        Time.Scale = 3;

        _game.Wait(30.6);
        Assert.Contains("01:10", _game.Texts);

        ClaimAt(Start + 101);
        Assert.Contains("20:00:00", _game.Texts);
    }

    [Fact]
    public void A_claim_at_a_wild_time_delays_the_next_by_twenty_hours_of_a_sound_clock_at_most()
    {
        _game.TapOnline("UIManager.Btn_AttendanceUI");
        ClaimAt(int.MaxValue);
        _game.Tap("AttendanceUI.Btn_X");

        // Reopening with a sound clock must pull the stored time, now far ahead, back to Start.
        // The claim at exactly twenty hours then still fails, and the one a second later makes day
        // 2.
        _server.Replies[Clock] = $"{Start}";
        _game.TapOnline("UIManager.Btn_AttendanceUI");
        Assert.Contains("20:00:00", _game.Texts);
        ClaimAt(Start + TwentyHours);
        Assert.Equal(1, Record.AttendanceDay);

        ClaimAt(Start + TwentyHours + 1);
        Assert.Equal((Start + TwentyHours + 1, 2), (Record.AttendanceTime, Record.AttendanceDay));
    }

    [Theory]
    [InlineData(Down)]
    [InlineData(Broken)]
    [InlineData("noon")]
    [InlineData("")]
    public void Without_the_servers_time_nothing_is_paid(string reply)
    {
        _server.Replies[Clock] = reply;
        string record = _game.RecordText();

        _game.TapOnline("UIManager.Btn_AttendanceUI");
        _game.TapOnline("AttendanceUI.Btn_Get");

        // Opening the window and tapping the claim button each ask for the time, hence two errors.
        Assert.Equal([GetString("str_network_error"), GetString("str_network_error")], _game.Notes);
        Assert.Contains("X", _game.Texts);
        Assert.Equal(record, _game.RecordText());
    }

    private void ClaimAt(int now)
    {
        _server.Replies[Clock] = $"{now}";
        _game.TapOnline("AttendanceUI.Btn_Get");
    }
}
