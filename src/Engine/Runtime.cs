using System.Collections.Concurrent;

namespace FifteenBanners.Engine;

/// <summary>One run of a game: its scene, clock, input and stores. Making a new one starts the process clean.</summary>
public sealed class Runtime
{
    private static readonly List<Action> StaticResets = [];

    private readonly ConcurrentQueue<(Task Work, Action Then)> _outsideWork = new();
    private Func<Scene>? _nextScene;

    public Runtime(Host host, Func<Scene> firstScene)
    {
        Current = this;
        Host = host;
        foreach (Action reset in StaticResets)
        {
            reset();
        }

        Saves = new SaveStore(host.DataFolder, host.FileWritten);
        Preferences = new Preferences(Path.Combine(host.DataFolder, "prefs.json"), host.FileWritten);
        Scheduler = new Scheduler(this);
        Input = new Input(this);
        Time.Reset();
        Chance.Reset(host.Seed);
        Scene = firstScene();
        Scene.Open();
    }

    public static Runtime Current { get; private set; } = null!;

    public Host Host { get; }

    public Scene Scene { get; private set; }

    public Input Input { get; }

    public SaveStore Saves { get; }

    public Preferences Preferences { get; }

    /// <summary>Frames per second. A frame always lasts exactly one period of it.</summary>
    public int FrameRate { get; set; } = 60;

    /// <summary>Nothing on the screen moves, so a window may draw it seldom.</summary>
    public bool IsResting { get; set; }

    public bool HasQuit { get; private set; }

    internal Scheduler Scheduler { get; }

    /// <summary>Registers the clearing of a static that belongs to one run.</summary>
    public static void ResetOnNewRun(Action reset) => StaticResets.Add(reset);

    /// <summary>Advances the game by one frame: finished outside work, input, starts, frame steps, routines.</summary>
    public void Frame()
    {
        DeliverOutsideWork();
        Time.Advance(FrameRate);
        Input.Dispatch();
        Scheduler.Run();
        if (_nextScene is { } next)
        {
            _nextScene = null;
            Scene.Close();
            Scene = next();
            Scene.Open();
        }
    }

    /// <summary>Tells every active node that the app was put in the background.</summary>
    public void Pause() => Guard(Scene.Pause);

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void SwitchScene(Func<Scene> scene) => _nextScene = scene;

    public void Quit() => HasQuit = true;

    /// <summary>Hands the result of work done elsewhere to <paramref name="then"/>, on the main thread between frames.</summary>
    public void Await<T>(Task<T> work, Action<T> then) => _outsideWork.Enqueue((work, () => then(work.GetAwaiter().GetResult())));

    /// <summary>Whether outside work waits to be handed back, which the next frame does before it plays the input.</summary>
    public bool IsAwaiting => !_outsideWork.IsEmpty;

    /// <summary>Blocks until all outside work has finished, so that no game time passes over it.</summary>
    public void WaitForOutsideWork()
    {
        if (!_outsideWork.IsEmpty)
        {
            Task.WaitAny(Task.WhenAll(_outsideWork.Select(entry => entry.Work)));
        }
    }

    /// <summary>Runs game code on the host's behalf, reporting an exception as a frame would.</summary>
    public void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error) when (Reported(error))
        {
        }
    }

    /// <summary>Hands an exception to the host, and tells whether the run goes on.</summary>
    public bool Reported(Exception error)
    {
        Host.OnError?.Invoke(error);
        return Host.OnError is not null;
    }

    private void DeliverOutsideWork()
    {
        for (int left = _outsideWork.Count; left > 0 && _outsideWork.TryDequeue(out (Task Work, Action Then) entry); left--)
        {
            if (entry.Work.IsCompleted)
            {
                Guard(entry.Then);
            }
            else
            {
                _outsideWork.Enqueue(entry);
            }
        }
    }
}
