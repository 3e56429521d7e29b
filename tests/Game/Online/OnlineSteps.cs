using FifteenBanners.Server;

namespace FifteenBanners.Game.Tests;

/// <summary>The taps that the online tests share.</summary>
internal static class OnlineSteps
{
    /// <summary>A record that may enter the ranking, and is never offered a server save after a battle.</summary>
    public static UserData Ranked(params HeroData[] team) =>
        Records.With(team is [] ? [Records.Hero()] : team).And(record => record.Stage = TopRanking.FirstStage);

    public static Uri Listening(this GameServer server) => server.Address.Result;

    /// <summary>Taps, and lets the replies that follow arrive.</summary>
    public static void TapOnline(this GameDriver game, string handler, int index = 0)
    {
        game.Tap(handler, index);
        game.Wait(0.1);
    }

    public static void OpenBoard(this GameDriver game) => game.TapOnline("MasterManager.Btn_TopRanking");

    public static void OpenGroup(this GameDriver game)
    {
        game.OpenBoard();
        game.TapOnline("TopRanking.Btn_FindEnemy");
    }

    /// <summary>The names in the rows that are shown.</summary>
    public static List<string> Names(this GameDriver game) =>
        [.. game.Runtime.Scene.Ui.FindActive<RankingLine>()
            .Select(line => line.FindActive<Label>().Single(label => !label.ReadsMarks).PlainText)];

    public static void Choose(this GameDriver game, string name) =>
        game.Tap("RankingCell.Btn_ShowTeamDec", game.Names().IndexOf(name));

    /// <summary>Fights the chosen player, and returns once both teams stand on the field.</summary>
    public static void Fight(this GameDriver game)
    {
        game.Tap("TopRanking.Btn_Fight");
        game.WaitUntil(() => HeroCreator._instance.m_DJType == DJType.PvP && !Hub.m_FadeFlag);
    }

    public static void WaitForHome(this GameDriver game) =>
        game.WaitUntil(() => HeroCreator._instance.m_DJType == DJType.Home && !Hub.m_FadeFlag, seconds: 130);

    /// <summary>Presses a button of the save popup, and answers its question with YES.</summary>
    public static void UseSavePopup(this GameDriver game, string handler)
    {
        game.TryTap("MasterManager.Btn_SaveLoad");
        game.Tap(handler);
        game.TapOnline("CPopup.Btn_YES");
    }

    public static void SignOut(this GameDriver game)
    {
        game.Tap("MasterManager.OpenOption");
        game.Tap("Option.Btn_Out");
        game.Tap("Option.Btn_Off");
        game.Wait(3.1);
    }
}
