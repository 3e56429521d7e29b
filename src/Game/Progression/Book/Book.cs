/*
 * Fills the book and switches its tabs and filters. The first OpenBook creates the cells for both
 * grids; later calls only show the popup again, with the tab and filter it had. Hero cells are a
 * pool that ListHeroes hands out anew for each filter, while monster cells are set once and stay.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>The collection book: every hero by grade, with a filter for each element, and every monster by world and grade.</summary>
[Template("Prefab/Popup/Book")]
public sealed partial class Book : Node
{
    private const int MaxGrade = 6;
    private const int AnyElement = 0;

    private readonly List<BookCell> m_BookCellList = [];
    private bool m_OnceFlag;

    private static HeroManager Tables => HeroManager.Instance;

    public void OpenBook()
    {
        Active = true;
        Set_Book();
    }

    public void Btn_Hero() => ChooseTab(0);

    public void Btn_Monster() => ChooseTab(1);

    public void Btn_ShowAll() => ListHeroes(AnyElement);

    public void Btn_Pretty1() => Filter(1);

    public void Btn_Pretty2() => Filter(2);

    public void Btn_Pretty3() => Filter(3);

    public void Btn_Pretty4() => Filter(4);

    public void Btn_Pretty5() => Filter(5);

    public void Btn_Close()
    {
        SoundManager._instance.PlaySound_Close();
        Active = false;
    }

    private static IEnumerable<HeroData> HeroesByGrade() =>
        Enumerable.Range(1, MaxGrade - 1).SelectMany(Tables.Get_HeroGrade).Select(no => Tables.m_HeroXmlList[no]);

    /// <summary>The stage monsters, which count as world -1, and then those of the five element worlds.</summary>
    private static IEnumerable<HeroData> MonstersByWorld() =>
        Enumerable.Range(-1, 6).SelectMany(world => Tables.Get_WolrdMonster(world)
            .Select(no => Tables.m_EnemyXmlList[no])
            .Where(monster => monster.Grade is >= 1 and <= 10)
            .OrderBy(monster => monster.Grade));

    private static BookCell NewCell(Grid grid) => grid.Add(Templates.Create<BookCell>("Prefab/Cell/BookCell"));

    private void Set_Book()
    {
        if (m_OnceFlag)
        {
            return;
        }

        m_OnceFlag = true;
        // Makes one cell per hero of the full list, so a filtered list, which is a part of it,
        // cannot run past the pool.
        m_BookCellList.AddRange(HeroesByGrade().Select(_ => NewCell(m_Grid_Hero)));
        ListHeroes(AnyElement);
        foreach (HeroData monster in MonstersByWorld())
        {
            NewCell(m_Grid_Monster).Set_Cell(monster.No, "monster", grade: 0);
        }

        ShowTab(0);
    }

    private void Filter(int element)
    {
        ListHeroes(element);
        // The offset belonged to the list shown before, so the new one starts at its top.
        _heroList.Offset = 0;
    }

    private void ListHeroes(int element)
    {
        m_Btns.Highlight(element);
        // Cells are switched off first, and Set_Cell switches on those it reuses. With 40 heroes
        // of which 12 match, cells 0 to 11 are filled and the other 28 stay hidden.
        m_BookCellList.ForEach(cell => cell.CellOff());
        foreach ((int index, HeroData hero) in HeroesByGrade().Where(hero => element == AnyElement || hero.Type == element).Index())
        {
            m_BookCellList[index].Set_Cell(hero.No, "hero", hero.Grade);
        }
    }

    private void ChooseTab(int tab)
    {
        SoundManager._instance.PlaySound_Tab();
        ShowTab(tab);
    }

    /// <summary>
    /// Makes no sound, so that Set_Book can use it when the book opens; taps come through
    /// ChooseTab.
    /// </summary>
    private void ShowTab(int tab)
    {
        m_TabImg.Highlight(tab);
        (m_TabHero.Active, m_TabMonster.Active) = (tab == 0, tab == 1);
    }
}
