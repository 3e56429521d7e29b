/*
 * Attack and skill each wait out the swing and then strike their targets. The skill has its own
 * target limit and soaks whatever it strikes, without a chance roll.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Melee fighter whose skill soaks everything it strikes.</summary>
public sealed class Aqua : HeroCommon
{
    /// <summary>
    /// 40 power gives a skill power of 120.
    /// </summary>
    protected override void Set_SKillPower() => m_SkillPower = Round(m_Power * 3);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Sword(18);
        StrikeTargets();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.3f);
        Sounds.PlaySound_Magic(4);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            target.Wet();
        }
    }
}
