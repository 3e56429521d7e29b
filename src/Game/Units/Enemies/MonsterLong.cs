/*
 * C_Attack throws one missile at each living place and deals no damage itself. The damage is
 * rolled in HitnormalAttack when a missile arrives, so missiles of the same attack can hit for
 * different amounts.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Monster that throws an arcing projectile at each of its targets.</summary>
public sealed class MonsterLong : MonsterCommon
{
    private const int StoneThrower = 5;
    private const int StoneHits = 3;

    protected override (float Power, float Hp) SkeletonShares => (1.7f, 0.5f);

    private int MonNum => CharType;

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        foreach (int place in LivingPlaces(m_AttackMultiplex))
        {
            Shoot(Missile(), place, HitnormalAttack, MonNum == StoneThrower ? StoneHits : 1);
        }
    }

    protected override void HitnormalAttack(HeroCommon reached) => Strike(reached, RollAttack());

    /// <summary>
    /// The number picks just the look and the flight; numbers without a case of their own throw the
    /// plain arrow.
    /// </summary>
    private Goksa Missile() => MonNum switch
    {
        1 => Effects.CallGasi(Muzzle),
        2 => Effects.CallSpear(Muzzle),
        3 => Effects.CallBoneArrow(Muzzle),
        StoneThrower => Effects.CallStone(Muzzle),
        _ => Effects.CallArrow(Muzzle),
    };
}
