/*
 * Checks what ordinary attacks do, kind by kind: damage and its spread, bonuses for wounds and
 * kills, chance effects and reach. A Sparring sets one hero against four foes, and each call of
 * Turn plays one turn and returns what each foe lost in it, nearest foe first. Turns build on one
 * another, since wounds, bonuses and the count toward the skill carry over, so the order and
 * number of calls matter. Where chance decides, a test plays many turns and checks bounds or the
 * set of amounts seen.
 */
namespace FifteenBanners.Game.Tests;

public class HeroAttackTests
{
    /// <summary>
    /// The targets given are not always the number hit: Solider 7 has one target and hurts all four
    /// foes. The armour of 25 is the attacker's own and shows in SpearMan's blow, 100 + 25 = 125.
    /// </summary>
    [Theory]
    [InlineData("Resistance", 1, 4, 130, 70, 40, 100)]
    [InlineData("Solider", 1, 2, 300, 0, 0, 0)]
    [InlineData("Solider", 7, 1, 100, 100, 100, 100)]
    [InlineData("Darius", 4, 2, 100, 100, 0, 0)]
    [InlineData("Darius", 5, 2, 900, 900, 0, 0)]
    [InlineData("Darius", 7, 1, 1700, 0, 0, 0)]
    [InlineData("Priest", 1, 2, 0, 0, 0, 0)]
    [InlineData("SpearMan", 1, 2, 125, 125, 0, 0)]
    public void An_attack_deals(string kind, int variant, int targets, params int[] expected)
    {
        using var sparring = new Sparring(kind, variant, targets, hero => hero.Armor = 25);

        Assert.Equal(expected, sparring.Turn().Select(loss => (int)loss));
    }

    [Theory]
    [InlineData(false, 1, "Alien Aqua Berserk Cop Darius Dwarf FireBerserk Garen Golrem GreenOrc Holy Orc Paladin Riper Tree Wolf")]
    [InlineData(false, 5, "ElectricMagic FireMagic WaterGolrem WaterMagic WindMagic")]
    [InlineData(true, 1, "DarkElfSword DarkWarrior Devil Jedi Pantheon SpearMan Special")]
    [InlineData(true, 1, "ElfArcher Kata LightLazer Necromancer Spirit")]
    public void An_attack_on_the_two_nearest_rolls_once_or_for_each(bool forEach, int variant, string kinds) =>
        Assert.All(kinds.Split(' '), kind =>
        {
            using var sparring = new Sparring(kind, variant);
            // With critical hits at half the blows, a roll for each target must sooner or later
            // give two different losses in one attack, while a shared roll keeps them equal.
            sparring.Hero.m_Hero.TempCriRate = 50;

            // The fifth turn and every sixth after it are skills.
            float[][] attacks = [.. Enumerable.Range(1, 16).Select(_ => sparring.Turn()).Where((_, turn) => turn % 6 != 4)];

            Assert.All(attacks, losses => Assert.True(losses is [>= 100, >= 100, 0, 0], kind));
            // A difference of up to 1 is put down to rounding. The kind is passed as the message,
            // because one case runs through many kinds.
            Assert.True(forEach == attacks.Any(losses => Abs(losses[0] - losses[1]) > 1), kind);
        });

    [Theory]
    [InlineData("GreenOrc", 3, 0.25f, 100)]
    [InlineData("GreenOrc", 4, 0.25f, 175)]
    [InlineData("GreenOrc", 5, 0.25f, 212)]
    [InlineData("Special", 2, 0.51f, 100)]
    [InlineData("Special", 2, 0.5f, 160)]
    [InlineData("Paladin", 4, 0.5f, 200)]
    [InlineData("Paladin", 5, 0.5f, 100)]
    [InlineData("Jedi", 2, 0.5f, 190)]
    [InlineData("Jedi", 5, 0.5f, 100)]
    public void A_wounded_hero_strikes_for(string kind, int variant, float hpRate, float expected)
    {
        using var sparring = new Sparring(kind, variant);
        // Rounded because a share such as 1 - 0.51f is not exact; it must come to 4,900 so that
        // Special stays just above half health.
        Sparring.Hurt(sparring.Hero, Round(Sparring.FullHp * (1 - hpRate)));

        Assert.Equal(expected, sparring.Turn()[0]);
    }

    [Theory]
    [InlineData(1, 175)]
    [InlineData(4, 235)]
    public void The_moth_archer_hits_a_wounded_target_harder(int variant, float expected)
    {
        using var sparring = new Sparring("DarkElfAcher", variant);
        Sparring.Hurt(sparring.Foes[0], 75_000);

        Assert.Equal(expected, sparring.Turn()[0]);
        // The second foe is unhurt but for the blows of these turns, so it takes the plain 100.
        Assert.Equal(100, sparring.Turn()[1]);
    }

