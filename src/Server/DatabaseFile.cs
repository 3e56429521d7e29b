using Microsoft.Data.Sqlite;

namespace FifteenBanners.Server;

/// <summary>The database file itself: its tables, the check that it is sound, and the setting aside of one that is not.</summary>
internal static class DatabaseFile
{
    // The standing is the whole order in one indexed number: more points first, and among equals whoever joined first.
    // A player's neighbours are then a short walk along the index, however many share their points.
    public const string Schema = """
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

    /// <summary>Reads every page before anything is written: damage is found at once, not by one player after another.</summary>
    public static void Check(Session session, string file)
    {
        string verdict;
        try
        {
            verdict = session.Query(row => row.GetString(0), "PRAGMA integrity_check").First();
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
}
