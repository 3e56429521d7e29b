using System.CommandLine;
using System.Diagnostics;
using FifteenBanners.Server;

namespace FifteenBanners.Playtest;

/// <summary>The <c>bench-load</c> command: times the reading of a full record at start, with and without its digest, and its save.</summary>
internal static class BenchLoadCommand
{
    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many loads to time of each.", DefaultValueFactory = _ => 51 };
        var command = new Command("bench-load", "Times the start-up's reading of a record of 100 heroes and 100 items, and its save.") { times };
        return command.Doing(arguments =>
        {
            using var folder = new TempFolder();
            Records.Install(folder.Path, Records.Capped());
            using var game = new GameDriver(new Host { DataFolder = folder.Path }, database: GameDatabase.InMemory);
            game.WaitUntil(() => game.Runtime.Scene is MainScene, seconds: 10);

            // The start-up has saved the record already above stage 50; without the digests it reads as an older game's.
            File.Delete(folder.File(SaveDigests.FileName));
            double older = Median(arguments.GetValue(times));
            game.Pause();
            double checkedOut = Median(arguments.GetValue(times));
            Commands.PrintJson(new
            {
                bytes = new FileInfo(folder.File(SaveStore.FileOf(Playerdata.StoreKey))).Length,
                withoutDigestsMs = Math.Round(older, 2),
                checkedOutMs = Math.Round(checkedOut, 2),
                saveMs = Math.Round(Saves(arguments.GetValue(times)), 2),
            });
        });
    }

    /// <summary>The median time of a whole save of the record, as a pause makes it, each with a change.</summary>
    private static double Saves(int times)
    {
        List<double> spent = [];
        for (int i = 0; i < times; i++)
        {
            Playerdata.Record.Gold--;
            var clock = Stopwatch.StartNew();
            if (!Playerdata.Instance.SaveUserData())
            {
                throw new PlaytestException("The save failed.");
            }

            spent.Add(clock.Elapsed.TotalMilliseconds);
        }

        spent.Sort();
        return spent[spent.Count / 2];
    }

    /// <summary>The median time of a load, which must find the record sound.</summary>
    private static double Median(int times)
    {
        List<double> spent = [];
        for (int i = 0; i < times; i++)
        {
            var clock = Stopwatch.StartNew();
            LoadResult found = RecordLoader.Load();
            spent.Add(clock.Elapsed.TotalMilliseconds);
            if (found.Outcome != LoadOutcome.Sound)
            {
                throw new PlaytestException($"The record was found {found.Outcome}.");
            }
        }

        spent.Sort();
        return spent[spent.Count / 2];
    }
}
