using System.Security.Cryptography;
using System.Text;
using System.Threading;
using Microsoft.AspNetCore.Http;

namespace FifteenBanners.Server;

/// <summary>
/// What one sender may add to the database: bytes, and new players, each so much in a minute and far less in a day. An
/// allowance starts full and fills again steadily over its span, and a sender whose allowances are whole again is
/// forgotten. All senders together are held to a bound of new players in any minute and in any day, which they share: a
/// sender that has added few goes before one that has added many. What a change takes is given back if it is refused,
/// and what the changes on the disk that added players took is kept there too, so that a restart starts no bound afresh.
/// </summary>
internal sealed class Growth
{
    /// <summary>The waiting senders that are counted; beyond them, a flood from many more waits as the rest do.</summary>
    private const int MostWaiting = 1000;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>How long after the time that it was told a sender that was refused still counts as waiting.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Bytes over a minute and a day, then new players over a minute and a day.</summary>
    private static readonly (double Most, TimeSpan Span)[] Allowances = Limits.EachAddress;

    /// <summary>
    /// The new players that all senders together may add within any minute and any day, each counted as large as the room
    /// that they are given, so that a known player, who only fills their room, is never refused by this. Unlike an
    /// allowance, which gives its whole and then what it fills again, this holds every span to the bound, the first one too.
    /// </summary>
    private static readonly int[] MostNew =
        [.. Limits.AllAddresses.Select(bound => Math.Min(bound.MostPlayers, (int)(bound.MostBytes / Limits.RoomEach)))];

    /// <summary>The new players of a minute that may come at once.</summary>
    private static readonly int AtOnce = (int)(MostNew[0] * Limits.AtOnce);

    private readonly TimeProvider _clock;
    private readonly GameDatabase _database;
    private readonly Window[] _all = [.. Limits.AllAddresses.Select((bound, i) => new Window(bound.Span, MostNew[i]))];

    /// <summary>
    /// Half of a minute's new players may come at once, and the rest only as the minute goes by, so that no flood takes a
    /// whole minute's in a moment and leaves none for the rest of it.
    /// </summary>
    private readonly Flow _flow = new(AtOnce, (MostNew[0] - AtOnce) / Limits.AllAddresses[0].Span.TotalSeconds);

    private readonly Dictionary<string, Spent> _spent = [];

    /// <summary>The senders refused a new player for want of room among all, until they may be taken to have given up.</summary>
    private readonly Dictionary<string, DateTimeOffset> _waiting = [];
    private readonly Lock _gate = new();
    private DateTimeOffset _nextSweep;
    private DateTimeOffset _nextPrune;

