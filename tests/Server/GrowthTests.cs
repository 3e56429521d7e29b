using System.Diagnostics;
using System.Net;
using System.Text;
using System.Threading;

namespace FifteenBanners.Server.Tests;

/// <summary>A shared server flooded from many addresses with what would fill its disk or swell the lists that all read.</summary>
public sealed class GrowthTests : IDisposable
{
    private const int Megabyte = 1024 * 1024;
    private const string LongestLevels = "2147483647,2147483647,2147483647,2147483647,2147483647";

    private static readonly string LargestRecord = new('x', 256 * 1024);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fifteen-banners-");
    private readonly Clock _clock = new();

    private string Database => Path.Combine(_folder.FullName, GameServer.DatabaseName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task Two_hundred_addresses_adding_new_players_for_a_minute_grow_the_files_by_the_servers_bound_alone()
    {
        using var server = new GameServer(
            "http://127.0.0.1:0", Database, sharing: new Sharing([IPAddress.Loopback]) { Clock = _clock });
        using var flood = new Caller(await server.Address);
        using var player = new Caller(await server.Address, from: IPAddress.Parse("127.0.0.2"));
        Assert.Equal("join", await player.Enter("Ann"));
        Assert.Equal("saved", await player.Save("id-Ann", "the first record"));
        _clock.Now += TimeSpan.FromSeconds(1);
        long before = Bytes();
        int taken = 0;
        string record = "";

        for (int second = 0; second < 60; second += 10)
        {
            int step = second;
            Task flooding = Parallel.ForEachAsync(Enumerable.Range(0, 200), Parallelism, async (sender, _) =>
            {
                string from = $"10.1.{sender}.1";
                HttpStatusCode saved =
                    (await flood.Post(Caller.SavePath, $"userid=id-{step}-{sender}&data={LargestRecord}&hack=0", from)).Status;
                await flood.Post(Caller.EntryPath, Entry($"id-{step}-{sender}", Caller.LongestName, LongestTeam), from);
                if (saved == HttpStatusCode.OK)
                {
                    Interlocked.Increment(ref taken);
                }
            });

            // The known player's record grows a little with each save, as it does in play.
            record = new string('y', 50_000 + (step * 100));
            Assert.Equal("saved", await player.Save("id-Ann", record));
            Assert.Equal("100", await player.Enter("Ann"));
            await flooding;
            _clock.Now += TimeSpan.FromSeconds(10);
        }

        Assert.Equal(record, await player.Load("id-Ann"));
        Assert.InRange(taken, 1, 400);
        Assert.InRange(Bytes() - before, 0, 100 * Megabyte);
    }

    [Fact]
    public async Task The_largest_entries_taken_keep_every_list_small_and_the_time_quick_for_a_hundred_readers()
    {
        using var server = new GameServer(
            "http://127.0.0.1:0", Database, sharing: new Sharing([IPAddress.Loopback]) { Clock = _clock });
        Uri address = await server.Address;
        using var caller = new Caller(address);

        // Each entry is the largest that the server takes: texts as long as a limit allows and a team padded to its
        // length, or else as long as the game makes them.
        string padded = Caller.Team(15);
        padded += new string(' ', 65_536 - padded.Length);
        (string Name, string Team)[] kinds = [(new string('\uAC00', 8192), padded), (Caller.LongestName, LongestTeam)];
        for (int i = 0; i < 25; i++)
        {
            HttpStatusCode status = default;
            foreach ((string name, string team) in kinds)
            {
                (status, _) = await caller.Post(Caller.EntryPath, Entry($"id-{i}", name, team), $"10.2.{i}.1");
                if (status == HttpStatusCode.OK)
                {
                    break;
                }
            }

            Assert.Equal(HttpStatusCode.OK, status);
        }

        Caller[] readers = [.. Enumerable.Range(10, 10).Select(i => new Caller(address, from: IPAddress.Parse($"127.0.0.{i}")))];
        using var other = new Caller(address, from: IPAddress.Parse("127.0.0.2"));
        try
        {
            Task<int[]> reading = Task.WhenAll(Enumerable.Range(0, 100).Select(async reader =>
            {
                Caller caller = readers[reader % readers.Length];
                int largest = 0;
                for (int read = 0; read < 5; read++)
                {
                    string list = read % 2 == 0 ? await caller.Top() : string.Join('^', await caller.Group($"{reader % 25}"));
                    largest = Math.Max(largest, Encoding.UTF8.GetByteCount(list));
                }

                return largest;
            }));

            TimeSpan slowest = TimeSpan.Zero;
            while (!reading.IsCompleted)
            {
                long start = Stopwatch.GetTimestamp();
                Assert.NotEmpty(await other.Http.GetStringAsync("/WebTime.php"));
                slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
            }

            Assert.InRange((await reading).Max(), 1, 400 * 1024);
            Assert.InRange(slowest, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        }
        finally
        {
            Array.ForEach(readers, reader => reader.Dispose());
        }
    }

    [Fact]
    public async Task Past_the_size_that_the_host_sets_new_players_are_refused_and_known_ones_go_on_saving()
    {
        using ServerProcess server = await ServerProcess.Start(Database, files: 1024, "--proxy", "127.0.0.1", "--db-size", "4");
        using var caller = new Caller(server.Address);
        Assert.Equal(("saved", "join"), (await caller.Save("id-Ann", "a short record"), await caller.Enter("Ann")));
        string record = new('x', 100_000);
        (HttpStatusCode Status, string Text) reply = default;
        int added = 0;
        while (added < 100
            && (reply = await caller.Post(Caller.SavePath, $"userid=id-{added}&data={record}&hack=0", $"10.3.{added}.1")).Status
                == HttpStatusCode.OK)
        {
            added++;
        }

        (HttpStatusCode, string) full = (HttpStatusCode.InsufficientStorage, "The server is full.");
        Assert.Equal(full, reply);
        // 4 MB give room to twelve players, Ann among them.
        Assert.Equal(11, added);
        Assert.Equal(full, await caller.Post(Caller.EntryPath, Caller.EntryForm("Bob"), "10.4.0.1"));

        // A player saves once a second at most.
        await Task.Delay(TimeSpan.FromSeconds(1));
        Assert.Equal("saved", await caller.Save("id-Ann", LargestRecord));
        Assert.Equal("saved", await caller.Save("id-0", "shorter"));
        Assert.Equal(("100", "103"), (await caller.Enter("Ann", team: LongestTeam), await caller.Enter("Ann", point: 3)));
        Assert.Equal((LargestRecord, record), (await caller.Load("id-Ann"), await caller.Load($"id-{added - 1}")));
    }

    [Fact]
    public async Task Players_who_join_small_and_grow_large_keep_the_database_within_its_size_and_are_never_refused_room()
    {
        const long Size = 8 * Megabyte;
        var random = new Random(25);
        using (var server = new GameServer(
            "http://127.0.0.1:0", Database, sharing: new Sharing([IPAddress.Loopback]) { Clock = _clock, MostBytes = Size }))
        {
            using var flood = new Caller(await server.Address);
            using var player = new Caller(await server.Address, from: IPAddress.Parse("127.0.0.2"));
            Assert.Equal("saved", await player.Save("id-Ann", "a short record"));

            // Ten addresses add players of a byte each, by a save or an entry, until the server takes no more.
            List<(string Id, string From)> joined = [];
            (HttpStatusCode, string) refusal = default;
            for (int i = 0; i < 300 && refusal == default; i++)
            {
                string id = $"id-{i}", from = $"10.5.{i % 10}.1";
                (HttpStatusCode Status, string Text) reply = random.Next(2) == 0
                    ? await flood.Post(Caller.SavePath, $"userid={id}&data=x&hack=0", from)
                    : await flood.Post(Caller.EntryPath, Entry(id, "x", "[]"), from);
                if (reply.Status == HttpStatusCode.OK)
                {
                    joined.Add((id, from));
                }
                else
                {
                    refusal = reply;
                }
            }

            Assert.Equal((HttpStatusCode.InsufficientStorage, "The server is full."), refusal);
            Assert.InRange(joined.Count, (Size / Limits.RoomEach) - 3, Size / Limits.RoomEach);

            // Then each grows, in a random order, up to its largest record and entry; none is refused.
            Dictionary<string, string> records = [];
            for (int round = 0; round < 4; round++)
            {
                _clock.Now += TimeSpan.FromSeconds(1);
                foreach ((string id, string from) in joined.OrderBy(_ => random.Next()))
                {
                    int length = round == 3 ? LargestRecord.Length : random.Next(1, LargestRecord.Length);
                    string record = new((char)('a' + round), length);
                    Assert.Equal(
                        (HttpStatusCode.OK, "saved"),
                        await flood.Post(Caller.SavePath, $"userid={id}&data={record}&hack=0", from));
                    records[id] = record;
                    (HttpStatusCode entered, _) =
                        await flood.Post(Caller.EntryPath, Entry(id, Caller.LongestName, LongestTeam), from);
                    Assert.Equal(HttpStatusCode.OK, entered);
                }
            }

            Assert.Equal("saved", await player.Save("id-Ann", LargestRecord));
            (HttpStatusCode late, _) = await flood.Post(Caller.SavePath, "userid=id-late&data=x&hack=0", "10.6.0.1");
            Assert.Equal(HttpStatusCode.InsufficientStorage, late);
            foreach ((string id, string record) in records)
            {
                Assert.Equal(record, await flood.Load(id));
            }
        }

        Assert.InRange(new FileInfo(Database).Length, 0, Size);
    }

    private static string LongestTeam => Caller.Team(15, Caller.LongestHero);

    private static ParallelOptions Parallelism => new() { MaxDegreeOfParallelism = 16 };

    private static string Entry(string id, string name, string team) => Caller.Form(new()
    {
        ["userid"] = id,
        ["username"] = name,
        ["point"] = "0",
        ["teamdec"] = team,
        ["stage"] = "2500000",
        ["relicap"] = LongestLevels,
        ["relichp"] = LongestLevels,
        ["flag"] = "0",
    });

    private long Bytes() => _folder.GetFiles().Sum(file => file.Length);
}
