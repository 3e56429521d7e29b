using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using Microsoft.Data.Sqlite;

namespace FifteenBanners.Server.Tests;

/// <summary>The standalone server under more than any group of friends sends, each flood bounded in count and time.</summary>
[Collection(nameof(Floods))]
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

    /// <param name="first">Connections from one address that each begin a save, before the others come.</param>
    /// <param name="others">Connections from a few other addresses, of which every third begins a save.</param>
    [Theory]
    [InlineData(0, 160)]
    [InlineData(72, 30)]
    public async Task Room_made_at_the_connection_cap_never_ends_a_request_under_way(int first, int others)
    {
        // The server holds 72 connections.
        const int Files = 400;
        using ServerProcess server = await ServerProcess.Start(Database, Files);
        var random = new Random(72);
        List<Socket> opened = [];
        List<(Socket Socket, string Left, string Id)> underway = [];
        try
        {
            for (int i = 0; i < first + others; i++)
            {
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                IPAddress from = new([127, 0, 5, (byte)(i < first ? 10 : random.Next(1, 7))]);
                Socket socket = await Caller.Connect(from, server.Address, patience.Token);
                opened.Add(socket);
                if (i >= first && random.Next(3) != 0)
                {
                    continue;
                }

                // Kestrel asks for the body once the request is in the server's hands.
                string body = $"userid=id-{i}&hack=0&data={new string('x', 200)}";
                string head = "POST /hero/Save_Data2.php HTTP/1.1\r\nHost: a\r\nContent-Type: application/x-www-form-urlencoded\r\n"
                    + $"Content-Length: {body.Length}\r\nExpect: 100-continue\r\n\r\n";
                if (await Exchange(socket, head, "\r\n\r\n") is { } asked && asked.StartsWith("HTTP/1.1 100", StringComparison.Ordinal))
                {
                    await socket.SendAsync(Encoding.ASCII.GetBytes(body[..100]));
                    underway.Add((socket, body[100..], $"id-{i}"));
                }
            }

            // Each has its reply. Where the address that holds the most had no idle connection, one of its own that was
            // under way gave up its place for each of the others, and closes after its reply.
            Assert.InRange(underway.Count, first + 5, first + others);
            int closing = 0;
            foreach ((Socket socket, string left, _) in underway)
            {
                string? reply = await Exchange(socket, left, "saved");
                Assert.StartsWith("HTTP/1.1 200", reply);
                closing += reply!.Contains("\r\nConnection: close\r\n", StringComparison.OrdinalIgnoreCase) ? 1 : 0;
            }

            Assert.Equal(first == 0 ? closing : others, closing);

            // Another player, on an address that holds none, is served at the cap, and finds each save that was answered.
            using var other = new Caller(server.Address, from: IPAddress.Parse("127.0.0.2"));
            foreach ((_, _, string id) in underway)
            {
                Assert.Equal(new string('x', 200), await Soon(other.Load(id)));
            }
        }
        finally
        {
            opened.ForEach(socket => socket.Dispose());
        }

        Assert.False(server.HasExited);
    }

    [Fact]
    public async Task Many_changes_held_up_by_a_lock_are_answered_soon_and_reads_go_on_meanwhile()
    {
        using ServerProcess server = await ServerProcess.Start(Database, files: 4096, "--proxy", "127.0.0.1");
        using var caller = new Caller(server.Address);
        await caller.Save("id-Ann", "before the lock");
        await caller.Enter("Ann");
        await caller.Enter("Zed");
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

    [Fact]
    public async Task Changes_held_up_by_a_lock_wait_in_fair_shares_and_take_turns_by_sender()
    {
        using var server = new GameServer("http://127.0.0.1:0", Database, sharing: new Sharing([IPAddress.Loopback]));
        using var caller = new Caller(await server.Address);
        using var other = new OtherProgram(Database);
        SqliteTransaction held = other.Lock();
        int answered = 0;
        List<Task<(int Order, HttpStatusCode Status, string Text)>> changes = [];
        async Task<(int, HttpStatusCode, string)> Change(string path, string form, string sender)
        {
            (HttpStatusCode status, string text) = await caller.Post(path, form, sender);
            return (Interlocked.Increment(ref answered), status, text);
        }

        void Save(string sender, string id) => changes.Add(Change(Caller.SavePath, $"userid={id}&data=during&hack=0", sender));

        async Task<string[]> RefusedAtOnce()
        {
            await Task.Delay(300);
            return [.. changes.Where(change => change.IsCompleted).Select(change => change.Result.Text).Order()];
        }

        void Enter(string sender, string player) => changes.Add(Change(Caller.EntryPath, Caller.EntryForm(player), sender));

        // While places stand free, one address and one player may take as many as they like. Those here take all 64.
        for (int i = 0; i < 30; i++)
        {
            Save("10.0.0.1", $"id-a-{i}");
        }

        for (int i = 0; i < 10; i++)
        {
            Enter("10.0.0.1", "Pat");
        }

        for (int i = 0; i < 24; i++)
        {
            Save($"10.0.2.{i}", $"id-{i}");
        }

        Assert.Empty(await RefusedAtOnce());

        // Now a player who holds fewer, and an address that holds fewer, each take the place of the latest change of the
        // player who holds the most, of their own address or of the one that holds the most; and that player's next is
        // refused, as nobody holds two more than they do.
        int before = changes.Count;
        Save("10.0.0.1", "id-Quinn");
        Save("10.0.2.0", "id-second");
        Save("10.0.3.1", "id-late");
        Task<(int Order, HttpStatusCode Status, string Text)> late = changes[^1];
        Enter("10.0.0.1", "Pat");
        Assert.Equal(Enumerable.Repeat("Too many changes are waiting.", 4), await RefusedAtOnce());
        Assert.All(
            changes.Index().Where(change => change.Item.IsCompleted),
            change => Assert.True(change.Index is >= 30 and < 40 || change.Index == before + 3));

        // They take turns by sender, so the latest waits for each sender's first, not for all that came before it.
        held.Rollback();
        (int Order, HttpStatusCode Status, string Text)[] replies = await Task.WhenAll(changes).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(64, replies.Count(reply => reply.Status == HttpStatusCode.OK));
        Assert.InRange((await late).Order, 1, 40);
        foreach (string id in (string[])["id-late", "id-Quinn", "id-second"])
        {
            Assert.Equal("during", await caller.Load(id));
        }

        Assert.Equal("100", await caller.Enter("Pat"));
    }

    [Fact]
    public async Task Fifty_players_behind_one_address_who_save_and_fight_at_once_are_all_served()
    {
        const string Shared = "203.0.113.9";
        var clock = new Clock();
        using var server =
            new GameServer("http://127.0.0.1:0", Database, sharing: new Sharing([IPAddress.Loopback]) { Clock = clock });
        using var proxy = new Caller(await server.Address);
        using var other = new Caller(await server.Address, from: IPAddress.Parse("127.0.0.2"));
        string record = new('x', 50_000);
        string[] players = [.. Enumerable.Range(0, 50).Select(i => $"{i}")];
        TimeSpan slowest = TimeSpan.Zero;
        async Task<(HttpStatusCode, string)> Timed(Task<(HttpStatusCode, string)> request)
        {
            long start = Stopwatch.GetTimestamp();
            (HttpStatusCode, string) reply = await request;
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
            return reply;
        }

        async Task<(HttpStatusCode, string)[]> Play(string name, int round) => round == 0
            ? [await proxy.Post(Caller.SavePath, $"userid=id-{name}&data={record}&hack=0", Shared)]
            :
            [
                await proxy.Post(Caller.EntryPath, Caller.EntryForm(name, team: Caller.Team(15)), Shared),
                await proxy.Post(Caller.EntryPath, Caller.EntryForm(name, point: 3), Shared),
            ];

        // Each saves once, then plays three fights five seconds apart, each sending its entry and then its result, all at
        // once; meanwhile a player on an address of their own saves and loads.
        List<(HttpStatusCode, string)> replies = [];
        for (int round = 0; round < 4; round++)
        {
            clock.Now += TimeSpan.FromSeconds(5);
            int each = round;
            Task<(HttpStatusCode, string)[][]> flood = Task.WhenAll(players.Select(name => Task.Run(() => Play(name, each))));
            Assert.Equal((HttpStatusCode.OK, "saved"), await Timed(other.Post(Caller.SavePath, $"userid=id-Ann&data={round}&hack=0")));
            Assert.Equal((HttpStatusCode.OK, $"{round}"), await Timed(other.Post(Caller.LoadPath, "userid=id-Ann")));
            replies.AddRange((await flood.WaitAsync(TimeSpan.FromSeconds(30))).SelectMany(own => own));
        }

        Assert.Equal((350, 0), (replies.Count, replies.Count(reply => reply.Item1 != HttpStatusCode.OK)));
        Assert.InRange(slowest, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        foreach (string name in players)
        {
            Assert.Equal(record, await proxy.Load($"id-{name}"));
            Assert.Equal("109", await proxy.Enter(name));
        }
    }

    [Theory]
    [InlineData(1, 4096)]
    [InlineData(2, 1024)]
    public async Task Saves_without_pause_from_a_hundred_connections_an_address_leave_every_save_of_another_player_answered_soon(
        int addresses, int files)
    {
        // The flood's players are known already, and save what they hold, so that no allowance for growth stops them. Each
        // connection saves for ten in turn.
        string record = new('x', 50_000);
        string[][][] ids = [.. Enumerable.Range(0, addresses).Select(a => Enumerable.Range(0, 100)
            .Select(c => Enumerable.Range(0, 10).Select(i => $"id-{a}-{c}-{i}").ToArray()).ToArray())];
        using (var database = new GameDatabase(Database))
        {
            await database.InOneGo(() =>
            {
                foreach (string id in ids.SelectMany(own => own).SelectMany(own => own))
                {
                    _ = database.Save(id, record);
                }
            });
        }

        using ServerProcess server = await ServerProcess.Start(Database, files);
        using var stop = new CancellationTokenSource();
        Caller[] flooders = [.. Enumerable.Range(0, addresses).Select(a => new Caller(server.Address, Flooder(a)))];
        int saved = 0;
        async Task SaveWithoutPause(Caller flooder, string[] own)
        {
            for (int i = 0; !stop.IsCancellationRequested; i++)
            {
                try
                {
                    if ((await flooder.Post(Caller.SavePath, $"userid={own[i % own.Length]}&data={record}&hack=0")).Text == "saved")
                    {
                        Interlocked.Increment(ref saved);
                    }
                }
                catch (HttpRequestException)
                {
                    // Closed by the server; the next save opens another.
                    await Task.Delay(100);
                }
            }
        }

        Task[] flood = [.. ids.SelectMany((own, a) => own.Select(ten => Task.Run(() => SaveWithoutPause(flooders[a], ten))))];
        try
        {
            await Task.Delay(500);
            await PlayMeanwhile(server.Address, rounds: 4);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(flood);
            Array.ForEach(flooders, flooder => flooder.Dispose());
        }

        Assert.True(saved > 0);
        Assert.False(server.HasExited);
    }

    /// <param name="addresses">
    /// How many addresses the flood comes from; none for a proxy in front, which the player is behind too, and which does not
    /// open again what the server has closed.
    /// </param>
    /// <param name="files">The file limit: 4,096 lets the server hold 1,000 connections, and 400 lets it hold 72.</param>
    [Theory]
    [InlineData("idle", 50, 40, 4096)]
    [InlineData("idle", 200, 10, 4096)]
    [InlineData("slow headers", 50, 40, 4096)]
    [InlineData("slow bodies", 50, 40, 4096)]
    [InlineData("idle", 0, 200, 400)]
    public async Task Connections_held_from_many_addresses_leave_every_request_of_another_player_answered_soon(
        string kind, int addresses, int each, int files)
    {
        byte[] part = kind switch
        {
            "idle" => [],
            "slow headers" => "POST /hero/Save_Data2.php HTTP/1.1\r\nHost: a\r\n"u8.ToArray(),
            _ => "POST /hero/Save_Data2.php HTTP/1.1\r\nHost: a\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: 100000\r\n\r\nuserid="u8.ToArray(),
        };
        using ServerProcess server = await ServerProcess.Start(Database, files, addresses == 0 ? ["--proxy", "127.0.0.1"] : []);
        using var stop = new CancellationTokenSource();
        using var opened = new CountdownEvent(Math.Max(1, addresses) * each);
        Task[] flood = [.. Enumerable.Range(0, opened.InitialCount)
            .Select(i => Task.Run(() => addresses == 0
                ? Hold(IPAddress.Loopback, server.Address, part, opened, again: false, stop.Token)
                : Hold(Flooder(i % addresses), server.Address, part, opened, again: true, stop.Token)))];
        try
        {
            // A connection that finds the system's queue full is tried again a second later, or three; and the server takes
            // a moment to take in what is queued.
            Assert.True(opened.Wait(TimeSpan.FromSeconds(15)));
            await Task.Delay(1000);
            await PlayMeanwhile(server.Address, rounds: 3, addresses == 0 ? "203.0.113.7" : null);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(flood);
        }

        Assert.False(server.HasExited);
    }

    /// <summary>
    /// Plays as a player on an address of their own would, a save each second with a load, the time and the top list
    /// between, and checks that each is answered within a second.
    /// </summary>
    /// <param name="behindTheProxy">The player's own address, as the proxy on loopback tells it; null for none in between.</param>
    private static async Task PlayMeanwhile(Uri server, int rounds, string? behindTheProxy = null)
    {
        using var player = new Caller(server, from: IPAddress.Parse(behindTheProxy is null ? "127.0.0.2" : "127.0.0.1"));
        if (behindTheProxy is not null)
        {
            player.Http.DefaultRequestHeaders.Add("X-Forwarded-For", behindTheProxy);
        }

        for (int round = 0; round < rounds; round++)
        {
            Assert.Equal("saved", await Soon(player.Save("id-Ann", $"round {round}")));
            Task pause = Task.Delay(TimeSpan.FromSeconds(1.05));
            Assert.Equal($"round {round}", await Soon(player.Load("id-Ann")));
            Assert.NotEmpty(await Soon(player.Http.GetStringAsync("/WebTime.php")));
            Assert.NotEmpty(await Soon(player.Top()));
            await pause;
        }
    }

    /// <summary>A loopback address of its own for each flooding sender.</summary>
    private static IPAddress Flooder(int number) => new([127, 1, (byte)(number / 250), (byte)((number % 250) + 1)]);

    private static Task<T> Soon<T>(Task<T> request) => request.WaitAsync(TimeSpan.FromSeconds(1));

    /// <summary>Keeps a connection from the address open, and sends a part of a request on it.</summary>
    /// <param name="opened">Told once, when the first is open.</param>
    /// <param name="again">Whether to open another soon after the server closes it, not only when the first fails.</param>
    private static async Task Hold(IPAddress from, Uri server, byte[] part, CountdownEvent opened, bool again, CancellationToken stop)
    {
        bool told = false;
        do
        {
            try
            {
                using Socket socket = await Caller.Connect(from, server, stop);
                if (!told)
                {
                    opened.Signal();
                    told = true;
                }

                await socket.SendAsync(part, stop);
                while (await socket.ReceiveAsync(new byte[1], stop) > 0)
                {
                }

                await Task.Delay(100, stop);
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // Closed by the server, or the flood is over.
            }
        }
        while ((again || !told) && !stop.IsCancellationRequested);
    }

    /// <summary>Reads each kind that the game sends, and checks what they tell.</summary>
    private static async Task Reads(Caller caller)
    {
        Assert.Equal("before the lock", await caller.Load("id-Ann"));
        Assert.Equal("Ann Zed", Caller.Names(await caller.Top()));
        Assert.Equal("Ann", Caller.Names((await caller.Group("Zed"))[0]));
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

    /// <summary>Sends the text, and reads until what came back ends with the end given, or the server has closed it.</summary>
    /// <returns>What came back; null for nothing, when it was closed at once.</returns>
    private static async Task<string?> Exchange(Socket socket, string text, string end)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(3));
        StringBuilder received = new();
        byte[] buffer = new byte[4096];
        try
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes(text), patience.Token);
            while (!received.ToString().EndsWith(end, StringComparison.Ordinal))
            {
                int count = await socket.ReceiveAsync(buffer, patience.Token);
                if (count == 0)
                {
                    break;
                }

                received.Append(Encoding.ASCII.GetString(buffer, 0, count));
            }
        }
        catch (SocketException)
        {
            // Closed with a reset.
        }

        return received.Length == 0 ? null : received.ToString();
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
