/*
 * Shows one form as a portrait with a grade ring, a name and a mark for the current form. Set_Item
 * fills and shows it, Set_Off hides it. A tap only selects: it makes the form the target in
 * EvolveManager and moves the selection light there.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>One form in an evolution tree.</summary>
public sealed class EvolveItem : Node
{
    /// <summary>
    /// EvolveManager sizes its selection light from this too, so both change together.
    /// </summary>
    public static readonly Vector2 Face = new(116, 124);

    private readonly Panel _ring;
    private readonly Sprite m_HeroImg;
    private readonly Label _name;

    /// <summary>The mark on the form that the hero has now.</summary>
    private readonly Node m_Line;
    private int m_HeroNo;

    public EvolveItem()
    {
        _ring = this.AddCell(OnClick, Face.X, Face.Y).AddRing();
        m_HeroImg = _ring.AddPortrait(0, 0, 98, 104);
        _name = this.AddLabel("", 0, -77, 160, 26, TextStyle.Body with { Size = 17 });
        m_Line = this.AddPanel(0, 66, 84, 28, Theme.Orange, radius: 14);
        m_Line.AddLabel(GetString("str_evolve_now"), 0, 0, 72, 24, TextStyle.Caption with { Size = 18 });
    }

    public void Set_Item(int no, int selectNo)
    {
        HeroData form = HeroManager.Instance.m_HeroXmlList[no];
        (Active, m_HeroNo) = (true, no);
        m_HeroImg.SpriteName = $"{no}";
        _name.Text = GetString(form.Name);
        // Colors count from 0 and grades from 1, so grade 1 takes color 0.
        _ring.OutlineColor = ItemManager.GradeColor(form.Grade - 1);
        m_Line.Active = no == selectNo;
    }

    public void Set_Off() => Active = false;

    public void OnClick()
    {
        EvolveManager._instance.Set_Detail(m_HeroNo);
        EvolveManager._instance.Set_Light(Position);
    }
}
