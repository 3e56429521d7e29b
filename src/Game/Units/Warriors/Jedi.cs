namespace FifteenBanners.Game.Units;

/// <summary>Monk of two lines: one guards itself and always crits when wounded, the other has a heavy skill.</summary>
public sealed class Jedi : HeroCommon
{
    private const float SureCritRate = 100;

    private readonly Doll m_SkillEf;

    /// <summary>Added to the critical factor from the first attack made while wounded to the end of the battle.</summary>
    private float m_PlusCriAP;

    public Jedi() => m_SkillEf = AddAura("fx_AuraGuard");

    private bool IsGuardian => CharType <= 4;

    /// <summary>The share of each hit that the guard takes away.</summary>
    private float m_PassiveValue1 => ByCharType(0.3f, 0.35f, 0.4f, 0.5f) ?? 0;

    protected override void Set_SKillPower()
    {
        m_SkillEf.Active = false;
        m_PlusCriAP = 0;
        SetSkillPowerByCharType(0, 0, 0, 0, 4, 5, 7);
    }

    protected override void HitMethod1()
    {
        if (IsGuardian)
        {
            m_SkillEf.Active = GuardIfWounded(m_PassiveValue1);
        }
    }

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        float critRate = m_Hero.TempCriRate;
        if (IsGuardian && IsWounded)
        {
            critRate += SureCritRate;
            m_PlusCriAP = ByCharType(0.5f, 0.7f, 1, 1.5f) ?? 0;
        }

        Sounds.PlaySound_Sword(5);
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Strike(target, WithSpecialSkills(SkillManager.Critical(m_Power, critRate, m_Hero.TempCriAp + m_PlusCriAP)));
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        m_SkillEf.Active = true;
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Sword(5);
        SkillStrikeTargets();
        m_SkillEf.Active = false;
    }
}
