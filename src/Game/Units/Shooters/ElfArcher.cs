/*
 * The attack sends one arrow to each target. The skill sends a volley of two or three, and moves
 * on to the next target when the volley is done, so three targets with three arrows each take
 * about 0.5 + 9 * 0.1 = 1.4 seconds.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Archer whose skill looses a volley at each target.</summary>
public sealed class ElfArcher : HeroCommon
{
    private int ArcherSkillCnt => CharType == 1 ? 2 : 3;

    protected override void Set_SKillPower() => SetSkillPowerByCharType(1.2f, 1.2f, 1.5f, 2);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Arrow();
        foreach (int place in LivingPlaces(m_AttackMultiplex))
        {
            Shoot(GetArrow(), place, HitnormalAttack);
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.5f);
        foreach (int place in LivingPlaces(m_SkillMultiplex))
        {
            // A target can fall during the pause between arrows; the rest of its volley is then
            // dropped.
            for (int arrow = 0; arrow < ArcherSkillCnt && HasTarget(place); arrow++)
            {
                Shoot(GetArrow(), place, SkillAttack);
                Sounds.PlaySound_Arrow();
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    private Goksa GetArrow() => CharType switch
    {
        <= 2 => Effects.CallArrow(Muzzle),
        3 => Effects.CallArrow4(Muzzle),
        _ => Effects.CallArrow5(Muzzle),
    };
}
