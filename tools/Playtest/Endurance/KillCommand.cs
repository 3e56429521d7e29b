/*
 * Kills child processes while they save over and over, and checks that the record survives. Each
 * round starts the game on the same folder, feeds it a script of deck changes and pauses, kills it
 * after a random delay, then boots a game in this process to inspect the current and the previous
 * record. The folder carries over, so a round starts from whatever the last kill and check left
 * there.
 */
using System.CommandLine;
using System.Diagnostics;

namespace FifteenBanners.Playtest;

/// <summary>The <c>kill</c> command.</summary>
internal static class KillCommand
{
    private const int LongestLifeMs = 300;

    // The deck changes between the saves, so that each of them also replaces the previous record.
    private const string Opening = "wait 2\ntap TabManager.Btn_Hero\npause\ntexts\n";
    private const string Saves = "tap MenuHero.Btn_Dec2\npause\ntap MenuHero.Btn_Dec1\npause\n";
    /// <summary>
    /// Each repeat holds two pauses, so the script asks for 1000 of them, to keep the child busy
    /// until the kill comes.
    /// </summary>
    private const int Repeats = 500;

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many games to kill.", DefaultValueFactory = _ => 100 };
        var command = new Command("kill", "Kills a process that saves without pause, and checks what the next start finds.") { times };
        return command.Doing(arguments =>
        {
            using var folder = new TempFolder();
            UserData record = Records.Capped();
            Records.Install(folder.Path, record);
            int midWrite = 0;
            for (int i = 0; i < arguments.GetValue(times); i++)
            {
                KillWhileSaving(folder.Path);
                // Looked for before the next start, which runs a game in the same folder. A
                // leftover temporary file is taken as a kill in mid-write, and a round counts once
                // however many there are.
                midWrite += Directory.EnumerateFiles(folder.Path, "*.tmp").Any() ? 1 : 0;
                CheckNextStart(folder.Path, record);
            }

            Commands.PrintJson(new { kills = arguments.GetValue(times), midWrite });
        });
    }

    private static void KillWhileSaving(string folder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KillCommand).Assembly.Location, "run", "--data", folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using Process game = Process.Start(start)!;
        game.StandardInput.Write(Opening + string.Concat(Enumerable.Repeat(Saves, Repeats)));
        // Waits for the child's first line of output, so that the random delay of 0 to 299 ms is
        // not spent on its start-up.
        Invariants.Require(game.StandardOutput.ReadLine() is not null, "The game did not start.");
        Invariants.Require(!game.WaitForExit(Random.Shared.Next(LongestLifeMs)), "The game ended by itself.");
        game.Kill();
        game.WaitForExit();
    }

    /// <summary>
    /// The game is disposed on return, which gives up its lock on the folder before the next child
    /// starts there.
    /// </summary>
    private static void CheckNextStart(string folder, UserData original)
    {
        using var game = new GameDriver(new Host { DataFolder = folder });
        game.Wait(2);
        string previous = game.Runtime.Saves.ReadFile(SaveStore.PreviousFileOf(Playerdata.StoreKey)) ?? "";
        Invariants.Require(Playerdata.Instance.Origin.Outcome == LoadOutcome.Sound, "The record was damaged.");
        // The deck differs from save to save, so only the heroes and items, which the script
        // leaves alone, are compared with the installed record.
        foreach (UserData found in (UserData[])[RecordJson.Read(game.RecordText()), RecordJson.Read(previous)])
        {
            Invariants.Require(
                found.string_HeroStore == original.string_HeroStore && found.string_ItemData.SequenceEqual(original.string_ItemData),
                "Heroes or items were lost.");
        }
    }
}
