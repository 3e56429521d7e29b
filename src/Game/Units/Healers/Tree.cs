namespace FifteenBanners.Game.Units;

/// <summary>Slow tank whose skill heals it and, when in blossom, its two weakest allies too.</summary>
public sealed class Tree : Healer
{
    private const int HealedAllies = 2;

    // The skill power is the share of its full health that the tree heals.
    protected override void Set_SKillPower() => m_SkillPower = ByCharType(0.07f, 0.09f, 0.11f, 0.13f, 0.06f, 0.08f, 0.1f) ?? 0;

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.6f);
        Sounds.PlaySound_Hit(4);
        StrikeTargets();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.6f);
        if (CharType >= 5)
        {
            TeamCrue();
        }

        Cure(HealValue(), HealEffect);
        Sounds.PlaySound_Hit(4);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            Deliver(target, Critical(m_Power));
        }
    }

    private void TeamCrue() => CureWeakest(HealedAllies, HealValue(), skipEmptyBars: false);

    private float HealValue() => WithSkillBonus(m_FullHp * m_SkillPower);
}
