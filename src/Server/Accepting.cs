using System.IO.Pipelines;
using System.Net;
using System.Threading;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace FifteenBanners.Server;

/// <summary>
/// Takes a connection off the system's queue only while fewer than so many are open. The server takes connections faster
/// than it can close those that it must, and each holds a file until it is closed; past the file limit, the runtime itself
/// fails. The next connection waits in the queue meanwhile, and is taken as soon as one has closed.
/// </summary>
internal sealed class Accepting(IConnectionListenerFactory transport, int most) : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await transport.BindAsync(endpoint, cancellationToken), most);

    /// <summary>Waits for room before it takes the next connection.</summary>
    private sealed class Listener(IConnectionListener listener, int most) : IConnectionListener
    {
        private readonly SemaphoreSlim _room = new(most, most);

        public EndPoint EndPoint => listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            await _room.WaitAsync(cancellationToken);
            ConnectionContext? connection;
            try
            {
                connection = await listener.AcceptAsync(cancellationToken);
            }
            catch (Exception)
            {
                _room.Release();
                throw;
            }

            if (connection is null)
            {
                _room.Release();
                return null;
            }

            return new Counted(connection, () => _room.Release());
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => listener.UnbindAsync(cancellationToken);

        public async ValueTask DisposeAsync()
        {
            await listener.DisposeAsync();
            _room.Dispose();
        }
    }

    /// <summary>A connection that tells once when it is closed for good.</summary>
    private sealed class Counted(ConnectionContext connection, Action closed) : ConnectionContext
    {
        private int _closed;

        public override string ConnectionId
        {
            get => connection.ConnectionId;
            set => connection.ConnectionId = value;
        }

        public override IFeatureCollection Features => connection.Features;

        public override IDictionary<object, object?> Items
        {
            get => connection.Items;
            set => connection.Items = value;
        }

        public override IDuplexPipe Transport
        {
            get => connection.Transport;
            set => connection.Transport = value;
        }

        public override EndPoint? LocalEndPoint
        {
            get => connection.LocalEndPoint;
            set => connection.LocalEndPoint = value;
        }

        public override EndPoint? RemoteEndPoint
        {
            get => connection.RemoteEndPoint;
            set => connection.RemoteEndPoint = value;
        }

        public override CancellationToken ConnectionClosed
        {
            get => connection.ConnectionClosed;
            set => connection.ConnectionClosed = value;
        }

        public override void Abort() => connection.Abort();

        public override void Abort(ConnectionAbortedException abortReason) => connection.Abort(abortReason);

        public override async ValueTask DisposeAsync()
        {
            try
            {
                await connection.DisposeAsync();
                await base.DisposeAsync();
            }
            finally
            {
                if (Interlocked.Exchange(ref _closed, 1) == 0)
                {
                    closed();
                }
            }
        }
    }
}
