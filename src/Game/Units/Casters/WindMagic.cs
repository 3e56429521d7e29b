/*
 * Both routines wait half a second for the cast and then go through the living targets. The attack
 * strikes them in one go and rolls a stun for each, while the skill spaces its strikes 0.1 seconds
 * apart and draws a single whirlwind.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Mage whose gusts may stun, and whose whirlwind strikes one target after another.</summary>
public sealed class WindMagic : HeroCommon
{
    private const int StunPercent = 5;
    private const float WhirlwindDepth = -5;

    protected override void Set_SKillPower() => SetSkillPowerByCharType(7, 9, 11, 16);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        float damage = RollAttack();
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Strike(target, damage);
            Effects.CallWindshot(target.Feet, m_Group).Play("basic");
            // Rolled per target, so one gust may stun several or none.
            if (Chance.Percent(StunPercent))
            {
                target.Stun();
            }
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Magic(5);
        bool first = true;
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            yield return Wait.Seconds(0.1f);
            // The flag keeps it to one whirlwind, at the first target struck; with no living
            // target there is none.
            if (first)
            {
                Effects.CallWinskill(target.Feet with { Z = WhirlwindDepth }, m_Group).Play("swap");
                first = false;
            }
        }
    }
}
