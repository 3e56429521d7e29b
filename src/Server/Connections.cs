using System.Net;
using System.Threading;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace FifteenBanners.Server;

/// <summary>
/// Holds the connections to a number well within the file limit, and shares them fairly: at that number a new connection
/// is taken in place of the longest idle of the sender that holds the most, so that one who holds none is always served,
/// and nobody can shut the others out by opening many. A connection in the middle of a request is never cut: when the
/// sender holds no idle one, the one that has been busy longest gives up its place at once, and closes once its reply
/// is sent. A connection counts for the sender of its latest request, who behind a proxy that the host names is the one
/// that the proxy tells, and until then for its own address.
/// </summary>
internal sealed class Connections(IReadOnlyList<IPAddress> proxies, int most)
{
    private readonly Lock _gate = new();

    /// <summary>Each sender's connections, the longest idle first.</summary>
    private readonly Dictionary<string, LinkedList<Open>> _senders = [];

    private int _open;

    /// <summary>Takes each connection in, in place of another when all are held, and lets it go when it ends.</summary>
    public ConnectionDelegate Before(ConnectionDelegate next) => async connection =>
    {
        var open = new Open(connection);
        connection.Features.Set(open);
        IPAddress? address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        string sender = Guards.Sender(address);
        bool proxy = address is not null && proxies.Contains(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);
        Open? taken = null;
        bool busy = false;
        lock (_gate)
        {
            if (_open == most)
            {
                // Closing one connection for another shares them more evenly, or serves a sender who had none; else the
                // sender already holds about as many as anyone, and this one is closed at once, for less than another. A
                // proxy's new connection is for a sender that it has yet to tell.
                int own = _senders.GetValueOrDefault(sender)?.Count ?? 0;
                LinkedList<Open> fullest = Fullest();
                if (own > 0 && fullest.Count < own + 2 && !proxy)
                {
                    return;
                }

                taken = Idlest(fullest);
                busy = taken.Requests > 0;
                Let(taken);
                _open--;
            }

            Hold(open, sender);
            _open++;
        }

        taken?.Close(busy);
        try
        {
            await next(connection);
        }
        finally
        {
            lock (_gate)
            {
                if (open.Node.List is not null)
                {
                    Let(open);
                    _open--;
                }
            }
        }
    };

    /// <summary>Counts the connection for the sender of each request, and as busy until the reply is sent.</summary>
    public Task During(HttpContext context, RequestDelegate next)
    {
        Open? open = context.Features.Get<Open>();
        Moved(open, Guards.Sender(context.Connection.RemoteIpAddress), +1);
        context.Response.OnCompleted(() =>
        {
            Moved(open, null, -1);
            return Task.CompletedTask;
        });
        return next(context);
    }

    /// <summary>The connections of the sender that holds the most; of those that hold as many, the one whose first is idle longest.</summary>
    private LinkedList<Open> Fullest() => _senders.Values.MaxBy(held => (held.Count, -held.First!.Value.Since))!;

    /// <summary>The connection of the line that is idle longest, or else the one that has been busy longest.</summary>
    private static Open Idlest(LinkedList<Open> held)
    {
        for (LinkedListNode<Open>? node = held.First; node is not null; node = node.Next)
        {
            if (node.Value.Requests == 0)
            {
                return node.Value;
            }
        }

        return held.First!.Value;
    }

    /// <summary>Puts a connection last in the line of its sender, as the one most lately busy.</summary>
    private void Hold(Open open, string sender)
    {
        if (!_senders.TryGetValue(sender, out LinkedList<Open>? held))
        {
            _senders[sender] = held = [];
        }

        open.Sender = sender;
        open.Since = Environment.TickCount64;
        held.AddLast(open.Node);
    }

    private void Let(Open open)
    {
        LinkedList<Open> held = open.Node.List!;
        held.Remove(open.Node);
        if (held.Count == 0)
        {
            _senders.Remove(open.Sender);
        }
    }

    /// <summary>Marks the connection as busy just now, for a sender if a request tells one, as a request begins or ends.</summary>
    private void Moved(Open? open, string? sender, int requests)
    {
        if (open is null)
        {
            return;
        }

        lock (_gate)
        {
            open.Requests += requests;
            if (open.Node.List is not null)
            {
                Let(open);
                Hold(open, sender ?? open.Sender);
            }
        }
    }

    /// <summary>A connection that the server holds, in the line of the sender it counts for.</summary>
    private sealed class Open
    {
        public Open(ConnectionContext connection) => (Connection, Node) = (connection, new LinkedListNode<Open>(this));

        public ConnectionContext Connection { get; }

        public LinkedListNode<Open> Node { get; }

        public string Sender { get; set; } = "";

        /// <summary>When it was opened, or last began or ended a request, in <see cref="Environment.TickCount64"/>.</summary>
        public long Since { get; set; }

        /// <summary>The requests under way on it, from when their headers have come until their replies have gone.</summary>
        public int Requests { get; set; }

        /// <summary>Ends an idle connection at once, and one in the middle of a request once its reply is sent.</summary>
        public void Close(bool busy)
        {
            if (busy && Connection.Features.Get<IConnectionLifetimeNotificationFeature>() is { } lifetime)
            {
                lifetime.RequestClose();
            }
            else
            {
                Connection.Abort(new ConnectionAbortedException("Another connection has taken its place."));
            }
        }
    }
}
