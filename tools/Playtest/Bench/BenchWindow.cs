/*
 * Compares the cost of a battle frame, simulated and drawn, with that of a bare scene. Paint
 * counts frames into turns of 120, even ones for the battle and odd ones for the floor, and closes
 * the window after the last measured turn. The two averages are meaningful only after that.
 */
using System.Diagnostics;
using FifteenBanners.Desktop;
using SkiaSharp;

namespace FifteenBanners.Playtest;

/// <summary>Draws the bench battle and the floor scene uncapped, taking turns so that both meet the same load on the machine.</summary>
internal sealed class BenchWindow(PreparedGame game) : SkiaWindow(waitsForDisplay: false)
{
    private const int FramesPerTurn = 120;
    private const int WarmUpTurns = 4;
    private const int MeasuredTurns = 16;

    private readonly Renderer _renderer = new();
    private readonly FloorScene _floor = new();
    private readonly Stopwatch _clock = new();
    private readonly double[] _milliseconds = new double[2];
    private int _frame;

    /// <summary>
    /// Half of the 16 measured turns are the battle's, so the sum is shared among 8 × 120 = 960
    /// frames.
    /// </summary>
    public double BattleMilliseconds => _milliseconds[0] / (MeasuredTurns / 2 * FramesPerTurn);

    public double FloorMilliseconds => _milliseconds[1] / (MeasuredTurns / 2 * FramesPerTurn);

    protected override void Paint(SKCanvas canvas, Viewport viewport)
    {
        (int turn, int frameOfTurn) = Math.DivRem(_frame++, FramesPerTurn);
        if (frameOfTurn == 0)
        {
            // The clock holds the turn just ended, hence the other index. At the start of turn 5
            // it adds turn 4, the first after the warm-up, and at turn 20 it adds turn 19.
            _milliseconds[(turn + 1) % 2] += turn > WarmUpTurns ? _clock.Elapsed.TotalMilliseconds : 0;
            _clock.Restart();
        }

        if (turn == WarmUpTurns + MeasuredTurns)
        {
            Exit();
        }
        else if (turn % 2 == 0)
        {
            game.Frame();
            _renderer.Draw(game.Runtime.Scene, canvas, viewport);
        }
        else
        {
            _floor.Draw(canvas, _frame);
        }
    }

    protected override void Dispose(bool disposing)
    {
        // The game is not disposed here, since it belongs to the caller.
        if (disposing)
        {
            _renderer.Dispose();
            _floor.Dispose();
        }

        base.Dispose(disposing);
    }
}
