using System.Threading;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace FifteenBanners.Server;

/// <summary>
/// One SQLite connection to the database, for one caller at a time: its transactions, and the journal that changes add to.
/// </summary>
internal sealed class Session : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly string? _journal;

    public Session(string file)
    {
        _journal = file == GameDatabase.InMemory ? null : file + "-wal";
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
