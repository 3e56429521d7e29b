using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;

namespace FifteenBanners.Server.Tests;

/// <summary>New players flooded in from a few addresses or from many, on the tests' clock, while others come and play.</summary>
[Collection(nameof(Floods))]
public sealed class NewPlayerTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fifteen-banners-");
    private readonly Clock _clock = new();

    private string Database => Path.Combine(_folder.FullName, GameServer.DatabaseName);

    public void Dispose() => _folder.Delete(recursive: true);

    /// <param name="addresses">How many addresses flood.</param>
    /// <param name="every">Each floods once in so many seconds, in turn with the others.</param>
    /// <param name="each">The new players that an address sends when it floods.</param>
    /// <param name="seconds">How long the flood lasts.</param>
    [Theory]
    [InlineData(3, 1, 4, 900)]
    [InlineData(5, 1, 3, 120)]
    [InlineData(500, 10, 1, 240)]
    public async Task A_newcomer_on_an_address_of_their_own_gets_in_within_seconds_under_a_flood_of_new_players(
        int addresses, int every, int each, int seconds)
    {
        using var server = Start();
        using var flood = new Caller(await server.Address);
        using var player = new Caller(await server.Address, from: IPAddress.Parse("127.0.0.2"));
        Assert.Equal("saved", await player.Save("id-Ann", "the first record"));
        _clock.Now += TimeSpan.FromSeconds(1);
        ConcurrentBag<string> acknowledged = [];
        ConcurrentBag<(HttpStatusCode, string, bool)> refused = [];
        int[] arrivals = [5, 60, seconds / 2, seconds - 10];
        Dictionary<int, int> waited = [];
        int? waiting = null;
        TimeSpan slowest = TimeSpan.Zero;
        string record = "";

        for (int second = 0; second < seconds; second++)
        {
            int now = second;
            IEnumerable<(string, int)> sends = Enumerable.Range(0, addresses)
                .Where(i => i % every == now % every)
                .SelectMany(i => Enumerable.Range(0, each).Select(n => ($"10.{i / 250}.{i % 250}.1", n)));
            await Parallel.ForEachAsync(sends, Parallelism, async (flooding, _) =>
            {
                (string from, int n) = flooding;
                string id = $"id-{now}-{from}-{n}";
                (HttpStatusCode status, string text, TimeSpan? retry) =
                    await flood.Send(Caller.SavePath, $"userid={id}&data=x&hack=0", from);
                if (status == HttpStatusCode.OK)
                {
                    acknowledged.Add(id);
                }
                else
                {
                    refused.Add((status, text, retry >= TimeSpan.FromSeconds(1)));
                }
            });

            // A newcomer comes now and then, each on an address of their own, and tries once a second until they are in.
            if (arrivals.Contains(second) && waiting is null)
            {
                waiting = second;
            }

            if (waiting is int since)
            {
                string id = $"id-newcomer-{since}";
                (HttpStatusCode status, _) =
                    await flood.Post(Caller.SavePath, $"userid={id}&data=x&hack=0", $"10.200.{since % 250}.1");
                if (status == HttpStatusCode.OK)
                {
                    acknowledged.Add(id);
                    waited[since] = second - since;
                    waiting = null;
                }
            }

            // A known player saves a record that grows, and refreshes their entry, every ten seconds.
            if (second % 10 == 0)
            {
                long start = Stopwatch.GetTimestamp();
                record = new string('y', 1000 + second);
                Assert.Equal("saved", await player.Save("id-Ann", record));
                Assert.Matches("join|100", await player.Enter("Ann"));
                slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
            }

            _clock.Now += TimeSpan.FromSeconds(1);
        }

        Assert.All(refused, reply => Assert.Matches(
            @"\(TooManyRequests, Too many new players from (one|all) address(es)?\., True\)", $"{reply}"));
        Assert.Null(waiting);
        Assert.All(waited.Values, wait => Assert.InRange(wait, 0, 10));
        Assert.InRange(slowest, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        Assert.Equal(record, await player.Load("id-Ann"));
        foreach (string id in acknowledged)
        {
            Assert.Equal("x", await flood.Load(id));
        }
    }

    [Theory]
    [InlineData("a save", "One save a second.", 1)]
    [InlineData("a result", "One result every five seconds.", 5)]
    [InlineData("new players from one address", "Too many new players from one address.", 1)]
    [InlineData("new players from all addresses", "Too many new players from all addresses.", 1)]
    public async Task Every_refusal_for_now_says_when_to_try_again_and_a_try_then_goes_through(
        string kind, string reason, int seconds)
    {
        using var server = Start();
        using var caller = new Caller(await server.Address);
        await caller.Enter("Ann");
        (string path, string form, string? from) = kind switch
        {
            "a save" => (Caller.SavePath, "userid=id-Ann&data=again&hack=0", null),
            "a result" => (Caller.EntryPath, Caller.EntryForm("Ann", point: 3), null),
            "new players from one address" => (Caller.SavePath, "userid=id-next&data=x&hack=0", "10.1.0.1"),
            _ => (Caller.SavePath, "userid=id-next&data=x&hack=0", "10.3.0.1"),
        };

        // The first goes through, and uses up what the next would need: a player's turn, an address's new players, or the
        // new players that all addresses may add at once, Ann among them.
        int first = kind switch { "new players from one address" => 100, "new players from all addresses" => 105, _ => 1 };
        for (int i = 0; i < first; i++)
        {
            string sender = kind == "new players from all addresses" ? $"10.2.{i}.1" : from ?? "127.0.0.1";
            string firstForm = kind == "a result" ? form : first == 1 ? form : $"userid=id-{i}&data=x&hack=0";
            Assert.Equal(HttpStatusCode.OK, (await caller.Send(path, firstForm, sender)).Status);
        }

        Assert.Equal(
            (HttpStatusCode.TooManyRequests, reason, TimeSpan.FromSeconds(seconds)), await caller.Send(path, form, from));
        _clock.Now += TimeSpan.FromSeconds(seconds - 0.5);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await caller.Send(path, form, from)).Status);
        _clock.Now += TimeSpan.FromSeconds(0.5);
        Assert.Equal(HttpStatusCode.OK, (await caller.Send(path, form, from)).Status);
    }

    [Fact]
    public async Task A_refused_change_takes_nothing_and_what_the_changes_took_outlasts_a_restart()
    {
        using (var server = Start(Database))
        {
            using var caller = new Caller(await server.Address);
            using (var other = new OtherProgram(Database))
            using (other.Lock())
            {
                (HttpStatusCode Status, string Text)[] busy = await Task.WhenAll(Enumerable.Range(0, 100)
                    .Select(i => caller.Post(Caller.SavePath, $"userid=id-{i}&data=x&hack=0", "10.1.0.1")));
                Assert.All(busy, reply => Assert.Equal(HttpStatusCode.ServiceUnavailable, reply.Status));
            }

            for (int i = 0; i < 100; i++)
            {
                Assert.Equal("saved", (await caller.Post(Caller.SavePath, $"userid=id-{i}&data=x&hack=0", "10.1.0.1")).Text);
            }

            (HttpStatusCode more, _) = await caller.Post(Caller.SavePath, "userid=id-more&data=x&hack=0", "10.1.0.1");
            Assert.Equal(HttpStatusCode.TooManyRequests, more);
        }

        // What the address and all addresses took is still taken: all addresses may add 106 at once and 1.78 more a second,
        // so six are left, and 18 more come in ten seconds.
        _clock.Now += TimeSpan.FromSeconds(0.1);
        Assert.Equal(0, await Add(Database, "10.1.0.1"));
        _clock.Now += TimeSpan.FromSeconds(10);
        Assert.Equal(24, await Add(Database, "10.2.{0}.1"));
    }

    /// <summary>Restarts the server, and adds new players from an address, or each from its own, until one is refused.</summary>
    /// <returns>How many were added.</returns>
    private async Task<int> Add(string database, string from)
    {
        using var server = Start(database);
        using var caller = new Caller(await server.Address);
        int taken = 0;
        while (taken < 200)
        {
            string id = $"id-{from}-{taken}";
            (HttpStatusCode status, _) =
                await caller.Post(Caller.SavePath, $"userid={id}&data=x&hack=0", string.Format(from, taken));
            if (status != HttpStatusCode.OK)
            {
                Assert.Equal(HttpStatusCode.TooManyRequests, status);
                return taken;
            }

            taken++;
        }

        return taken;
    }

    private static ParallelOptions Parallelism => new() { MaxDegreeOfParallelism = 16 };

    private GameServer Start(string database = GameDatabase.InMemory) =>
        new("http://127.0.0.1:0", database, sharing: new Sharing([IPAddress.Loopback]) { Clock = _clock });
}
