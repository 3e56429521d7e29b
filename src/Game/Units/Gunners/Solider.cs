/*
 * CharType 7 is the cannon, which fires one shell; the others fire bursts of three. C_Attack rolls
 * damage once and counts frame time between shots, and Fire turns each shot into an instant strike
 * or a flying shell. A shell finds its damage in tankDamege when TankHit runs. The skill throws a
 * grenade at each of its targets.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Gunner that fires bursts at the nearest target, or shells from a cannon, and whose skill throws grenades.</summary>
public sealed class Solider : HeroCommon
{
    private const float ShotGap = 0.1f;
    private const int ShellHits = 5;
    private const int GrenadeHits = 3;

    /// <summary>The damage of the latest attack, which a shell reads only when it lands.</summary>
    private float tankDamege;

    private bool IsTank => CharType == 7;

    private int AttCnt => IsTank ? 1 : 3;

    /// <summary>
    /// Types 2, 3 and 6 get a skill power: 50 power gives type 2 a skill power of 400. The rest get
    /// 0.
    /// </summary>
    protected override void Set_SKillPower() => m_SkillPower = Round(m_Power * CharType switch { 2 => 8, 3 => 10, 6 => 12, _ => 0 });

    protected override IEnumerator<Wait> C_Attack()
    {
        GetEff();
        if (!IsTank)
        {
            Sounds.PlaySound_Gun(3);
        }

        float damage = tankDamege = RollAttack();
        foreach (int place in LivingPlaces(limit: 1))
        {
            float timer = 0;
            // HasTarget is asked again every frame, so a burst ends early when its target falls,
            // and the shots left are not turned on another.
            for (int shots = 0; shots < AttCnt && HasTarget(place);)
            {
                timer += Time.Delta;
                // The timer restarts from 0 and drops the excess: with frames of 0.04 seconds, a
                // shot comes every third frame, after 0.12 seconds. The first shot waits for the
                // gap too.
                if (timer >= ShotGap)
                {
                    (timer, shots) = (0, shots + 1);
                    Fire(place, damage);
                }

                yield return Wait.Frame;
            }
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Frame;
        foreach (int place in LivingPlaces(m_SkillMultiplex))
        {
            Shoot(Effects.CallUtan(Muzzle), place, SkillAttack, GrenadeHits);
        }
    }

    private Effect GetEff() =>
        IsTank ? Effects.CallPistol(Muzzle, m_Group).Play("Pistol") : Effects.CallUzi(Muzzle, m_Group).Play("uzi");

    private void Fire(int place, float damage)
    {
        Ani.Play("shot");
        if (IsTank)
        {
            Shoot(Effects.CallPotan(Muzzle), place, TankHit, ShellHits);
        }
        else
        {
            Strike(m_Target[place], damage);
        }
    }

    private void TankHit(HeroCommon reached)
    {
        // The shell takes time to arrive, and the unit it reaches may be gone by then.
        if (reached.Active)
        {
            Strike(reached, tankDamege);
        }
    }
}
