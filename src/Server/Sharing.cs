using System.Net;

namespace FifteenBanners.Server;

/// <summary>What a server that friends share guards against, and the game's own server for its one player does not.</summary>
/// <param name="Proxies">The reverse proxies whose word on a client's address is taken; else it is the connection's.</param>
public sealed record Sharing(IReadOnlyList<IPAddress> Proxies)
{
    /// <summary>Paces each player's results.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
