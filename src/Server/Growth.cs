using System.Threading;

namespace FifteenBanners.Server;

/// <summary>
/// What one sender may add to the database: bytes, and new players, each so much in a minute and far less in a day. An
/// allowance starts full and fills again steadily over its span, and a sender whose allowances are whole again is
/// forgotten. All senders together are held to a bound of the same kinds, in any minute and in any day.
/// </summary>
internal sealed class Growth(TimeProvider clock)
{
    private const double Megabyte = 1024 * 1024;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>Bytes over a minute and a day, then new players over a minute and a day.</summary>
    private static readonly (double Most, TimeSpan Span)[] Allowances =
        [(20 * Megabyte, Minute), (100 * Megabyte, Day), (100, Minute), (1000, Day)];

    /// <summary>
    /// What all senders together may add within any minute and any day: bytes, and new players. Unlike an allowance, which
    /// gives its whole and then what it fills again, this holds every span to the bound, the first one too.
    /// </summary>
    private readonly Window[] _all = [new(Minute, 60 * Megabyte, 400), new(Day, 600 * Megabyte, 4000)];

    private readonly Dictionary<string, Spent> _spent = [];
    private readonly Lock _gate = new();
    private DateTimeOffset _nextSweep;

    /// <summary>Takes what a change adds from the sender's allowances and from the bound of all, if it fits in them.</summary>
    /// <param name="bytes">What the change adds; a change that makes its player's texts shorter adds nothing.</param>
    /// <param name="newPlayer">Whether the change adds a row: a save or an entry for an id that has none yet.</param>
    /// <param name="largest">
    /// The most that such a row may ever take. All senders together are held to the rows that they add, each counted as
    /// this large, so that a known player, whose row only takes the place of their last, is never refused by that bound.
    /// </param>
    /// <returns>Why the change is refused, or null when it has been let through.</returns>
    public string? Take(string sender, long bytes, bool newPlayer, long largest)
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

            string? full = newPlayer
                ? _all.Select(window => window.Refusal(now, largest)).FirstOrDefault(why => why is not null)
                : null;
            if (full is not null)
            {
                return full;
            }

            for (int i = 0; i < Allowances.Length; i++)
            {
                spent.Amounts[i] += amounts[i];
            }

            if (newPlayer)
            {
                Array.ForEach(_all, window => window.Add(now, largest));
            }

            return null;
        }
    }

    /// <summary>What all senders together have added within a span, new player by new player.</summary>
    private sealed class Window(TimeSpan span, double mostBytes, int mostPlayers)
    {
        private readonly Queue<(DateTimeOffset When, double Bytes)> _added = [];
        private double _bytes;

        /// <summary>Forgets what was added before the span, and tells why a new player of so many bytes would not fit.</summary>
        public string? Refusal(DateTimeOffset now, double bytes)
        {
            while (_added.TryPeek(out (DateTimeOffset When, double Bytes) first) && first.When <= now - span)
            {
                _bytes -= _added.Dequeue().Bytes;
            }

            return _bytes + bytes > mostBytes ? "Too much data from all addresses."
                : _added.Count >= mostPlayers ? "Too many new players from all addresses."
                : null;
        }

        public void Add(DateTimeOffset now, double bytes)
        {
            _added.Enqueue((now, bytes));
            _bytes += bytes;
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
