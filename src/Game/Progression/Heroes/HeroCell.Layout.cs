/*
 * Builds the parts of a cell once and then switches it among three looks: a hero, an empty slot or
 * a locked one. What belongs to a hero hangs under _ring, so ShowAs hides it with one switch,
 * while the lock and the empty caption hang on _face and can be seen without it.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class HeroCell
{
    public const int Columns = 5;

    public static readonly Vector2 Face = new(120, 142);

    /// <summary>The room that one takes in a grid.</summary>
    public static readonly Vector2 Pitch = new(128, 150);

    private readonly Button _face;
    private readonly Panel _ring;
    private readonly Sprite _element;
    private readonly Sprite m_Char;
    private readonly Label m_Text;
    private readonly Node m_Lock;
    private readonly Node m_Empty;
    private readonly Node m_Select;

    public HeroCell()
    {
        _face = this.AddCell(Btn_Click, Face.X, Face.Y);
        _ring = _face.AddRing();
        m_Char = _ring.AddPortrait(0, 14, 110, 106);
        _element = _ring.AddSprite("", -41, 52, 26);
        m_Text = _ring.AddLabel("", 0, -52, 108, 26, TextStyle.Caption with { Size = 20 });
        m_Select = _ring.AddSprite("icon_check", 39, 50, 34);
        m_Select.Active = false;
        m_Lock = _face.AddSprite("icon_lock", 0, 0, 52);
        m_Empty = _face.AddLabel(GetString("str_hero_empty_slot"), 0, 0, 100, 30, TextStyle.Faint with { Color = Theme.Purple });
    }

    private void ShowAs(bool empty, bool locked)
    {
        // The flags that Btn_Click reads change together with what is seen, so a tap follows the
        // look of the cell.
        m_Empty.Active = m_EmptyFlag = empty;
        m_Lock.Active = m_LockFlag = locked;
        _ring.Active = !empty && !locked;
        _face.Color = _ring.Active ? Theme.Cell : Theme.EmptyCell;
        // Brings back a cell that OffSlot had hidden.
        Active = true;
    }
}
