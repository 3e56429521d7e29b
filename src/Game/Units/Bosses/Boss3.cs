namespace FifteenBanners.Game.Units;

/// <summary>Boss that never walks. It swats a team that stands close, and shakes the ground under one farther off.</summary>
public sealed class Boss3 : BossCommon
{
    /// <summary>How far inside the boss's range an opponent counts as close.</summary>
    private const float NearDepth = 1;
    private const float NearReachLoss = 1.6f;
    private const int NearHits = 3;
    private const int FarHits = 5;

    // Its turns come whether or not anyone is in range, and those that find nobody count toward the skill too.
    public override void Step()
    {
        if (CanAct && AdvanceTurnTimer() && FirstOpponentWithin(m_TempRange) is { } first)
        {
            bool near = first.X - (X - m_TempRange) >= NearDepth;
            BossTargetSearch(near);
            if (m_Target.Count == 0)
            {
                // The swat falls a little short of what counts as close. A team standing just there would never be hit.
                near = false;
                BossTargetSearch(near);
            }

            StartRoutine(IsSkillTurn ? BossSkillOn() : C_BossAttack(near));
        }
    }

    protected override void Set_BossPosition() => StandInLair();

    private void BossTargetSearch(bool near) => TargetSearch(near ? m_AttackRange - NearReachLoss : m_AttackRange);

    private IEnumerator<Wait> C_BossAttack(bool near)
    {
        Ani.Play(near ? "shot" : "shot2");
        yield return Wait.Seconds(1);
        if (!near)
        {
            CameraShake._instance.Shake(1);
        }

        foreach (HeroCommon target in LivingTargets(near ? NearHits : FarHits))
        {
            BossHit(target);
        }
    }

    private IEnumerator<Wait> BossSkillOn()
    {
        Ani.Play("skill");
        CameraShake._instance.Shake(2.5f);
        Sounds.PlaySound_Magic(17);
        yield return Wait.Seconds(0.6f);
        SkillHitTargets();
    }
}