    /// <summary>Takes up what the changes on the disk have taken within the last day.</summary>
    public Growth(TimeProvider clock, GameDatabase database)
    {
        (_clock, _database) = (clock, database);
        DateTimeOffset now = clock.GetUtcNow();
        foreach ((string sender, Spent spent) in database.Read(
            row => (Convert.ToHexString(row.GetFieldValue<byte[]>(0)),
                new Spent(
                    DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1)),
                    [row.GetDouble(2), row.GetDouble(3), row.GetDouble(4), row.GetDouble(5)])),
            "SELECT sender, refilled, bytes_minute, bytes_day, players_minute, players_day FROM allowances"))
        {
            if (!spent.Refill(now))
            {
                _spent[sender] = spent;
            }
        }

        foreach ((DateTimeOffset when, string sender) in database.Read(
            row => (DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(0)), Convert.ToHexString(row.GetFieldValue<byte[]>(1))),
            "SELECT joined, sender FROM newcomers WHERE joined > ?1 ORDER BY joined",
            (now - Day).ToUnixTimeMilliseconds()))
        {
            Array.ForEach(_all, window => window.Add(when, sender));
            _flow.Take(when, 1);
        }
    }

    /// <summary>Takes what a change adds from the sender's allowances and from the bound of all, if it fits in them.</summary>
    /// <param name="bytes">What the change adds; a change that makes its player's texts shorter adds nothing.</param>
    /// <param name="newPlayer">Whether the change adds a player: a save or an entry for an id that has neither yet.</param>
    /// <returns>What was taken, to be kept with the change or given back when it is refused.</returns>
    /// <exception cref="Refusal">The change does not fit, and may be sent again after the time that it tells.</exception>
    public Grant Take(string sender, long bytes, bool newPlayer)
    {
        string key = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sender)));
        double[] amounts = [Math.Max(0, bytes), Math.Max(0, bytes), newPlayer ? 1 : 0, newPlayer ? 1 : 0];
        DateTimeOffset now = _clock.GetUtcNow();
        lock (_gate)
        {
            if (now >= _nextSweep)
            {
                foreach ((string whole, _) in _spent.Where(entry => entry.Value.Refill(now)).ToList())
                {
                    _spent.Remove(whole);
                }

                foreach ((string gone, _) in _waiting.Where(entry => entry.Value <= now).ToList())
                {
                    _waiting.Remove(gone);
                }

                _nextSweep = now + Minute;
            }

            if (!_spent.TryGetValue(key, out Spent? spent))
            {
                _spent[key] = spent = new Spent(now, new double[Allowances.Length]);
            }

            spent.Refill(now);
            for (int i = 0; i < Allowances.Length; i++)
            {
                (double most, TimeSpan span) = Allowances[i];
                if (spent.Amounts[i] + amounts[i] > most)
                {
                    throw new Refusal(
                        i < 2 ? "Too much data from one address." : "Too many new players from one address.",
                        StatusCodes.Status429TooManyRequests,
                        (spent.Amounts[i] + amounts[i] - most) / most * span);
                }
            }

            var grant = new Grant(key, amounts, now);
            if (newPlayer)
            {
                // A sender's share is the largest part that it has taken of any bound. Within the minute, a sender leaves a
                // place for each sender that waits for one and has a smaller share, so that those who have added few go
                // first. A day's room would not come back soon enough for those who come later, so there a sender that
                // has added anybody takes room only while what is left is more than their share of it and one more.
                double share = Share(now, key);
                int before = _waiting.Keys.Count(other => other != key && Share(now, other) < share);
                TimeSpan? wait = new[]
                {
                    _all[0].Wait(now, 1 + before),
                    _flow.Wait(now, 1 + before),
                    _all[1].Wait(now, share > 0 ? 2 + (share * MostNew[1]) : 1),
                }.Max();
                if (wait is { } time)
                {
                    if (_waiting.Count < MostWaiting || _waiting.ContainsKey(key))
                    {
                        _waiting[key] = now + time + Patience;
                    }

                    throw new Refusal("Too many new players from all addresses.", StatusCodes.Status429TooManyRequests, time);
                }

                _waiting.Remove(key);
                grant.Places.AddRange(_all.Select(window => window.Add(now, key)));
                _flow.Take(now, 1);
            }

            for (int i = 0; i < Allowances.Length; i++)
            {
                spent.Amounts[i] += amounts[i];
            }

            return grant;
        }
    }

    private double Share(DateTimeOffset now, string sender) => Math.Max(_all[0].Share(now, sender), _all[1].Share(now, sender));

    /// <summary>
    /// Writes what a change that adds a player took beside the change, in its turn, so that both land on the disk or
    /// neither. What known players add is not written: its store would grow with every address that they save from.
    /// </summary>
    public void Keep(Grant grant)
    {
        if (!grant.IsNewPlayer)
        {
            return;
        }

        long now = grant.When.ToUnixTimeMilliseconds();
        byte[] sender = Convert.FromHexString(grant.Sender);
        double[] rates = [.. Allowances.Select(allowance => allowance.Most / allowance.Span.TotalMilliseconds)];
        _database.Run(
            """
            INSERT INTO allowances VALUES (?1, ?2, ?3, ?4, ?5, ?6) ON CONFLICT (sender) DO UPDATE SET
                bytes_minute = max(0, bytes_minute - (max(0, ?2 - refilled) * ?7)) + ?3,
                bytes_day = max(0, bytes_day - (max(0, ?2 - refilled) * ?8)) + ?4,
                players_minute = max(0, players_minute - (max(0, ?2 - refilled) * ?9)) + ?5,
                players_day = max(0, players_day - (max(0, ?2 - refilled) * ?10)) + ?6,
                refilled = max(refilled, ?2)
            """,
            [sender, now, .. grant.Amounts.Cast<object>(), .. rates.Cast<object>()]);
        _database.Run("INSERT INTO newcomers VALUES (?1, ?2)", now, sender);

        // What is a day old is whole again, and counts in no bound.
        if (grant.When >= _nextPrune)
        {
            long old = (grant.When - Day).ToUnixTimeMilliseconds();
            _database.Run("DELETE FROM allowances WHERE refilled <= ?1", old);
            _database.Run("DELETE FROM newcomers WHERE joined <= ?1", old);
            _nextPrune = grant.When + Minute;
        }
    }

    /// <summary>Gives back what a refused change took, so that it costs its sender nothing.</summary>
    public void GiveBack(Grant grant)
    {
        lock (_gate)
        {
            if (_spent.TryGetValue(grant.Sender, out Spent? spent))
            {
                for (int i = 0; i < Allowances.Length; i++)
                {
                    spent.Amounts[i] = Math.Max(0, spent.Amounts[i] - grant.Amounts[i]);
                }
            }

            foreach ((Window window, LinkedListNode<(DateTimeOffset, string)> place) in _all.Zip(grant.Places))
            {
                window.Remove(place);
            }

            if (grant.IsNewPlayer)
            {
                _flow.Take(grant.When, -1);
            }
        }
    }

    /// <summary>The new players that all senders together have added within a span, and who added each.</summary>
    private sealed class Window(TimeSpan span, int most)
    {
        private readonly LinkedList<(DateTimeOffset When, string Sender)> _added = [];
        private readonly Dictionary<string, int> _bySender = [];

        /// <summary>What part of this bound a sender has taken, after forgetting what was added before the span.</summary>
        public double Share(DateTimeOffset now, string sender)
        {
            while (_added.First is { Value.When: var when } first && when <= now - span)
            {
                Remove(first);
            }

            return _bySender.GetValueOrDefault(sender) / (double)most;
        }

        /// <summary>How long until so many new players fit; null when they fit now.</summary>
        public TimeSpan? Wait(DateTimeOffset now, double players)
        {
            double needed = players - (most - _added.Count);
            if (needed <= 0)
            {
                return null;
            }

            // Room comes back as the oldest leave the span.
            int leaving = (int)Math.Ceiling(needed);
            LinkedListNode<(DateTimeOffset When, string Sender)>? place = _added.First;
            for (int i = 1; i < leaving && place is not null; i++)
            {
                place = place.Next;
            }

            return place is null ? span : place.Value.When + span - now;
        }

        public LinkedListNode<(DateTimeOffset When, string Sender)> Add(DateTimeOffset now, string sender)
        {
            _bySender[sender] = _bySender.GetValueOrDefault(sender) + 1;
            return _added.AddLast((now, sender));
        }

        public void Remove(LinkedListNode<(DateTimeOffset When, string Sender)> place)
        {
            if (place.List != _added)
            {
                return;
            }

            _added.Remove(place);
            if (--_bySender[place.Value.Sender] == 0)
            {
                _bySender.Remove(place.Value.Sender);
            }
        }
    }

    /// <summary>New players that fill again steadily up to a most, as the minute goes by.</summary>
    /// <param name="perSecond">How fast it fills again.</param>
    private sealed class Flow(int most, double perSecond)
    {
        private double _taken;
        private DateTimeOffset _at;

        /// <inheritdoc cref="Window.Wait"/>
        public TimeSpan? Wait(DateTimeOffset now, double players)
        {
            Refill(now);
            double needed = players - (most - _taken);
            return needed <= 0 ? null : TimeSpan.FromSeconds(needed / perSecond);
        }

        /// <summary>Takes so many players from what is left, or gives them back.</summary>
        public void Take(DateTimeOffset now, int players)
        {
            Refill(now);
            _taken = Math.Max(0, _taken + players);
        }

        private void Refill(DateTimeOffset now)
        {
            if (now > _at)
            {
                _taken = Math.Max(0, _taken - ((now - _at).TotalSeconds * perSecond));
                _at = now;
            }
        }
    }

    /// <summary>What a sender has taken of each allowance, and not yet got back.</summary>
    private sealed class Spent(DateTimeOffset refilled, double[] amounts)
    {
        private DateTimeOffset _refilled = refilled;

        public double[] Amounts { get; } = amounts;

        /// <summary>Gives back what the time since the last refill has earned.</summary>
        /// <returns>Whether every allowance is whole again.</returns>
        public bool Refill(DateTimeOffset now)
        {
            double seconds = Math.Max(0, (now - _refilled).TotalSeconds);
            _refilled = now > _refilled ? now : _refilled;
            for (int i = 0; i < Allowances.Length; i++)
            {
                Amounts[i] = Math.Max(0, Amounts[i] - (seconds / Allowances[i].Span.TotalSeconds * Allowances[i].Most));
            }

            return Amounts.All(amount => amount == 0);
        }
    }
}
