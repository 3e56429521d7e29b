namespace FifteenBanners.Game.Units;

/// <summary>Bruiser of two lines: one has a sweeping skill, the other hits harder the more health it has lost.</summary>
public sealed class GreenOrc : HeroCommon
{
    private readonly Doll m_SkillEf;

    public GreenOrc() => m_SkillEf = AddAura("fx_AuraRage", behind: true);

    private bool Rages => CharType >= 4;

    /// <summary>The share of its power that it adds to a blow when it has no health left.</summary>
    private float RageFactor => CharType switch { 4 => 1, 5 => 1.5f, _ => 0 };

    protected override void Set_SKillPower()
    {
        m_SkillEf.Active = false;
        SetSkillPowerByCharType(2.5f, 3, 3.5f);
    }

    protected override IEnumerator<Wait> C_Attack()
    {
        m_SkillEf.Active = Rages;
        yield return Wait.Seconds(Rages ? 0.4f : 0.35f);
        Set_Sound();
        StrikeTargets(Truncate((1 - GetHpRate()) * RageFactor * m_Power));
        m_SkillEf.Active = false;
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.3f);
        Effects.CallGreenorcskill(Muzzle, m_Group).Play("basic");
        yield return Wait.Seconds(0.15f);
        Set_Sound();
        SkillStrikeTargets();
    }

    private void Set_Sound() => Sounds.PlaySound_Sword(Rages ? 13 : 14);
}
