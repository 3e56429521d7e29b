using System.Threading;

namespace FifteenBanners.Server;

/// <summary>
/// What one sender may add to the database: bytes, and new players, each so much in a minute and far less in a day. An
/// allowance fills again steadily over its span, and a sender whose allowances are whole again is forgotten.
/// </summary>
internal sealed class Growth(TimeProvider clock)
{
    private const double Megabyte = 1024 * 1024;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>Bytes over a minute and a day, then new players over a minute and a day.</summary>
    private static readonly (double Most, TimeSpan Span)[] Allowances =
        [(20 * Megabyte, Minute), (100 * Megabyte, Day), (100, Minute), (1000, Day)];

    private readonly Dictionary<string, Spent> _spent = [];
    private readonly Lock _gate = new();
    private DateTimeOffset _nextSweep;

    /// <summary>Takes what a change adds from the sender's allowances, if it fits in all of them.</summary>
    /// <param name="bytes">What the change adds; a change that makes its player's texts shorter adds nothing.</param>
    /// <param name="newPlayer">Whether the change adds a row: a save or an entry for an id that has none yet.</param>
    /// <returns>Why the change is refused, or null when it has been let through.</returns>
    public string? Take(string sender, long bytes, bool newPlayer)
    {
        double[] amounts = [Math.Max(0, bytes), Math.Max(0, bytes), newPlayer ? 1 : 0, newPlayer ? 1 : 0];
        DateTimeOffset now = clock.GetUtcNow();
        lock (_gate)
        {
            if (now >= _nextSweep)
            {
                foreach ((string whole, _) in _spent.Where(entry => entry.Value.Refill(now)).ToList())
                {
                    _spent.Remove(whole);
                }

                _nextSweep = now + Minute;
            }

            if (!_spent.TryGetValue(sender, out Spent? spent))
            {
                _spent[sender] = spent = new Spent(now);
            }

            spent.Refill(now);
            int over = Enumerable.Range(0, Allowances.Length)
                .FirstOrDefault(i => spent.Amounts[i] + amounts[i] > Allowances[i].Most, -1);
            if (over >= 0)
            {
                return over < 2 ? "Too much data from one address." : "Too many new players from one address.";
            }

            for (int i = 0; i < Allowances.Length; i++)
            {
                spent.Amounts[i] += amounts[i];
            }

            return null;
        }
    }

    /// <summary>What a sender has taken of each allowance, and not yet got back.</summary>
    private sealed class Spent(DateTimeOffset now)
    {
        private DateTimeOffset _refilled = now;

        public double[] Amounts { get; } = new double[Allowances.Length];

        /// <summary>Gives back what the time since the last refill has earned.</summary>
        /// <returns>Whether every allowance is whole again.</returns>
        public bool Refill(DateTimeOffset now)
        {
            double seconds = Math.Max(0, (now - _refilled).TotalSeconds);
            _refilled = now;
            for (int i = 0; i < Allowances.Length; i++)
            {
                Amounts[i] = Math.Max(0, Amounts[i] - (seconds / Allowances[i].Span.TotalSeconds * Allowances[i].Most));
            }

            return Amounts.All(amount => amount == 0);
        }
    }
}
