using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace FifteenBanners.Server;

/// <summary>
/// What a shared server puts in front of the protocol: it tells senders apart by their own addresses, also behind the
/// proxies that the host names, and shares the connections fairly among them, which end soon when idle or slow.
/// </summary>
internal static class Guards
{
    /// <summary>
    /// Keeps the connections well below what the file limit allows, so that the server can always take the next one, and
    /// let it take the place of another.
    /// </summary>
    public static void Add(WebApplicationBuilder builder, Sharing sharing)
    {
        int room = FileLimit() - Limits.OwnFiles;
        int most = Math.Clamp(room / 2, Limits.LeastConnections, Limits.MostConnections);
        var connections = new Connections(sharing.Proxies, most);
        builder.Services.AddLogging();
        builder.Services.AddSingleton(connections);

        // Those that are closed for others, or closed at once, take a moment to end, and hold their files meanwhile.
        int open = Math.Max(most, Math.Min(room / 4 * 3, 2 * most));
        ServiceDescriptor transport = builder.Services.Last(service => service.ServiceType == typeof(IConnectionListenerFactory));
        builder.Services.RemoveAll<IConnectionListenerFactory>();
        builder.Services.AddSingleton<IConnectionListenerFactory>(services => new Accepting(Made(services, transport), open));
        builder.WebHost.ConfigureKestrel(kestrel => Limit(kestrel, connections));
    }

    private static void Limit(KestrelServerOptions kestrel, Connections connections)
    {
        KestrelServerLimits limits = kestrel.Limits;
        limits.KeepAliveTimeout = Limits.Idle;
        limits.RequestHeadersTimeout = Limits.Headers;
        limits.MinRequestBodyDataRate = new MinDataRate(Limits.SlowestRate, Limits.Headers);
        limits.MinResponseDataRate = new MinDataRate(Limits.SlowestRate, Limits.Headers);
        kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(connections.Before));
    }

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

        web.Use(web.Services.GetRequiredService<Connections>().During);
    }

    private static IConnectionListenerFactory Made(IServiceProvider services, ServiceDescriptor made) =>
        (IConnectionListenerFactory)(made.ImplementationInstance
            ?? made.ImplementationFactory?.Invoke(services)
            ?? ActivatorUtilities.CreateInstance(services, made.ImplementationType!));

    /// <summary>How many files the process may hold open, sockets among them; where the system does not tell, a common limit.</summary>
    private static int FileLimit()
    {
        try
        {
            string? line = File.ReadLines("/proc/self/limits")
                .FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal));
            string[] words = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
            if (words.Length > 3)
            {
                return int.TryParse(words[3], out int limit) ? limit : int.MaxValue;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another system.
        }

        return 1024;
    }

    /// <summary>An IPv6 sender is its network of 64 bits: one machine is given that many addresses at a time.</summary>
    public static string Sender(IPAddress? address)
    {
        if (address is null)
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
