namespace FifteenBanners.Game.Units;

/// <summary>Boxer that takes less damage and deals more when wounded.</summary>
public sealed class Special : HeroCommon
{
    private readonly Doll[] m_Eff;

    public Special() => m_Eff = [AddAura("fx_AuraRage", behind: true), AddAura("fx_AuraGuard")];

    /// <summary>The share of each hit that the passive takes away.</summary>
    private float m_PassiveValue1 => ByCharType(0.3f, 0.4f, 0.5f) ?? 0;

    /// <summary>The share of its power that the passive adds to an attack.</summary>
    private float m_PassiveValue2 => ByCharType(0.5f, 0.6f, 0.7f) ?? 0;

    protected override void Set_SKillPower() => ShowPassive(false);

    protected override void HitMethod1() => ShowPassive(GuardIfWounded(m_PassiveValue1));

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Sword(1);
        StrikeTargetsApart(IsWounded ? Round(m_Power * m_PassiveValue2) : 0);
    }

    private void ShowPassive(bool shown) => m_Eff[0].Active = m_Eff[1].Active = shown;
}
