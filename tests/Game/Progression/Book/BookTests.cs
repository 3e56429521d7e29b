/*
 * Opens the book of heroes, monsters and bosses in a running game and compares what it shows with
 * the data tables. Listed turns the cells on screen back into table rows, and Entry reads the
 * labels of the detail window, so both need their window to be open. Expected figures are worked
 * out through the game's own HeroManager and HeroCreator.
 */
namespace FifteenBanners.Game.Tests;

public class BookTests
{
    private static List<string> Entry => [.. Hub.m_BookDetail.FindActive<Label>().Select(label => label.Text)];

    [Fact]
    public void Heroes_are_listed_by_grade_and_a_filter_scrolls_back_to_the_top()
    {
        using var game = PreparedGame.Start();
        List<HeroData> table = HeroManager.Instance.m_HeroXmlList;
        game.Tap("MasterManager.OpenBook");
        ScrollView list = Hub.m_Book.FindActive<ScrollView>().Single();
        // Scrolls away from the top first, as the later check for 0 would otherwise prove nothing.
        list.Offset = 100;

        game.Tap("Book.Btn_Pretty3");
        // OrderBy is stable, so heroes of equal grade must keep their table order.
        Assert.Equal(table.Where(hero => hero.Type == 3).OrderBy(hero => hero.Grade), Listed(table));
        Assert.Equal(0, list.Offset);

        game.Tap("Book.Btn_ShowAll");
        Assert.Equal(table.OrderBy(hero => hero.Grade), Listed(table));
    }

    [Fact]
    public void Monsters_are_listed_by_world_and_grade_and_the_book_reopens_on_its_last_tab()
    {
        using var game = PreparedGame.Start();
        List<HeroData> table = HeroManager.Instance.m_EnemyXmlList;
        game.Tap("MasterManager.OpenBook");
        game.Tap("Book.Btn_Monster");
        game.Tap("Book.Btn_Close");

        game.Tap("MasterManager.OpenBook");

        Assert.Equal(table.OrderBy(monster => monster.Type).ThenBy(monster => monster.Grade), Listed(table));
        // The filter button belongs to the hero tab, so its absence shows that the monster tab
        // came back.
        Assert.Null(game.Find("Book.Btn_ShowAll"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_monster_is_shown_at_the_level_of_its_own_world(int element)
    {
        using var game = PreparedGame.Start(Records.New().And(record => (record.Stage, record.WolrdStage[1]) = (100, 40)));
        game.Tap("MasterManager.OpenBook");
        game.Tap("Book.Btn_Monster");
        (int cell, HeroData row) = Listed(HeroManager.Instance.m_EnemyXmlList).Index().First(entry => entry.Item.Type == element);

        // The position within Listed is also the position of the cell, since Listed follows the
        // cells in order.
        game.Tap("BookCell.OnClick", cell);

        HeroData monster = HeroManager.NHeroData(row);
        (monster.HGroup, monster.Lv) = (Group.MONSTER, element == 0 ? 61 : HeroCreator.GetWolrdMonsterLv(1));
        // The expected stats go into an object made by NHeroData. The last check wants the table
        // row still at level 1, as the table is shared by the whole game.
        HeroCreator.Get_MonsterStat(monster.Lv, hard: false).CopyTo(monster);
        Assert.Contains(Grouped(HeroManager.InitHP(monster)), Entry);
        Assert.Contains(GetString(row.Name), Entry);
        Assert.Equal(1, row.Lv);
    }

    [Fact]
    public void A_boss_of_level_ten_shows_twice_its_table_values()
    {
        using var game = PreparedGame.Start(Records.New().And(record => record.m_New4BossLv[3] = 10));
        HeroData boss = HeroManager.Instance.m_BossXmlList[3];

        Hub.OpenBookDetail("boss", 3, 10);

        Assert.Contains(Grouped(boss.Ap * 2), Entry);
        Assert.Contains(Grouped(boss.Hp * 2), Entry);
        string skillLine = GetString("str_boss_skill_text", UnitCatalog.Boss(3).SkillTargets);
        // The skill text must be the last line of a longer label, hence EndsWith with a leading
        // line break.
        Assert.Contains(Entry, text => text.EndsWith($"\n{skillLine}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each cell must hold exactly one active sprite, whose name is the row's index in the table; a
    /// wrong table gives wrong rows or an index out of range.
    /// </summary>
    private static IEnumerable<HeroData> Listed(List<HeroData> table) =>
        Hub.m_Book.FindActive<BookCell>().Select(cell => table[int.Parse(cell.FindActive<Sprite>().Single().SpriteName)]);
}
