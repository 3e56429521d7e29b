/*
 * Checks which monsters HeroCreator sends in the normal stages, the infinity mode and the worlds,
 * and how many points they get. The tests set the stage in the shared record first, because the
 * creator reads it from there, and then inspect Wave, the live enemy list. The arena supplies the
 * running game that both depend on.
 */
namespace FifteenBanners.Game.Tests;

public sealed class WaveTests : IDisposable
{
    private readonly Arena _arena = new();

    private static List<HeroCommon> Wave => HeroCreator._instance.m_EenemyOBJList;

    [Theory]
    [InlineData(1, 6, 1, 1, 1, 1)]
    [InlineData(10, 6, 1, 7, 27, 2)]
    [InlineData(21, 10, 3, 13, 13, 1)]
    [InlineData(100, 20, 3, 61, 61, 2)]
    [InlineData(151, 30, 4, 91, 91, 1)]
    [InlineData(2000, 30, 8, 1321, 1321, 2)]
    public void A_stage_sends_its_wave(int stage, int count, int maxGrade, int level, int lastLevel, int lastScale)
    {
        Playerdata.Record.Stage = stage;

        HeroCreator._instance.CreateMonster();

        Assert.Equal(count, Wave.Count);
        // Only the last unit of a wave may be special, so the others are checked as one plain
        // group.
        Assert.All(Wave[..^1], unit => Assert.Equal((level, 1, true), (unit.m_Hero.Lv, unit.Scale.X, unit.m_Hero.Grade <= maxGrade)));
        HeroData last = Wave[^1].m_Hero;
        // On stages 10, 100 and 2000 the last unit is of double size, and on full hundreds it is
        // number 30.
        Assert.Equal((lastLevel, lastScale, stage % 100 == 0), (last.Lv, Wave[^1].Scale.X, last.No == 30));
        // A double-sized unit has six times the hit points of its table row.
        Assert.Equal(HeroManager.Instance.m_EnemyXmlList[last.No].Hp * (lastScale == 2 ? 6 : 1), last.Hp);
    }

    [Theory]
    [InlineData(1, 100, true, 0, 0, 0, 0, 0)]
    [InlineData(200_000, 1000, false, 100, 100, 10, 20, 2)]
    [InlineData(200_001, 1000, false, 111, 125, 10, 20, 2)]
    [InlineData(400_001, 6500, false, 100, 6500, 25, 50, 5)]
    [InlineData(400_001, 1500, true, 100, 300, 15, 30, 3)]
    public void Monsters_get_points_by_level(
        int stage, int level, bool hard, int attack, int health, int pierce, int armor, int resist)
    {
        Playerdata.Record.Stage = stage;

        // The second and third rows show that the first rise comes just after stage 200,000:
        // attack goes from 100 to 111 and health from 100 to 125.
        Assert.Equal(new PvCStat(attack, health, pierce, armor, 0, resist, 0, 0), HeroCreator.Get_MonsterStat(level, hard));
    }

    [Fact]
    public void Infinity_and_the_worlds_send_their_own_monsters()
    {
        (Playerdata.Record.Stage, Playerdata.Record.WolrdStage[3]) = (200, 101);

        HeroCreator._instance.CreateInfinityMonster();
        Assert.Equal(Enumerable.Repeat(85, 40), Wave.Select(unit => unit.m_Hero.Lv));

        // The field is emptied first, so that the 40 monsters do not mix with the 25 of the world.
        HeroCreator._instance.AllRemoveHero();
        HeroCreator._instance.CreatreWolrdMonster(3);
        Assert.Equal(Enumerable.Repeat((1910, 4), 25), Wave.Select(unit => (unit.m_Hero.Lv, unit.m_Hero.Type)));
    }

    public void Dispose() => _arena.Dispose();
}
