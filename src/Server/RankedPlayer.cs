namespace FifteenBanners.Server;

/// <summary>One line of a ranking list.</summary>
public sealed record RankedPlayer(long Points, Entry Entry);
