/*
 * Checks that the hero table is sound in itself and agrees with UnitCatalog and the text table.
 * The central test rebuilds each evolution tree from the Parents table: a grade 1 row is the root,
 * its Set lists the members in layout order, and its Evolvetype picks the layout. The other tests
 * check single rows, element groups and unit variants. Rows are looked up by number as a list
 * index, which rests on the first test's rule that each row stands at its own number.
 */
namespace FifteenBanners.Game.Tests;

public sealed class HeroTableTests : IDisposable
{
    /// <summary>
    /// A NextNo of this value names no single row; it stands where a hero has several children.
    /// </summary>
    private const int AnyOfNextGrade = -1;
    private const int Last = 999;

    /// <summary>For each evolution layout, the index of each member's parent.</summary>
    private static readonly int[][] Parents =
        [[-1, 0, 1], [-1, 0, 1, 1], [-1, 0, 1, 2], [-1, 0, 1, 0, 3], [-1, 0, 1, 2, 0, 4, 5]];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts a game of its own
    /// and Dispose ends it.
    /// </summary>
    private readonly PreparedGame _game = PreparedGame.Start();

    private static List<HeroData> Rows => HeroManager.Instance.m_HeroXmlList;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_row_is_in_its_place_with_sound_values_and_its_texts()
    {
        // Other tests use a row's number as its index in the list, so a gap or a swapped pair here
        // would make them read the wrong hero.
        Assert.Equal(Enumerable.Range(0, Rows.Count), Rows.Select(row => row.No));
        // Both sides are sorted and not made distinct, so a path used by two rows fails just like
        // a missing one.
        Assert.Equal(UnitCatalog.Heroes.Keys.Order(), Rows.Select(row => row.Path).Order());
        Assert.Distinct(Rows.Select(row => GetString(row.Name)));
        Assert.All(Rows, row =>
        {
            Assert.True(TextTable.Contains(row.Name) && TextTable.Contains(row.SkillText), row.Path);
            Assert.True(row is { Ap: > 0, Hp: > 0, AttSpeed: >= 1, Range: > 0, Price: > 0, ImgSize: > 0 and <= 1 }, row.Path);
            Assert.True(row is { Type: >= 1 and <= 5, Grade: >= 1 and <= 5, Position: >= 1 and <= 3 }, row.Path);
            // Holds in both directions: grades 3 and 4 must have a price in Hcoin, and the other
            // grades must have none.
            Assert.Equal(row.Grade is 3 or 4, row.Hcoin > 0);
        });
    }

    [Fact]
    public void Every_row_looks_like_its_kind_element_and_grade()
    {
        string[] palettes = ["Fire", "Water", "Tree", "Light", "Dark"];
        Assert.All(Rows, row =>
        {
            UnitDefinition unit = UnitCatalog.Hero(row.No);
            Assert.Equal(new UnitLook(unit.Kind, palettes[row.Type - 1], row.Grade, unit.Variant), unit.Look);
            Assert.True(Art.Exists(unit.Look.Figure), row.Path);
        });
    }

    /// <summary>
    /// The patterns describe what is forbidden. The second one looks at variants up to 3 only, and
    /// rejects a count below one as well as one above three.
    /// </summary>
    [Fact]
    public void No_evolved_golem_has_a_skill_and_no_shotgun_has_more_than_three_targets() =>
        Assert.DoesNotContain(UnitCatalog.Heroes.Values, unit => unit
            is { Kind: nameof(Golrem), Variant: > 1, HasSkill: true }
            or { Kind: nameof(Resistance), Variant: <= 3, AttackTargets: < 1 or > 3 });

