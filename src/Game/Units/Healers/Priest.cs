namespace FifteenBanners.Game.Units;

/// <summary>Deals no damage: each target of its attack is a heal for the three weakest allies.</summary>
public sealed class Priest : Healer
{
    private const int HealedAllies = 3;

    protected override void Set_SKillPower() => SetSkillPowerByCharType(2.5f, 2.7f, 3);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Magic(18);
        foreach (int _ in LivingPlaces(m_AttackMultiplex))
        {
            TeamCrue();
        }
    }

    private void TeamCrue() => CureWeakest(HealedAllies, WithSpecialSkills(m_SkillPower), skipEmptyBars: true);
}