    [Theory]
    [InlineData(Group.ENEMY, 112)]
    [InlineData(Group.MONSTER, 106)]
    public void The_boar_grows_with_each_opponent_that_has_faded(Group side, float expected)
    {
        using var sparring = new Sparring("Orc", 1);
        HeroCommon[] fallen = [sparring.Arena.Dummy(1, group: side), sparring.Arena.Dummy(1, group: side)];
        // Reversing the list puts the two fallen ahead of the living foes, so that the dead come
        // first when the boar looks for opponents.
        HeroCreator._instance.m_EenemyOBJList.Reverse();
        Array.ForEach(fallen, unit => unit.Immediately_Die());

        // The fallen have not faded yet in the first turn, so the bonus shows only in the second:
        // 6 percent for each enemy and 3 for each monster, twice over.
        Assert.Equal(100, sparring.Turn()[0]);
        Assert.Equal(expected, sparring.Turn()[0]);
    }

    [Fact]
    public void Critical_hits_stack_until_the_wild_man_is_twice_as_strong()
    {
        using var sparring = new Sparring("Berserk");
        (sparring.Hero.m_Hero.TempCriRate, sparring.Hero.m_Hero.TempCriAp) = (101, 2);

        // Turns that do not hurt the first foe are dropped, so the indexes below count blows, not
        // turns.
        float[] blows = [.. Enumerable.Range(0, 32).Select(_ => sparring.Turn()[0]).Where(loss => loss > 0)];

        // A critical blow starts at 200 and each one adds 10: the twentieth deals 390, the next
        // reaches 400, and there it stays.
        Assert.Equal([200, 210, 220], blows[..3]);
        Assert.Equal([390, 400, 400], blows[19..22]);
    }

    [Fact]
    public void A_blow_that_costs_the_raider_its_life_still_lands()
    {
        using var sparring = new Sparring("Darius", 6);
        // Leaves 300 health, which the blow's own cost uses up; the damage must land all the same.
        Sparring.Hurt(sparring.Hero, Sparring.FullHp - 300);

        Assert.Equal(1300, sparring.Turn()[0]);
        Assert.True(sparring.Hero.m_DieFlag);
    }

    [Fact]
    public void A_shotgun_counts_the_place_of_a_target_that_died_while_it_aimed()
    {
        using var sparring = new Sparring("Resistance", 1);
        sparring.Arena.Game.Wait(0.2);
        sparring.Foes[0].Immediately_Die();

        // The survivors keep the 70 and 40 of second and third place and do not move up to 130 and
        // 70.
        Assert.Equal([0, 70, 40, 0], sparring.Turn());
    }

    [Fact]
    public void A_rocket_hits_everyone_near_it_for_an_amount_of_their_own()
    {
        using var sparring = new Sparring("Resistance", 4, targets: 1);

        float[] losses = sparring.Turn();

        Assert.All(losses, loss => Assert.InRange(loss, 50, 150));
        Assert.True(losses.Distinct().Count() > 1);
    }

    [Fact]
    public void The_otter_squirts_one_target_at_random_and_now_and_then_soaks_it()
    {
        using var sparring = new Sparring("WaterPistol");
        bool soaked = false;

        // The check runs during the turn, because the foe may be dry again by its end.
        float[][] turns =
            [.. Enumerable.Range(0, 40).Select(_ => sparring.Turn(() => soaked |= sparring.Foes[0].Suffers(Status.Wet)))];

        Assert.All(turns, losses => Assert.InRange(losses.Sum(), 0, 100));
        Assert.All(sparring.Foes, foe => Assert.True(foe.m_Hp < foe.m_FullHp));
        Assert.True(soaked);
    }

    /// <summary>
    /// A shock raises a throw from 100 to 280, so two throws give 200, 380 or 560. The whole set
    /// must match, so fifty turns have to bring up each sum and no other.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 200)]
    [InlineData(3, 100, 200, 280, 380, 560)]
    public void The_burglar_may_throw_twice_and_the_electric_one_may_shock(int variant, params int[] totals)
    {
        using var sparring = new Sparring("Ninja", variant, targets: 4);

        IEnumerable<int> seen = Enumerable.Range(0, 50).SelectMany(_ => sparring.Turn()).Select(loss => (int)loss);

        Assert.Equal(totals, seen.Where(loss => loss > 0).Distinct().Order());
    }

    [Theory]
    [InlineData("DarkElfSword", 4, 1.3f, true)]
    [InlineData("DarkElfSword", 5, 0.8f, false)]
    [InlineData("Ninja", 1, 1.1f, true)]
    [InlineData("Ninja", 1, 1.4f, false)]
    public void Those_who_vanish_reach_farther(string kind, int variant, float distance, bool reached)
    {
        // The range is cut to 0.5 so that only the extra reach can explain a hit, and with four
        // targets the last foe is not left out by number.
        using var sparring = new Sparring(kind, variant, targets: 4, hero => hero.Range = 0.5f);
        sparring.Foes[3].Position = sparring.Foes[3].Position with { X = sparring.Hero.X + distance };

        sparring.Turn();

        Assert.Equal(reached, sparring.Turn()[3] > 0);
    }
}
