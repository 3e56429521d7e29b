namespace FifteenBanners.Game.Units;

/// <summary>Swordsman whose skill hits harder the more health its target has lost.</summary>
public sealed class Garen : HeroCommon
{
    /// <summary>How many times the skill power is added against a target with no health left.</summary>
    private float m_Skillvalue => ByCharType(2, 3, 4, 5) ?? 0;

    protected override void Set_SKillPower() => m_SkillPower = Round(m_Power * 2);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Sword(6);
        StrikeTargets();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.9f);
        Sounds.PlaySound_Magic(15);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            Deliver(target, RollSkill(m_SkillPower + Floor((1 - target.GetHpRate()) * m_Skillvalue * m_SkillPower)));
            Effects.CallGarenskill(target.Feet, m_Group).Play("basic");
        }
    }
}
