/*
 * Checks what skills do: damage, statuses, the timing of sounds and hits, and special cases such
 * as boss battles and wounded targets. UpToSkill brings a Sparring to the point where the next
 * call of Turn plays the skill, so whatever a test sets up after it meets the skill first. Turn
 * returns the loss of each of the four foes and can run a callback while the turn goes on, for
 * things that are over by its end.
 */
namespace FifteenBanners.Game.Tests;

public class HeroSkillTests
{
    /// <summary>
    /// The two targets are not always the nearest: DarkElfSword 4 and Ninja 4 strike the two
    /// farthest foes. Solider 2 and Spirit 1 reach a third foe as well.
    /// </summary>
    [Theory]
    [InlineData("Alien", 0, 400, 400, 0, 0)]
    [InlineData("DarkElfSword", 4, 0, 0, 500, 500)]
    [InlineData("DarkElfSword", 5, 150, 150, 0, 0)]
    [InlineData("Devil", 1, 700, 700, 0, 0)]
    [InlineData("Dwarf", 0, 150, 150, 0, 0)]
    [InlineData("ElfArcher", 1, 240, 240, 0, 0)]
    [InlineData("ElfArcher", 4, 600, 600, 0, 0)]
    [InlineData("Kata", 0, 65, 65, 0, 0)]
    [InlineData("LightLazer", 0, 100, 100, 0, 0)]
    [InlineData("Ninja", 4, 0, 0, 200, 200)]
    [InlineData("Paladin", 6, 2000, 2000, 0, 0)]
    [InlineData("Pantheon", 4, 900, 900, 0, 0)]
    [InlineData("Solider", 2, 1600, 1600, 1600, 0)]
    [InlineData("Spirit", 1, 1400, 1400, 1400, 0)]
    [InlineData("Spirit", 4, 0, 0, 0, 0)]
    [InlineData("Tree", 4, 100, 100, 0, 0)]
    public void A_skill_with_two_targets_deals(string kind, int variant, params int[] expected)
    {
        using Sparring sparring = new Sparring(kind, variant).UpToSkill();

        Assert.Equal(expected, sparring.Turn().Select(loss => (int)Round(loss)));
    }

    [Theory]
    [InlineData("Aqua", 0, Status.Wet)]
    [InlineData("Cop", 3, Status.Stun)]
    [InlineData("Cop", 4)]
    [InlineData("Darius", 1, Status.Stun)]
    [InlineData("DarkWarrior", 4, Status.HealBlock)]
    [InlineData("DarkWarrior", 5, Status.Freeze)]
    [InlineData("Dwarf", 0, Status.Stun)]
    [InlineData("Holy", 0, Status.Stun)]
    [InlineData("Pantheon", 3, Status.Stun)]
    [InlineData("Pantheon", 4)]
    [InlineData("Riper", 0, Status.HealBlock)]
    [InlineData("Spirit", 3)]
    [InlineData("Spirit", 6, Status.Wet)]
    [InlineData("WaterGolrem", 4, Status.Wet)]
    [InlineData("WaterGolrem", 5, Status.Freeze)]
    [InlineData("WaterMagic", 4, Status.Wet, Status.KnockBack)]
    [InlineData("WaterMagic", 5, Status.Freeze)]
    public void A_skill_leaves_its_target(string kind, int variant, params Status[] expected)
    {
        using Sparring sparring = new Sparring(kind, variant).UpToSkill();
        // Gathers the statuses over the whole turn, so one that wears off early still counts. The
        // set is sorted, so a row with two statuses must list them in the order of the enum; a row
        // without any expects none.
        SortedSet<Status> suffered = [];

        sparring.Turn(() => suffered.UnionWith(Enum.GetValues<Status>().Where(sparring.Foes[0].Suffers)));

        Assert.Equal(expected, suffered);
    }

    [Theory]
    [InlineData("Holy", 0, "0.5 hit, 0.5 hit")]
    [InlineData("ElectricMagic", 1, "0.5 hit, 0.6 Magic/1, 0.6 hit, 0.7 Magic/1")]
    [InlineData("WindMagic", 1, "0.5 Magic/5, 0.5 hit, 0.6 hit")]
    [InlineData("FireMagic", 1, "0.5 hit, 0.7 Magic/8, 0.7 hit, 0.9 Magic/8")]
    [InlineData("WaterMagic", 1, "0.0 Magic/6, 0.6 hit, 0.7 hit")]
    [InlineData("WaterMagic", 5, "0.3 Magic/7, 0.3 hit, 0.4 Magic/7, 0.4 hit")]
    [InlineData("DarkElfSword", 5, "0.3 Sword/2, 0.3 hit, 0.5 Sword/2, 0.5 hit")]
    [InlineData("Golrem", 1, "0.4 Hit/4, 0.4 hit, 0.4 hit")]
    [InlineData("Ninja", 4, "0.3 hit, 0.4 hit")]
    public void A_skill_sounds_and_strikes_its_two_targets_after(string kind, int variant, string expected)
    {
        using Sparring sparring = new Sparring(kind, variant).UpToSkill();
        double start = Time.Now;
        float[] before = [.. sparring.Foes.Select(foe => foe.m_Hp)];
        List<string> events = [];
        // Drops the sounds of the turns before, which would otherwise open the list.
        sparring.Heard.Clear();

        sparring.Turn(() =>
        {
            // This query runs only when AddRange goes through it, so the old health and the heard
            // sounds must not be replaced before that. Sounds come ahead of hits in the same step,
            // and two foes hurt at once give two entries.
            IEnumerable<string> hits = sparring.Foes.Where((foe, i) => foe.m_Hp < before[i]).Select(_ => "hit");
            events.AddRange(sparring.Heard.Concat(hits).Select(what => $"{Time.Now - start:0.0} {what.Replace("Sound/", "")}"));
            before = [.. sparring.Foes.Select(foe => foe.m_Hp)];
            sparring.Heard.Clear();
        });

        Assert.Equal(expected, string.Join(", ", events));
    }

