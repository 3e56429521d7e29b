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
        m_Heros = this.AddPortrait(-56, 0, 40, Height - 1);
        m_Score = this.AddLabel("", 34, 0, 130, 30, TextStyle.Body with { Size = 20 }, TextAlign.Right);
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
