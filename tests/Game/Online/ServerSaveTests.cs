/*
 * Saves and loads the player's record through the save popup and checks the message, the record in
 * memory and the record on disk. One test uses the real server with a database in memory, to carry
 * a record between two data folders; most of the others script the replies to bring about
 * failures, refusals and delays. A server save also writes the local file, so several tests look
 * at how the two results are told together.
 */
using FifteenBanners.Server;
using static FifteenBanners.Game.Tests.OnlineSteps;
using static FifteenBanners.Game.Tests.ScriptedServer;

namespace FifteenBanners.Game.Tests;

public class ServerSaveTests
{
    [Fact]
    public void A_record_travels_through_the_server_to_another_folder_with_the_same_profile()
    {
        using var server = GameServer.OnLoopback(GameDatabase.InMemory);
        using var elsewhere = new TempFolder();
        Uri address = server.Listening();
        using (var home = PreparedGame.Start(Ranked(Records.Hero(level: 321)), server: address))
        {
            // Nothing has been saved yet, so the server has no record for this profile.
            home.UseSavePopup("SaveLoad.Btn_WebLoad");
            Assert.Equal(GetString("str_no_data"), home.Message);
            home.Tap("CPopup.Btn_OK");

            Playerdata.Record.Dia = 777;
            home.UseSavePopup("SaveLoad.Btn_WebSave");
            Assert.Equal((GetString("str_save_success"), 777), (home.Message, home.Stored.Dia));
            // Only the profile and the preferences are copied, not the record. The new folder thus
            // has the same identity on the server, and the values checked at the end can have come
            // only from there.
            Array.ForEach([Profile.FileName, "prefs.json"], file => File.Copy(Path.Combine(App.DataFolder, file), elsewhere.File(file)));
        }

        using (var game = new GameDriver(new Host { DataFolder = elsewhere.Path }, address))
        {
            game.Wait(2);
            game.UseSavePopup("SaveLoad.Btn_WebLoad");
            // The first button agrees to the load and the second closes the news of it, after
            // which the game quits. The loaded record is therefore checked in a third game,
            // started on the same folder.
            game.Tap("CPopup.Btn_YES");
            game.Tap("CPopup.Btn_OK");
            game.Wait(1);
            Assert.True(game.Runtime.HasQuit);
        }

        using var restarted = new GameDriver(new Host { DataFolder = elsewhere.Path }, address);
        restarted.Wait(2);
        Assert.Equal((777, 50, 321), (Playerdata.Record.Dia, Playerdata.Record.Stage, MenuHero._instance.HeroTeam().Single().Lv));
    }

    /// <summary>
    /// The two numeric replies mark a border: nine characters count as no data, while ten are taken
    /// for a download and found damaged.
    /// </summary>
    [Theory]
    [InlineData("SaveLoad.Btn_WebSave", Broken, "str_network_error")]
    [InlineData("SaveLoad.Btn_WebSave", Down, "str_network_error")]
    [InlineData("SaveLoad.Btn_WebLoad", Broken, "str_network_error")]
    [InlineData("SaveLoad.Btn_WebLoad", "123456789", "str_no_data")]
    [InlineData("SaveLoad.Btn_WebLoad", "1234567890", "str_download_damaged")]
    public void A_bad_reply_is_told_and_leaves_the_record_alone(string button, string reply, string message)
    {
        // Both requests get the same reply, so the button alone decides which of them is tested.
        using var server = new ScriptedServer { Replies = { [Save] = reply, [Load] = reply } };
        using var game = PreparedGame.Start(Ranked(), server: server.Address);
        string record = game.RecordText();

        game.UseSavePopup(button);

        // The loading sign must be gone too, or the player would be left waiting after the
        // failure.
        Assert.Equal((GetString(message), record, false), (game.Message, game.RecordText(), Hub.m_Loding.Active));
    }

