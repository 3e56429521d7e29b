/*
 * Builds the book's popup once, in the constructor: a window with two tabs over two pages that
 * fill the same place. The hero page holds six filter buttons and a scrolling grid, the monster
 * page only a grid. Both grids start empty; Set_Book puts the cells in, and ShowTab decides which
 * page is seen.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class Book
{
    private const float TabRow = 232;

    private readonly Button[] m_TabImg;
    private readonly Node m_TabHero;
    private readonly Node m_TabMonster;

    /// <summary>The filters: all heroes, then the five elements.</summary>
    private readonly Button[] m_Btns;
    private readonly ScrollView _heroList;
    private readonly Grid m_Grid_Hero;
    private readonly Grid m_Grid_Monster;

    public Book()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_book"), 1200, 680, Btn_Close));
        m_TabImg = window.AddTabs(
            -485, TabRow, 190, (GetString("str_tab_heroes"), Btn_Hero), (GetString("str_book_monsters"), Btn_Monster));

        m_TabHero = window.Add(new Node());
        Action[] filters = [Btn_Pretty1, Btn_Pretty2, Btn_Pretty3, Btn_Pretty4, Btn_Pretty5];
        // The index of a button is the element number that ListHeroes highlights: 0 for all
        // heroes, then 1 to 5, so the order must stay.
        m_Btns =
        [
            m_TabHero.AddButton(GetString("str_book_all"), Btn_ShowAll, 135, TabRow, 110, 54, Theme.Purple),
            .. filters.Select((filter, i) =>
                m_TabHero.AddButton("", filter, 233 + (78 * i), TabRow, 70, 54, Theme.Purple, $"type{i + 1}")),
        ];
        _heroList = AddList(m_TabHero);
        m_Grid_Hero = _heroList.Grid;

        m_TabMonster = window.Add(new Node());
        m_Grid_Monster = AddList(m_TabMonster).Grid;
    }

    private static ScrollView AddList(Node tab) => tab.AddScrollGrid(0, -64, 1160, 510, columns: 9, BookCell.Pitch);
}
