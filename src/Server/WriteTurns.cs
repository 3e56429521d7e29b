using System.Threading;
using Microsoft.Data.Sqlite;

namespace FifteenBanners.Server;

/// <summary>
/// The turns to write: changes take them one at a time on the session that writes, and give up when the wait for a turn
/// and for the file grows long. A change waits without holding a thread, and only so many may wait at once; those that
/// tell their sender take their turns in rotation, and once all places are held, each sender and each player holds its
/// fair share of them.
/// </summary>
/// <param name="begun">Called as each try of a change begins, and as the turn ends.</param>
/// <param name="landed">Called once a change is on the disk.</param>
internal sealed class WriteTurns(Session writer, Action begun, Action landed)
{
    private readonly Turns _turns = new(Limits.MostWaiting);
    private readonly AsyncLocal<bool> _inTurn = new();

    /// <summary>Whether the caller has the turn: a change made within one runs at once, in the same transaction.</summary>
    public bool InTurn => _inTurn.Value;

    /// <summary>Takes the turn to change the database, and gives up when the wait for it and for the file grows long.</summary>
    /// <param name="sender">Who sent the change, if anyone told.</param>
    /// <param name="id">Whose the change is, if anyone's.</param>
    public Task<T> Change<T>(Func<T> change, string? sender = null, string? id = null) =>
        _inTurn.Value ? Task.FromResult(change()) : TakeTurn(change, sender, id);

    private static SqliteException Busy() => new(Turns.Busy, SQLitePCL.raw.SQLITE_BUSY);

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
                begun();
                if (writer.TryChange(change, out T result))
                {
                    landed();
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
            begun();
            _turns.Release();
        }
    }
}
