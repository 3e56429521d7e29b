using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;

namespace FifteenBanners.Server;

/// <summary>
/// What a shared server puts in front of the protocol: it tells senders apart by their own addresses, also behind the
/// proxies that the host names.
/// </summary>
internal static class Guards
{
    public static void Add(IServiceCollection services) => services.AddLogging();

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
