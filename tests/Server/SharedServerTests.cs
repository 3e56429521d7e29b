using System.Collections.Concurrent;
using System.Net;

namespace FifteenBanners.Server.Tests;

/// <summary>A server of its own, that friends share and that anyone who reaches it may try to cheat.</summary>
public sealed class SharedServerTests
{
    private const string Shared = "203.0.113.9";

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
        Assert.Equal("98", await caller.Enter("Bob", point: -2));

        _clock.Now += TimeSpan.FromSeconds(4.9);
        string loss = Caller.EntryForm("Ann", point: -2);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await caller.Post(Caller.EntryPath, loss)).Status);
        _clock.Now += TimeSpan.FromSeconds(0.1);
        Assert.Equal("101", await caller.Enter("Ann", point: -2));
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
        string kept = await caller.Load("id-Ann");
        Assert.Equal("saved", await caller.Save("id-Bob", "his own"));

        _clock.Now += TimeSpan.FromSeconds(0.9);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await caller.Post(Caller.SavePath, "userid=id-Ann&data=soon&hack=0")).Status);
        Assert.Equal(kept, await caller.Load("id-Ann"));
        _clock.Now += TimeSpan.FromSeconds(0.1);
        Assert.Equal("saved", await caller.Save("id-Ann", "a second later"));
        Assert.Equal(("a second later", "his own"), (await caller.Load("id-Ann"), await caller.Load("id-Bob")));
    }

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
        for (int i = 0; i < 50; i++)
        {
            await caller.Save($"id-{i}", "a record");
            await caller.Enter($"{i}");
        }

        caller.Http.DefaultRequestHeaders.Remove("X-Forwarded-For");
        caller.Http.DefaultRequestHeaders.Add("X-Forwarded-For", second);
        (HttpStatusCode saved, string reason) = await caller.Post(Caller.SavePath, "userid=id-late&data=a+record&hack=0");
        (HttpStatusCode joined, _) = await caller.Post(Caller.EntryPath, Caller.EntryForm("late"));

        Assert.Equal(secondRefused ? HttpStatusCode.TooManyRequests : HttpStatusCode.OK, saved);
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

        Assert.Equal(20 * 1024 * 1024 / record.Length, await SaveUntilRefused());
        _clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal((HttpStatusCode.OK, "saved"), await caller.Post(Caller.SavePath, $"userid=id-0&data={record}&hack=0", Shared));
        Assert.Equal(
            (HttpStatusCode.OK, "saved"), await caller.Post(Caller.SavePath, $"userid=id-late&data={record}&hack=0", "203.0.113.10"));

        for (int minute = 0; minute < 20; minute++)
        {
            _clock.Now += TimeSpan.FromMinutes(1);
            await SaveUntilRefused();
        }

        Assert.InRange((long)saved * record.Length, 95 * 1024 * 1024, 102 * 1024 * 1024);
        _clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(20 * 1024 * 1024 / record.Length, await SaveUntilRefused());
    }

    [Fact]
    public async Task Fifty_players_behind_one_address_save_and_fight_at_their_own_pace()
    {
        using GameServer server = Start([IPAddress.Loopback]);
        using var caller = new Caller(await server.Address);
        string[] players = [.. Enumerable.Range(0, 50).Select(i => $"{i}")];
        foreach (string player in players)
        {
            string home = $"198.51.100.{player}";
            Assert.Equal((HttpStatusCode.OK, "join"), await caller.Post(Caller.EntryPath, Caller.EntryForm(player), home));
        }

        string record = new('x', 50_000);
        List<(HttpStatusCode, string)> replies = [];
        foreach (string player in players)
        {
            replies.Add(await caller.Post(Caller.SavePath, $"userid=id-{player}&data={record}&hack=0", Shared));
        }

        for (int fight = 0; fight < 3; fight++)
        {
            _clock.Now += TimeSpan.FromSeconds(5);
            foreach (string player in players)
            {
                replies.Add(await caller.Post(Caller.EntryPath, Caller.EntryForm(player, team: Caller.Team(15)), Shared));
                replies.Add(await caller.Post(Caller.EntryPath, Caller.EntryForm(player, point: 3), Shared));
            }
        }

        Assert.Equal(350, replies.Count(reply => reply.Item1 == HttpStatusCode.OK));
        Assert.Equal("109", await caller.Enter("49"));
    }

    [Fact]
    public async Task A_full_disk_refuses_changes_as_such_is_told_once_and_loses_nothing()
    {
        ConcurrentQueue<string> log = [];
        using var server = new GameServer(
            "http://127.0.0.1:0", GameDatabase.InMemory, log.Enqueue, new Sharing([]) { Clock = _clock, MostPages = 100 });
        using var caller = new Caller(await server.Address);
        string record = new('x', 60_000);
        int saved = 0;
        (HttpStatusCode Status, string Text) reply;
        while ((reply = await caller.Post(Caller.SavePath, $"userid=id-{saved}&data={record}&hack=0")).Status == HttpStatusCode.OK
            && saved < 20)
        {
            saved++;
        }

        (HttpStatusCode, string) full = (HttpStatusCode.InsufficientStorage, "The server is full.");
        Assert.Equal(full, reply);
        Assert.InRange(saved, 2, 19);
        reply = (HttpStatusCode.OK, "");

        // The room that is left takes smaller records, until not even a page is free.
        string smaller = new('x', 3000);
        for (int i = 0; i < 20 && reply.Status == HttpStatusCode.OK; i++)
        {
            reply = await caller.Post(Caller.SavePath, $"userid=smaller-{i}&data={smaller}&hack=0");
        }

        Assert.Equal(full, await caller.Post(Caller.SavePath, $"userid=id-more&data={record}&hack=0"));
        Assert.Equal(full, await caller.Post(Caller.EntryPath, Caller.EntryForm(new string('A', 8000), team: Caller.Team(15))));
        Assert.Single(log, line => line.Contains("full", StringComparison.Ordinal));
        for (int i = 0; i < saved; i++)
        {
            Assert.Equal(record, await caller.Load($"id-{i}"));
        }

        _clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("saved", await caller.Save("id-0", "a short record"));
        Assert.Equal("saved", await caller.Save("id-1", "a short record"));
        Assert.Equal("saved", await caller.Save("id-more", record));
        Assert.Equal(record, await caller.Load("id-more"));
    }

    private GameServer Start(IPAddress[]? proxies = null) =>
        new("http://127.0.0.1:0", GameDatabase.InMemory, sharing: new Sharing(proxies ?? []) { Clock = _clock });

    /// <summary>Stands still until a test moves it.</summary>
    private sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
