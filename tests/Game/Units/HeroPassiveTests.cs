/*
 * Checks what heroes do by themselves: guards at half health, healing from attacks, scorching,
 * blocking and the last stand. Most tests wound the hero with Sparring.Hurt, which returns the
 * health really lost, and then hit it again or play a turn. The order of hits, heals and turns is
 * part of what is tested, since a passive may switch only on the next hit.
 */
namespace FifteenBanners.Game.Tests;

public class HeroPassiveTests
{
    [Theory]
    [InlineData("Golrem", 1, 100)]
    [InlineData("Golrem", 4, 70)]
    [InlineData("Golrem", 5, 100)]
    [InlineData("Jedi", 2, 65)]
    [InlineData("Jedi", 5, 100)]
    [InlineData("Paladin", 2, 60)]
    [InlineData("Paladin", 5, 100)]
    [InlineData("Special", 1, 70)]
    [InlineData("Wolf", 0, 50)]
    public void A_guard_holds_from_the_hit_after_half_health_to_the_hit_after_a_heal(string kind, int variant, float guarded)
    {
        using var sparring = new Sparring(kind, variant);
        HeroCommon hero = sparring.Hero;
        Sparring.Hurt(hero, 4900);

        // From 5,100 the first hit still takes its full 100 and brings the hero to half; only the
        // second meets the guard. After the heal it is the same in reverse: one more hit is
        // softened before the guard drops.
        float[] falling = [Sparring.Hurt(hero, 100), Sparring.Hurt(hero, 100)];
        hero.Cure(3000, HeroCommon.HealEffect);
        float[] healed = [Sparring.Hurt(hero, 100), Sparring.Hurt(hero, 100)];

        Assert.Equal([100, guarded], falling);
        Assert.Equal([guarded, 100], healed);
    }

    [Fact]
    public void The_monk_keeps_its_heavier_crits_once_healed_but_not_its_sure_ones()
    {
        using var sparring = new Sparring("Jedi", 4);
        Sparring.Hurt(sparring.Hero, 6000);
        sparring.Turn();
        sparring.Hero.Cure(6000, HeroCommon.HealEffect);

        // Back at full health the blow is an ordinary 100, so the sure critical hits are gone. The
        // 270 below, with a critical hit forced, shows that their extra strength has stayed.
        Assert.Equal(100, sparring.Turn()[0]);
        sparring.Hero.m_Hero.TempCriRate = 101;
        Assert.Equal(270, sparring.Turn()[0]);
    }

    [Theory]
    [InlineData(4900, 0)]
    [InlineData(5000, 100)]
    public void The_wolf_feeds_on_its_attacks_only_when_wounded(float wound, float healed)
    {
        using var sparring = new Sparring("Wolf");
        Sparring.Hurt(sparring.Hero, wound);

        sparring.Turn();

        Assert.Equal(Sparring.FullHp - wound + healed, sparring.Hero.m_Hp);
    }

    [Fact]
    public void The_furnace_scorches_three_targets_every_two_seconds_even_when_stunned()
    {
        using var arena = new Arena();
        HeroCommon golem = arena.Stand(Arena.Kind("Golrem", 6), Group.MY, 0, Arena.Record(change: hero => hero.AttSpeed = 100));
        HeroCommon[] foes = [.. Enumerable.Range(1, 4).Select(i => arena.Dummy(0.1f * i))];

        arena.Game.Wait(1);
        golem.Stun();
        // Scorches at 2 and 4 seconds, both after the stun, take 40 each, which makes 80. An
        // attack speed of 100 keeps ordinary blows out of the sum.
        arena.Game.Wait(3.1);

        Assert.Equal([80, 80, 80, 0], foes.Select(foe => foe.m_FullHp - foe.m_Hp));
    }

    [Fact]
    public void The_miner_blocks_about_one_hit_in_ten()
    {
        using var sparring = new Sparring("Dwarf");

        // About 100 blocks are expected, with a spread of some 9.5, so the bounds lie three
        // spreads away and a failure by chance is rare.
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => Sparring.Hurt(sparring.Hero, 1) == 0), 70, 130);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Only_the_last_haunted_armour_fights_on_with_its_skill_for_five_seconds(int variant, bool fightsOn)
    {
        using var sparring = new Sparring("DarkWarrior", variant);
        Sparring.Hurt(sparring.Hero, Sparring.FullHp);
        sparring.Hero.Cure(5000, HeroCommon.HealEffect);

        // The first turn already brings the skill's 400, without four attacks before it.
        Assert.Equal(fightsOn ? 400 : 0, sparring.Turn()[0]);
        Sparring.Hurt(sparring.Hero, 100);
        // The two checks lie just before and just after the end of the five seconds, and show that
        // neither the heal nor the hit has moved it.
        sparring.Arena.Game.Wait(1.9);
        Assert.Equal(!fightsOn, sparring.Hero.m_DieFlag);
        sparring.Arena.Game.Wait(0.2);
        Assert.True(sparring.Hero.m_DieFlag);
    }
}
