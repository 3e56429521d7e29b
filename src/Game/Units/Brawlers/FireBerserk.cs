/*
 * Waits half a second in both attack and skill before the sound and the blow, and leaves targets
 * and rolls to HeroCommon; the skill uses four times m_Power.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Melee fighter with a plain, heavy skill.</summary>
public sealed class FireBerserk : HeroCommon
{
    protected override void Set_SKillPower() => m_SkillPower = Round(m_Power * 4);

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
        SkillStrikeTargets();
    }
}
