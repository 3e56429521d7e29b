/*
 * A blow lands in C_Attack, and MonsterAbility then rolls for a status on the same target. Two
 * things decide that roll: the monster's number, which is its CharType, and the element in
 * m_Hero.Type. The number also decides whether PayForKill adds gems to the usual reward.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Melee monster whose blows may carry the status of its element.</summary>
public sealed class Monster : MonsterCommon
{
    private const int StunningMonster = 23;
    private const int GemMonster = 32;
    private const int GemsForKill = 100;

    private const int HeavyStunPercent = 15;
    private const int FreezePercent = 2;
    private const int WetPercent = 3;
    private const int StunPercent = 5;
    private const int HealBlockPercent = 5;

    private const int WaterElement = 2;
    private const int TreeElement = 3;
    private const int DarkElement = 5;

    /// <summary>
    /// Set_Power_HP multiplies by these: a raiser with 100 power and 1000 hit points gives a
    /// skeleton of 80 and 1200.
    /// </summary>
    protected override (float Power, float Hp) SkeletonShares => (0.8f, 1.2f);

    private int MonsterNum => CharType;

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            // Critical is called for each target, so its outcome is not shared across the attack.
            Deliver(target, Critical(m_Power));
            MonsterAbility(target);
        }
    }

    protected override void PayForKill()
    {
        base.PayForKill();
        if (MonsterNum == GemMonster)
        {
            Hub.SetDia(GemsForKill);
            Hub.OpenMesaage(GetString("str_kill_diamonster"));
        }
    }

    private void MonsterAbility(HeroCommon target)
    {
        // This roll does not replace the one by element below, and a target may be given a status
        // by both.
        if (MonsterNum == StunningMonster && Chance.Percent(HeavyStunPercent))
        {
            target.Stun();
        }

        switch (m_Hero.Type)
        {
            // Cases are tried in order, so the soaking roll comes when the freezing roll fails: 2%
            // freeze, then 3% of the other 98%, about 2.9%, soak. One blow never does both.
            case WaterElement when Chance.Percent(FreezePercent):
                target.Freeze();
                break;
            case WaterElement when Chance.Percent(WetPercent):
                target.Wet();
                break;
            case TreeElement when Chance.Percent(StunPercent):
                target.Stun();
                break;
            case DarkElement when Chance.Percent(HealBlockPercent):
                target.Block_Cure();
                break;
        }
    }
}
