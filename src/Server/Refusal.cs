using Microsoft.AspNetCore.Http;

namespace FifteenBanners.Server;

/// <summary>A request refused for now, which may be sent again once the time that it tells has passed.</summary>
internal sealed class Refusal(string message, int status, TimeSpan retryAfter) : BadHttpRequestException(message, status)
{
    /// <summary>How long the sender waits before it tries again, in whole seconds, at least one.</summary>
    public int RetryAfterSeconds { get; } = (int)Math.Clamp(Math.Ceiling(retryAfter.TotalSeconds), 1, int.MaxValue);
}
