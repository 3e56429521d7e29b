/*
 * Swings once per attack or skill, half a second in. The skill then decides for each living target
 * between an outright kill and a strike at triple power with a block on healing.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Melee fighter whose skill slays a nearly dead target outright, and hinders the healing of any other.</summary>
public sealed class Riper : HeroCommon
{
    private const float ExecutionHpRate = 0.1f;

    protected override void Set_SKillPower() => m_SkillPower = Round(m_Power * 3);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Sword(13);
        StrikeTargets();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Sword(13);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            // The limit is inclusive: with 1000 full health, a target at 100 is slain and one at
            // 101 is struck.
            if (target.GetHpRate() <= ExecutionHpRate)
            {
                SendDamage(target.Immediately_Die());
            }
            else
            {
                SkillStrike(target);
                target.Block_Cure();
            }
        }
    }
}
