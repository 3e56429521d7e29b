/*
 * Heals itself by half the damage it rolls, through Feed. The skill does so for each target, the
 * plain attack only while CureFlag is set. HitMethod1 sets that flag from GuardIfWounded, so
 * halved damage and feeding go together.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Melee fighter that feeds on its skill and, when wounded, takes half damage and feeds on every blow.</summary>
public sealed class Wolf : HeroCommon
{
    private const float GuardShare = 0.5f;
    private const float FeedShare = 0.5f;

    private bool CureFlag;

    protected override void Set_SKillPower()
    {
        m_SkillPower = Round(m_Power * 6);
        CureFlag = false;
    }

    protected override void HitMethod1() => CureFlag = GuardIfWounded(GuardShare);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.3f);
        Sounds.PlaySound_Hit(7);
        // One roll serves all targets, whereas the skill rolls anew for each.
        float damage = RollAttack();
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            SpSkill4(damage);
            if (CureFlag)
            {
                // Healing follows the rolled damage, before Deliver, and repeats per target: a
                // roll of 300 against three targets feeds 150 three times.
                Feed(damage);
            }

            Deliver(target, damage);
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.3f);
        Sounds.PlaySound_Hit(8);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            float damage = RollSkill(m_SkillPower);
            Feed(damage);
            Deliver(target, damage);
        }
    }

    private void Feed(float damage) => Cure(Round(damage * FeedShare), DrainEffect);
}
