/*
 * Shows one boss as a button with portrait, level and lock. BossPopup gives each cell its index
 * through SetCell; PrintLV then reads level and lock by that index. A click selects the boss in
 * the popup, and the info spot opens its book page.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>One boss in the boss menu, with its level.</summary>
[Template("Prefab/Cell/BossCell")]
public sealed class BossCell : Node
{
    /// <summary>The room that one takes in a grid.</summary>
    public static readonly Vector2 Pitch = new(186, 150);

    public readonly Node m_Select;

    private static readonly Color Silhouette = new(110, 100, 130);

    private readonly Label m_Label;
    private readonly Sprite m_Img;
    private readonly Sprite _lock;
    private int m_idx;

    public BossCell()
    {
        Button face = this.AddCell(OnClick, Pitch.X - 8, Pitch.Y - 8);
        m_Img = face.AddPortrait(0, 9, 140, 108);
        m_Img.Atlas = Portraits.Enemies;
        m_Label = face.AddLabel("", 0, -54, 160, 28, TextStyle.Caption with { Size = 22 });
        _lock = face.AddSprite("icon_lock", -64, 47, 34);
        m_Select = face.AddSelection(face.Size.X, face.Size.Y);
        face.AddHotspot(Btn_Detail, 65, 47, 44, 44).AddSprite("icon_info", 0, 0, 32);
    }

    public void SetCell(int idx) => (m_idx, m_Img.SpriteName) = (idx, $"boss{idx + 1}");

    public void PrintLV()
    {
        // The stored level counts wins from 0, so an unbeaten boss reads Lv.1.
        m_Label.Text = $"Lv.{BossPopup.Get_BossLv(m_idx) + 1}";
        _lock.Active = !BossPopup.IsOpen(m_idx);
        // Reads the lock set just above, so the order matters.
        m_Img.Color = _lock.Active ? Silhouette : Color.White;
    }

    public void OnClick() => BossPopup._instance.Setting(m_idx);

    public void Btn_Detail() => Hub.OpenBookDetail("boss", m_idx, BossPopup.Get_BossLv(m_idx));

    /// <summary>
    /// Level and lock are read anew at each enabling; a reset in the open menu calls PrintLV
    /// itself.
    /// </summary>
    protected override void OnEnable() => PrintLV();
}
