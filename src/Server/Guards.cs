using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace FifteenBanners.Server;

/// <summary>
/// What a shared server puts in front of the protocol: one address may add saves and entries only as fast as no group of
/// friends ever does, so that nobody can swell the database or crowd the ranking under made-up ids.
/// </summary>
internal static class Guards
{
    private const int WritesPerMinute = 100;

    private static readonly string[] GrowingPaths = ["/hero/Save_Data2.php", "/hero/Dec_Data_test.php"];

    public static void Add(IServiceCollection services) => services.AddLogging().AddRateLimiter(options =>
    {
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.OnRejected = (rejection, _) =>
            new ValueTask(Results.Text("Too many requests.", "text/plain; charset=utf-8").ExecuteAsync(rejection.HttpContext));
        options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            GrowingPaths.Contains(context.Request.Path.Value)
                ? RateLimitPartition.GetSlidingWindowLimiter(Sender(context), _ => new SlidingWindowRateLimiterOptions
                {
                    PermitLimit = WritesPerMinute,
                    Window = TimeSpan.FromMinutes(1),
                    SegmentsPerWindow = 6,
                    QueueLimit = 0,
                })
                : RateLimitPartition.GetNoLimiter(""));
    });

    /// <summary>Behind a proxy that the host names, the sender is the one that the proxy says it forwards for.</summary>
    public static void Use(WebApplication web, Sharing sharing)
    {
        if (sharing.Proxies.Count > 0)
        {
            // In a chain, each named proxy speaks for the hop before it: the sender is the nearest address that is no named proxy.
            var forwarding = new ForwardedHeadersOptions
            {
                ForwardedHeaders = ForwardedHeaders.XForwardedFor,
                ForwardLimit = null,
            };
            forwarding.KnownIPNetworks.Clear();
            forwarding.KnownProxies.Clear();
            foreach (IPAddress proxy in sharing.Proxies)
            {
                forwarding.KnownProxies.Add(proxy);
            }

            web.UseForwardedHeaders(forwarding);
        }

        web.UseRateLimiter();
    }

    /// <summary>An IPv6 sender is its network of 64 bits: one machine is given that many addresses at a time.</summary>
    private static string Sender(HttpContext context)
    {
        if (context.Connection.RemoteIpAddress is not { } address)
        {
            return "";
        }

        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address.ToString();
        }

        byte[] network = address.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return new IPAddress(network).ToString();
    }
}
