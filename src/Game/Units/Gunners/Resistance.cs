/*
 * CharType up to 3 fires the shotgun, and higher ones the rockets. Shotgun damage is dealt at
 * once, scaled by the target's place. A rocket carries no damage of its own: FireRockets stores
 * the roll in m_BazukaDamege, and HitnormalAttack_Bazuka reads it on arrival.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Gunner with either a shotgun, which hits the nearest target hardest, or rockets of uneven force that splash.</summary>
public sealed class Resistance : HeroCommon
{
    private const int RocketHits = 5;

    /// <summary>The damage of the latest attack, which a rocket reads only when it lands.</summary>
    private float m_BazukaDamege;

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        if (CharType <= 3)
        {
            FireShotgun();
        }
        else
        {
            FireRockets();
        }
    }

    /// <summary>
    /// With 100 damage, places 0, 1 and 2 take 130, 70 and 40. The place is an index into m_Target,
    /// so the second target still takes 70 when the first has fallen.
    /// </summary>
    private static float Damage_decrease_ShotGun(int place, float damage) => place switch
    {
        0 => Round(damage * 1.3f),
        1 => Round(damage * 0.7f),
        2 => Round(damage * 0.4f),
        _ => damage,
    };

    /// <summary>
    /// Drawn for each unit hit: 100 damage becomes 50 to 150, and units caught by one rocket can
    /// take different amounts.
    /// </summary>
    private static float Random_Damage_Bazuka(float damage) => Round(Chance.Range(0.5f, 1.5f) * damage);

    private void FireShotgun()
    {
        Sounds.PlaySound_Gun(7);
        Effects.CallShotgun(Muzzle, m_Group).Play("shotgun");
        float damage = RollAttack();
        foreach (int place in LivingPlaces(m_AttackMultiplex))
        {
            HitnormalAttack_Shotgun(place, damage);
        }
    }

    private void HitnormalAttack_Shotgun(int place, float damage)
    {
        SpSkill4(damage);
        Deliver(m_Target[place], Damage_decrease_ShotGun(place, damage));
    }

    private void FireRockets()
    {
        // Must be set before the first Shoot, as the landing rockets read it.
        m_BazukaDamege = RollAttack();
        foreach (int place in LivingPlaces(m_AttackMultiplex))
        {
            Shoot(Effects.CallBazuka(Muzzle), place, HitnormalAttack_Bazuka, RocketHits);
        }
    }

    private void HitnormalAttack_Bazuka(HeroCommon reached)
    {
        // The unit may have left the field while the rocket flew.
        if (reached.Active)
        {
            SpSkill4(m_BazukaDamege);
            Deliver(reached, Random_Damage_Bazuka(m_BazukaDamege));
        }
    }
}
