/*
 * The attack throws one sabre at each target. The skill does the same with short gaps, unless the
 * battle is of the Boss type: then the whole string goes to the first living place.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Thrower whose skill is a string of sabres: one for each target, or a dozen for a boss.</summary>
public sealed class Kata : HeroCommon
{
    private const int BossSabers = 12;
    private const float ThrowGap = 0.05f;

    /// <summary>
    /// This is the power of one sabre: 100 power gives 65, so a full dozen adds up to 780.
    /// </summary>
    protected override void Set_SKillPower() => m_SkillPower = Round(m_Power * 0.65f);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.45f);
        Sounds.PlaySound_Arrow(4);
        foreach (int place in LivingPlaces(m_AttackMultiplex))
        {
            Shoot(GetSaber(), place, HitnormalAttack);
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.45f);
        foreach (int place in LivingPlaces(m_SkillMultiplex))
        {
            if (HeroCreator._instance.m_DJType == DJType.Boss)
            {
                // Twelve throws at 0.05 seconds take about 0.6 seconds, and the string stops once
                // the target is gone.
                for (int thrown = 0; thrown < BossSabers && HasTarget(place); thrown++)
                {
                    Sounds.PlaySound_Arrow(4);
                    Shoot(GetSaber(), place, SkillAttack);
                    yield return Wait.Seconds(ThrowGap);
                }

                // Ends the skill after one place, so no other target gets a string.
                yield break;
            }

            Shoot(GetSaber(), place, SkillAttack);
            yield return Wait.Seconds(ThrowGap);
            Sounds.PlaySound_Arrow(4);
        }
    }

    private Jiksa GetSaber() => Effects.CallSaber(Muzzle);
}
