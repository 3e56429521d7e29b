namespace FifteenBanners.Engine;

/// <summary>The frame clock. Scaled time follows the game speed; unscaled time does not.</summary>
public static class Time
{
    /// <summary>The game speed. A change takes effect from the next frame.</summary>
    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static double Now { get; private set; }

    public static double UnscaledNow { get; private set; }

    public static long Frame { get; private set; }

    internal static void Reset()
    {
        Scale = 1;
        Delta = UnscaledDelta = 1f / 60;
        Now = UnscaledNow = 0;
        Frame = 0;
    }

    internal static void Advance(int frameRate)
    {
        UnscaledDelta = 1f / frameRate;
        Delta = UnscaledDelta * Scale;
        UnscaledNow += 1.0 / frameRate;
        Now += (double)Scale / frameRate;
        Frame++;
    }
}
