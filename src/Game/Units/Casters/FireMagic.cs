/*
 * Works by direct strikes with a fire effect at each target's feet. The plain attack shares one
 * damage roll and lands together; the skill goes through its targets in turn.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Mage whose skill sets one target after another ablaze.</summary>
public sealed class FireMagic : HeroCommon
{
    protected override void Set_SKillPower() => SetSkillPowerByCharType(20, 25, 30, 30);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        float damage = RollAttack();
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Strike(target, damage);
            Effects.CallFireshot(target.Feet, m_Group).Play("pung");
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.5f);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            // This pause sets the pace of the chain: four targets take 0.5 + 4 × 0.2 = 1.3
            // seconds.
            yield return Wait.Seconds(0.2f);
            Sounds.PlaySound_Magic(8);
            Effects.CallFireskill(target.Feet, m_Group).Play("basic");
        }
    }
}
