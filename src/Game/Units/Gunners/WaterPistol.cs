/*
 * C_Attack gathers the places of living targets, picks one at random and sends a single shot
 * there. Damage and the chance to soak wait until the shot arrives in HitnormalAttack.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Gunner that squirts one target at random, and may soak it.</summary>
public sealed class WaterPistol : HeroCommon
{
    private const int WetPercent = 15;

    private readonly List<int> TempList = [];

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.3f);
        Sounds.PlaySound_Gun(8);
        // The list is kept between attacks, so places of fallen targets would remain without this.
        TempList.Clear();
        foreach (int place in LivingPlaces(limit: 0))
        {
            TempList.Add(place);
        }

        if (TempList.Count > 0)
        {
            Shoot(Effects.CallWaterPistol(Muzzle), Chance.Pick(TempList), HitnormalAttack);
        }
    }

    protected override void HitnormalAttack(HeroCommon reached)
    {
        base.HitnormalAttack(reached);
        // Tested after the damage, so a target which that hit removed is not soaked.
        if (reached.Active && Chance.Percent(WetPercent))
        {
            reached.Wet();
        }
    }
}
