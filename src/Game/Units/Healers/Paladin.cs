namespace FifteenBanners.Game.Units;

/// <summary>Knight of two lines: one grows tougher and stuns when wounded, the other heals with every blow of its skill.</summary>
public sealed class Paladin : Healer
{
    private const int StunPercent = 20;

    private readonly Doll m_Eff;
    private bool m_PassiveOn;

    public Paladin() => m_Eff = AddAura("fx_AuraGuard");

    private bool Heals => CharType > 4;

    /// <summary>The share of each hit that the passive takes away.</summary>
    private float m_PassiveValue1 => ByCharType(0.3f, 0.4f, 0.5f, 0.5f) ?? 0;

    /// <summary>The share of its power that the passive adds to an attack.</summary>
    private float m_PassiveValue2 => ByCharType(0.5f, 0.6f, 0.7f, 1) ?? 0;

    protected override void Set_SKillPower()
    {
        SetPassive(false);
        m_SkillPower = Round(m_FullHp * CharType switch { 5 => 0.15f, 6 => 0.2f, _ => 0 });
    }

    protected override void SetANi(bool skill) => Ani.Play(skill && Heals ? "skill" : "shot");

    protected override void HitMethod1() => SetPassive(!Heals && GuardIfWounded(m_PassiveValue1));

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Hit(5);
        float damage = RollAttack(m_PassiveOn ? Round(m_Power * m_PassiveValue2) : 0);
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Strike(target, damage);
            if (m_PassiveOn && Chance.Percent(StunPercent))
            {
                target.Stun();
            }
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Hit(5);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            TeamCrue();
        }
    }

    private void SetPassive(bool on) => m_Eff.Active = m_PassiveOn = on;

    private void TeamCrue() => CureWeakest(1, m_SkillPower, skipEmptyBars: false);
}
