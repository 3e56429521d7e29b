using FifteenBanners.Server;

namespace FifteenBanners.Playtest;

/// <summary>Plays at random and checks the game after every move. When the game quits it is started again on the same folder.</summary>
public sealed partial class Monkey : IDisposable
{
    private const int MovesRemembered = 40;

    private readonly string _folder;
    private readonly int _seed;
    private readonly Random _random;
    private readonly GameServer _server = GameServer.OnLoopback(GameDatabase.InMemory);
    private readonly Queue<string> _lastMoves = new();
    private readonly SortedDictionary<string, int> _battles = new(StringComparer.Ordinal);
    private GameDriver? _game;
    private Belongings _belongings = new();
    private StallWatch _stalls = new();
    private double _seconds;
    private int _moves;
    private int _starts;

    public Monkey(string folder, int seed, StartingRecord record)
    {
        (_folder, _seed, _random) = (folder, seed, new Random(seed));
        if (record != StartingRecord.New && StoredText is null)
        {
            Records.Install(folder, record == StartingRecord.Middle ? Records.Middle() : Records.Capped());
        }

        foreach (int level in (int[])[1, 400, 9000])
        {
            IEnumerable<HeroData> team = Enumerable.Range(0, 8).Select(_ => Records.Hero(_random.Next(100), level));
            Rivals.Enter(_server.Address.Result, $"Rival {level}", team);
        }
    }

    private GameDriver Game => _game ?? throw new InvalidOperationException("The game has not been started.");

    private string? StoredText => new SaveStore(_folder).ReadFile(SaveStore.FileOf(Playerdata.StoreKey));

    /// <summary>Plays until the game minutes are over or a check fails.</summary>
    public MonkeyReport Play(double minutes)
    {
        string? failure = null;
        try
        {
            while (_seconds < minutes * 60)
            {
                (_game is null || _game.Runtime.HasQuit ? Start : PickMove())();
            }
        }
        catch (Exception error)
        {
            failure = $"{(error is PlaytestException ? error.Message : error)}\nThe last moves:\n{string.Join('\n', _lastMoves)}";
        }

        string[] neverReached = [.. _taps.Where(handler => handler.Value == 0).Select(handler => handler.Key).Order()];
        return new MonkeyReport(
            _seed, Math.Round(_seconds / 60, 1), _moves, _starts, _battles, _taps.Count - neverReached.Length, neverReached, failure);
    }

    public void Dispose()
    {
        _game?.Dispose();
        _server.Dispose();
    }

    /// <summary>Starts the game, dropping a running one as a crash would, and pesters the start-up screen.</summary>
    private void Start()
    {
        Remember("start");
        _game?.Dispose();
        string? stored = StoredText;
        _game = new GameDriver(new Host { DataFolder = _folder, Seed = _seed + _starts++ }, _server.Address.Result);
        Game.WaitUntil(() =>
        {
            Game.Runtime.Pause();
            Game.Runtime.Input.ReleaseBack();
            if (Game.Runtime.Scene is StartScene && Game.Buttons.ToList() is { Count: > 0 } languages)
            {
                Game.TryTap(Pick(languages));
            }

            return Game.Runtime.Scene is MainScene;
        });
        Game.Frame();

        // The folder that the monkey was given may hold any record; from then on each is the game's own.
        if (_starts > 1 && stored is not null)
        {
            Invariants.CheckLoaded(stored, Game.RecordText());
        }

        // The first frame stamps the version and gives the first hero. Stored now, neither looks like a change at the next start.
        Game.Runtime.Pause();
        (_belongings, _stalls) = (Belongings.Now(), new StallWatch());
        NoteHandlers(Game.Runtime.Scene.Ui);
    }

    /// <summary>Makes one move, and checks what it left.</summary>
    /// <param name="handler">The handler that the move may run.</param>
    private void Do(string move, Action action, string handler = "")
    {
        Remember(move);
        double before = Time.UnscaledNow;
        action();
        _seconds += Time.UnscaledNow - before;
        _belongings = _belongings.Account(handler);
        Invariants.CheckState();
    }

    private void Wait(double seconds) => Do($"wait {seconds:0.##}", () =>
    {
        for (double end = Time.UnscaledNow + seconds; Time.UnscaledNow < end && !Game.Runtime.HasQuit;)
        {
            DJType before = HeroCreator._instance.m_DJType;
            Game.Frame();
            _stalls.Check();
            if (HeroCreator._instance.m_DJType is var mode and not DJType.Home && mode != before)
            {
                _battles[$"{mode}"] = _battles.GetValueOrDefault($"{mode}") + 1;
            }
        }
    });

    private void Remember(string move)
    {
        _lastMoves.Enqueue($"{++_moves}: {move}");
        if (_lastMoves.Count > MovesRemembered)
        {
            _lastMoves.Dequeue();
        }
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
