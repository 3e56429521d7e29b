namespace FifteenBanners.Game.Units;

/// <summary>Heavy fighter that, once evolved, either hardens when wounded or scorches its targets on a timer of its own.</summary>
public sealed class Golrem : HeroCommon
{
    private const float VolleySeconds = 2;
    private const int VolleyTargets = 3;

    /// <summary>By variant: the skill's factor (1), the share that hardening takes away (2 to 4), or the volley's damage.</summary>
    private float m_SkillValue;

    protected override void Set_SKillPower()
    {
        m_SkillValue = ByCharType(1.5f, 0.05f, 0.1f, 0.3f, 0.3f, 0.4f, 0.5f) ?? 0;
        if (CharType >= 5)
        {
            m_SkillValue = Round(m_Power * m_SkillValue);
            StartRoutine(C_Passive_Fire());
        }

        m_SkillPower = Round(m_Power * m_SkillValue);
    }

    protected override void HitMethod1() => GuardIfWounded(CharType is >= 2 and <= 4 ? m_SkillValue : 0);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Hit(4);
        StrikeTargets();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.25f);
        if (CharType == 1)
        {
            Effects.CallGolremskill(Muzzle, m_Group).Play("pung");
        }

        yield return Wait.Seconds(0.15f);
        Sounds.PlaySound_Hit(4);
        SkillStrikeTargets();
    }

    private IEnumerator<Wait> C_Passive_Fire()
    {
        while (true)
        {
            yield return Wait.Seconds(VolleySeconds);
            TargetSearch();
            foreach (HeroCommon target in LivingTargets(VolleyTargets))
            {
                Deliver(target, m_SkillValue);
                Effects.CallFireshot(target.Feet, m_Group).Play("pung");
            }
        }
    }
}
