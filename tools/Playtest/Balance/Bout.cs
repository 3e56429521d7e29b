namespace FifteenBanners.Playtest;

/// <summary>How one battle went.</summary>
/// <param name="Seconds">Game time from the first step to the last blow.</param>
public readonly record struct Bout(bool Won, double Seconds)
{
    /// <summary>A battle that is undecided after this long is broken off, and counts as lost.</summary>
    public const double LongestSeconds = 240;

    public bool Stalled => Seconds >= LongestSeconds;
}
