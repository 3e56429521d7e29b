/*
 * Checks how bosses strike: the timing and spread of their skill, stuns, the choice of blow of the
 * rooted Boss3, and the bar with the hit points. Team sets up passive heroes to the left of the
 * boss, Stand adds and starts the boss at BossX, and the tests let the arena's clock run and
 * compare lost health. xUnit builds a new instance for each case, so each has its own arena; tests
 * that loop within one arena must clear the units themselves.
 */
namespace FifteenBanners.Game.Tests;

public sealed class BossTests : IDisposable
{
    private const float BossX = 1.2f;

    private readonly Arena _arena = new();

    private static bool IsShaking => Hub.m_Camera.Offset != Vector2.Zero;

    [Theory]
    [InlineData(nameof(Boss), 2, 1.3, 0)]
    [InlineData(nameof(Boss), 3, 1.3, 1)]
    [InlineData(nameof(Boss), 7, 3, 1)]
    [InlineData(nameof(Boss), 8, 1.8, 1)]
    [InlineData(nameof(Boss), 10, 0, 5)]
    [InlineData(nameof(Boss), 11, 1.3, 0)]
    [InlineData(nameof(Boss2), 0, 0.5, 1)]
    [InlineData(nameof(Boss3), 0, 0.6, 0)]
    public void The_fifth_turn_is_a_skill_that_weakens_down_the_line(string kind, int number, double windUp, int effects)
    {
        HeroCommon[] team = Team(0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f);
        Stand(kind, number, targets: 5, record => record.AttSpeed = 4);
        // Turns come every 4 seconds, so the fifth falls at 20. Health is noted 0.1 seconds
        // earlier, which leaves the four ordinary blows out of the losses.
        double fifthTurn = Time.Now + 20;
        _arena.Game.Wait(19.9);
        float[] before = [.. team.Select(hero => hero.m_Hp)];

        _arena.Game.WaitUntil(() => team[0].m_Hp < before[0]);

        // The skill deals 150, and from the third hero on 75, 60 and 50 percent of it: 112, 90 and
        // 75. The sixth hero is in range but beyond the five targets.
        Assert.Equal([150, 150, 112, 90, 75, 0], team.Select((hero, place) => before[place] - hero.m_Hp));
        Assert.InRange(Time.Now - fifthTurn, windUp - 0.02, windUp + 0.15);
        Assert.Equal(effects, _arena.Effects.Count());
    }

    [Theory]
    [InlineData(nameof(Boss), 1, true, false)]
    [InlineData(nameof(Boss), 2, false, false)]
    [InlineData(nameof(Boss), 6, true, false)]
    [InlineData(nameof(Boss), 7, false, true)]
    [InlineData(nameof(Boss), 11, false, true)]
    [InlineData(nameof(Boss2), 0, false, true)]
    public void A_blow_is_never_critical_and_only_some_bosses_stun(string kind, int number, bool stuns, bool marks)
    {
        HeroCommon[] team = Team([.. Enumerable.Repeat(0.5f, 100)]);
        Stand(kind, number, targets: 0).m_Hero.TempCriRate = 100;

        _arena.Game.Wait(1.65);

        Assert.All(team, hero => Assert.Equal(100, hero.m_FullHp - hero.m_Hp));
        int stunned = team.Count(hero => hero.Suffers(Status.Stun));
        Assert.InRange(stunned, stuns ? 5 : 0, stuns ? 30 : 0);
        // Each stun shows an effect of its own, so the stunned are taken off before the marks of
        // the blow are counted.
        Assert.Equal(marks ? 100 : 0, _arena.Effects.Count() - stunned);
    }

