/*
 * Turns the Hero, Enemy and Boss tables into unit rows held in memory, and sorts hero and enemy
 * numbers into groups by grade and element. The three loaders share ReadUnit for the common
 * columns, then add what only their own table has. loding runs them at start-up, before the
 * player's record is read. They append without clearing, so a second call would double the rows. A
 * unit that is to change should come from NHeroData, not straight from a list.
 */
using System.Xml.Linq;

namespace FifteenBanners.Game.Core;

/// <summary>The hero, enemy and boss tables, and the formulas that turn a row into a fighter.</summary>
public sealed partial class HeroManager : Singleton<HeroManager>
{
    /// <summary>
    /// Numbers of the enemies that LoadEnemyXML also puts in m_INFEnemyXmlList. Both lists then
    /// hold the same object, not two copies.
    /// </summary>
    private static readonly int[] m_INFMonsterNo = [0, 1, 24, 25, 32, 33, 34, 35, 52, 53];

    /// <summary>
    /// Rows stay in file order and nothing sorts them, so a row's number matches its index only if
    /// the file is written that way.
    /// </summary>
    public readonly List<HeroData> m_HeroXmlList = [];
    public readonly List<HeroData> m_EnemyXmlList = [];
    public readonly List<HeroData> m_INFEnemyXmlList = [];
    public readonly List<HeroData> m_BossXmlList = [];

    /// <summary>The stage monsters: the enemies without an element.</summary>
    public readonly List<int> m_List_Monster_Num = [];
    public readonly List<int> m_List_FireMonster_Num = [];
    public readonly List<int> m_List_WaterMonster_Num = [];
    public readonly List<int> m_List_TreeMonster_Num = [];
    public readonly List<int> m_List_LightMonster_Num = [];
    public readonly List<int> m_List_DarkMonster_Num = [];

    private readonly List<int> m_Grade1 = [];
    private readonly List<int> m_Grade2 = [];
    private readonly List<int> m_Grade3 = [];
    private readonly List<int> m_Grade4 = [];
    private readonly List<int> m_Grade5 = [];

    /// <summary>A copy with items of its own. Table rows are never handed out for change.</summary>
    public static HeroData NHeroData(HeroData origin)
    {
        HeroData copy = origin.ShallowCopy();
        (copy.Path, copy.StoreIdx, copy.HGroup) = ("", 0, default);
        // The shallow copy still points at the origin's item list. Without new items, upgrading a
        // copy's equipment would alter the origin too.
        copy.Item = origin.Item.ConvertAll(ItemManager.NItemData);
        return copy;
    }

    public void LoadHeroXML()
    {
        foreach (XElement row in XMLParseManager.Parse("Hero").Elements("hero"))
        {
            HeroData hero = ReadUnit(row);
            hero.Price = row.Whole("price");
            hero.Hcoin = row.Whole("hcoin");
            hero.Evolvetype = row.Whole("evolvetype");
            hero.NextNo = row.Whole("nextno");
            // A missing size reads as 0 and replaces the default of 1.
            hero.ImgSize = row.Real("size");
            hero.Set = row.Wholes("set");
            m_HeroXmlList.Add(hero);
            // Get_HeroGrade answers an unknown grade with the list of grade 4, so without this
            // check a hero of grade 0 or 6 would be filed there.
            if (hero.Grade is >= 1 and <= 5)
            {
                Get_HeroGrade(hero.Grade).Add(hero.No);
            }
        }
    }

    public void LoadEnemyXML()
    {
        foreach (XElement row in XMLParseManager.Parse("Enemy").Elements("enemy"))
        {
            HeroData enemy = ReadUnit(row);
            enemy.ImgSize = row.Real("size");
            m_EnemyXmlList.Add(enemy);
            // Types count from 1 and worlds from 0: type 1 goes to world 0, fire, while type 0
            // becomes -1 and falls through to the stage monsters.
            Get_WolrdMonster(enemy.Type - 1).Add(enemy.No);
            if (m_INFMonsterNo.Contains(enemy.No))
            {
                m_INFEnemyXmlList.Add(enemy);
            }
        }
    }

    /// <summary>
    /// Bosses have no columns beyond the shared ones, so their ImgSize stays 1.
    /// </summary>
    public void LoadBossXML() => m_BossXmlList.AddRange(XMLParseManager.Parse("Boss").Elements("boss").Select(ReadUnit));

    /// <summary>The hero numbers of a grade; any unknown grade counts as 4.</summary>
    public List<int> Get_HeroGrade(int grade) => grade switch
    {
        1 => m_Grade1,
        2 => m_Grade2,
        3 => m_Grade3,
        5 => m_Grade5,
        _ => m_Grade4,
    };

    /// <summary>The enemy numbers of an element world, counted from 0; any other value gives the stage monsters.</summary>
    public List<int> Get_WolrdMonster(int type) => type switch
    {
        0 => m_List_FireMonster_Num,
        1 => m_List_WaterMonster_Num,
        2 => m_List_TreeMonster_Num,
        3 => m_List_LightMonster_Num,
        4 => m_List_DarkMonster_Num,
        _ => m_List_Monster_Num,
    };

    private static HeroData ReadUnit(XElement row)
    {
        var unit = new HeroData
        {
            No = row.Whole("no"),
            Path = row.Text("path"),
            Name = row.Text("name"),
            Ap = row.Real("ap"),
            Hp = row.Real("hp"),
            Armor = row.Whole("armor"),
            Void = row.Whole("void"),
            Miss = row.Whole("miss"),
            Resist = row.Whole("resist"),
            AttSpeed = row.Real("attspeed"),
            Range = row.Real("range"),
            Type = row.Whole("type"),
            Grade = row.Whole("grade"),
            Position = row.Whole("position"),
            SkillText = row.Text("skill"),
        };
        // Fills both equipment slots with the empty item, so copies made from the row start with
        // two slots as well.
        unit.Main();
        return unit;
    }
}