    /// <summary>
    /// The skill's hits pile up on one foe: Kata deals 12 times 65, or 780, where the theory above
    /// expects 65 for each of two targets.
    /// </summary>
    [Theory]
    [InlineData("Kata", 100, 12 * 65)]
    [InlineData("LightLazer", 300, 700)]
    public void In_a_boss_battle_everything_goes_into_the_first_target(string kind, float attack, float skill)
    {
        using var sparring = new Sparring(kind, targets: 1);
        // Set before the first turn, so that the attack in turns[0] follows the rules of a boss
        // battle as well as the skill in turns[4].
        HeroCreator._instance.Set_DJ(DJType.Boss);

        float[][] turns = [.. Enumerable.Range(0, 5).Select(_ => sparring.Turn())];

        Assert.Equal([attack, 0, 0, 0], turns[0]);
        Assert.Equal([skill, 0, 0, 0], turns[4]);
    }

    [Theory]
    [InlineData("Garen", 2, 50_000, 500)]
    [InlineData("Garen", 4, 25_000, 950)]
    [InlineData("Riper", 0, 10_000, 10_000)]
    [InlineData("Riper", 0, 10_100, 300)]
    public void Against_a_wounded_target_a_skill_deals(string kind, int variant, float hpLeft, float expected)
    {
        using Sparring sparring = new Sparring(kind, variant).UpToSkill();
        // Takes off whatever is above hpLeft, so the damage of the earlier turns does not matter.
        // Riper's rows show the edge: at 10,000 the target loses all it has, at 10,100 only 300.
        Sparring.Hurt(sparring.Foes[0], sparring.Foes[0].m_Hp - hpLeft);

        Assert.Equal(expected, sparring.Turn()[0]);
    }

    [Fact]
    public void Below_its_cap_the_lancer_takes_a_share_of_full_health()
    {
        using Sparring sparring = new Sparring("Pantheon", 5).UpToSkill();
        // Added after the earlier turns, so it meets the skill with full health. It then loses
        // 450, which is 9 percent of its 5,000, and another 100.
        HeroCommon small = sparring.Arena.Dummy(0.3f, Arena.Record(hp: 5000));

        sparring.Turn();

        Assert.Equal(5000 - 450 - 100, small.m_Hp);
    }

    [Theory]
    [InlineData("DarkElfSword", 1)]
    [InlineData("Ninja", 4)]
    public void One_who_vanishes_cannot_be_seen_or_hit_until_the_skill_is_over(string kind, int variant)
    {
        using Sparring sparring = new Sparring(kind, variant).UpToSkill();

        // The first check falls within the skill and the second, at 1.2 seconds, after it; the
        // same hit takes nothing and then its full 100.
        sparring.Arena.Game.Wait(0.8);
        Assert.Equal((0, 0), (sparring.Hero.Alpha, Sparring.Hurt(sparring.Hero, 100)));

        sparring.Arena.Game.Wait(0.4);
        Assert.Equal((1, 100), (sparring.Hero.Alpha, Sparring.Hurt(sparring.Hero, 100)));
    }

    /// <summary>
    /// The bonus of 5 works as a factor of 1.2: Devil's 700 becomes 700 × 1.2 × 1.2 = 1,008, while
    /// Tree stays at 100. The tolerance takes up the error of the float products.
    /// </summary>
    [Theory]
    [InlineData("Devil", 1, 1008)]
    [InlineData("Tree", 1, 100)]
    [InlineData("FireBerserk", 0, 480)]
    public void The_special_skill_for_skills_counts_twice_never_or_once(string kind, int variant, float expected)
    {
        using Sparring sparring = new Sparring(kind, variant, change: hero => hero.SpecialSkill = 5).UpToSkill();

        Assert.Equal(expected, sparring.Turn()[0], tolerance: 0.1f);
    }
}
