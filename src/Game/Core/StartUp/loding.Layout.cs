/*
 * Sets the camera to ZoomFrom and adds one sprite per splash name to the world, in the order of
 * Splashes and inactive, so none shows until it is activated.
 */
namespace FifteenBanners.Game.Core;

public sealed partial class loding
{
    private static readonly string[] Splashes = ["splash1", "splash2", "splash3"];

    private readonly Sprite[] ImgSet;
    private readonly Camera m_Camera;

    public loding(Scene scene)
    {
        m_Camera = scene.Camera;
        m_Camera.Size = ZoomFrom;
        ImgSet = Array.ConvertAll(Splashes, name => scene.World.Add(new Sprite { SpriteName = name, Active = false }));
        this.AddLabel(GetString("str_game_title"), 0, 240, 1100, 130, TextStyle.Title with { Size = 96, Color = Theme.Gold });
    }
}
