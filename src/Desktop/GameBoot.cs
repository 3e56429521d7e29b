using FifteenBanners.Game;
using SkiaSharp;

namespace FifteenBanners.Desktop;

/// <summary>
/// Builds the start-up screen and rasterises its pictures while the main thread opens the window. No frame runs here,
/// so nothing is written to the data folder unless the window opens.
/// </summary>
internal sealed class GameBoot
{
    private readonly Task<Runtime> _runtime;

    public GameBoot(Host host, GameOptions options) =>
        _runtime = Task.Run(() =>
        {
            Runtime runtime = GameApp.Start(host, options);
            using var nowhere = new SKNoDrawCanvas(Viewport.Default.Width, Viewport.Default.Height);
            Renderer.Draw(runtime.Scene, nowhere, Viewport.Default);
            _ = Task.Run(GameApp.PreloadArt);
            return runtime;
        });

    public Renderer Renderer { get; } = new() { NewPictureBudget = TimeSpan.FromMilliseconds(6) };

    /// <summary>Waits for the game, which belongs to the main thread from then on.</summary>
    public Runtime Runtime => _runtime.GetAwaiter().GetResult();
}
