using System.Net;

namespace FifteenBanners.Server;

/// <summary>What a server that friends share guards against, and the game's own server for its one player does not.</summary>
/// <param name="Proxies">The reverse proxies whose word on a client's address is taken; else it is the connection's.</param>
public sealed record Sharing(IReadOnlyList<IPAddress> Proxies)
{
    /// <summary>Paces each player's results, and measures what each address adds.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The most pages of 4 KB that the database may take, as if the disk held no more; null for the disk's own room.</summary>
    public int? MostPages { get; init; }

    /// <summary>
    /// The bytes that the database may take before new players are refused, while known ones go on saving; null for half
    /// of what the disk has free at the start, beside what the database takes already.
    /// </summary>
    public long? MostBytes { get; init; }
}
