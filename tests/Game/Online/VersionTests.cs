using static FifteenBanners.Game.Tests.OnlineSteps;
using static FifteenBanners.Game.Tests.ScriptedServer;

namespace FifteenBanners.Game.Tests;

public class VersionTests
{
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
        Assert.Equal((null, false, false), (game.Message, TopRanking._instance.Active, Hub.m_BackBtnFlag));

        server.Replies[PvpVersion] = "49";
        game.OpenBoard();
        Assert.Equal((GetString("str_need_update"), false), (game.Message, TopRanking._instance.Active));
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
        game.TryTap("MasterManager.Btn_TopRanking");
        game.Frame();
        Assert.Equal((GetString("str_need_update"), false), (game.Message, TopRanking._instance.Active));
        Assert.Equal(backKeyDead, Hub.m_BackBtnFlag);

        game.Tap("CPopup.Btn_OK");

        Assert.Equal((true, 777), (game.Runtime.HasQuit, game.Stored.Dia));
    }
}
