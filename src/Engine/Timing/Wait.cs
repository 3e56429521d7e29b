namespace FifteenBanners.Engine;

/// <summary>What a routine yields: how long it sleeps. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(float Duration, bool IsUnscaled)
{
    public static Wait Frame => default;

    /// <summary>Seconds of game time, shortened by the game speed.</summary>
    public static Wait Seconds(float seconds) => new(seconds, IsUnscaled: false);

    public static Wait UnscaledSeconds(float seconds) => new(seconds, IsUnscaled: true);
}
