namespace FifteenBanners.Game.Tests;

public sealed class HeroMotionTests : IDisposable
{
    private const double Tolerance = 0.07;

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
            Assert.All(["idle", "walk"], state => Assert.True(figure.Motion.Find(state)?.Loops));
            Assert.All(["shot", "skill"], state => Assert.True(figure.Motion.Find(state) is { Loops: false, Impact: > 0 }));
            Assert.NotNull(figure.Anchor("muzzle"));
        });

    [Fact]
    public void The_first_blow_or_missile_of_every_attacker_comes_at_the_impact_of_its_clip() =>
        Assert.All(Attackers, unit =>
        {
            HeroCreator._instance.AllRemoveHero();
            HeroData record = Arena.Record();
            HeroCommon target = _arena.Dummy();
            _arena.Stand(unit, Group.MY, 0, record).StartHero();
            Effect[] earlier = [.. _arena.Effects];
            double turn = Time.Now + record.AttSpeed;

            while (target.m_Hp == target.m_FullHp && !_arena.Effects.Except(earlier).OfType<Projectile>().Any() && Time.Now < turn + 1)
            {
                _arena.Game.Frame();
            }

            Assert.Equal(unit.Look.Load().Motion.Find("shot")!.Impact, Time.Now - turn, Tolerance);
        });
}
