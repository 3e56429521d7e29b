namespace FifteenBanners.Playtest;

/// <summary>What a monkey's run came to.</summary>
/// <param name="Starts">How often the game was started.</param>
/// <param name="Battles">The battles joined, by mode.</param>
/// <param name="Reached">How many handlers were tapped.</param>
/// <param name="NeverReached">The handlers of the buttons that were built and never tapped.</param>
/// <param name="Failure">What went wrong and the moves that led to it; null when nothing did.</param>
public sealed record MonkeyReport(
    int Seed,
    double Minutes,
    int Moves,
    int Starts,
    IReadOnlyDictionary<string, int> Battles,
    int Reached,
    IReadOnlyList<string> NeverReached,
    string? Failure);
