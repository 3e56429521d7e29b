/*
 * Draws one relic and raises its level in the player's record. It keeps no level of its own, so
 * PrintLevel must run after Raise for the label to follow; Relic sees to that.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>One relic in the relic popup, with its level.</summary>
public sealed class RelicCell : Node
{
    public static readonly Vector2 Face = new(140, 132);

    private readonly RelicType m_RelicType;
    private readonly Label _level;

    /// <param name="type">The element, from 1.</param>
    public RelicCell(int type, RelicType kind)
    {
        (m_Type, m_RelicType) = (type, kind);
        Button face = this.AddCell(OnClick, Face.X, Face.Y);
        face.AddSprite($"relic_{Stat}{type - 1}", 0, 14, 88);
        _level = face.AddLabel("", 0, -46, 120, 28, TextStyle.Caption);
    }

    public int m_Type { get; }

    public int Level => HeroManager.GetRelicLv(Stat, m_Type);

    public string Comment => GetString($"str_relic_{Stat}_type{m_Type}");

    private string Stat => m_RelicType == RelicType.AP ? "ap" : "hp";

    /// <summary>
    /// Element 5 is at index 4 of its list. Neither price nor cap is checked here, so Btn_Click
    /// must do so first.
    /// </summary>
    public void Raise() => (m_RelicType == RelicType.AP ? Playerdata.Record.Relic_Ap : Playerdata.Record.Relic_Hp)[m_Type - 1]++;

    public void PrintLevel() => _level.Text = NumberToString(Level);

    public void OnClick() => Relic._instance.Set_Detail(this);
}
