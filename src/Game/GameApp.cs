namespace FifteenBanners.Game;

/// <summary>Boots the game, the same way for the window, for Playtest and for the tests.</summary>
public static class GameApp
{
    static GameApp() => Templates.RegisterAll(typeof(GameApp).Assembly);

    public static Runtime Start(Host host) => new(host, () => new StartScene());
}
