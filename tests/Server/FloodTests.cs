using System.Net;
using System.Net.Sockets;
using System.Threading;
using Microsoft.Data.Sqlite;

namespace FifteenBanners.Server.Tests;

/// <summary>The standalone server under more than any group of friends sends, each flood bounded in count and time.</summary>
public sealed class FloodTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fifteen-banners-");

    private string Database => Path.Combine(_folder.FullName, GameServer.DatabaseName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task Idle_connections_from_one_address_shut_out_no_other_and_are_closed_soon()
    {
        const int Files = 400;
        using ServerProcess server = await ServerProcess.Start(Database, Files);
        List<Socket> flood = await Flood([IPAddress.Loopback], 2 * Files, server.Address);
        try
        {
            Assert.True(flood.Count > Files);
            using var other = new Caller(server.Address, from: IPAddress.Parse("127.0.0.2"));
            Assert.Equal("saved", await other.Save("id-Ann", "during the flood").WaitAsync(TimeSpan.FromSeconds(5)));

            // Some send a part of a request and no more. Else an idle connection would stay open for over two minutes, and
            // one that sends half its headers for 30 seconds.
            byte[][] parts = [[], "POST /hero/Save_Data2.php HTTP/1.1\r\n"u8.ToArray(),
                "POST /hero/Save_Data2.php HTTP/1.1\r\nHost: a\r\nContent-Length: 1000\r\n\r\nuserid="u8.ToArray()];
            await Task.WhenAll(flood.Select((socket, i) => Send(socket, parts[i % parts.Length])));
            await Task.WhenAll(flood.Select(Closed)).WaitAsync(TimeSpan.FromSeconds(25));
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }

        using var again = new Caller(server.Address);
        Assert.Equal("during the flood", await again.Load("id-Ann"));
        Assert.False(server.HasExited);
    }

    [Fact]
    public async Task Connections_from_many_addresses_past_the_file_limit_leave_the_server_serving()
    {
        const int Files = 400;
        using ServerProcess server = await ServerProcess.Start(Database, Files);
        IPAddress[] senders = [.. Enumerable.Range(10, 40).Select(i => IPAddress.Parse($"127.0.1.{i}"))];
        List<Socket> flood = await Flood(senders, 2 * Files, server.Address);
        flood.ForEach(socket => socket.Dispose());
        Assert.True(flood.Count > Files);

        using var caller = new Caller(server.Address);
        Assert.Equal("saved", await caller.Save("id-Ann", "after the flood"));
        Assert.Equal("after the flood", await caller.Load("id-Ann"));
        Assert.False(server.HasExited);
    }

    [Fact]
    public async Task Many_changes_held_up_by_a_lock_are_answered_soon_and_reads_go_on_meanwhile()
    {
        using ServerProcess server = await ServerProcess.Start(Database, files: 4096, "--proxy", "127.0.0.1");
        using var caller = new Caller(server.Address);
        await caller.Save("id-Ann", "before the lock");
        await caller.Enter("Ann");
        using var other = new OtherProgram(Database);
        using SqliteTransaction held = other.Lock();

        // Each from an address of its own, so that no rate stands in the way.
        Task<(HttpStatusCode Status, string Text)>[] saves =
            [.. Enumerable.Range(0, 200).Select(i => caller.Post(Caller.SavePath, $"userid=id-{i}&data=during&hack=0", $"10.0.{i}.1"))];
        await Reads(caller).WaitAsync(TimeSpan.FromSeconds(2));
        Assert.Contains(saves, save => !save.IsCompleted);

        // The game gives a request up after 30 seconds.
        (HttpStatusCode Status, string Text)[] refused = await Task.WhenAll(saves).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.All(refused, save => Assert.Equal(HttpStatusCode.ServiceUnavailable, save.Status));
        Assert.InRange(refused.Count(save => save.Text == "Too many changes are waiting."), 100, 199);

        held.Rollback();
        Assert.Equal("saved", await caller.Save("id-Ann", "after the lock"));
        Assert.Equal(("after the lock", "none"), (await caller.Load("id-Ann"), await caller.Load("id-0")));
    }

    /// <summary>Reads each kind that the game sends, and checks what they tell.</summary>
    private static async Task Reads(Caller caller)
    {
        Assert.Equal("before the lock", await caller.Load("id-Ann"));
        Assert.Equal("Ann", Caller.Names(await caller.Top()));
        Assert.Equal("Ann", Caller.Names((await caller.Group("Ann"))[0]));
        Assert.NotEmpty(await caller.Http.GetStringAsync("/WebTime.php"));
    }

    /// <summary>Opens connections from the addresses in turn, and sends nothing on them, until the server's queue is full.</summary>
    /// <returns>Those that the server took, however briefly.</returns>
    private static async Task<List<Socket>> Flood(IPAddress[] senders, int count, Uri server)
    {
        List<Socket> opened = [];
        for (int i = 0; i < count; i++)
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            try
            {
                opened.Add(await Caller.Connect(senders[i % senders.Length], server, patience.Token));
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                break;
            }
        }

        return opened;
    }

    private static async Task Send(Socket socket, byte[] bytes)
    {
        try
        {
            await socket.SendAsync(bytes);
        }
        catch (SocketException)
        {
            // The server has closed it already.
        }
    }

    /// <summary>Ends when the server has closed the connection.</summary>
    private static async Task Closed(Socket socket)
    {
        try
        {
            while (await socket.ReceiveAsync(new byte[1]) > 0)
            {
            }
        }
        catch (SocketException)
        {
            // Closed at once, with a reset.
        }
    }
}
