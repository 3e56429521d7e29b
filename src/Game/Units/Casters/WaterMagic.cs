/*
 * CharType splits this mage into an ice line, from 5 up, and a water line below it. C_Attack
 * strikes its targets with one shared roll, and Debuff then gives each a small chance of the
 * line's status. SkillOn passes control to C_Frost or C_Wave, where that status comes without a
 * roll.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Mage of two lines: the water line soaks and knocks back, the ice line freezes.</summary>
public sealed class WaterMagic : HeroCommon
{
    private const int WetPercent = 10;
    private const int FreezePercent = 5;

    private bool IsIce => CharType >= 5;

    protected override void Set_SKillPower() => SetSkillPowerByCharType(6.5f, 8.5f, 10.5f, 14.5f, 10, 15, 20);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        // Rolled before the loop, so the targets of one attack are struck with the same figure.
        float damage = RollAttack();
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Strike(target, damage);
            (IsIce ? Effects.CallIceshot(target.Feet, m_Group) : Effects.CallWatershot(target.Feet, m_Group)).Play("pung");
            Debuff(target);
        }
    }

    protected override IEnumerator<Wait> SkillOn() => IsIce ? C_Frost() : C_Wave();

    private void Debuff(HeroCommon target)
    {
        // A mage can give just its own line's status: 5 in 100 for ice, 10 in 100 for water.
        if (IsIce && Chance.Percent(FreezePercent))
        {
            target.Freeze();
        }
        else if (!IsIce && Chance.Percent(WetPercent))
        {
            target.Wet();
        }
    }

    private IEnumerator<Wait> C_Wave()
    {
        Effects.CallWaterskill(Muzzle, m_Group).Play("bounce");
        Sounds.PlaySound_Magic(6);
        yield return Wait.Seconds(0.6f);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            target.Wet();
            target.Blow();
            // The pause follows each target, so a wave over three targets takes about 0.6 + 3 *
            // 0.1 = 0.9 seconds.
            yield return Wait.Seconds(0.1f);
        }
    }

    private IEnumerator<Wait> C_Frost()
    {
        yield return Wait.Seconds(0.3f);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            target.Freeze();
            Effects.CallIceskill(target.Feet, m_Group).Play("basic");
            Sounds.PlaySound_Magic(7);
            yield return Wait.Seconds(0.1f);
        }
    }
}
