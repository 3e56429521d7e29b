/*
 * Hits targets directly, without missiles, and shows a spark or bolt at their feet. The plain
 * attack strikes all its targets at once, while the skill pauses between them.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Mage whose sparks may stun, and whose skill calls lightning down on one target after another.</summary>
public sealed class ElectricMagic : HeroCommon
{
    private const int StunPercent = 2;

    protected override void Set_SKillPower() => SetSkillPowerByCharType(6, 8, 10, 14);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        // The damage is rolled once and shared, but each target gets its own stun roll.
        float damage = RollAttack();
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Strike(target, damage);
            Effects.CallElecshot(target.Feet, m_Group);
            if (Chance.Percent(StunPercent))
            {
                target.Stun();
            }
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.5f);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            // Damage comes first and the bolt 0.1 seconds later, at the spot where the target's
            // feet are by then.
            yield return Wait.Seconds(0.1f);
            Sounds.PlaySound_Magic(1);
            if (CharType <= 2)
            {
                Effects.CallElecskill1(target.Feet, m_Group).Play("elec");
            }
            else
            {
                Effects.CallElecskill2(target.Feet, m_Group).Play("elec2");
            }
        }
    }
}
