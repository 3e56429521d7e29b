using Microsoft.Data.Sqlite;

namespace FifteenBanners.Server.Tests;

/// <summary>Another program on the database file, as a backup tool or the host's own queries would be.</summary>
internal sealed class OtherProgram : IDisposable
{
    private readonly SqliteConnection _connection;

    public OtherProgram(string database)
    {
        _connection = new SqliteConnection($"Data Source={database};Pooling=false");
        _connection.Open();
    }

    /// <summary>Holds the file's write lock until the transaction ends, as a copy in the middle of its work does.</summary>
    public SqliteTransaction Lock() => _connection.BeginTransaction(deferred: false);

    /// <summary>Reads, and holds what it has read until the transaction ends, as a copy made through SQLite does.</summary>
    public SqliteTransaction Read()
    {
        SqliteTransaction reading = _connection.BeginTransaction(deferred: true);
        using SqliteCommand count = _connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM saves";
        _ = count.ExecuteScalar();
        return reading;
    }

    public void Dispose() => _connection.Dispose();
}