    [Fact]
    public void Every_hero_below_grade_5_grows_from_one_on_sale_along_the_lines_of_its_layout()
    {
        List<HeroData> roots = Rows.FindAll(row => row.Grade == 1);
        Assert.Equal([1, 2, 3, 4, 5], roots.Select(root => root.Evolvetype).Distinct().Order());
        // Since duplicates are kept, this proves that each row below grade 5 belongs to exactly
        // one root's set.
        Assert.Equal(Rows.Where(row => row.Grade < 5).Select(row => row.No), roots.SelectMany(root => root.Set).Order());
        // A grade 5 hero is in no tree, so its set holds only itself.
        Assert.All(Rows.Where(row => row.Grade == 5), row => Assert.Equal([row.No], row.Set));
        foreach (HeroData root in roots)
        {
            // Evolvetype counts from 1 and the layouts from 0.
            int[] parents = Parents[root.Evolvetype - 1];
            HeroData[] tree = [.. root.Set.Select(no => Rows[no])];
            Assert.Equal((root.No, parents.Length), (root.Set[0], tree.Length));
            Assert.All(tree, (hero, index) =>
            {
                // The position in the set decides the parent. In the fourth layout, [-1, 0, 1, 0,
                // 3], member 0 has the children 1 and 3, member 1 has only 2, and member 2 has
                // none.
                HeroData[] children = [.. tree.Where((_, child) => parents[child] == index)];
                Assert.Equal(root.Set, hero.Set);
                Assert.Equal(root.Evolvetype, hero.Evolvetype);
                // For that layout member 0 must hold -1, member 1 the number of member 2, and
                // member 2 must hold 999.
                Assert.Equal(children switch { [] => Last, [var only] => only.No, _ => AnyOfNextGrade }, hero.NextNo);
                Assert.All(children, child => Assert.True(child.Ap > hero.Ap && child.Hp > hero.Hp, child.Path));
                // With -1 the next hero is known only by its grade, so the children must be all
                // the members of that grade, and a last member must have none above it. A single
                // child is left out, because another branch may have a member of the same grade.
                if (children.Length != 1)
                {
                    Assert.Equal(children, tree.Where(other => other.Grade == hero.Grade + 1));
                }

                Assert.All(children, child => Assert.Equal(hero.Grade + 1, child.Grade));
            });
        }
    }

    /// <summary>
    /// The first two numbers are the lowest and highest grade allowed, both included; the rest are
    /// row numbers. Row 97, for example, must be of grade 3 or 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 92, 95, 99, 103, 123)]
    [InlineData(2, 2, 96, 100, 104, 124)]
    [InlineData(3, 3, 105, 106)]
    [InlineData(3, 4, 97, 98, 101, 102, 125)]
    [InlineData(1, 5, 121)]
    public void Rows_that_the_code_names_have_the_grade_it_expects(int lowest, int highest, params int[] rows) =>
        Assert.All(rows, no => Assert.InRange(Rows[no].Grade, lowest, highest));

    [Fact]
    public void Every_element_sells_a_tank_and_a_damage_dealer_and_exchanges_a_grade_5_hero() =>
        Assert.All(Rows.GroupBy(row => row.Type), element =>
        {
            // A tank is told by position 1 and at least 400 hit points, a damage dealer by
            // standing further back.
            Assert.Contains(element, row => row is { Grade: 1, Position: 1, Hp: >= 400 });
            Assert.Contains(element, row => row is { Grade: 1, Position: > 1 });
            Assert.Contains(element, row => row.Grade == 5);
        });

    [Theory]
    [InlineData(7, "DarkElfSword", "DarkWarrior", "Darius", "Golrem", "Jedi", "Solider", "Spirit", "Tree", "WaterMagic")]
    [InlineData(6, "Paladin")]
    [InlineData(5, "Cop", "GreenOrc", "Pantheon", "Resistance", "WaterGolrem")]
    [InlineData(4, "DarkElfAcher", "Devil", "ElectricMagic", "ElfArcher", "FireMagic", "Garen", "Ninja", "Orc", "WindMagic")]
    [InlineData(3, "Priest", "SpearMan", "Special")]
    public void Every_variant_of_a_kind_is_some_hero(int variants, params string[] kinds)
    {
        // A lookup gives an empty sequence for a kind that no hero uses, so such a kind fails the
        // comparison below instead of throwing.
        ILookup<string, int> used = UnitCatalog.Heroes.Values.ToLookup(unit => unit.Kind, unit => unit.Variant);
        // The variants must be exactly 1 to the given count, so both a gap and an extra variant
        // fail.
        Assert.All(kinds, kind => Assert.Equal(Enumerable.Range(1, variants), used[kind].Distinct().Order()));
    }
}
