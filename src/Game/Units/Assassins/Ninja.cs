/*
 * Throws daggers at places in the target list, and resolves each one in HitnormalAttack when Shoot
 * reports back, not at the throw. CharType 3 throws electric daggers that may add a shock to the
 * hit. The skill uses no daggers: it strikes directly while the unit is vanished.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Dagger thrower that may throw twice, and whose skill vanishes to strike the farthest targets.</summary>
public sealed class Ninja : Vanisher
{
    private const int SecondDaggerPercent = 30;
    private const int ShockPercent = 30;
    private const float ShockFactor = 1.8f;
    private const float ExtraReach = 0.5f;

    private bool IsElectric => CharType == 3;

    protected override void Set_SKillPower()
    {
        // Only CharType 4 gets a skill power, twice its power; the others get 0.
        m_SkillPower = CharType == 4 ? Round(m_Power * 2) : 0;
        PlusAttRange = ExtraReach;
    }

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Arrow(4);
        foreach (int place in LivingPlaces(m_AttackMultiplex))
        {
            Shoot(GetDagger(), place, HitnormalAttack);
            if (Chance.Percent(SecondDaggerPercent))
            {
                yield return Wait.Seconds(0.05f);
                // The target may have gone during the pause, so the place is checked again before
                // the second throw.
                if (HasTarget(place))
                {
                    Shoot(GetDagger(), place, HitnormalAttack);
                }
            }
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        Vanish();
        yield return Wait.Seconds(0.3f);
        int struck = 0;
        foreach (HeroCommon target in FarthestTargets(m_SkillMultiplex))
        {
            Effects.CallNinjaSkill(target.Feet).Play("pung");
            SkillStrike(target);
            // The pause only separates strikes: with m_SkillMultiplex at 3 it follows the first
            // and second, not the third.
            if (++struck != m_SkillMultiplex)
            {
                yield return Wait.Seconds(0.1f);
            }
        }

        yield return Wait.Seconds(0.5f);
        Reappear();
    }

    protected override void HitnormalAttack(HeroCommon reached)
    {
        if (!reached.Active)
        {
            return;
        }

        // The shock joins the attack roll instead of landing as a hit of its own. A power of 100
        // adds 180.
        float shock = 0;
        if (IsElectric && Chance.Percent(ShockPercent))
        {
            Sounds.PlaySound_Magic(1);
            Effects.CallElecskill2(reached.Feet, m_Group).Play("elec2");
            shock = Round(m_Power * ShockFactor);
        }

        Strike(reached, RollAttack(shock));
    }

    private Jiksa GetDagger() => IsElectric ? Effects.CallDagger2(Muzzle) : Effects.CallDagger(Muzzle);
}
