/*
 * Guards the tables of monsters and bosses against the unit catalog, the texts, the drawings and
 * the rules that refer to single rows. The rows come from HeroManager and the catalog gives each
 * its kind, variant and look; the two are joined by path or number. AssertSound holds the checks
 * common to both tables, and the other tests cover grades, named monsters and the timing of blows.
 * The values are mostly read straight from the data, without a battle.
 */
namespace FifteenBanners.Game.Tests;

public sealed class EnemyTableTests : IDisposable
{
    private const string Melee = "Monster";
    private const string Ranged = "MonsterLong";

    /// <summary>
    /// Starting a game gives the tests the shared manager and record they read through static
    /// members.
    /// </summary>
    private readonly PreparedGame _game = PreparedGame.Start();

    private static List<HeroData> Enemies => HeroManager.Instance.m_EnemyXmlList;

    private static List<HeroData> Bosses => HeroManager.Instance.m_BossXmlList;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_row_is_in_its_place_with_a_name_and_a_look_of_its_own()
    {
        AssertSound(Enemies, UnitCatalog.Monsters);
        AssertSound(Bosses, UnitCatalog.Bosses);
        Assert.Equal(10, HeroManager.Instance.m_INFEnemyXmlList.Count);
        Assert.Equal(12, Bosses.Count);
    }

    [Fact]
    public void Every_grade_cap_and_every_world_brings_monsters_of_its_own()
    {
        // Only the grades of monsters in the list that the creator draws from count here, not
        // those of the whole table.
        int[] grades = [.. HeroManager.Instance.m_List_Monster_Num.Select(no => Enemies[no].Grade)];
        int[] stages = [1, 21, 101, 301, 1001];
        int lowerCap = 0;
        foreach (int stage in stages)
        {
            Playerdata.Record.Stage = stage;
            // Each of these stages must raise the cap and have a monster above the old one, or
            // reaching it would bring nothing new.
            Assert.Contains(grades, grade => grade > lowerCap && grade <= HeroCreator.EnemyMaxGrade());
            lowerCap = HeroCreator.EnemyMaxGrade();
        }

        // After the loop lowerCap is the highest cap reached. Just rows 30 and 31 lie above it, so
        // grade alone does not bring them into a wave.
        Assert.Equal([30, 31], Enemies.Where(row => row.Grade > lowerCap).Select(row => row.No));
        // Each type needs both a melee and a ranged monster, or its world would have a single way
        // of fighting.
        Assert.All(Enemies.GroupBy(row => row.Type), world =>
            Assert.Equal([Melee, Ranged], world.Select(row => UnitCatalog.Monster(row.No).Kind).Distinct().Order()));
        Assert.Equal([0, 1, 2, 3, 4, 5], Enemies.Select(row => row.Type).Distinct().Order());
    }

    [Fact]
    public void The_monsters_that_the_rules_name_are_in_the_table()
    {
        ILookup<string, UnitDefinition> kinds = UnitCatalog.Monsters.Values.ToLookup(unit => unit.Kind);
        Assert.Equal([1, 2, 3, 4, 5], kinds[Ranged].Select(unit => unit.Variant).Distinct().Order());
        Assert.Contains(kinds[Melee], unit => unit.Variant == 23);
        // Variant 32 must belong to row 31 and to no other melee monster.
        Assert.Same(UnitCatalog.Monster(31), Assert.Single(kinds[Melee], unit => unit.Variant == 32));

        UnitDefinition[] skeletons = [UnitCatalog.Monster(0), UnitCatalog.Monster(32)];
        Assert.Equal([Melee, Ranged], skeletons.Select(unit => unit.Kind));
        // The clip has to last exactly one second; a missing one gives null and fails.
        Assert.All(skeletons, unit => Assert.Equal(1, unit.Look.Load().Motion.Find("reborn")?.Length));
    }

    [Fact]
    public void A_monster_strikes_when_its_damage_is_dealt_and_shoots_from_a_muzzle() =>
        Assert.All(UnitCatalog.Monsters.Values, unit =>
        {
            Figure figure = unit.Look.Load();
            // The drawn blow has to land at the moment given for its kind, 0.5 for ranged and 0.4
            // for melee, or the damage would not match the picture.
            Assert.Equal(unit.Kind == Ranged ? 0.5f : 0.4f, figure.Motion.Find("shot")?.Impact);
            // Holds in both directions: a ranged figure needs a muzzle and a melee one may not
            // have it.
            Assert.Equal(unit.Kind == Ranged, figure.Anchor("muzzle") is not null);
        });

    [Fact]
    public void A_boss_strikes_when_its_damage_is_dealt() =>
        Assert.All(Bosses, row =>
        {
            // Lists the moments of impact by kind, with variants differing only in the second
            // shot: variant 8 strikes at 1.8, one not listed at 1.3.
            UnitDefinition unit = UnitCatalog.Boss(row.No);
            (string State, float Wait)[] blows = unit.Kind switch
            {
                "Boss2" => [("shot", 0.5f)],
                "Boss3" => [("shot", 1), ("shot2", 1), ("skill", 0.6f)],
                _ => [("shot", 0.4f), ("shot2", unit.Variant switch { 7 => 3, 8 => 1.8f, 10 => 0, _ => 1.3f })],
            };
            // A clip that is missing or has no impact gives null, which equals none of the waits,
            // so it fails as well.
            Assert.All(blows, blow => Assert.Equal(blow.Wait, unit.Look.Load().Motion.Find(blow.State)?.Impact));
        });

    /// <summary>
    /// Pairs each boss with its successor. Both attack and hit points must rise, and equal values
    /// fail.
    /// </summary>
    [Fact]
    public void Each_boss_is_stronger_than_the_last() =>
        Assert.All(Bosses.Zip(Bosses.Skip(1)), pair => Assert.True(pair.Second.Ap > pair.First.Ap && pair.Second.Hp > pair.First.Hp));

    private static void AssertSound(List<HeroData> rows, IReadOnlyDictionary<string, UnitDefinition> units)
    {
        // Numbers must equal positions, because rows are looked up by using the number as an
        // index.
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(row => row.No));
        // Sorting both sides finds a row without a unit, a unit without a row and a path used
        // twice.
        Assert.Equal(units.Keys.Order(), rows.Select(row => row.Path).Order());
        // Compares the resolved texts, so two different keys with the same wording fail too.
        Assert.Distinct(rows.Select(row => GetString(row.Name)));
        Assert.Distinct(units.Values.Select(unit => unit.Look));
        Assert.All(rows, row =>
        {
            UnitLook look = units[row.Path].Look;
            Assert.True(TextTable.Contains(row.Name) && TextTable.Contains(row.SkillText), row.Path);
            // A zero in attack, hit points or range, or a position outside 1 to 3, is reported
            // with the path of its row.
            Assert.True(row is { Ap: > 0, Hp: > 0, AttSpeed: >= 1, Range: > 0, Position: >= 1 and <= 3 }, row.Path);
            Assert.True(Art.Exists(look.Figure), row.Path);
            // Both clips have to loop, since standing and walking last for no fixed time.
            Assert.True(look.Load().Motion.Find("idle") is { Loops: true } && look.Load().Motion.Find("walk") is { Loops: true }, row.Path);
        });
    }
}
