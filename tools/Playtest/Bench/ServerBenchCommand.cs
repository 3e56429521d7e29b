/*
 * Shows how the time of a request grows with the number of players. Two servers run on loopback
 * over databases filled by Populated, and for each kind of request they answer in turn, 600 times
 * each. Timed measures one call, and the medians and their ratio are printed. The requests run in
 * the order of the table on the same databases, so later kinds meet what earlier ones have
 * written.
 */
using System.CommandLine;
using System.Diagnostics;
using FifteenBanners.Server;

namespace FifteenBanners.Playtest;

/// <summary>The <c>bench-server</c> command: the median time of each request on loopback, with few players and with many.</summary>
internal static class ServerBenchCommand
{
    private const int Few = 1000;
    private const int Many = 100_000;
    private const int Rounds = 600;
    private const string Relics = "3,0,12,0,1";

    private static readonly string Team = Playerdata.HeroList_ToJson_String([Records.Hero(), Records.Hero()]);
    private static readonly string Record = RecordJson.Write(Records.New());

    /// <summary>
    /// Fields builds the form for a given player. The join ignores that id and makes a new one each
    /// time, so it never comes from a player who was there from the start.
    /// </summary>
    private static readonly (string Name, string Path, Func<string, (string, string)[]> Fields)[] Requests =
    [
        ("save", "/hero/Save_Data2.php", id => [("userid", id), ("data", Record), ("hack", "0")]),
        ("load", "/hero/Load_Data.php", id => [("userid", id)]),
        ("refresh", "/hero/Dec_Data_test.php", id => Rivals.EntryFields(id, Team, Stage(), Relics, flag: 0, point: 0)),
        ("join", "/hero/Dec_Data_test.php", _ => Rivals.EntryFields($"{Guid.NewGuid()}", Team, 50, Relics, flag: 0, point: 0)),
        ("result", "/hero/Dec_Data_test.php", id => Rivals.EntryFields(id, Team, 50, Relics, flag: 1, point: 3)),
        ("top", "/hero/Ranking2_test.php", id => [("userid", id), ("flag", "0"), ("pageidx", "80")]),
        ("group", "/hero/Ranking2_test.php", id => [("userid", id), ("flag", "1"), ("pageidx", "0")]),
        ("time", "/WebTime.php", _ => []),
    ];

    public static Command Create() => new Command("bench-server", "Times each request with 1,000 players and with 100,000.").Doing(_ =>
    {
        // Disposed last, after both servers, as their database files lie in it.
        using var folder = new TempFolder();
        using GameServer few = Populated(folder.File("few.db"), Few);
        using GameServer many = Populated(folder.File("many.db"), Many);
        Commands.PrintJson(Requests.ToDictionary(request => request.Name, request =>
        {
            // The two take turns, so that whatever else the machine does weighs on both alike.
            (double Few, double Many)[] times =
                [.. Enumerable.Range(0, Rounds).Select(_ =>
                    (Timed(few, Few, request.Path, request.Fields), Timed(many, Many, request.Path, request.Fields)))];
            (double fewMs, double manyMs) = (Median(times.Select(pair => pair.Few)), Median(times.Select(pair => pair.Many)));
            // The ratio comes from the rounded medians: 0.4 and 0.5 ms give 1.25.
            return new { fewMs, manyMs, ratio = Math.Round(manyMs / fewMs, 2) };
        }));
    });

    /// <summary>Nine players in ten keep their starting points: a crowd of equals is the hard case for finding neighbours.</summary>
    private static GameServer Populated(string file, int players)
    {
        using (var database = new GameDatabase(file))
        {
            // All players are written as one piece of work, and Wait holds the thread until it is
            // done, since the database is disposed right after and the server then opens the same
            // file.
            database.InOneGo(() =>
            {
                for (int i = 0; i < players; i++)
                {
                    _ = database.Save($"{i}", Record);
                    _ = database.Register($"{i}", new Entry($"{i}", 50, Relics, Relics, Team));
                    // Each tenth player gets from -100 to 896 points: number 990 gets 890, and
                    // number 1000 gets 3 - 100 = -97.
                    _ = database.AddPoints($"{i}", i % 10 == 0 ? (i % 997) - 100 : 0);
                }
            }).Wait();
        }

        return GameServer.OnLoopback(file);
    }

    private static double Timed(GameServer server, int players, string path, Func<string, (string, string)[]> fields)
    {
        (string, string)[] form = fields($"{Random.Shared.Next(players)}");
        // The form is built before this, so making it is not timed. The ids run from 0 to players
        // - 1, just as Populated registered them.
        long start = Stopwatch.GetTimestamp();
        Rivals.Send(server.Address.Result, path, form);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Next leaves out its upper bound, so the 1 added makes the last stage possible.
    /// </summary>
    private static int Stage() => Random.Shared.Next(1, MasterManager.StageLimit + 1);

    /// <summary>
    /// The index comes from Rounds and not from the sequence, which must therefore hold 600 times.
    /// </summary>
    private static double Median(IEnumerable<double> times) => Math.Round(times.Order().ElementAt(Rounds / 2), 3);
}
