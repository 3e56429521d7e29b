/*
 * Shows one picture at a time, chosen by its index in Pictures; DJManager sets it on joins and on
 * the return home.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>The backdrop of the battlefield.</summary>
public sealed class BgManager : SingleNode<BgManager>
{
    public const int Meadow = 0;
    public const int Cave = 1;
    public const int FirstWorld = 2;

    /// <summary>
    /// The order must match the constants: world 2 shows entry FirstWorld + 2, bg_tree.
    /// </summary>
    private static readonly string[] Pictures = ["bg_normal", "bg_cave", "bg_fire", "bg_water", "bg_tree", "bg_light", "bg_dark"];

    private readonly Sprite m_BG;

    public BgManager() => m_BG = Add(new Sprite { SpriteName = Pictures[Meadow], LocalPosition = new Vector3(0, 0, 100) });

    /// <summary>An unknown number changes nothing.</summary>
    public void SetBG(int num) => m_BG.SpriteName = Pictures.ElementAtOrDefault(num) ?? m_BG.SpriteName;
}
