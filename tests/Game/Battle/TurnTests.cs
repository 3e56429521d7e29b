/*
 * Follows the turns of units: when they walk, whom they strike and in which order attacks and
 * skills come. Tests place a unit and its targets in an arena, start it and read either the losses
 * of a target over time or the state of the units afterwards. Dummies with power 0 deal no damage
 * that could disturb the count. Expected values rest on an attack worth 100 and a skill worth
 * 2000.
 */
namespace FifteenBanners.Game.Tests;

public sealed class TurnTests : IDisposable
{
    private static readonly UnitDefinition Mage = Arena.Kind(nameof(FireMagic), variant: 1, hasSkill: true);

    private readonly Arena _arena = new();

    [Theory]
    [InlineData(Group.MY, 0, 0, new float[] { 100, 100, 100, 100, 2000, 100, 100, 100, 100, 100, 2000 })]
    [InlineData(Group.MY, 0, 4, new float[] { 100, 100, 100, 2000, 100, 100, 100, 100, 2000 })]
    [InlineData(Group.MY, 1, 0, new float[] { 100, 100, 120, 100, 2000, 100, 120, 100 })]
    [InlineData(Group.PVP, 1, 0, new float[] { 100, 100, 120, 100, 2000, 100, 100, 100 })]
    [InlineData(Group.MY, 3, 0, new float[] { 100, 100, 2100, 100 })]
    [InlineData(Group.MY, 5, 0, new float[] { 100, 100, 100, 100, 2400 })]
    [InlineData(Group.MY, 0, 2, new float[] { 110, 110, 110, 110, 2000 })]
    public void Attacks_skills_and_special_skills_come_in_their_cycles(Group side, int special, int passive, float[] hits)
    {
        // The first row has four attacks before the first skill and five before the second.
        // Passive 4 takes one attack off each cycle, and passive 2 raises attacks to 110 but
        // leaves the skill at 2000.
        HeroData record = Arena.Record(change: r => (r.SpecialSkill, r.SpecialSkill2) = (special, passive));
        _arena.Stand(Mage, side, 0, record).StartHero();
        HeroCommon target = _arena.Dummy(record: Arena.Record(power: 0), group: side == Group.MY ? Group.ENEMY : Group.MY);

        // About one blow falls each second, so the time grows with the number of expected hits and
        // ends before another could land.
        Assert.Equal(hits, _arena.Losses(target, hits.Length + 0.9));
    }

    [Theory]
    [InlineData(2, 0, 4.9, 540)] // a twenty-fifth of the hit points
    [InlineData(4, 0, 4.9, 580)] // four fifths of the blow
    [InlineData(0, 2, 9, 380)] // 3% an attack, until no more than 40% are left
    public void Special_skills_heal_and_cost_their_owner(int special, int passive, double seconds, float hp)
    {
        HeroData record = Arena.Record(hp: 1000, change: r => (r.SpecialSkill, r.SpecialSkill2) = (special, passive));
        HeroCommon unit = _arena.Stand(Arena.Kind(nameof(FireMagic)), Group.MY, 0, record);
        _arena.Dummy();
        // The unit starts at 500 of 1000. Healing adds 40 in the first row and 80 in the second;
        // the cost of 30 an attack leads through 470, 440 and 410 to 380, which is below 400, and
        // stops.
        unit.Hit(new AttackInfo(500, 0, 0, 0));

        _arena.Game.Wait(seconds);

        Assert.Equal(hp, unit.m_Hp);
    }

    [Fact]
    public void A_reused_unit_forgets_the_quick_skill_of_its_last_owner()
    {
        // Passive 4 would bring the skill after three attacks, so a leftover would show in the
        // sequence at the end.
        HeroCommon unit = _arena.Stand(Mage, Group.MY, 0, Arena.Record(change: r => r.SpecialSkill2 = 4));
        HeroCreator._instance.AllRemoveHero();

        // The same object is put back into use for the other side with a plain record, as a pool
        // would do.
        unit.Active = true;
        HeroCreator._instance.Spawn(unit, -1, Arena.Record(), Group.ENEMY).StartHero();
        // Rules out critical hits, which would change the expected numbers by chance.
        unit.m_Hero.TempCriRate = 0;

        Assert.Equal([100, 100, 100, 100, 2000], _arena.Losses(_arena.Dummy(1, Arena.Record(power: 0), Group.MY), 5.9));
    }

    [Theory]
    [InlineData(Group.MY, 1)]
    [InlineData(Group.MONSTER, -1)]
    public void A_unit_walks_into_range_and_strikes_the_nearest_living_targets(Group side, int way)
    {
        HeroCommon unit = _arena.Stand(Arena.Kind(nameof(Monster), targets: 2), side, -way, Arena.Record(change: r => r.Range = 0.5f));
        HeroCommon[] targets =
        [
            .. new[] { 0.15f, 0.02f, 0.1f, 0, 1 }.Select(x =>
                _arena.Dummy(x * way, Arena.Record(power: 0), side == Group.MY ? Group.ENEMY : Group.MY)),
        ];
        unit.StartHero();

        _arena.Game.Wait(0.5);
        // Half a second of walking covers 0.225, so the unit has come from 1 to 0.775.
        Assert.Equal(-0.775f * way, unit.X, 0.01f);
        targets[1].Immediately_Die();
        _arena.Game.Wait(4);

        Assert.InRange(-way * unit.X, 0.42f, 0.57f);
        // The two nearest living ones, at 0 and 0.1, are struck. The one at 0.02 is also true
        // because its death took its hit points; those at 0.15 and 1 stay whole.
        Assert.Equal([false, true, true, true, false], targets.Select(target => target.m_Hp < target.m_FullHp));
    }

    [Fact]
    public void A_skill_ends_when_a_new_turn_has_shortened_its_targets()
    {
        UnitDefinition kind = Arena.Kind(nameof(FireMagic), variant: 1, targets: 0, hasSkill: true);
        _arena.Stand(kind, Group.MY, 0);
        HeroCommon[] targets = [.. Enumerable.Range(1, 8).Select(place => _arena.Dummy(place * 0.1f))];
        // A loss this large on the third target is taken as the sign that the skill is under way
        // and has more targets to go.
        _arena.Game.WaitUntil(() => targets[2].m_Hp < 99_000);

        // Leaves two units, fewer than the skill has already gone through, so it must end instead
        // of going on to them.
        Array.ForEach(targets[..6], target => target.Immediately_Die());
        _arena.Game.Wait(2);

        Assert.All(targets[6..], target => Assert.True(target.m_Hp > 99_000));
    }

    public void Dispose() => _arena.Dispose();
}
