namespace FifteenBanners.Game.Units;

/// <summary>Lancer of two lines: the skill of one stuns, that of the other takes a share of its target's full health.</summary>
public sealed class Pantheon : HeroCommon
{
    /// <summary>The most that the share of a target's health adds, in multiples of the lancer's power.</summary>
    private const float ShareCap = 8;

    private readonly Doll m_Eff;

    public Pantheon() => m_Eff = AddAura("fx_AuraBlades");

    private bool Stuns => CharType <= 3;

    protected override void Set_SKillPower()
    {
        m_Eff.Active = false;
        float value = ByCharType(2, 2.5f, 3, 0.08f, 0.09f) ?? 0;
        m_SkillPower = Stuns ? Round(m_Power * value) : value;
    }

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Sword(2);
        StrikeTargetsApart();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        m_Eff.Active = true;
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Sword(2);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillHit(target);
        }

        yield return Wait.Seconds(0.15f);
        m_Eff.Active = false;
    }

    private void SkillHit(HeroCommon target)
    {
        if (Stuns)
        {
            SkillStrike(target);
            target.Stun();
        }
        else
        {
            Deliver(target, RollSkill(Round(Min(target.m_FullHp * m_SkillPower, ShareCap * m_Power)) + m_Power));
        }
    }
}
