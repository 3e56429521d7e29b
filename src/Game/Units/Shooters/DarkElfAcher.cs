/*
 * C_Attack just looses the arrows. HitnormalAttack works out the damage on arrival, so health that
 * the target lost while the arrow flew counts as well.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Archer whose arrows hit harder the more health their target has lost.</summary>
public sealed class DarkElfAcher : HeroCommon
{
    private float WoundFactor => ByCharType(1, 1.2f, 1.5f, 1.8f) ?? 1;

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Arrow();
        foreach (int place in LivingPlaces(m_AttackMultiplex))
        {
            Shoot(CharType <= 2 ? Effects.CallArrow3(Muzzle) : Effects.CallArrow2(Muzzle), place, HitnormalAttack);
        }
    }

    protected override void HitnormalAttack(HeroCommon reached)
    {
        if (reached.Active)
        {
            // With 100 power, a target at half health and a factor of 1.5, the bonus is 75; at
            // full health it is 0.
            Strike(reached, RollAttack(Truncate(m_Power * (1 - reached.GetHpRate()) * WoundFactor)));
        }
    }
}
