namespace FifteenBanners.Engine;

/// <summary>The end of a request.</summary>
/// <param name="Text">The reply; empty after a failure.</param>
/// <param name="Error">What went wrong, in the network or by the server's status; null after a success.</param>
public sealed record HttpReply(string Text, string? Error = null)
{
    /// <summary>No text came at all: the connection failed, or the body was empty, whatever the status.</summary>
    public bool Silent { get; init; } = Text.Length == 0;

    /// <summary>The server's own words on why it refused the request; empty for none.</summary>
    public string Reason { get; init; } = "";

    /// <summary>When the server that refused the request said to try again, if it did.</summary>
    public TimeSpan? RetryAfter { get; init; }
}
