/*
 * Checks whom healers pick and how much they restore. Each test sets up a Sparring with allies at
 * chosen shares of 10,000 health, plays one turn and compares health before and after.
 */
namespace FifteenBanners.Game.Tests;

public class HealerTests
{
    // The numbers are what the hero gains, at 0.6 of its health, and then its allies at 0.2, 0.3, 0.4, 0.7 and 0.8.
    [Theory]
    [InlineData("Priest", 1, false, 0, 500, 500, 500, 0, 0)]
    [InlineData("Paladin", 5, true, 0, 1500, 1500, 0, 0, 0)]
    [InlineData("Spirit", 4, true, 500, 500, 500, 500, 500, 0)]
    [InlineData("Tree", 2, true, 900, 0, 0, 0, 0, 0)]
    [InlineData("Tree", 6, true, 800, 800, 800, 0, 0, 0)]
    [InlineData("Devil", 4, true, 2000, 0, 0, 0, 0, 0)]
    [InlineData("Wolf", 0, true, 600, 0, 0, 0, 0, 0)]
    public void A_turn_with_two_targets_heals_the_weakest_of_the_living(string kind, int variant, bool skill, params int[] expected)
    {
        using var sparring = new Sparring(kind, variant);
        if (skill)
        {
            // The turns up to the skill come before the wound, so that their heals cannot alter
            // the measured health.
            sparring.UpToSkill();
        }

        Sparring.Hurt(sparring.Hero, 4000);
        float[] unsorted = [0.7f, 0.2f, 0.8f, 0.4f, 0.3f];
        // The allies join in mixed order and are sorted only for the comparison, so the healer has
        // to find the weakest itself. Spirit, for example, heals five: 0.2, 0.3, 0.4, its own 0.6
        // and 0.7, but not 0.8.
        HeroCommon[] side = [sparring.Hero, .. unsorted.Select(sparring.Ally).OrderBy(ally => ally.m_Hp)];
        HeroCommon dead = sparring.Ally(0);
        float[] before = [.. side.Select(unit => unit.m_Hp)];

        sparring.Turn();

        Assert.Equal(expected, side.Select((unit, i) => (int)Round(unit.m_Hp - before[i])));
        Assert.Equal(0, dead.m_Hp);
    }

    [Fact]
    public void A_tree_in_blossom_that_stands_alone_heals_itself_twice()
    {
        using Sparring sparring = new Sparring("Tree", 7).UpToSkill();
        Sparring.Hurt(sparring.Hero, 5000);

        sparring.Turn();

        Assert.Equal(7000, sparring.Hero.m_Hp);
    }

    [Fact]
    public void A_priest_wastes_no_heal_on_an_ally_in_its_last_stand()
    {
        using var sparring = new Sparring("Priest", 3, targets: 1);
        // This unit stays on the field for its last stand. Were it chosen as the weakest, one of
        // the three allies would miss its 300 and stay at 5,000.
        sparring.Arena.Stand(Arena.Kind("DarkWarrior", 4), Group.MY, 0).Immediately_Die();
        HeroCommon[] allies = [sparring.Ally(0.5f), sparring.Ally(0.5f), sparring.Ally(0.5f)];

        sparring.Turn();

        Assert.All(allies, ally => Assert.Equal(5300, ally.m_Hp));
    }
}
