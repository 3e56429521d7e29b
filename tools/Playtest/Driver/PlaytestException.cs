namespace FifteenBanners.Playtest;

/// <summary>A step could not be carried out, or the game did not do what was expected of it.</summary>
public sealed class PlaytestException(string message) : Exception(message);
