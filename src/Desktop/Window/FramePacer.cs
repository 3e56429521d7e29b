using System.Diagnostics;
using System.Threading;

namespace FifteenBanners.Desktop;

/// <summary>Keeps game frames in step with real time. It catches up a few frames at most, and then lets time slip.</summary>
internal sealed class FramePacer
{
    private const int MostFramesAtOnce = 5;

    // A display that refreshes at the frame rate delivers each frame a hair early or late; that is no reason to skip one.
    private const double Slack = 0.002;

    private readonly Stopwatch _clock = new();
    private double _nextFrame;

    /// <summary>Sleeps until a frame is due, and tells how many are.</summary>
    public int AwaitFrames(int frameRate)
    {
        // The very first picture does not wait for a frame.
        if (!_clock.IsRunning)
        {
            _clock.Start();
            return 0;
        }

        double early = _nextFrame - _clock.Elapsed.TotalSeconds;
        if (early > Slack)
        {
            Thread.Sleep(TimeSpan.FromSeconds(early));
        }

        double now = _clock.Elapsed.TotalSeconds;
        int due = 1 + Math.Max(0, (int)((now - _nextFrame) * frameRate));
        _nextFrame = due > MostFramesAtOnce ? now + (1.0 / frameRate) : _nextFrame + ((double)due / frameRate);
        return Math.Min(due, MostFramesAtOnce);
    }
}
