namespace FifteenBanners.Game.Units;

/// <summary>Boss that spits at its targets, and whose skill is a cloud of gas.</summary>
public sealed class Boss2 : BossCommon
{
    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            BossHit(target);
            Effects.CallBoss2shot(target.Feet).Play("pung");
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.5f);
        Effects.CallBossGas(Muzzle).Play("basic");
        SkillHitTargets();
    }
}
