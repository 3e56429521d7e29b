namespace FifteenBanners.Game.Units;

/// <summary>Melee fighter whose skill strikes for a share of its own full health, and heals it by as much.</summary>
public sealed class Devil : HeroCommon
{
    // The skill power is that share.
    protected override void Set_SKillPower() => m_SkillPower = ByCharType(0.07f, 0.08f, 0.09f, 0.1f) ?? 0;

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.45f);
        Sounds.PlaySound_Sword(13);
        StrikeTargetsApart();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.45f);
        Sounds.PlaySound_Sword(13);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            float damage = RollSkill(HealValue());
            Deliver(target, damage);
            Cure(damage, DrainEffect);
            Effects.CallDevilshot(target.Feet, m_Group).Play("pung");
        }
    }

    // The special skill's bonus counts here and again after the critical roll.
    private float HealValue() => WithSkillBonus(m_FullHp * m_SkillPower);
}
