/*
 * Holds one hero of the opponent's team, or none when locked, and passes a tapped hero to
 * TopRanking for the detail card.
 */
namespace FifteenBanners.Game.Online;

/// <summary>One place of the chosen opponent's team. A tap shows its hero's details.</summary>
[Template("Prefab/Cell/TeamDecCell")]
public sealed class TeamDecCell : Node
{
    private readonly Button _face;
    private readonly Sprite m_Char;
    private readonly Label m_Lv;
    private HeroData? m_Hero;

    public TeamDecCell()
    {
        // The face of 96 by 108 shrinks to about 77 by 86, which fits the team grid's cells of 82
        // by 91.
        Scale = new Vector2(0.8f);
        _face = this.AddCell(OnClick, 96, 108);
        m_Char = _face.AddPortrait(0, 10, 80, 76);
        m_Lv = _face.AddLabel("", 0, -38, 90, 26, TextStyle.Caption with { Size = 20 });
    }

    public void Set_Cell(HeroData hero)
    {
        (m_Hero, m_Char.SpriteName, _face.Color) = (hero, $"{hero.No}", Theme.Cell);
        HeroManager.Label_Color(hero.Lv, m_Lv);
    }

    /// <summary>
    /// Dropping the hero matters as much as blanking the look: OnClick tests it, so a locked place
    /// ignores taps.
    /// </summary>
    public void Lock_Cell() => (m_Hero, m_Char.SpriteName, m_Lv.Text, _face.Color) = (null, "", "", Theme.EmptyCell);

    public void OnClick()
    {
        if (m_Hero is not null)
        {
            TopRanking._instance.Set_HeroDeatil(m_Hero);
        }
    }
}
