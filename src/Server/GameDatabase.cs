using System.Security.Cryptography;
using System.Text;
using System.Threading;
using Microsoft.Data.Sqlite;

namespace FifteenBanners.Server;

/// <summary>The saved records and the ranking, keyed by a hash of the player id. A change is on disk when its call ends.</summary>
public sealed class GameDatabase : IDisposable
{
    /// <summary>In place of a file: a database that ends with its server.</summary>
    public const string InMemory = ":memory:";

    private const int StartingPoints = 100;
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
        COMMIT;
        """;

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;

    public GameDatabase(string file)
    {
        if (Path.GetDirectoryName(file) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            _connection.Open();
            Run(Schema);
        }
        catch (SqliteException)
        {
            _connection.Dispose();
            throw;
        }
    }

    public void Save(string id, string record) => Run("INSERT OR REPLACE INTO saves VALUES (?1, ?2)", KeyOf(id), record);

    public string? Load(string id) =>
        Query(row => row.GetString(0), "SELECT record FROM saves WHERE key = ?1", KeyOf(id)).FirstOrDefault();

    /// <summary>Makes or refreshes a player's entry.</summary>
    /// <returns>Their points, or null when they have just joined.</returns>
    public long? Register(string id, Entry entry)
    {
        object[] values = [KeyOf(id), entry.Name, entry.Stage, entry.RelicAp, entry.RelicHp, entry.Team];
        lock (_gate)
        {
            long? points =
                Points("UPDATE players SET (name, stage, relic_ap, relic_hp, team) = (?2, ?3, ?4, ?5, ?6) WHERE key = ?1", values);
            if (points is null)
            {
                Run(
                    "INSERT INTO players (key, name, stage, relic_ap, relic_hp, team, points) VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7)",
                    [.. values, StartingPoints]);
            }

            return points;
        }
    }

    /// <returns>The new total, which is never below 0, or null for a player without an entry.</returns>
    public long? AddPoints(string id, int points) =>
        Points("UPDATE players SET points = max(0, points + ?2) WHERE key = ?1", KeyOf(id), points);

    public List<RankedPlayer> Top(int skipped, int count) => Players("ORDER BY standing LIMIT ?1 OFFSET ?2", count, skipped);

    /// <summary>The player and those above, then those below, both nearest first. A player without an entry has neither.</summary>
    public (List<RankedPlayer> Upward, List<RankedPlayer> Downward) Group(string id, int countEach)
    {
        lock (_gate)
        {
            return (
                Players($"WHERE standing <= {OwnStanding} ORDER BY standing DESC LIMIT ?2", KeyOf(id), countEach),
                Players($"WHERE standing > {OwnStanding} ORDER BY standing LIMIT ?2", KeyOf(id), countEach));
        }
    }

    /// <summary>Makes many changes with a single write to the disk.</summary>
    public void InOneGo(Action changes)
    {
        lock (_gate)
        {
            using SqliteTransaction transaction = _connection.BeginTransaction();
            changes();
            transaction.Commit();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    /// <summary>An id is 128 random bits, so a plain hash is beyond guessing.</summary>
    private static byte[] KeyOf(string id) => SHA256.HashData(Encoding.UTF8.GetBytes(id));

    private long? Points(string update, params object[] values) =>
        Query(row => (long?)row.GetInt64(0), $"{update} RETURNING points", values).FirstOrDefault();

    private List<RankedPlayer> Players(string clauses, params object[] values) => Query(
        row => new RankedPlayer(row.GetInt64(0),
            new Entry(row.GetString(1), row.GetInt32(2), row.GetString(3), row.GetString(4), row.GetString(5))),
        $"{Listed} {clauses}",
        values);

    private void Run(string sql, params object[] values) => Query(row => row, sql, values);

    private List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params object[] values)
    {
        lock (_gate)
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
}
