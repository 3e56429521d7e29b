namespace FifteenBanners.Engine;

/// <summary>What the program around the engine (the window, or a test) supplies to a run.</summary>
public sealed class Host
{
    /// <summary>The folder of the player's files.</summary>
    public required string DataFolder { get; init; }

    public int Seed { get; init; }

    public IAudioDevice Audio { get; init; } = new SilentAudio();

    /// <summary>Shows an http or https address in the player's browser.</summary>
    public Action<Uri> OpenBrowser { get; init; } = _ => { };

    public Action<string> Log { get; init; } = _ => { };

    /// <summary>The wall clock, which dates the saves. Game code asks it through the engine, so that a test may set it.</summary>
    public Func<DateTimeOffset> Clock { get; init; } = () => DateTimeOffset.UtcNow;

    /// <summary>
    /// Is told the path of each file that the save store or the preferences have put in place, as soon as it is there.
    /// Every write puts its file in place in one step, so what a crash can leave is what stands after one of these.
    /// </summary>
    public Action<string> FileWritten { get; init; } = _ => { };

    /// <summary>Receives the exception of a step, routine or handler. Without it the exception ends the run.</summary>
    public Action<Exception>? OnError { get; init; }
}
