/*
 * Advances an iterator by one step per Resume and turns the Wait it yields into a wake time on the
 * scaled or unscaled clock. The scheduler polls IsDue before it calls Resume. An iterator that
 * ends, or throws an error that is reported, goes through Stop, which detaches it from its owner
 * and disposes it.
 */
namespace FifteenBanners.Engine;

/// <summary>A running iterator that belongs to a node. Its <c>finally</c> blocks run when it is cut off.</summary>
public sealed class Routine
{
    // A 32-bit 0.3 is a hair over 18 frames, and must not last 19.
    private const double Tolerance = 1e-5;

    private readonly Node _owner;
    private readonly IEnumerator<Wait> _steps;
    private bool _isExecuting;
    private bool _waitsUnscaled;
    private double _wakeTime;
    private long _lastFrame;

    internal Routine(Node owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// The frame check holds a wait of zero, whose wake time has already passed, until the next
    /// frame.
    /// </summary>
    internal bool IsDue => _lastFrame != Time.Frame && (_waitsUnscaled ? Time.UnscaledNow : Time.Now) >= _wakeTime;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        _owner.Forget(this);
        // An iterator cannot be disposed while it executes, so when a routine stops itself from
        // within, Resume disposes it after MoveNext returns.
        if (!_isExecuting)
        {
            _steps.Dispose();
        }
    }

    internal void Resume()
    {
        bool waits = false;
        _isExecuting = true;
        try
        {
            waits = _steps.MoveNext();
        }
        catch (Exception error) when (Runtime.Current.Reported(error))
        {
        }

        _isExecuting = false;
        if (!IsRunning)
        {
            _steps.Dispose();
        }
        else if (waits)
        {
            Wait wait = _steps.Current;
            _lastFrame = Time.Frame;
            _waitsUnscaled = wait.IsUnscaled;
            _wakeTime = (wait.IsUnscaled ? Time.UnscaledNow : Time.Now) + wait.Duration - Tolerance;
        }
        else
        {
            Stop();
        }
    }
}
