/*
 * Shows screens whose contents come from the server or the games service, after placing the data
 * they need. EnterRivals puts players on the game's own server for the leaderboard and the
 * ranking. RankingTop, RankingOpponent and RankedFight each continue the one before, so a change
 * to an early step reaches all later ones.
 */
namespace FifteenBanners.Playtest;

/// <summary>The screens that talk to the server or the games service.</summary>
public static class OnlineScenes
{
    [GalleryScene("attendance")]
    public static void Attendance(PreparedGame game)
    {
        Playerdata.Record.AttendanceDay = 21;
        game.Tap("UIManager.Btn_AttendanceUI");
    }

    [GalleryScene("save-and-load")]
    public static void SaveAndLoad(PreparedGame game) => game.Tap("MasterManager.Btn_SaveLoad");

    [GalleryScene("save-guide")]
    public static void SaveGuide(PreparedGame game)
    {
        SaveAndLoad(game);
        game.Confirm("SaveLoad.Btn_Cloud");
    }

    [GalleryScene("save-prompt")]
    public static void SavePrompt(PreparedGame game) => Hub.OpenAskSave();

    [GalleryScene("waiting-for-server")]
    public static void Waiting(PreparedGame game)
    {
        // The waiting state is left on, so it still shows after the second has passed.
        Hub.Set_Loding(true);
        game.Wait(1);
    }

    /// <summary>
    /// Hands a ready-made refusal to Php.Told, so the message gets its usual wording without a
    /// request being sent.
    /// </summary>
    [GalleryScene("server-takes-no-new-players")]
    public static void NoNewPlayers(PreparedGame game) => Hub.Tell(Php.Told(new HttpReply("", "The server answered 429.")
    {
        Reason = "Too many new players from all addresses.",
        RetryAfter = TimeSpan.FromMinutes(12),
    }));

    [GalleryScene("achievements")]
    public static void Achievements(PreparedGame game)
    {
        // Registers three achievements before the list opens, so that it has both reached and open
        // entries.
        Array.ForEach([1, 2, 5], MyGames._instance.Register_Achieve);
        CoreScenes.Options(game);
        game.Tap("Option.Btn_Achive");
    }

    [GalleryScene("leaderboard")]
    public static void Leaderboard(PreparedGame game)
    {
        EnterRivals(game);
        CoreScenes.Options(game);
        game.Tap("Option.Btn_Rank");
    }

    [GalleryScene("ranking-top")]
    public static void RankingTop(PreparedGame game)
    {
        EnterRivals(game);
        // Comes after EnterRivals, so the last rival was entered with the stage the record had
        // before this raise.
        Playerdata.Record.Stage = Math.Max(Playerdata.Record.Stage, TopRanking.FirstStage);
        game.Tap("MasterManager.Btn_TopRanking");
        game.Wait(0.1);
    }

    [GalleryScene("ranking-opponent")]
    public static void RankingOpponent(PreparedGame game)
    {
        RankingTop(game);
        game.Tap("TopRanking.Btn_FindEnemy");
        // Gives the list a frame to appear before one of its cells is tapped.
        game.Frame();
        game.Tap("RankingCell.Btn_ShowTeamDec", 3);
        game.Tap("TeamDecCell.OnClick");
    }

    [GalleryScene("ranking-help")]
    public static void RankingHelp(PreparedGame game)
    {
        RankingTop(game);
        game.Tap("TopRanking.Btn_Tip");
    }

    [GalleryScene("ranked-fight")]
    public static void RankedFight(PreparedGame game)
    {
        RankingOpponent(game);
        game.Tap("TopRanking.Btn_Fight");
        game.Wait(3);
    }

    /// <summary>Enters a few players, the last of them with the team of the record that is shown.</summary>
    private static void EnterRivals(PreparedGame game)
    {
        // For i of 0, 1 and 2 the hero numbers are 10, 40 and 70 and the stages 300, 230 and 160.
        // The names also try out Korean and Japanese letters.
        foreach ((int i, string name) in ((string[])["Marigold", "새벽별", "こむぎ"]).Index())
        {
            Rivals.Enter(game.Server, name, [Records.Hero(10 + (i * 30), 40)], stage: 300 - (i * 70));
        }

        Rivals.Enter(game.Server, "Old Tom of the Long Road", MenuHero._instance.HeroTeam(), Playerdata.Record.Stage);
    }
}
