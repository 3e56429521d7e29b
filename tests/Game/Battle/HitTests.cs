/*
 * Checks what a single blow, heal or death does to a unit's hit points, and how a critical hit
 * changes damage. Each case gets its own Arena, because xUnit builds a new instance per case, and
 * Dispose ends that game again. Units come from the arena and are struck directly through Hit,
 * mostly with a plain Blow, so no battle has to run. Frames pass only where a death or a heal
 * block needs time.
 */
namespace FifteenBanners.Game.Tests;

public sealed class HitTests : IDisposable
{
    private readonly Arena _arena = new();

    /// <summary>
    /// The armour left after piercing is taken off as a percentage: 30 less 10 costs 20 of 100.
    /// Piercing beyond the armour adds nothing, as 45 against 30 shows. In the combined row 200
    /// grows to 260, halves to 130 and loses a tenth to give 117. The last row loses no more than
    /// the unit had.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 100, 100)]
    [InlineData(2, 0, 0, 0, 100, 130)] // water beats the fire target
    [InlineData(3, 0, 0, 0, 100, 100)]
    [InlineData(0, 30, 10, 0, 100, 80)]
    [InlineData(0, 30, 45, 0, 100, 100)]
    [InlineData(2, 50, 0, 3, 200, 117)] // 260, then armour, then the passive's tenth
    [InlineData(0, 0, 0, 0, 5000, 1000)]
    public void A_hit_passes_element_armour_and_reduction(int element, int armor, int pierce, int passive, float damage, float lost)
    {
        HeroData record = Arena.Record(hp: 1000, change: r => (r.Type, r.Armor, r.SpecialSkill2) = (1, armor, passive));
        HeroCommon unit = _arena.Dummy(record: record, group: Group.PVP);

        Assert.Equal(lost, unit.Hit(new AttackInfo(damage, pierce, 0, element)));
        Assert.Equal(1000 - lost, unit.m_Hp);
        Assert.Equal(lost == 1000, unit.m_DieFlag);
    }

    /// <summary>
    /// With a power of 100 the first shield holds 500: it takes 300, then 200 of the next blow, and
    /// 100 gets through. The second holds 200 of 1000 hit points. On the enemy side the same
    /// passive gives no shield.
    /// </summary>
    [Theory]
    [InlineData(Group.MY, 1, new float[] { 0, 100, 300 })] // five times the power
    [InlineData(Group.PVP, 5, new float[] { 100, 300, 300 })] // a fifth of the hit points
    [InlineData(Group.ENEMY, 1, new float[] { 300, 300, 300 })]
    public void A_shield_is_spent_before_the_hit_points(Group side, int passive, float[] losses)
    {
        HeroCommon unit = _arena.Dummy(record: Arena.Record(hp: 1000, change: r => r.SpecialSkill2 = passive), group: side);

        // The expected values serve only as a count here. ToList runs the three blows once, in
        // order.
        Assert.Equal(losses, losses.Select(_ => unit.Hit(Blow(300))).ToList());
    }

    [Fact]
    public void A_dodged_hit_neither_hurts_nor_stuns()
    {
        HeroCommon[] units = [.. Enumerable.Range(0, 400).Select(_ => _arena.Dummy(record: Arena.Record(change: r => r.Miss = 30)))];

        bool[] landed = [.. units.Select(unit => unit.Hit(Blow(1) with { Stun = 100 }) > 0)];

        // A chance of 30 in 100 gives about 120 dodges among 400 units, and the range leaves 30
        // either way.
        Assert.InRange(landed.Count(hit => !hit), 90, 150);
        Assert.Equal(landed, units.Select(unit => unit.Suffers(Status.Stun)));
    }

    [Theory]
    [InlineData(Group.MONSTER, 0, 50, 0)]
    [InlineData(Group.MONSTER, 32, 50, 100)]
    [InlineData(Group.ENEMY, 32, 0, 0)]
    public void A_monster_pays_for_its_death_once(Group side, int number, int gold, int gems)
    {
        HeroCommon unit = _arena.Stand(Arena.Kind(nameof(Monster), number), side, 0, Arena.Record(hp: 100));
        (double goldBefore, double gemsBefore) = (Playerdata.Record.Gold, Playerdata.Record.Dia);

        // Half a hit point is left, yet the unit counts as dead. The second death and the heal
        // that follow must neither pay again nor revive it.
        unit.Hit(Blow(99.5f));
        Assert.True(unit.m_DieFlag);
        unit.Immediately_Die();
        unit.Cure(50, HeroCommon.HealEffect);
        _arena.Game.Wait(0.6);

        Assert.Equal((gold, gems), (Playerdata.Record.Gold - goldBefore, Playerdata.Record.Dia - gemsBefore));
        Assert.Equal((0, false), (unit.m_Hp, unit.Active));
    }

    [Fact]
    public void A_heal_is_halved_by_a_heal_block_and_stops_at_full_health()
    {
        HeroCommon unit = _arena.Dummy(record: Arena.Record(hp: 1000));
        unit.Hit(Blow(500));

        unit.Block_Cure();
        unit.Cure(101, HeroCommon.HealEffect);
        // Half of 101 is added to the 500 that were left.
        Assert.Equal(550.5f, unit.m_Hp);

        _arena.Game.Wait(4.1);
        // The block has run out by now. Were it still halving, the unit would stand at 800.5 and
        // not at its full 1000.
        unit.Cure(500, HeroCommon.HealEffect);
        Assert.Equal((1000, 1), (unit.m_Hp, unit.GetHpRate()));
    }

    /// <summary>
    /// A rate of 0 leaves 10.5 as it is, while 101 forces the critical hit. Doubling 10.25 gives
    /// 20.5, which comes out as 20; in PvP the 1200 is damped to 968.
    /// </summary>
    [Theory]
    [InlineData(DJType.Feed, 10.5f, 0, 2, 10.5f)]
    [InlineData(DJType.Feed, 10.25f, 101, 2, 20)]
    [InlineData(DJType.PvP, 1000, 101, 1.2f, 968)]
    public void Only_a_critical_hit_is_rounded_and_in_PvP_it_is_damped(
        DJType mode, float damage, float rate, float factor, float dealt)
    {
        HeroCreator._instance.Set_DJ(mode);

        Assert.Equal(dealt, SkillManager.Critical(damage, rate, factor));
    }

    public void Dispose() => _arena.Dispose();

    private static AttackInfo Blow(float damage) => new(damage, 0, 0, 0);
}
