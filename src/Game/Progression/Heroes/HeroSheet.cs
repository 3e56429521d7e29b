/*
 * Lays out the labels and tables for one hero, empty at first, and fills them when Show is called.
 * Show reads all it needs from the record and keeps no reference to it, so it has to be called
 * again after a change, as HeroDetail does in ReSet_Detail after a level-up.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>A hero as it would fight for the player: its figure, values and skill. It fills the upper part of a 530 by 522 card.</summary>
public sealed class HeroSheet : Node
{
    private readonly Showcase m_Char;
    private readonly Sprite m_TypeImg;
    private readonly Label m_HeroName;
    private readonly Label m_heroLv;
    private readonly Label _traits;
    private readonly HeroValues _values;
    private readonly Label m_SkillComment;

    public HeroSheet()
    {
        Panel stand = this.AddWell(-164, 165, 176, 166, Theme.Peach);
        m_Char = stand.Add(new Showcase(new Vector2(150, 150), zoom: 1.4f), -2, -70);
        m_TypeImg = stand.AddSprite("", -68, 63, 32);
        m_HeroName = this.AddLabel("", 66, 231, 256, 38, TextStyle.Ink with { Size = 28 }, TextAlign.Left);
        m_heroLv = this.AddWell(2, 195, 128, 30).AddLabel("", 0, 0, 116, 30, TextStyle.Body);
        _traits = this.AddLabel("", 94, 164, 312, 26, TextStyle.FaintInk with { Size = 18 }, TextAlign.Left);

        _values = new HeroValues(Add(new StatTable(1, 312, 29), 94, 142), Add(new StatTable(2, 500, 25), 0, 77));
        // Its lower edge is at -108, just above the button rows that HeroDetail adds from -112
        // down, so a taller note would run into them.
        m_SkillComment = this.AddNote(0, -68, 504, 80);
    }

    public void Show(HeroData hero)
    {
        m_Char.Show(UnitCatalog.Hero(hero.No).Look);
        HeroManager.Set_TypeImg(hero.Type, m_TypeImg);
        HeroManager.Label_Color(hero.Lv, m_heroLv);
        m_HeroName.Text = $"[{GetString(hero.Name)}]";
        _traits.Text = HeroManager.Traits(hero);
        _values.Print(hero);
        m_SkillComment.Text = GetString(hero.SkillText);
    }
}