    /// <summary>
    /// The reason counts as well as the status: 429 gives one message for too many new players and
    /// another for too much data.
    /// </summary>
    [Theory]
    [InlineData(429, 150, "Too many new players from all addresses.", "str_no_new_players", "str_try_again_minutes")]
    [InlineData(429, 1, "Too many new players from one address.", "str_no_new_players", "str_try_again_minute")]
    [InlineData(503, 1, "Too many changes are waiting.", "str_server_busy", "str_try_again_moment")]
    [InlineData(429, 600, "Too much data from one address.", "str_server_busy", "str_try_again_minutes")]
    public void A_server_that_refuses_for_now_tells_the_player_why_and_when_to_try_again(
        int status, int retryAfter, string reason, string why, string when)
    {
        using var server = new ScriptedServer { Replies = { [Save] = Refusal(status, retryAfter, reason) } };
        using var game = PreparedGame.Start(Ranked(), server: server.Address);
        string record = game.RecordText();

        game.UseSavePopup("SaveLoad.Btn_WebSave");

        // Seconds are rounded up to whole minutes: 150 gives 209 / 60 = 3, 1 gives 1, and 600
        // gives 659 / 60 = 10.
        string told = $"{GetString(why)}\n{GetString(when, (retryAfter + 59) / 60)}";
        Assert.Equal((told, record, false), (game.Message, game.RecordText(), Hub.m_Loding.Active));
    }

    [Fact]
    public void The_game_runs_on_over_a_slow_save_gives_up_after_15_seconds_and_still_hears_the_reply()
    {
        using var server = new ScriptedServer();
        using var game = PreparedGame.Start(Ranked(), server: server.Address);
        var slow = new TaskCompletionSource();
        // Set after the start, so that only requests from here on are held back.
        server.Delay = slow.Task;
        Hub.OpenAskSave();
        game.Tap("AskSave.Btn_Save");

        double start = Time.Now;
        // The bound of 20 seconds ends the loop if the sign never goes; the check on 15 then fails
        // instead of the test hanging.
        while (Hub.m_Loding.Active && Time.Now < start + 20)
        {
            game.Runtime.Frame();
        }

        Assert.Equal(15, Time.Now - start, tolerance: 0.1);
        Assert.Equal(GetString("str_www_fail"), game.Message);

        // The game has given up by now but the request is still open, so the late reply replaces
        // the message of failure.
        slow.SetResult();
        game.Frame();
        Assert.Equal(GetString("str_save_success"), game.Message);
        Assert.Matches("^userid=[0-9a-f]{32}&data=%7B.+%7D&hack=0$", server.Requests.Last().Body);
    }

    [Fact]
    public void A_failed_local_save_is_never_covered_by_news_of_success()
    {
        using var game = PreparedGame.Start(Ranked());
        // A folder with the name of the temporary file keeps the game from writing that file, so
        // each local save fails.
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "userdata.json.tmp"));
        game.Tap("MasterManager.Btn_SaveLoad");

        game.Tap("SaveLoad.Btn_LocalSave");
        Assert.Equal(GetString("str_save_folder_in_way", "userdata.json.tmp") + "\n" + GetString("str_save_keeps_trying"), game.Message);
        game.Tap("CPopup.Btn_OK");

        game.UseSavePopup("SaveLoad.Btn_WebSave");
        Assert.Equal(GetString("str_save_folder_in_way", "userdata.json.tmp") + "\n" + GetString("str_save_keeps_trying"), game.Message);
        // The server did take the record, but that is told only in a note, and the message stays
        // with the failed local save.
        Assert.Equal([GetString("str_save_server_only")], game.Notes);
    }

    [Fact]
    public void Signed_out_a_server_save_sends_nothing_and_still_saves_here()
    {
        using var server = new ScriptedServer();
        using var game = PreparedGame.Start(Ranked(), server: server.Address);
        game.SignOut();
        Playerdata.Record.Dia = 777;

        game.UseSavePopup("SaveLoad.Btn_WebSave");

        Assert.Equal([GetString("please_login")], game.Notes);
        // The one request is the version check, so the save sent nothing, while the stored 777
        // shows that the local save took place.
        Assert.Equal((777, AppVersion), (game.Stored.Dia, server.Requests.Single().Name));
    }
}
