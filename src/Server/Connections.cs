using System.Net;
using System.Threading;
using Microsoft.AspNetCore.Connections;

namespace FifteenBanners.Server;

/// <summary>
/// Holds each sender to a share of the connections, so that one who opens many shuts out nobody else: a connection past
/// its share is closed at once. A proxy that the host names speaks for many, and is held only to the limit of all.
/// </summary>
internal sealed class Connections(IReadOnlyList<IPAddress> proxies, int mostEach)
{
    private readonly Dictionary<string, int> _open = [];
    private readonly Lock _gate = new();

    public ConnectionDelegate Before(ConnectionDelegate next) => async connection =>
    {
        IPAddress? address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        if (address is not null && proxies.Contains(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address))
        {
            await next(connection);
            return;
        }

        string sender = Guards.Sender(address);
        if (!Open(sender))
        {
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Close(sender);
        }
    };

    private bool Open(string sender)
    {
        lock (_gate)
        {
            int open = _open.GetValueOrDefault(sender);
            if (open >= mostEach)
            {
                return false;
            }

            _open[sender] = open + 1;
            return true;
        }
    }

    private void Close(string sender)
    {
        lock (_gate)
        {
            if (--_open[sender] == 0)
            {
                _open.Remove(sender);
            }
        }
    }
}
