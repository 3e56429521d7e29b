/*
 * Sets the skill's power to 2.9 times the unit's own, then half a second into the skill strikes
 * and stuns each target in turn.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Melee fighter whose skill stuns everything it strikes.</summary>
public sealed class Holy : HeroCommon
{
    /// <summary>
    /// A power of 100 gives 290.
    /// </summary>
    protected override void Set_SKillPower() => m_SkillPower = Round(m_Power * 2.9f);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.34f);
        StrikeTargets();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.5f);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            target.Stun();
        }
    }
}
