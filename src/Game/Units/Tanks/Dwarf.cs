/*
 * Works out the skill's damage once, in Set_SKillPower, and has SkillOn roll it separately for
 * each target before stunning that target.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Melee fighter that blocks one hit in ten, and whose skill stuns.</summary>
public sealed class Dwarf : HeroCommon
{
    private const int BlockPercent = 10;

    private float m_Skillvalue;

    protected override void Set_SKillPower()
    {
        BlockRate = BlockPercent;
        // A power of 100 gives 150. Later changes to m_Power don't reach the skill until this
        // method runs again.
        m_Skillvalue = Round(m_Power * 1.5f);
    }

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Hit(4);
        StrikeTargets();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Hit(4);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            Deliver(target, RollSkill(m_Skillvalue));
            target.Stun();
        }
    }
}
