using System.Threading;

namespace FifteenBanners.Engine;

/// <summary>Requests that run off the main thread, in bounded time and memory, and never throw. See <see cref="App.Await"/>.</summary>
public static class Http
{
    private const int LargestReply = 16 * 1024 * 1024;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly Lazy<HttpClient> Local = new(() => NewClient(useProxy: false));
    private static readonly Lazy<HttpClient> Remote = new(() => NewClient(useProxy: true));

    static Http() => Runtime.ResetOnNewRun(() => LongestWait = Patience);

    /// <summary>How long a request may take. A test may shorten it for one run.</summary>
    public static TimeSpan LongestWait { get; set; } = Patience;

    /// <param name="address">The request goes out once this is known, and its time is counted from then.</param>
    public static Task<HttpReply> Get(Task<Uri> address) => Task.Run(() => Send(HttpMethod.Get, address, null));

    /// <inheritdoc cref="Get"/>
    public static Task<HttpReply> Post(Task<Uri> address, params (string Name, string Value)[] fields) => Task.Run(() =>
    {
        var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        return Send(HttpMethod.Post, address, form);
    });

    /// <summary>A redirect is a failure: following it could hand the form to another host, or drop it and report success.</summary>
    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, AllowAutoRedirect = false, UseCookies = false })
        {
            MaxResponseContentBufferSize = LargestReply,
        };

    private static async Task<HttpReply> Send(HttpMethod method, Task<Uri> address, HttpContent? body)
    {
        try
        {
            Uri uri = await address;
            using var limit = new CancellationTokenSource(LongestWait);
            using var request = new HttpRequestMessage(method, uri) { Content = body };
            using HttpResponseMessage response = await (uri.IsLoopback ? Local : Remote).Value.SendAsync(request, limit.Token);
            string text = await response.Content.ReadAsStringAsync(limit.Token);
            if (!response.IsSuccessStatusCode)
            {
                return new HttpReply("", $"The server answered {(int)response.StatusCode} {response.ReasonPhrase}.")
                {
                    Silent = text.Length == 0,
                    Reason = text,
                    RetryAfter = response.Headers.RetryAfter is { } retry ? retry.Delta ?? (retry.Date - DateTimeOffset.UtcNow) : null,
                };
            }

            return new HttpReply(text);
        }
        catch (Exception error)
        {
            return new HttpReply("", error.Message);
        }
    }
}
