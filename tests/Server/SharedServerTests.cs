using System.Net;

namespace FifteenBanners.Server.Tests;

/// <summary>A server of its own, that friends share and that anyone who reaches it may try to cheat.</summary>
public sealed class SharedServerTests
{
    private readonly Clock _clock = new();

    [Fact]
    public async Task A_player_reports_one_result_in_five_seconds_and_the_rest_are_refused_and_change_nothing()
    {
        using GameServer server = Shared();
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
    public async Task One_sender_adds_a_hundred_saves_and_players_a_minute_as_told_by_a_proxy_that_the_host_names(
        string proxies, string first, string second, bool secondRefused)
    {
        using GameServer server = Shared([.. proxies.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(IPAddress.Parse)]);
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
        Assert.Equal(secondRefused ? "Too many requests." : "saved", reason);
        Assert.Equal("a record", await caller.Load("id-0"));
    }

    private GameServer Shared(IPAddress[]? proxies = null) =>
        new("http://127.0.0.1:0", GameDatabase.InMemory, sharing: new Sharing(proxies ?? []) { Clock = _clock });

    /// <summary>Stands still until a test moves it.</summary>
    private sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
