/*
 * Tests the skeletons that a Necromancer raises: their strength, the reuse of their objects, and
 * what becomes of them when the caster is dying. Most tests use Sparring, whose UpToSkill plays
 * the four attacks before the skill, so the cast begins right after it and the short waits are
 * measured from there. The side's unit list has the caster first and the raised skeletons behind
 * it.
 */
namespace FifteenBanners.Game.Tests;

public class NecromancerTests
{
    [Theory]
    [InlineData(Group.MY, 0, typeof(Monster), 0.8f, 1.2f)]
    [InlineData(Group.MY, 1, typeof(MonsterLong), 1.7f, 0.5f)]
    [InlineData(Group.ENEMY, 0, typeof(Monster), 0.8f, 1.2f)]
    public void Skeletons_rise_from_the_casters_present_strength(Group side, int attackPoints, Type kind, float power, float hp)
    {
        // The attack points choose the kind of skeleton: 0 gives a Monster, 1 a MonsterLong. The
        // element and the 33 must turn up again in what is raised.
        void Train(HeroData hero) => (hero.P_Ap, hero.Type, hero.Void) = (attackPoints, 2, 33);
        using Sparring sparring = new Sparring("Necromancer", change: Train, side: side).UpToSkill();
        HeroCommon caster = sparring.Hero;
        // Leaves 4000 of 10,000 hit points, which tells present health from full health: a Monster
        // gets 4000 × 1.2 = 4800, not 12,000.
        Sparring.Hurt(caster, caster.m_Hp - 4000);

        sparring.Arena.Game.Wait(0.4);

        List<HeroCommon> raised = HeroCreator._instance.Get_SameGroup(side)[1..];
        Assert.Equal(2, raised.Count);
        Assert.All(raised, bone =>
        {
            Assert.IsType(kind, bone);
            Assert.Equal((Round(caster.m_Power * power), Round(4000 * hp)), (bone.m_Power, bone.m_FullHp));
            Assert.Equal((side, 2, 33), (bone.m_Group, bone.m_Hero.Type, bone.m_Hero.TempVoid));
            Assert.Equal(caster.X, bone.X, tolerance: 0.1f);
        });
    }

    [Fact]
    public void A_shot_meant_for_a_fallen_skeleton_never_hits_the_next_one_raised()
    {
        using var arena = new Arena();
        HeroCommon Raise(Group side) => HeroCreator._instance.Spawn(CharObjManager._instance.Get_BoneObj(0), -1, Arena.Record(), side);
        HeroCommon fallen = Raise(Group.ENEMY);
        // The arrow is given its target before that target dies, so it is still in flight when the
        // next skeleton rises.
        EffectManager._instance.CallArrow(Vector3.Zero).Set_Target([fallen], 0, 1, unit => Sparring.Hurt(unit, 100));
        fallen.Immediately_Die();
        arena.Game.WaitUntil(() => !fallen.Active);

        HeroCommon next = Raise(Group.MY);
        Assert.Single(arena.Effects);
        Assert.Empty(arena.Losses(next, seconds: 11));
        // Getting the same object back proves that skeletons are reused, without which the check
        // above would show nothing.
        Assert.Same(fallen, Raise(Group.MY));
    }

    [Fact]
    public void A_caster_that_dies_while_casting_raises_nothing()
    {
        using Sparring sparring = new Sparring("Necromancer").UpToSkill();
        // The cast has begun but nothing has risen yet. With the later wait this makes 0.5
        // seconds, longer than the 0.4 in which a living caster raises both.
        sparring.Arena.Game.Wait(0.2);
        sparring.Hero.Immediately_Die();

        sparring.Arena.Game.Wait(0.3);

        Assert.Equal([sparring.Hero], HeroCreator._instance.m_MyHeroOBJList);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_caster_at_its_last_hit_point_raises_skeletons_that_have_one_too_and_crumble_all_the_same(int attackPoints)
    {
        using Sparring sparring = new Sparring("Necromancer", change: hero => hero.P_Ap = attackPoints).UpToSkill();
        Sparring.Hurt(sparring.Hero, sparring.Hero.m_Hp - 1);
        // This is the live list and not a copy, so the waits below see units come and go.
        List<HeroCommon> side = HeroCreator._instance.m_MyHeroOBJList;

        sparring.Arena.Game.WaitUntil(() => side.Count == 3, seconds: 0.4);
        // Copied now, because the skeletons leave the list when they crumble and are still
        // examined after that.
        HeroCommon[] raised = [.. side[1..]];
        // The factors would give 1.2 and 0.5 hit points, yet both kinds must have exactly one.
        Assert.All(raised, bone => Assert.Equal((1, 1), (bone.m_Hp, bone.m_FullHp)));

        sparring.Arena.Game.WaitUntil(() => side.Count == 1, seconds: 15);
        Assert.All(raised, bone => Assert.True(bone.m_DieFlag));
    }
}
