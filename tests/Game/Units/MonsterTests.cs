/*
 * Tests the monsters' blows, missiles and skeletons in an arena whose time passes only as the
 * tests wait. The first two tests stand one attacker before a row of dummies and read what the
 * dummies suffered. The last one follows a skeleton from rising through walking to crumbling, so
 * its waits build on each other and must stay in order.
 */
namespace FifteenBanners.Game.Tests;

public sealed class MonsterTests : IDisposable
{
    private readonly Arena _arena = new();

    [Theory]
    [InlineData(0, 1, new Status[0])]
    [InlineData(23, 4, new[] { Status.Stun })]
    [InlineData(0, 2, new[] { Status.Freeze, Status.Wet })]
    [InlineData(0, 3, new[] { Status.Stun })]
    [InlineData(0, 5, new[] { Status.HealBlock })]
    public void A_monsters_blows_carry_the_status_of_its_element(int number, int element, Status[] statuses)
    {
        HeroData record = Arena.Record(change: r => r.Type = element);
        _arena.Stand(Arena.Kind(nameof(Monster), number, targets: 0), Group.MY, 0, record);
        HeroCommon[] targets = [.. Enumerable.Range(0, 400).Select(_ => _arena.Dummy())];

        _arena.Game.Wait(1.5);

        // One sufferer among the 400 is enough, so a status that lands on only some of them is
        // still seen. GetValues goes by numeric value, and the expected arrays must list their
        // statuses in that order.
        Assert.Equal(statuses, Enum.GetValues<Status>().Where(status => targets.Any(target => target.Suffers(status))));
    }

    [Theory]
    [InlineData(4, new float[] { 100, 100, 0, 0 })]
    [InlineData(5, new float[] { 200, 200, 200, 0 })]
    public void A_ranged_monster_throws_at_each_target_and_its_stones_splash(int missile, float[] losses)
    {
        HeroData record = Arena.Record(change: r => r.AttSpeed = 3);
        _arena.Stand(Arena.Kind(nameof(MonsterLong), missile, targets: 2), Group.MY, 0, record);
        // The dummies stand 0.05 apart, from 1 to 1.15. Missile 5 also costs the third one 200,
        // although the monster has only two targets.
        HeroCommon[] targets = [.. losses.Select((_, place) => _arena.Dummy(1 + (place * 0.05f)))];

        _arena.Game.Wait(5.5);

        Assert.Equal(losses, targets.Select(target => target.m_FullHp - target.m_Hp));
    }

    [Theory]
    [InlineData(0, 800, 2401)]
    [InlineData(32, 1700, 1000)]
    public void A_skeleton_rises_crumbles_and_leaves_its_side_unpaid(int row, float power, float hp)
    {
        _arena.Dummy(20);
        MonsterCommon skeleton = HeroCreator._instance.Spawn(CharObjManager._instance.Get_BoneObj(row), -1, Arena.Record(), Group.MY);
        (float spot, double gold) = (skeleton.X, Playerdata.Record.Gold);

        // Row 0 turns these into 1000 × 0.8 = 800 and 2001 × 1.2 = 2401.2, kept as 2401; row 32
        // into 1700 and 1000.5, kept as 1000.
        skeleton.Set_Power_HP(1000, 2001);
        skeleton.Ani_Reborn();
        _arena.Game.Wait(0.9);
        // The place is compared too, because a skeleton must not walk while it rises.
        Assert.Equal((power, hp, spot), (skeleton.m_Power, skeleton.m_FullHp, skeleton.X));

        _arena.Game.Wait(13.5);
        // After 14.4 seconds in all it has walked and still lives; it must fall within the next
        // second.
        Assert.True(skeleton.X > spot && !skeleton.m_DieFlag);
        _arena.Game.WaitUntil(() => skeleton.m_DieFlag, seconds: 1);
        Assert.Empty(HeroCreator._instance.m_MyHeroOBJList);
        Assert.Equal(gold, Playerdata.Record.Gold);

        HeroCreator._instance.AllRemoveHero();
        Assert.False(skeleton.Active);
    }

    public void Dispose() => _arena.Dispose();
}
