namespace FifteenBanners.Game.Units;

/// <summary>Melee monster whose blows may carry the status of its element.</summary>
public sealed class Monster : MonsterCommon
{
    private const int StunningMonster = 23;
    private const int GemMonster = 32;
    private const int GemsForKill = 100;

    protected override (float Power, float Hp) SkeletonShares => (0.8f, 1.2f);

    private int MonsterNum => CharType;

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Deliver(target, Critical(m_Power));
            MonsterAbility(target);
        }
    }

    protected override void PayForKill()
    {
        base.PayForKill();
        if (MonsterNum == GemMonster)
        {
            MasterManager._instance.SetDia(GemsForKill);
            MasterManager._instance.OpenMesaage(GetString("str_kill_diamonster"));
        }
    }

    private void MonsterAbility(HeroCommon target)
    {
        if (MonsterNum == StunningMonster && Chance.Percent(15))
        {
            target.Stun();
        }

        switch (m_Hero.Type)
        {
            case 2 when Chance.Percent(2):
                target.Freeze();
                break;
            case 2 when Chance.Percent(3):
                target.Wet();
                break;
            case 3 when Chance.Percent(5):
                target.Stun();
                break;
            case 5 when Chance.Percent(5):
                target.Block_Cure();
                break;
        }
    }
}
