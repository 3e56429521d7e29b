using System.Net;
using Microsoft.Data.Sqlite;

namespace FifteenBanners.Server.Tests;

/// <summary>The standalone server under more than any group of friends sends, each flood bounded in count and time.</summary>
public sealed class FloodTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fifteen-banners-");

    private string Database => Path.Combine(_folder.FullName, GameServer.DatabaseName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task Many_changes_held_up_by_a_lock_are_answered_soon_and_reads_go_on_meanwhile()
    {
        using ServerProcess server = await ServerProcess.Start(Database, files: 4096, "--proxy", "127.0.0.1");
        using var caller = new Caller(server.Address);
        await caller.Save("id-Ann", "before the lock");
        await caller.Enter("Ann");
        using var other = new SqliteConnection($"Data Source={Database};Pooling=false");
        other.Open();
        using SqliteTransaction held = other.BeginTransaction(deferred: false);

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
}
