/*
 * Attack and skill are the same routine, C_Beams, run with different target limits, boss counts
 * and arrival handlers. Against a boss, one place receives 3 beams from an attack or 7 from the
 * skill; otherwise each place receives one.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Fires a chain of beams, each from where the last one is: one for each target, or several for a boss.</summary>
public sealed class LightLazer : HeroCommon
{
    protected override void Set_SKillPower() => m_SkillPower = m_Power;

    protected override IEnumerator<Wait> C_Attack() => C_Beams(m_AttackMultiplex, bossBeams: 3, HitnormalAttack);

    protected override IEnumerator<Wait> SkillOn() => C_Beams(m_SkillMultiplex, bossBeams: 7, SkillAttack);

    private IEnumerator<Wait> C_Beams(int targets, int bossBeams, Action<HeroCommon> onArrival)
    {
        Effect source = Effects.CallLazerHome(Muzzle);
        yield return Wait.Seconds(0.3f);
        Sounds.PlaySound_Magic(16);
        (int limit, int beamsEach) = HeroCreator._instance.m_DJType == DJType.Boss ? (1, bossBeams) : (targets, 1);
        foreach (int place in LivingPlaces(limit))
        {
            for (int fired = 0; fired < beamsEach && HasTarget(place); fired++)
            {
                // Starts where the previous beam has got to after its 0.1 seconds of flight; the
                // first starts at the home effect.
                Jiksa beam = Effects.CallLazer(source.Position);
                Shoot(beam, place, onArrival);
                source = beam;
                yield return Wait.Seconds(0.1f);
            }
        }
    }
}
