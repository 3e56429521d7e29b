/*
 * Runs a prepared mid-game battle for simulated hours and reports the stage and the memory per
 * hour, so that growth shows as a rising series. The hours run one after the other on the same
 * game, and the single JSON line is printed only after the last; a failed check ends the command
 * without it.
 */
using System.CommandLine;

namespace FifteenBanners.Playtest;

/// <summary>The <c>soak</c> command.</summary>
internal static class SoakCommand
{
    private const int SecondsBetweenDrawings = 10;

    public static Command Create()
    {
        var hours = new Option<int>("--hours") { Description = "How long, in game hours.", DefaultValueFactory = _ => 8 };
        Option<int> seed = Commands.SeedOption();
        var command = new Command("soak", "Leaves the stage battle on auto, and measures the memory after each hour.") { hours, seed };
        return command.Doing(arguments =>
        {
            using var game = PreparedGame.Start(Records.Middle(), arguments.GetValue(seed));
            game.Tap("TabManager.Btn_Stage");
            game.Wait(2.5);
            game.Tap("DJManager.Btn_AutoJoin");
            Commands.PrintJson(new { hours = Enumerable.Range(0, arguments.GetValue(hours)).Select(_ => PlayAnHour(game)).ToList() });
        });
    }

    private static object PlayAnHour(PreparedGame game)
    {
        // An hour is 360 rounds of ten unscaled seconds. Drawing in each round brings the
        // renderer's memory into the measurement.
        for (int second = 0; second < 3600; second += SecondsBetweenDrawings)
        {
            game.Wait(SecondsBetweenDrawings);
            game.Draw();
        }

        Invariants.Require(HeroCreator._instance.m_DJType == DJType.Feed, "The battle has stopped.");
        // The heap is read after a forced collection, so that garbage still waiting to be
        // collected does not count.
        return new
        {
            stage = Playerdata.Record.Stage,
            heapMb = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024), 1),
            workingSetMb = Environment.WorkingSet >> 20,
        };
    }
}
