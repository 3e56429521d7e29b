/*
 * Ties the animation clips to the fight: each hero's figure must have the clips and the muzzle it
 * needs, and its first blow or missile must come at the impact time of the clip. The timing test
 * puts the units one after another into the same arena and steps frame by frame around the turn in
 * question.
 */
namespace FifteenBanners.Game.Tests;

public sealed class HeroMotionTests : IDisposable
{
    private const double Tolerance = 0.07;

    /// <summary>Long enough for the missiles of one turn to land before the next.</summary>
    private const float SecondsATurn = 3;

    private readonly Arena _arena = new();

    /// <summary>One hero of each kind and variant, but for the priest, who only heals.</summary>
    private static IEnumerable<UnitDefinition> Attackers =>
        UnitCatalog.Heroes.Values.Where(unit => unit.Kind != nameof(Priest)).DistinctBy(unit => (unit.Kind, unit.Variant));

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Every_hero_has_its_states_and_a_muzzle() =>
        Assert.All(UnitCatalog.Heroes.Values, unit =>
        {
            Figure figure = unit.Look.Load();
            // Find may return null for a missing state, and Assert.True fails on a null as well as
            // on false.
            Assert.All(["idle", "walk"], state => Assert.True(figure.Motion.Find(state)?.Loops));
            Assert.All(["shot", "skill"], state => Assert.True(figure.Motion.Find(state) is { Loops: false, Impact: > 0 }));
            Assert.NotNull(figure.Anchor("muzzle"));
        });

    [Theory]
    [InlineData("shot", 1)]
    [InlineData("skill", 5)]
    public void The_first_blow_or_missile_of_every_attacker_comes_at_the_impact_of_its_clip(string state, int turns) =>
        Assert.All(state == "shot" ? Attackers : Attackers.Where(StrikesWithSkill), unit =>
        {
            HeroCreator._instance.AllRemoveHero();

            // A hair short, so that rounding never adds a frame to a turn.
            HeroData record = Arena.Record(change: each => each.AttSpeed = SecondsATurn - 0.005f);
            HeroCommon target = _arena.Dummy();
            _arena.Stand(unit, Group.MY, 0, record).StartHero();
            double turn = Time.Now + (turns * SecondsATurn);
            // Stops 0.1 seconds before the turn, so that a blow that comes too early is also
            // caught, and reads the health after the earlier turns have done their damage.
            _arena.Game.Wait(turn - Time.Now - 0.1);
            float hp = target.m_Hp;

            // Ends at the first lost health or missile in flight, or 1.5 seconds after the turn,
            // so that a unit that never strikes cannot hang the test.
            while (target.m_Hp == hp && !_arena.Effects.OfType<Projectile>().Any() && Time.Now < turn + 1.5)
            {
                _arena.Game.Frame();
            }

            Assert.Equal(unit.Look.Load().Motion.Find(state)!.Impact, Time.Now - turn, Tolerance);
        });

    /// <summary>
    /// Skills that give the timing loop nothing to see are left out; Spirit 4, for one, heals its
    /// side and deals no damage.
    /// </summary>
    private static bool StrikesWithSkill(UnitDefinition unit) =>
        unit is { HasSkill: true } and not ({ Kind: nameof(Necromancer) } or { Kind: nameof(Spirit), Variant: 4 or 5 });
}
