using System.CommandLine;
using System.Diagnostics;
using FifteenBanners.Desktop;

namespace FifteenBanners.Playtest;

/// <summary>The <c>bench</c> command.</summary>
internal static class BenchCommand
{
    private const double MeasuredSeconds = 1200;

    public static Command Create()
    {
        var inWindow = new Option<bool>("--window") { Description = "Measures the drawing of that battle, beside a bare scene." };
        return new Command("bench", "Measures how fast fifteen heroes fight thirty monsters.") { inWindow }.Doing(arguments =>
        {
            // A player meets the half-minute save once in thirty real seconds, which this battle plays in a few hundredths of
            // one: it would meet the save forty times in its measure. bench-play measures that save instead.
            using var game = PreparedGame.Start(BenchBattle.Record(), autoSaveSeconds: float.PositiveInfinity);
            BenchBattle.Join();
            game.Wait(BenchBattle.WarmUpSeconds);
            object figures = arguments.GetValue(inWindow) ? Draw(game) : Simulate(game);
            Commands.PrintJson(BenchBattle.IsFull ? figures : throw new PlaytestException("Units fell during the bench."));
        });
    }

    private static object Simulate(PreparedGame game)
    {
        (long frame, long bytes) = (Time.Frame, GC.GetAllocatedBytesForCurrentThread());
        var clock = Stopwatch.StartNew();
        game.Wait(MeasuredSeconds);
        return new
        {
            simSpeed = (int)(MeasuredSeconds / clock.Elapsed.TotalSeconds),
            bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (Time.Frame - frame),
        };
    }

    private static object Draw(PreparedGame game)
    {
        BenchWindow window = SkiaWindow.Show(() => new BenchWindow(game));
        using var process = Process.GetCurrentProcess();
        return new
        {
            frameMs = Math.Round(window.BattleMilliseconds, 2),
            floorMs = Math.Round(window.FloorMilliseconds, 2),
            peakMb = process.PeakWorkingSet64 >> 20,
        };
    }
}
