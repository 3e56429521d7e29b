namespace FifteenBanners.Game.Units;

/// <summary>Melee fighter that strikes harder by one percent for each point of its armour.</summary>
public sealed class SpearMan : HeroCommon
{
    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Sword(2);
        StrikeTargetsApart(Round(m_Power * (m_Hero.TempArmor * 0.01f)));
    }
}
