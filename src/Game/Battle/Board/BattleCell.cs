namespace FifteenBanners.Game.Battle;

/// <summary>One row of the damage board: a team slot, its hero and its damage.</summary>
public sealed class BattleCell : Node
{
    public const float Height = 35;

    private readonly Label m_Lv;
    private readonly Sprite m_Heros;
    private readonly Label m_Score;

    public BattleCell()
    {
        m_Lv = this.AddLabel("", -92, 0, 28, 28, TextStyle.Caption with { Size = 18, Color = Theme.Gold });

        // The row has room for head and shoulders only.
        Widget frame = Add(new Widget { Size = new Vector2(52, Height - 2), ClipsChildren = true }, -52, 0);
        m_Heros = frame.AddPortrait(0, -7, 62, 56);
        m_Score = this.AddLabel("", 38, 0, 124, 30, TextStyle.Body with { Size = 20 }, TextAlign.Right);
    }

    public void Reset() => (m_Lv.Text, m_Heros.SpriteName, m_Score.Text) = ("", Portraits.Nobody, "0");

    /// <summary>The row names its hero only once that has dealt damage.</summary>
    public void Print(BattleData entry, HeroData hero)
    {
        m_Score.Text = BattlePopup.DamageString(entry.Damage);
        if (entry.Damage > 0)
        {
            (m_Lv.Text, m_Heros.SpriteName) = ($"{entry.idx + 1}", $"{hero.No}");
        }
    }
}
