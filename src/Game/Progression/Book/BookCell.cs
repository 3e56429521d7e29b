namespace FifteenBanners.Game.Progression;

/// <summary>One hero or monster in the book.</summary>
[Template("Prefab/Cell/BookCell")]
public sealed class BookCell : Node
{
    /// <summary>The room that one takes in a grid.</summary>
    public static readonly Vector2 Pitch = new(126, 136);

    private readonly Sprite m_HeroImg;
    private readonly Panel m_Ring;
    private int m_HeroNo;
    private string m_Type = "";

    public BookCell()
    {
        Button face = this.AddCell(OnClick, Pitch.X - 8, Pitch.Y - 8);
        m_Ring = face.AddRing();
        m_HeroImg = face.AddPortrait(0, 0, 104, 108);
    }

    /// <param name="str">"hero" or "monster".</param>
    /// <param name="grade">0 for no ring.</param>
    public void Set_Cell(int herono, string str, int grade)
    {
        (Active, m_HeroNo, m_Type) = (true, herono, str);
        m_HeroImg.Atlas = MasterManager.RoadAtlas(str);
        HeroManager.Set_CharImg(m_HeroImg, BookDetail.TableOf(str)[herono]);
        m_Ring.OutlineColor = ItemManager.GradeColor(grade - 1);
    }

    public void CellOff() => Active = false;

    public void OnClick() => Hub.OpenBookDetail(m_Type, m_HeroNo, 0);
}
