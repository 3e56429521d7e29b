/*
 * Attack and skill both open with Fire, which gives one flash and one shot sound however many
 * targets follow. CharType up to 3 marks the line whose skill stuns, and the same test picks the
 * sound.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Pistol gunner whose first line stuns with its skill.</summary>
public sealed class Cop : HeroCommon
{
    private bool Stuns => CharType <= 3;

    protected override void Set_SKillPower() => SetSkillPowerByCharType(2, 2.5f, 3, 2.5f, 3);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.3f);
        Fire();
        StrikeTargets();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.3f);
        Fire();
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            // No chance roll here: each target of the skill is stunned.
            if (Stuns)
            {
                target.Stun();
            }
        }
    }

    private void Fire()
    {
        Effects.CallPistol(Muzzle, m_Group).Play("Pistol");
        Sounds.PlaySound_Gun(Stuns ? 1 : 5);
    }
}
