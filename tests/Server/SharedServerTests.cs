/*
 * Starts a real server on loopback for each test and sends it saves and entries over HTTP, to
 * check the limits on one player, on one address and on all addresses together, and what a full
 * database does. Time comes from _clock, which the tests push forward by hand, so that a minute or
 * a day passes at once. A typical test uses up an allowance, checks the refusals, reads records
 * back to see that these changed nothing, and then moves the clock until the server accepts again.
 */
using System.Collections.Concurrent;
using System.Net;

namespace FifteenBanners.Server.Tests;

/// <summary>A server of its own, that friends share and that anyone who reaches it may try to cheat.</summary>
public sealed class SharedServerTests
{
    private const string Shared = "203.0.113.9";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no test sees a time that
    /// another has moved.
    /// </summary>
    private readonly Clock _clock = new();

    [Fact]
    public async Task A_player_reports_one_result_in_five_seconds_and_the_rest_are_refused_and_change_nothing()
    {
        using GameServer server = Start();
        using var caller = new Caller(await server.Address);
        await caller.Enter("Ann");
        await caller.Enter("Bob");

        string win = Caller.EntryForm("Ann", point: 3);
        (HttpStatusCode Status, string Text)[] burst =
            await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => caller.Post(Caller.EntryPath, win)));
        Assert.Equal(
            [(HttpStatusCode.OK, 1), (HttpStatusCode.TooManyRequests, 49)],
            burst.GroupBy(reply => reply.Status).Select(replies => (replies.Key, replies.Count())).Order());
        // A player starts at 100 here: Bob's 98 is 100 - 2, and he is not held up by the refusals
        // that Ann has just met.
        Assert.Equal("98", await caller.Enter("Bob", point: -2));

        _clock.Now += TimeSpan.FromSeconds(4.9);
        string loss = Caller.EntryForm("Ann", point: -2);
        // Just short of five seconds the loss is refused. It must not start the wait anew, or the
        // one 0.1 seconds later would be refused too.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await caller.Post(Caller.EntryPath, loss)).Status);
        _clock.Now += TimeSpan.FromSeconds(0.1);
        Assert.Equal("101", await caller.Enter("Ann", point: -2));
        // Ann's 101 is 100 + 3 - 2, so one win of the fifty counted and the refused loss did not.
        Assert.Equal(("101", "98"), (await caller.Enter("Ann"), await caller.Enter("Bob")));
    }

    [Fact]
    public async Task A_player_saves_once_a_second_and_the_rest_are_refused_and_change_nothing()
    {
        using GameServer server = Start();
        using var caller = new Caller(await server.Address);
        (HttpStatusCode Status, string Text)[] burst = await Task.WhenAll(
            Enumerable.Range(0, 20).Select(i => caller.Post(Caller.SavePath, $"userid=id-Ann&data=burst-{i}&hack=0")));
        Assert.Single(burst, reply => reply == (HttpStatusCode.OK, "saved"));
        Assert.All(burst.Where(reply => reply.Status != HttpStatusCode.OK),
            reply => Assert.Equal((HttpStatusCode.TooManyRequests, "One save a second."), reply));
        // Any save of the burst may have been the one taken, so its text is read from the server
        // rather than assumed.
        string kept = await caller.Load("id-Ann");
        Assert.Equal("saved", await caller.Save("id-Bob", "his own"));

        _clock.Now += TimeSpan.FromSeconds(0.9);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await caller.Post(Caller.SavePath, "userid=id-Ann&data=soon&hack=0")).Status);
        Assert.Equal(kept, await caller.Load("id-Ann"));
        _clock.Now += TimeSpan.FromSeconds(0.1);
        Assert.Equal("saved", await caller.Save("id-Ann", "a second later"));
        Assert.Equal(("a second later", "his own"), (await caller.Load("id-Ann"), await caller.Load("id-Bob")));
    }

    /// <summary>
    /// A forwarded address counts only when the connection comes from a named proxy; otherwise both
    /// senders are the loopback caller and share one allowance. The list is read from its right end
    /// past the named proxies, so in the last row a changed first address gains nothing. IPv6
    /// addresses that differ only in the seventh group are one sender, but a different fourth group
    /// makes another.
    /// </summary>
    [Theory]
    [InlineData("", "203.0.113.1", "203.0.113.2", true)]
    [InlineData("192.0.2.1", "203.0.113.1", "203.0.113.2", true)]
    [InlineData("127.0.0.1", "203.0.113.1", "203.0.113.1", true)]
    [InlineData("127.0.0.1", "203.0.113.1", "203.0.113.2", false)]
    [InlineData("127.0.0.1", "2001:db8::1", "2001:db8::ffff:1", true)]
    [InlineData("127.0.0.1", "2001:db8::1", "2001:db8:0:1::1", false)]
    [InlineData("127.0.0.1 198.51.100.7", "203.0.113.1, 198.51.100.7", "203.0.113.2, 198.51.100.7", false)]
    [InlineData("127.0.0.1", "203.0.113.1, 198.51.100.7", "203.0.113.2, 198.51.100.7", true)]
    [InlineData("127.0.0.1 198.51.100.7", "192.0.2.9, 203.0.113.1, 198.51.100.7", "192.0.2.8, 203.0.113.1, 198.51.100.7", true)]
    public async Task One_sender_adds_a_hundred_new_saves_and_players_a_minute_as_told_by_a_proxy_that_the_host_names(
        string proxies, string first, string second, bool secondRefused)
    {
        using GameServer server = Start([.. proxies.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(IPAddress.Parse)]);
        using var caller = new Caller(await server.Address);
        caller.Http.DefaultRequestHeaders.Add("X-Forwarded-For", first);
        // A player's save and entry are one new player.
        for (int i = 0; i < 100; i++)
        {
            await caller.Save($"id-{i}", "a record");
            await caller.Enter($"{i}");
        }

        // Add appends to a header that is already there, so the first value must go before the
        // second is set.
        caller.Http.DefaultRequestHeaders.Remove("X-Forwarded-For");
        caller.Http.DefaultRequestHeaders.Add("X-Forwarded-For", second);
        (HttpStatusCode saved, string reason) = await caller.Post(Caller.SavePath, "userid=id-late&data=a+record&hack=0");
        (HttpStatusCode joined, _) = await caller.Post(Caller.EntryPath, Caller.EntryForm("late"));

        Assert.Equal(secondRefused ? HttpStatusCode.TooManyRequests : HttpStatusCode.OK, saved);
        // The entry shares the fate of the save: a refused save leaves the player new, so the
        // entry is refused too.
        Assert.Equal(saved, joined);
        Assert.Equal(secondRefused ? "none" : "a record", await caller.Load("id-late"));
        Assert.Equal(secondRefused ? "Too many new players from one address." : "saved", reason);
        Assert.Equal("a record", await caller.Load("id-0"));
    }

    [Fact]
    public async Task One_sender_adds_twenty_megabytes_a_minute_and_far_less_in_a_day_yet_replaces_a_save_at_will()
    {
        using GameServer server = Start([IPAddress.Loopback]);
        using var caller = new Caller(await server.Address);
        string record = new('x', 250_000);
        int saved = 0;
        // Each save takes the next unused id, so that it adds data instead of replacing some. A
        // refused id is not counted and is tried again in the next call.
        async Task<int> SaveUntilRefused()
        {
            for (int count = 0; count < 100; count++)
            {
                (HttpStatusCode status, string reason) =
                    await caller.Post(Caller.SavePath, $"userid=id-{saved}&data={record}&hack=0", Shared);
                if (status != HttpStatusCode.OK)
                {
                    Assert.Equal((HttpStatusCode.TooManyRequests, "Too much data from one address."), (status, reason));
                    return count;
                }

                saved++;
            }

            return 100;
        }

        // 20,971,520 / 250,000 is 83 in whole numbers, so the 84th save is refused.
        Assert.Equal(20 * 1024 * 1024 / record.Length, await SaveUntilRefused());
        _clock.Now += TimeSpan.FromSeconds(1);
        // The minute's allowance is spent, yet id-0 may be replaced by a record of the same
        // length, as that adds nothing. The second that has passed clears its limit of one save a
        // second.
        Assert.Equal((HttpStatusCode.OK, "saved"), await caller.Post(Caller.SavePath, $"userid=id-0&data={record}&hack=0", Shared));
        Assert.Equal(
            (HttpStatusCode.OK, "saved"), await caller.Post(Caller.SavePath, $"userid=id-late&data={record}&hack=0", "203.0.113.10"));

        for (int minute = 0; minute < 20; minute++)
        {
            _clock.Now += TimeSpan.FromMinutes(1);
            await SaveUntilRefused();
        }

        // The minute's limit alone would let through 21 times 83 saves, some 436 MB. The day's
        // limit must stop them between 399 and 427 saves.
        Assert.InRange((long)saved * record.Length, 95 * 1024 * 1024, 102 * 1024 * 1024);
        _clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(20 * 1024 * 1024 / record.Length, await SaveUntilRefused());
    }

    [Fact]
    public async Task All_addresses_together_add_what_any_minute_and_any_day_allow_while_a_known_player_saves_throughout()
    {
        using GameServer server = Start([IPAddress.Loopback]);
        using var caller = new Caller(await server.Address);
        await caller.Save("id-Ann", "a record");
        // A day later Ann's own first save no longer counts against what the floods may add.
        _clock.Now += TimeSpan.FromDays(1);

        // Every new player counts as large as the room that they are given, 288 KB: 213 of them fit in a minute, half of
        // them at once, and 2,133 in a day.
        List<int> taken = [];
        for (int minute = 0; minute < 23; minute++)
        {
            // Each save of a flood has an address of its own, so that the limit on one address
            // does not come into play.
            string flood = $"{minute}";
            ConcurrentBag<(HttpStatusCode, string)> refused = [];
            await Parallel.ForEachAsync(Enumerable.Range(0, 250), new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (i, _) =>
            {
                (HttpStatusCode status, string text) =
                    await caller.Post(Caller.SavePath, $"userid=id-{flood}-{i}&data=x&hack=0", $"10.{flood}.{i}.1");
                if (status != HttpStatusCode.OK)
                {
                    refused.Add((status, text));
                }
            });

            taken.Add(250 - refused.Count);
            Assert.All(
                refused, reply => Assert.Equal((HttpStatusCode.TooManyRequests, "Too many new players from all addresses."), reply));
            Assert.Equal("saved", await caller.Save("id-Ann", $"the record of minute {minute}"));
            _clock.Now += minute < 21 ? TimeSpan.FromMinutes(1) : TimeSpan.FromDays(1);
        }

        // Twenty minutes of 106 make 2,120, which leaves 13 of the day's 2,133, and then none.
        // After the day's pause that follows minute 21, the last flood gets 106 again.
        Assert.Equal([.. Enumerable.Repeat(106, 20), 13, 0, 106], taken);
        Assert.Equal("the record of minute 22", await caller.Load("id-Ann"));
    }

    [Fact]
    public async Task A_full_disk_that_holds_the_log_too_refuses_every_change_as_such_and_keeps_every_save_that_it_took()
    {
        // Each line that the server tells is lost, as it would be on the same full disk.
        ConcurrentQueue<string> log = [];
        void Tell(string line)
        {
            // The line is queued before the throw, so the test can count it although the server
            // sees its log fail.
            log.Enqueue(line);
            throw new IOException("No space left on device.");
        }

        using var server = new GameServer(
            "http://127.0.0.1:0", GameDatabase.InMemory, Tell, new Sharing([]) { Clock = _clock, MostPages = 100 });
        using var caller = new Caller(await server.Address);
        await caller.Enter("Ann");
        Dictionary<string, string> kept = [];
        List<(HttpStatusCode, string)> refused = [];

        // Each round sends new players' saves and a known player's at once, then a new entry and a result, as many at once
        // as one address may have waiting, with records that shrink as the room runs out, until not even a page is free.
        int[] sizes = [60_000, 60_000, 60_000, 20_000, 8000, 3000, 3000, 1000, 1000, 1000];
        foreach ((int round, int size) in sizes.Index())
        {
            // Five seconds clear both of Ann's limits, one save a second and one result in five,
            // so that a refusal can only mean a full database.
            _clock.Now += TimeSpan.FromSeconds(5);
            string record = new((char)('a' + round), size);
            string[] ids = [.. Enumerable.Range(0, 3).Select(i => $"id-{round}-{i}"), "id-Ann"];
            (HttpStatusCode Status, string Text)[] saves =
                await Task.WhenAll(ids.Select(id => caller.Post(Caller.SavePath, $"userid={id}&data={record}&hack=0")));
            Task<(HttpStatusCode Status, string Text)>[] others =
            [
                caller.Post(Caller.EntryPath, Caller.EntryForm($"{round}", team: Caller.Team(15, Caller.LongestHero))),
                caller.Post(Caller.EntryPath, Caller.EntryForm("Ann", point: 3)),
            ];
            foreach ((string id, (HttpStatusCode Status, string Text) reply) in ids.Zip(saves))
            {
                if (reply.Status == HttpStatusCode.OK)
                {
                    kept[id] = record;
                }
                else
                {
                    refused.Add(reply);
                }
            }

            refused.AddRange((await Task.WhenAll(others)).Where(reply => reply.Status != HttpStatusCode.OK));
        }

        (HttpStatusCode, string) full = (HttpStatusCode.InsufficientStorage, "The server is full.");
        Assert.Equal(full, await caller.Post(Caller.SavePath, $"userid=id-more&data={new string('x', 60_000)}&hack=0"));
        Assert.All(refused, reply => Assert.Equal(full, reply));
        // Ten rounds of three new players and Ann make 31, so at most 30 means that at least one
        // of them never got a record in.
        Assert.InRange(kept.Count, 4, 30);
        // The server tells that it is full once, not for each refusal, even though the telling
        // failed.
        Assert.Single(log, line => line.Contains("full", StringComparison.Ordinal));
        foreach ((string id, string record) in kept)
        {
            Assert.Equal(record, await caller.Load(id));
        }

        // Two records made short leave room for a long one, once its refused save is a second past.
        _clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("saved", await caller.Save("id-0-0", "a short record"));
        Assert.Equal("saved", await caller.Save("id-0-1", "a short record"));
        Assert.Equal("saved", await caller.Save("id-more", new string('x', 60_000)));
        Assert.Equal(new string('x', 60_000), await caller.Load("id-more"));
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, which server.Address then tells. Without proxies,
    /// no forwarded address is believed.
    /// </summary>
    private GameServer Start(IPAddress[]? proxies = null) =>
        new("http://127.0.0.1:0", GameDatabase.InMemory, sharing: new Sharing(proxies ?? []) { Clock = _clock });
}
