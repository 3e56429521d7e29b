using System.Security.Cryptography;
using System.Text;
using System.Threading;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace FifteenBanners.Server;

/// <summary>The saved records and the ranking, keyed by a hash of the player id. A change is on disk when its call ends.</summary>
/// <remarks>
/// Changes take turns on one connection and reads on another, so that a change kept waiting by a lock on the file holds up
/// only the changes behind it. A change waits without holding a thread, and only so many may wait at once; those that
/// tell their sender take their turns in rotation, and once all places are held, each sender and each player holds its fair
/// share of them.
/// </remarks>
public sealed class GameDatabase : IDisposable
{
    /// <summary>In place of a file: a database that ends with its server.</summary>
    public const string InMemory = ":memory:";

    private const string Listed = "SELECT points, name, stage, relic_ap, relic_hp, team FROM players";
    private const string OwnStanding = "(SELECT standing FROM players WHERE key = ?1)";

    // The standing is the whole order in one indexed number: more points first, and among equals whoever joined first.
    // A player's neighbours are then a short walk along the index, however many share their points.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        BEGIN;
        CREATE TABLE IF NOT EXISTS saves (key BLOB PRIMARY KEY, record TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS players (
            joined INTEGER PRIMARY KEY,
            key BLOB NOT NULL UNIQUE,
            points INTEGER NOT NULL,
            name TEXT NOT NULL,
            stage INTEGER NOT NULL,
            relic_ap TEXT NOT NULL,
            relic_hp TEXT NOT NULL,
            team TEXT NOT NULL,
            standing INTEGER AS (joined - (points << 32)));
        CREATE INDEX IF NOT EXISTS players_by_standing ON players (standing);
        CREATE TABLE IF NOT EXISTS allowances (
            sender BLOB PRIMARY KEY,
            refilled INTEGER NOT NULL,
            bytes_minute REAL NOT NULL,
            bytes_day REAL NOT NULL,
            players_minute REAL NOT NULL,
            players_day REAL NOT NULL);
        CREATE TABLE IF NOT EXISTS newcomers (joined INTEGER NOT NULL, sender BLOB NOT NULL);
        COMMIT;
        """;

    private readonly Line _writer;
    private readonly Line _reader;
    private readonly Turns _turns = new(Limits.MostWaiting);
    private readonly AsyncLocal<bool> _inTurn = new();
    private readonly int? _mostPages;

    /// <summary>The players given room, each once: those with a save or an entry, or both.</summary>
    private long _players;

    /// <summary>The players that the change under way adds, counted once it is on the disk.</summary>
    private long _joining;

    private long? _mostBytes;

    /// <param name="mostPages">The most pages that the file may take, as if the disk held no more; else the disk's room.</param>
    /// <exception cref="InvalidDataException">The file holds something other than a sound database.</exception>
    public GameDatabase(string file, int? mostPages = null)
    {
        if (Path.GetDirectoryName(file) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        _writer = new Line(file);
        try
        {
            Check(file);
            _writer.Query(row => row, Schema);
            _mostPages = mostPages;
            if (mostPages is { } most)
            {
                _writer.Query(row => row, $"PRAGMA max_page_count = {most}");
            }

            _players = _writer.Query(
                row => row.GetInt64(0), "SELECT count(*) FROM (SELECT key FROM saves UNION SELECT key FROM players)").First();

            // A database in memory is the connection's own, and nothing outside can lock it.
            _reader = file == InMemory ? _writer : new Line(file);
        }
        catch (Exception)
        {
            _writer.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The bytes that the file may take. Each player is given room when they first come, and new players are refused with
    /// <see cref="NoRoomException"/> once the room given would pass this; those given room may fill it at will. Null for
    /// no bound but the disk.
    /// </summary>
    public long? MostBytes
    {
        get => _mostBytes;
        set
        {
            _mostBytes = value;
            if (value is { } bytes)
            {
                long page = _writer.Query(row => row.GetInt64(0), "PRAGMA page_size").First();
                _writer.Query(row => row, $"PRAGMA max_page_count = {Math.Min(_mostPages ?? long.MaxValue, bytes / page)}");
            }
        }
    }

    /// <param name="sender">Who sent the change, for a fair share of the places to wait; null for none.</param>
    /// <param name="alongside">Writes more in the same turn, to land on the disk with the change or not at all.</param>
    public Task Save(string id, string record, string? sender = null, Action? alongside = null) => Change(() =>
    {
        byte[] key = KeyOf(id);
        GiveRoom(key);
        Run("INSERT OR REPLACE INTO saves VALUES (?1, ?2)", key, record);
        alongside?.Invoke();
        return 0;
    },
    sender,
    id);

    /// <summary>Whether the player has a save or an entry, and so has been given room.</summary>
    public bool IsKnown(string id) => IsKnown(_reader, KeyOf(id));

    public string? Load(string id) =>
        _reader.Query(row => row.GetString(0), "SELECT record FROM saves WHERE key = ?1", KeyOf(id)).FirstOrDefault();

    /// <summary>The bytes of a player's save, or null when they have none.</summary>
    public long? SaveSize(string id) => Size("SELECT length(CAST(record AS BLOB)) FROM saves WHERE key = ?1", id);

    /// <summary>The bytes of the texts of a player's entry, or null when they have none.</summary>
    public long? EntrySize(string id) => Size(
        """
        SELECT length(CAST(name AS BLOB)) + length(CAST(relic_ap AS BLOB)) + length(CAST(relic_hp AS BLOB))
            + length(CAST(team AS BLOB))
        FROM players WHERE key = ?1
        """,
        id);

    /// <summary>The bytes of the pages in use. Those that shorter records have left free are used again first.</summary>
    public long Bytes() => _reader.Query(
        row => row.GetInt64(0),
        "SELECT (page_count - freelist_count) * page_size FROM pragma_page_count(), pragma_freelist_count(), pragma_page_size()")
        .First();

    /// <summary>Makes or refreshes a player's entry.</summary>
    /// <inheritdoc cref="Save" path="/param[@name='sender']"/>
    /// <inheritdoc cref="Save" path="/param[@name='alongside']"/>
    /// <returns>Their points, or null when they have just joined.</returns>
    public Task<long?> Register(string id, Entry entry, string? sender = null, Action? alongside = null)
    {
        object[] values = [KeyOf(id), entry.Name, entry.Stage, entry.RelicAp, entry.RelicHp, entry.Team];
        return Change(() =>
        {
            GiveRoom((byte[])values[0]);
            long? points =
                PointsAfter("UPDATE players SET (name, stage, relic_ap, relic_hp, team) = (?2, ?3, ?4, ?5, ?6) WHERE key = ?1", values);
            if (points is null)
            {
                Run(
                    "INSERT INTO players (key, name, stage, relic_ap, relic_hp, team, points) VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7)",
                    [.. values, Points.Starting]);
            }

            alongside?.Invoke();
            return points;
        },
        sender,
        id);
    }

    /// <inheritdoc cref="Save" path="/param[@name='sender']"/>
    /// <returns>The new total, which is never below 0, or null for a player without an entry.</returns>
    public Task<long?> AddPoints(string id, int points, string? sender = null) =>
        Change(
            () => PointsAfter($"UPDATE players SET points = max({Points.Least}, points + ?2) WHERE key = ?1", KeyOf(id), points),
            sender,
            id);

    public List<RankedPlayer> Top(int skipped, int count) =>
        Players(_reader, "ORDER BY standing LIMIT ?1 OFFSET ?2", count, skipped);

    /// <summary>
    /// Those above the player, then those below, both nearest first, and never the player: nobody fights their own entry. A
    /// player without an entry has neither.
    /// </summary>
    public (List<RankedPlayer> Upward, List<RankedPlayer> Downward) Group(string id, int countEach) => _reader.InOneGo(() => (
        Players(_reader, $"WHERE standing < {OwnStanding} ORDER BY standing DESC LIMIT ?2", KeyOf(id), countEach),
        Players(_reader, $"WHERE standing > {OwnStanding} ORDER BY standing LIMIT ?2", KeyOf(id), countEach)));

    /// <summary>Makes many changes with a single write to the disk.</summary>
    /// <param name="changes">Calls of this database, which run at once in the turn that this holds, and so are done as they return.</param>
    public Task InOneGo(Action changes) => Change(() =>
    {
        changes();
        return 0;
    });

    public void Dispose()
    {
        if (_reader != _writer)
        {
            _reader.Dispose();
        }

        _writer.Dispose();
    }

    /// <summary>Moves a damaged database and its journal aside, under the first free name like "server.damaged-1.db".</summary>
    /// <returns>Where it went.</returns>
    public static string SetAside(string file)
    {
        string[] journals = ["-wal", "-shm"];
        for (int number = 1; ; number++)
        {
            string kept = Path.Combine(
                Path.GetDirectoryName(file) ?? "",
                $"{Path.GetFileNameWithoutExtension(file)}.damaged-{number}{Path.GetExtension(file)}");
            if (!File.Exists(kept) && !journals.Any(journal => File.Exists(kept + journal)))
            {
                File.Move(file, kept);
                foreach (string journal in journals.Where(journal => File.Exists(file + journal)))
                {
                    File.Move(file + journal, kept + journal);
                }

                return kept;
            }
        }
    }

    /// <summary>An id is 128 random bits, so a plain hash is beyond guessing.</summary>
    internal static byte[] KeyOf(string id) => SHA256.HashData(Encoding.UTF8.GetBytes(id));

    private static List<RankedPlayer> Players(Line line, string clauses, params object[] values) => line.Query(
        row => new RankedPlayer(row.GetInt64(0),
            new Entry(row.GetString(1), row.GetInt32(2), row.GetString(3), row.GetString(4), row.GetString(5))),
        $"{Listed} {clauses}",
        values);

    /// <summary>Reads every page before anything is written: damage is found at once, not by one player after another.</summary>
    private void Check(string file)
    {
        string verdict;
        try
        {
            verdict = _writer.Query(row => row.GetString(0), "PRAGMA integrity_check").First();
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            verdict = error.Message;
        }

        if (verdict != "ok")
        {
            // The check lists every fault it finds, under a heading; the first is enough to tell.
            string fault = verdict.Split('\n').First(line => !line.StartsWith("*** ", StringComparison.Ordinal));
            throw new InvalidDataException($"{file} is damaged: {fault.TrimEnd('.')}.");
        }
    }

    /// <summary>Takes the turn to change the database, and gives up when the wait for it and for the file grows long.</summary>
    /// <param name="sender">Who sent the change, if anyone told.</param>
    /// <param name="id">Whose the change is, if anyone's.</param>
    private Task<T> Change<T>(Func<T> change, string? sender = null, string? id = null) =>
        _inTurn.Value ? Task.FromResult(change()) : TakeTurn(change, sender, id);

    private async Task<T> TakeTurn<T>(Func<T> change, string? sender, string? id)
    {
        long start = Environment.TickCount64;
        if (await _turns.Take(sender, id, Limits.Patience) is { } refusal)
        {
            throw new SqliteException(refusal, SQLitePCL.raw.SQLITE_BUSY);
        }

        try
        {
            _inTurn.Value = true;
            while (true)
            {
                _joining = 0;
                if (_writer.TryChange(change, out T result))
                {
                    _players += _joining;
                    return result;
                }

                if (Environment.TickCount64 - start >= Limits.Patience.TotalMilliseconds)
                {
                    throw Busy();
                }

                await Task.Delay(Limits.Retry);
            }
        }
        finally
        {
            _joining = 0;
            _turns.Release();
        }
    }

    private static bool IsKnown(Line line, byte[] key) => line.Query(
        row => row.GetBoolean(0),
        "SELECT EXISTS (SELECT 1 FROM saves WHERE key = ?1) OR EXISTS (SELECT 1 FROM players WHERE key = ?1)",
        key).First();

    /// <summary>Gives a player who has come for the first time their room, if the file has it to give.</summary>
    private void GiveRoom(byte[] key)
    {
        if (IsKnown(_writer, key))
        {
            return;
        }

        if (_mostBytes is { } most && Limits.OwnRoom + ((_players + _joining + 1) * Limits.RoomEach) > most)
        {
            throw new NoRoomException(most);
        }

        _joining++;
    }

    private long? Size(string query, string id) => _reader.Query(row => (long?)row.GetInt64(0), query, KeyOf(id)).FirstOrDefault();

    private long? PointsAfter(string update, params object[] values) =>
        _writer.Query(row => (long?)row.GetInt64(0), $"{update} RETURNING points", values).FirstOrDefault();

    /// <summary>Runs a statement that writes, within the turn of the change that calls it.</summary>
    internal int Run(string sql, params object[] values) => _writer.Query(row => row, sql, values).Count;

    /// <summary>Reads beside the changes.</summary>
    internal List<T> Read<T>(Func<SqliteDataReader, T> read, string sql, params object[] values) =>
        _reader.Query(read, sql, values);

    private static SqliteException Busy() => new(Turns.Busy, SQLitePCL.raw.SQLITE_BUSY);

    /// <summary>One connection, for one caller at a time.</summary>
    private sealed class Line : IDisposable
    {
        private readonly SqliteConnection _connection;
        private readonly string? _journal;

        public Line(string file)
        {
            _journal = file == InMemory ? null : file + "-wal";
            var settings =
                new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = Seconds(Limits.Patience) };
            _connection = new SqliteConnection(settings.ToString());
            _connection.Open();

            // A change that finds the file held waits for it without a thread, outside the connection.
            SQLitePCL.raw.sqlite3_busy_timeout(_connection.Handle, 0);
        }

        public Lock Gate { get; } = new();

        /// <summary>Runs calls in one transaction that writes, if the file can be had at once.</summary>
        /// <returns>False, having run nothing, while another process holds the file.</returns>
        public bool TryChange<T>(Func<T> calls, out T result)
        {
            lock (Gate)
            {
                sqlite3 handle = _connection.Handle!;

                // A journal grown long is folded into the file and emptied first; while a reader keeps it from that, the
                // change waits as it would for a lock.
                if (IsJournalLong())
                {
                    SQLitePCL.raw.sqlite3_exec(handle, "PRAGMA wal_checkpoint(TRUNCATE)");
                    if (IsJournalLong())
                    {
                        result = default!;
                        return false;
                    }
                }

                int begun = SQLitePCL.raw.sqlite3_exec(handle, "BEGIN IMMEDIATE");
                if (begun is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED)
                {
                    result = default!;
                    return false;
                }

                try
                {
                    SqliteException.ThrowExceptionForRC(begun, handle);
                    result = calls();
                    SqliteException.ThrowExceptionForRC(SQLitePCL.raw.sqlite3_exec(handle, "COMMIT"), handle);
                    return true;
                }
                finally
                {
                    // A failed statement may have ended the transaction already; else nothing of it stays.
                    if (SQLitePCL.raw.sqlite3_get_autocommit(handle) == 0)
                    {
                        SQLitePCL.raw.sqlite3_exec(handle, "ROLLBACK");
                    }
                }
            }
        }

        private bool IsJournalLong() =>
            _journal is not null && new FileInfo(_journal) is { Exists: true, Length: > Limits.LongestJournal };

        /// <summary>Runs calls in one transaction: they see one state of the database, and their changes land together.</summary>
        public T InOneGo<T>(Func<T> calls)
        {
            lock (Gate)
            {
                using SqliteTransaction transaction = _connection.BeginTransaction(deferred: true);
                T result = calls();
                transaction.Commit();
                return result;
            }
        }

        public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params object[] values)
        {
            lock (Gate)
            {
                using SqliteCommand command = _connection.CreateCommand();
                command.CommandText = sql;
                command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"?{index + 1}", value)));
                using SqliteDataReader reader = command.ExecuteReader();
                List<T> rows = [];
                do
                {
                    while (reader.Read())
                    {
                        rows.Add(read(reader));
                    }
                }
                while (reader.NextResult());
                return rows;
            }
        }

        public void Dispose()
        {
            lock (Gate)
            {
                _connection.Dispose();
            }
        }

        // The connection counts in whole seconds, and 0 would be for ever.
        private static int Seconds(TimeSpan wait) => Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
    }
}
