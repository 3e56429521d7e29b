namespace FifteenBanners.Game.Units;

/// <summary>Raider of two lines: the skill of one stuns, the other pays health for every blow to make it heavier.</summary>
public sealed class Darius : HeroCommon
{
    private const float CostShare = 0.04f;
    private const float InFront = 0.02f;

    protected override void Set_SKillPower() => SetSkillPowerByCharType(1.3f, 1.5f, 1.8f, 2.1f);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Sword(13);
        StrikeTargets(CharType >= 5 ? PayForBlow() : 0);
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.5f);
        Effects.CallDariusskill(Muzzle, m_Group).Play("growup");
        Sounds.PlaySound_Magic(11);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            target.Stun();
        }
    }

    /// <returns>What the payment adds to the blow, which lands even if the payment was fatal.</returns>
    private float PayForBlow()
    {
        float cost = Round(m_FullHp * CostShare);
        m_Hp -= cost;
        PrintHP();
        Effects.CallDariusbioskill(Feet - new Vector3(0, 0, InFront), m_Group).Play("basic");
        return cost * CharType switch { 5 => 2, 6 => 3, _ => 4 };
    }
}
