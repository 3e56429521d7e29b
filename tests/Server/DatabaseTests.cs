/*
 * Tests how the server and its database file cope with damage, with a reader that stays and with a
 * lock held by another program. Damage breaks a file before a server opens it, OtherProgram holds
 * a transaction on the same file, and Caller sends requests as the game would. Each test works in
 * its own temporary folder, so the names and sizes of the files found there are the test's own.
 */
using System.Net;
using Microsoft.Data.Sqlite;

namespace FifteenBanners.Server.Tests;

/// <summary>The database file of the game's own server, as the player's machine may leave it.</summary>
public sealed class DatabaseTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fifteen-banners-");
    private readonly List<string> _log = [];

    private string Database => Path.Combine(_folder.FullName, GameServer.DatabaseName);

    /// <summary>
    /// Runs after the test's own using blocks have closed servers and databases, so their files are
    /// no longer open when the folder goes.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.BehindAValidHeader)]
    [InlineData(Damage.OnePage)]
    public async Task A_damaged_database_is_put_aside_whole_and_a_fresh_one_serves_from_then_on(string damage)
    {
        string kept = Path.Combine(_folder.FullName, "server.damaged-1.db");
        // Keeps the exact bytes of the broken file, to compare them with the file that was put
        // aside.
        byte[] damaged = await Damage.Write(Database, damage);

        using (var server = GameServer.OnLoopback(Database, _log.Add))
        {
            using var caller = new Caller(await server.Address);
            // The broken file had Ann and her save in it. "join" and "none" show that the server
            // now works on a new, empty database.
            Assert.Equal(("join", "none"), (await caller.Enter("Ann"), await caller.Load("id-Ann")));
            await caller.Save("id-Ann", "a fresh start");
            Assert.Equal(kept, await server.KeptDatabase);
        }

        // Read only after the server is disposed; not a byte may have changed in the move.
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Contains(_log, line => line.Contains(kept, StringComparison.Ordinal));

        using var again = GameServer.OnLoopback(Database, _log.Add);
        using var later = new Caller(await again.Address);
        // The second start finds a sound file, so the save is still there and nothing is put
        // aside.
        Assert.Equal(("a fresh start", null), (await later.Load("id-Ann"), await again.KeptDatabase));
    }

    [Fact]
    public async Task A_second_damaged_database_is_kept_beside_the_first()
    {
        await Damage.Write(Database, Damage.RandomBytes);
        // Starting and stopping once is enough to move the first broken file away, which leaves
        // the path free for the next one.
        GameServer.OnLoopback(Database).Dispose();
        await Damage.Write(Database, Damage.OnePage);

        using var server = GameServer.OnLoopback(Database);

        Assert.Equal(Path.Combine(_folder.FullName, "server.damaged-2.db"), await server.KeptDatabase);
        Assert.True(File.Exists(Path.Combine(_folder.FullName, "server.damaged-1.db")));
    }

    [Fact]
    public async Task Changes_while_another_process_reads_grow_the_files_only_so_far_and_give_the_room_back_after()
    {
        string record = new('x', 250_000);
        using var database = new GameDatabase(Database);
        // Makes the player known beforehand, so the saves in the loop replace one record and do
        // not add new ones.
        await database.Save("id-Ann", record);
        using var backup = new OtherProgram(Database);
        using (SqliteTransaction reading = backup.Read())
        {
            // Each change of a known player's record adds its pages to the journal, which the reader keeps from starting over.
            int saved = 0;
            // All 300 saves would write 75 MB, well above the 40 MiB allowed below, so a working
            // limit must refuse one before the loop runs out.
            while (saved < 300 && await Saved(database, "id-Ann", record))
            {
                saved++;
            }

            // At least one save must succeed beside the reader, and 300 would mean that no limit
            // took hold.
            Assert.InRange(saved, 1, 299);
            Assert.InRange(Bytes(), 0, 40L * 1024 * 1024);
        }

        Assert.True(await Saved(database, "id-Ann", "after the backup"));
        // With the reader gone the same files must shrink to a tenth of the bound above, so the
        // room taken by the journal is really given back.
        Assert.InRange(Bytes(), 0, 4L * 1024 * 1024);
        Assert.Equal("after the backup", database.Load("id-Ann"));
    }

    [Fact]
    public async Task A_lock_on_the_file_holds_up_only_the_changes_and_they_give_up_long_before_the_game_does()
    {
        using var server = GameServer.OnLoopback(Database);
        using var caller = new Caller(await server.Address);
        await caller.Save("id-Ann", "before the lock");
        await caller.Enter("Ann");
        await caller.Enter("Zed");
        using var other = new OtherProgram(Database);
        using SqliteTransaction held = other.Lock();

        // The requests are started and not awaited, so that the reads below run while these are
        // held up by the lock.
        Task<(HttpStatusCode Status, string Text)>[] changes =
        [
            caller.Post(Caller.SavePath, "userid=id-Ann&data=during&hack=0"),
            caller.Post(Caller.EntryPath, Caller.EntryForm("Ann", point: 3)),
            caller.Post(Caller.EntryPath, Caller.EntryForm("Bob")),
        ];
        Assert.Equal("before the lock", await caller.Load("id-Ann"));
        Assert.Equal("Ann Zed", Caller.Names(await caller.Top()));
        Assert.Equal("Ann", Caller.Names((await caller.Group("Zed"))[0]));
        // Checked after the reads: the changes are still waiting, so the reads were answered
        // during the lock and not after it.
        Assert.DoesNotContain(changes, change => change.IsCompleted);

        // The game gives a request up after 30 seconds.
        (HttpStatusCode Status, string Text)[] refused = await Task.WhenAll(changes).WaitAsync(TimeSpan.FromSeconds(10));
        // All three kinds of change, a save, a result and a registration, must be refused with the
        // same status and words.
        Assert.All(refused, change => Assert.Equal((HttpStatusCode.ServiceUnavailable, "The database is busy."), change));

        held.Rollback();
        Assert.Equal("saved", await caller.Save("id-Ann", "after the lock"));
        // Ann was registered before the lock and is still known, so she is answered "100" and not
        // "join".
        Assert.Equal(("after the lock", "100"), (await caller.Load("id-Ann"), await caller.Enter("Ann")));
    }

    /// <summary>
    /// Turns only the busy error into false; any other error passes through and fails the test.
    /// </summary>
    private static async Task<bool> Saved(GameDatabase database, string id, string record)
    {
        try
        {
            await database.Save(id, record);
            return true;
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLitePCL.raw.SQLITE_BUSY)
        {
            return false;
        }
    }

    /// <summary>
    /// Adds up all files in the folder, so a journal beside the database counts too.
    /// </summary>
    private long Bytes() => _folder.GetFiles().Sum(file => file.Length);
}
