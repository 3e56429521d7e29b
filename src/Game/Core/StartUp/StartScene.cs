/*
 * Adds a loding to Ui, handing it this scene's camera and world.
 */
namespace FifteenBanners.Game.Core;

/// <summary>The start-up screen.</summary>
public sealed class StartScene : Scene
{
    public StartScene() => Ui.Add(new loding(this));
}
