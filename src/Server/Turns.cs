using System.Threading;

namespace FifteenBanners.Server;

/// <summary>
/// Hands the turn to change the database to one change at a time, and keeps the places of those that wait for it. The
/// senders take the turn in rotation, so that one who sends many changes waits behind the others and not ahead of them.
/// Only so many places are held at once. While some stand free, anyone may take them; once all are held, a sender that
/// holds fewer takes a place of the sender that holds the most, and a player that holds fewer one of the player of its
/// own sender that holds the most, so that each is held to a fair share only when others wait.
/// </summary>
/// <param name="most">The places of all, the turn's among them.</param>
internal sealed class Turns(int most)
{
    public const string TooMany = "Too many changes are waiting.";

    public const string Busy = "The database is busy.";

    /// <summary>Those who tell no sender count as one, and are held only to the places of all.</summary>
    private const string Unnamed = "";

    private readonly Lock _gate = new();

    /// <summary>The senders that hold places, by name.</summary>
    private readonly Dictionary<string, Sender> _senders = [];

    private readonly Dictionary<string, int> _players = [];

    /// <summary>The senders whose changes wait, the next to have the turn first.</summary>
    private readonly LinkedList<Sender> _rotation = [];

    private int _places;
    private Waiter? _turn;

    /// <summary>Waits for the turn, for a while at most.</summary>
    /// <param name="sender">Who sent the change; null for one that is held only to the places of all.</param>
    /// <param name="player">Whose the change is, if anyone's.</param>
    /// <returns>Null once the change has the turn, which <see cref="Release"/> then gives back; else why it has none.</returns>
    public async Task<string?> Take(string? sender, string? player, TimeSpan patience)
    {
        Waiter waiter;
        lock (_gate)
        {
            Sender own = _senders.GetValueOrDefault(sender ?? Unnamed) ?? new Sender(sender ?? Unnamed);
            if (Refusal(own, sender is not null, player) is { } refusal)
            {
                return refusal;
            }

            waiter = new Waiter(own, sender is null ? null : player);
            Hold(waiter, +1);
            if (_turn is null)
            {
                _turn = waiter;
                return null;
            }

            own.Waiting.AddLast(waiter.Node);
            own.InRotation ??= _rotation.AddLast(own);
        }

        try
        {
            return await waiter.Answer.Task.WaitAsync(patience);
        }
        catch (TimeoutException)
        {
            lock (_gate)
            {
                // The turn may have come just as the wait ended.
                if (!waiter.Answer.Task.IsCompleted)
                {
                    Leave(waiter);
                    waiter.Answer.SetResult(Busy);
                }
            }

            return await waiter.Answer.Task;
        }
    }

    /// <summary>Gives the turn back, and hands it to the next sender in the rotation.</summary>
    public void Release()
    {
        lock (_gate)
        {
            Hold(_turn!, -1);
            _turn = null;
            if (_rotation.First?.Value is { } next)
            {
                Waiter first = next.Waiting.First!.Value;
                Leave(first, keepPlace: true);
                if (next.InRotation is { } place)
                {
                    _rotation.Remove(place);
                    _rotation.AddLast(place);
                }

                _turn = first;
                first.Answer.SetResult(null);
            }
        }
    }

    /// <summary>Why a change may not wait, or null when it may; when every place is held, one may be taken for it.</summary>
    private string? Refusal(Sender own, bool named, string? player)
    {
        if (_places < most)
        {
            return null;
        }

        if ((named ? Displaced(own, player) : null) is not { } latest)
        {
            return TooMany;
        }

        Leave(latest);
        latest.Answer.SetResult(TooMany);
        return null;
    }

    /// <summary>
    /// The change that gives up its place when every place is held: when the sender that holds the most holds two more than
    /// this one, so that taking its place shares them more evenly, its player's that holds the most; else, when a player of
    /// this sender holds two more than this one, that player's. Of those, the latest.
    /// </summary>
    private Waiter? Displaced(Sender own, string? player)
    {
        Sender? fullest = null;
        foreach (Sender other in _rotation)
        {
            if (other != own && other.Places > (fullest?.Places ?? own.Places + 1))
            {
                fullest = other;
            }
        }

        return fullest is not null ? LatestOfFullest(fullest, 0)
            : player is not null ? LatestOfFullest(own, _players.GetValueOrDefault(player) + 1)
            : null;
    }

    /// <summary>The latest waiting change of the sender's player that holds the most places, if more than so many.</summary>
    private Waiter? LatestOfFullest(Sender sender, int fewer)
    {
        Waiter? latest = null;
        for (LinkedListNode<Waiter>? node = sender.Waiting.Last; node is not null; node = node.Previous)
        {
            int held = node.Value.Player is { } player ? _players[player] : 1;
            if (held > fewer)
            {
                (latest, fewer) = (node.Value, held);
            }
        }

        return latest;
    }

    /// <summary>Takes a waiting change out of the line, and its sender out of the rotation with its last.</summary>
    private void Leave(Waiter waiter, bool keepPlace = false)
    {
        Sender sender = waiter.Sender;
        sender.Waiting.Remove(waiter.Node);
        if (sender.Waiting.Count == 0 && sender.InRotation is { } place)
        {
            _rotation.Remove(place);
            sender.InRotation = null;
        }

        if (!keepPlace)
        {
            Hold(waiter, -1);
        }
    }

    private void Hold(Waiter waiter, int change)
    {
        _places += change;
        Sender sender = waiter.Sender;
        sender.Places += change;
        if (sender.Places == 0)
        {
            _senders.Remove(sender.Name);
        }
        else
        {
            _senders[sender.Name] = sender;
        }

        if (waiter.Player is { } player)
        {
            int held = _players.GetValueOrDefault(player) + change;
            if (held == 0)
            {
                _players.Remove(player);
            }
            else
            {
                _players[player] = held;
            }
        }
    }

    /// <summary>A change that holds a place: it waits in its sender's line until it is answered.</summary>
    private sealed class Waiter
    {
        public Waiter(Sender sender, string? player)
        {
            (Sender, Player) = (sender, player);
            Node = new LinkedListNode<Waiter>(this);
        }

        public Sender Sender { get; }

        public string? Player { get; }

        public LinkedListNode<Waiter> Node { get; }

        /// <summary>Null for the turn, else why the change has none.</summary>
        public TaskCompletionSource<string?> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>One sender's places, and its changes that wait, the first to come first.</summary>
    private sealed class Sender(string name)
    {
        public string Name { get; } = name;

        public int Places { get; set; }

        public LinkedList<Waiter> Waiting { get; } = [];

        public LinkedListNode<Sender>? InRotation { get; set; }
    }
}
