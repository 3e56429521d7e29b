using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace FifteenBanners.Server;

/// <summary>The saved records and the ranking, keyed by a hash of the player id. A change is on disk when its call ends.</summary>
/// <remarks>
/// Changes take their turns (<see cref="WriteTurns"/>) on one session and reads run on another, so that a change kept
/// waiting by a lock on the file holds up only the changes behind it.
/// </remarks>
public sealed class GameDatabase : IDisposable
{
    /// <summary>In place of a file: a database that ends with its server.</summary>
    public const string InMemory = ":memory:";

    private const string Listed = "SELECT points, name, stage, relic_ap, relic_hp, team FROM players";
    private const string OwnStanding = "(SELECT standing FROM players WHERE key = ?1)";


    private readonly Session _writer;
    private readonly Session _reader;
    private readonly WriteTurns _turns;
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

        _writer = new Session(file);
        try
        {
            DatabaseFile.Check(_writer, file);
            _writer.Query(row => row, DatabaseFile.Schema);
            _mostPages = mostPages;
            if (mostPages is { } most)
            {
                _writer.Query(row => row, $"PRAGMA max_page_count = {most}");
            }

            _players = _writer.Query(
                row => row.GetInt64(0), "SELECT count(*) FROM (SELECT key FROM saves UNION SELECT key FROM players)").First();

            // A database in memory is the connection's own, and nothing outside can lock it.
            _reader = file == InMemory ? _writer : new Session(file);
            _turns = new WriteTurns(_writer, () => _joining = 0, () => _players += _joining);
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
    public Task Save(string id, string record, string? sender = null, Action? alongside = null) => _turns.Change(() =>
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
        return _turns.Change(() =>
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
        _turns.Change(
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
    public Task InOneGo(Action changes) => _turns.Change(() =>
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

    /// <summary>An id is 128 random bits, so a plain hash is beyond guessing.</summary>
    internal static byte[] KeyOf(string id) => SHA256.HashData(Encoding.UTF8.GetBytes(id));

    private static List<RankedPlayer> Players(Session line, string clauses, params object[] values) => line.Query(
        row => new RankedPlayer(row.GetInt64(0),
            new Entry(row.GetString(1), row.GetInt32(2), row.GetString(3), row.GetString(4), row.GetString(5))),
        $"{Listed} {clauses}",
        values);

    private static bool IsKnown(Session line, byte[] key) => line.Query(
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

}
