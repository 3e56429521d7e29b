using System.CommandLine;
using System.Diagnostics;

namespace FifteenBanners.Playtest;

/// <summary>The <c>bench</c> command.</summary>
internal static class BenchCommand
{
    private const double MeasuredSeconds = 1200;

    public static Command Create() =>
        new Command("bench", "Measures how fast fifteen heroes fight thirty monsters.").Doing(_ => Simulate());

    private static void Simulate()
    {
        using var game = PreparedGame.Start(BenchBattle.Record());
        BenchBattle.Join();
        game.Wait(BenchBattle.WarmUpSeconds);

        (long frame, long bytes) = (Time.Frame, GC.GetAllocatedBytesForCurrentThread());
        var clock = Stopwatch.StartNew();
        game.Wait(MeasuredSeconds);
        if (!BenchBattle.IsFull)
        {
            throw new PlaytestException("Units fell during the measurement, which would flatter it.");
        }

        Commands.PrintJson(new
        {
            simSpeed = (int)(MeasuredSeconds / clock.Elapsed.TotalSeconds),
            bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (Time.Frame - frame),
        });
    }
}
