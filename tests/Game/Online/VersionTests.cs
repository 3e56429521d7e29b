/*
 * Checks how the game acts on the two version numbers a server can report, one for the app and one
 * for the ranking board. A higher number demands an update, any other text lets the player on, and
 * no text at all keeps the board shut until a later check. The last tests follow the update
 * message to its end, where the game saves and quits.
 */
using static FifteenBanners.Game.Tests.OnlineSteps;
using static FifteenBanners.Game.Tests.ScriptedServer;

namespace FifteenBanners.Game.Tests;

public class VersionTests
{
    /// <summary>
    /// The third reply has 500 as its body too, which would pass for a higher version, so the error
    /// status must rule it out.
    /// </summary>
    [Theory]
    [InlineData("48")]
    [InlineData("letters")]
    [InlineData(Broken)]
    public void Anything_but_a_higher_number_lets_the_player_on(string reply)
    {
        using var server = new ScriptedServer { Replies = { [AppVersion] = reply, [PvpVersion] = reply } };
        using var game = PreparedGame.Start(Ranked(), server: server.Address);

        game.OpenBoard();

        Assert.Equal((null, true, 48), (game.Message, TopRanking._instance.Active, Playerdata.Record.Version));
    }

    [Theory]
    [InlineData(Down)]
    [InlineData(Mute)]
    [InlineData("")]
    public void Without_any_reply_text_the_board_stays_shut_and_the_next_tap_checks_again(string reply)
    {
        using var server = new ScriptedServer { Replies = { [AppVersion] = reply, [PvpVersion] = reply } };
        using var game = PreparedGame.Start(Ranked(), server: server.Address);

        game.OpenBoard();
        // The player gets no message, and the back key flag must be clear again.
        Assert.Equal((null, false, false), (game.Message, TopRanking._instance.Active, Hub.m_BackBtnFlag));

        server.Replies[PvpVersion] = "49";
        game.OpenBoard();
        Assert.Equal((GetString("str_need_update"), false), (game.Message, TopRanking._instance.Active));
        // Only the board's own version is asked for again on the second tap.
        Assert.Equal([AppVersion, PvpVersion, PvpVersion], server.Requests.Select(request => request.Name));
    }

    [Theory]
    [InlineData(AppVersion, true)]
    [InlineData(PvpVersion, false)]
    public void A_higher_number_demands_an_update_and_the_game_saves_before_it_quits(string request, bool backKeyDead)
    {
        using var server = new ScriptedServer { Replies = { [request] = "49" } };
        using var game = PreparedGame.Start(Ranked(), server: server.Address);
        Playerdata.Record.Dia = 777;
        // The app version may already have put its message over the button, so the tap is allowed
        // to fail.
        game.TryTap("MasterManager.Btn_TopRanking");
        game.Frame();
        Assert.Equal((GetString("str_need_update"), false), (game.Message, TopRanking._instance.Active));
        Assert.Equal(backKeyDead, Hub.m_BackBtnFlag);

        game.Tap("CPopup.Btn_OK");

        Assert.Equal((true, 777), (game.Runtime.HasQuit, game.Stored.Dia));
    }

    [Theory]
    [InlineData(AppVersion, false)]
    [InlineData(PvpVersion, true)]
    public void When_the_save_before_the_update_fails_the_player_reads_why_and_quits_unsaved_only_when_told_to(
        string request, bool diskMended)
    {
        using var server = new ScriptedServer { Replies = { [request] = "49" } };
        using var game = PreparedGame.Start(Ranked(), server: server.Address);
        Playerdata.Record.Dia = 777;
        game.TryTap("MasterManager.Btn_TopRanking");
        game.Frame();
        // Made only after the start, so that the save before quitting is the one that fails.
        DirectoryInfo obstacle = Directory.CreateDirectory(Path.Combine(App.DataFolder, "userdata.json.tmp"));

        game.Tap("CPopup.Btn_OK");
        string question = GetString("str_save_folder_in_way", "userdata.json.tmp") + "\n" + GetString("str_save_quit_unsaved");
        Assert.Equal((question, false), (game.Message, game.Runtime.HasQuit));
        // Declining to quit unsaved leads back to the update message, from which the save can be
        // tried again.
        game.Tap("CPopup.Btn_NO");
        Assert.Equal(GetString("str_need_update"), game.Message);
        if (diskMended)
        {
            obstacle.Delete();
        }

        // With the folder gone this save succeeds and the game quits at once; otherwise the same
        // question returns and needs a yes.
        game.Tap("CPopup.Btn_OK");
        if (!diskMended)
        {
            Assert.Equal((question, false), (game.Message, game.Runtime.HasQuit));
            game.Tap("CPopup.Btn_YES");
        }

        Assert.True(game.Runtime.HasQuit);
        // The changed value is on disk only if the second save could be written.
        Assert.Equal(diskMended, game.Stored.Dia == 777);
    }
}