    /// <summary>
    /// The first hero in the list decides, not the nearest: -0.3 comes before 0.7 in the third row
    /// and draws the wide, shaking blow. That blow also reaches -1.1, which is 2.3 away and,
    /// standing alone beyond the range of 2, draws none. Spots that are hit must be listed first,
    /// since the check counts places.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.7f, 0.6f, 0.5f, 0.45f }, 3, false)]
    [InlineData(new[] { 0.7f, 0.1f, -0.3f }, 1, false)]
    [InlineData(new[] { -0.3f, 0.7f, 0.6f, 0.5f, -1.1f, -1.15f }, 5, true)]
    [InlineData(new[] { -1.1f }, 0, false)]
    public void The_rooted_boss_chooses_its_blow_by_the_first_hero_in_range(float[] spots, int hits, bool shakes)
    {
        HeroCommon[] team = Team(spots);
        HeroCommon boss = Stand(nameof(Boss3), 0, targets: 1, record => record.AttSpeed = 2);

        _arena.Game.Wait(3.2);

        Assert.Equal(spots.Select((_, place) => place < hits ? 100f : 0), team.Select(hero => hero.m_FullHp - hero.m_Hp));
        Assert.Equal((shakes, BossX), (IsShaking, Round(boss.X, 3)));
    }

    [Fact]
    public void No_spot_between_the_rooted_bosss_two_blows_is_safe()
    {
        for (float spot = 0.1f; spot < 0.4f; spot += 0.02f)
        {
            HeroCreator._instance.AllRemoveHero();
            HeroCommon hero = Team(spot)[0];
            Stand(nameof(Boss3), 0, targets: 1, record => record.AttSpeed = 2);

            _arena.Game.Wait(3.2);

            // Exactly 100 means that one blow landed: a gap would give 0, an overlap of both blows
            // 200.
            Assert.Equal(100, hero.m_FullHp - hero.m_Hp);
        }
    }

    [Fact]
    public void The_rooted_boss_counts_toward_its_skill_while_nobody_is_in_range()
    {
        Stand(nameof(Boss3), 0, targets: 1);
        _arena.Game.Wait(4.5);

        // The first loss is already the skill's 150, so the four turns without a target were
        // counted.
        Assert.Equal([150], _arena.Losses(Team(0.7f)[0], seconds: 1.4));
        Assert.True(IsShaking);
    }

    [Fact]
    public void The_bar_shows_the_hit_points_from_the_start_even_of_a_boss_that_dodges()
    {
        // Dodging is a matter of chance, so one boss could pass by luck. Each has its own hit
        // points, so a text left from the boss before cannot match.
        for (int i = 0; i < 10; i++)
        {
            HeroCreator._instance.AllRemoveHero();
            Stand(nameof(Boss), 2, targets: 1, record => (record.Hp, record.Miss) = (5000 + i, 50));
            Assert.Contains($"5,00{i}/5,00{i}", _arena.Game.Texts);
        }

        HeroCommon boss = HeroCreator._instance.m_EenemyOBJList[0];
        // Without this the hit could be dodged; now 5,009 less 3,775 leaves 1,234.
        boss.m_Hero.TempMiss = 0;
        boss.Hit(new AttackInfo(3775, 0, 0, 0));
        Assert.Contains("1,234/5,009", _arena.Game.Texts);
    }

    public void Dispose() => _arena.Dispose();

    /// <summary>Heroes who never strike back.</summary>
    private HeroCommon[] Team(params float[] spots) =>
        Array.ConvertAll(spots, x => _arena.Dummy(x, Arena.Record(change: record => record.AttSpeed = 1000), Group.MY));

    /// <summary>Starts a boss with a power of 100 and a range of 2.</summary>
    private HeroCommon Stand(string kind, int number, int targets, Action<HeroData>? change = null)
    {
        HeroData record = Arena.Record(change: change);
        // Set after the change has run, so a test cannot choose another range through it.
        record.Range = 2;
        HeroCommon boss = _arena.Stand(Arena.Kind(kind, number, targets, hasSkill: true), Group.BOSS, BossX, record);
        boss.StartHero();
        return boss;
    }
}
