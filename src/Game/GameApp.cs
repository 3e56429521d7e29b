namespace FifteenBanners.Game;

/// <summary>Boots the game, the same way for the window, for Playtest and for the tests.</summary>
public static class GameApp
{
    private static GameOptions? _options;

    static GameApp() => Templates.RegisterAll(typeof(GameApp).Assembly);

    /// <summary>The options of the current run.</summary>
    public static GameOptions Options => _options ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>Reads the units' drawings ahead of need, so that no battle has to. It is safe on any thread.</summary>
    public static void PreloadArt()
    {
        foreach (UnitDefinition unit in UnitCatalog.Monsters.Values.Concat(UnitCatalog.Heroes.Values))
        {
            unit.Look.Load();
        }
    }

    public static Runtime Start(Host host, GameOptions options)
    {
        _options = options;
        return new Runtime(host, () => new StartScene());
    }
}
