namespace FifteenBanners.Playtest;

/// <summary>How one battle went.</summary>
/// <param name="Seconds">Game time from the first step to the last blow.</param>
public readonly record struct Bout(bool Won, double Seconds);
