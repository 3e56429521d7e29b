namespace FifteenBanners.Game.Units;

/// <summary>What the three boss kinds share: the bar at the top of the screen, and plain blows that are never critical.</summary>
public abstract class BossCommon : HeroCommon
{
    protected override void SetHpBar()
    {
        BossHpBar bar = HeroCreator._instance.BossHpbar.Take();
        bar.Init(GetString(m_Hero.Name));
        m_Hpbar = bar;
    }

    protected override void Print_Hp_Value() => (m_Hpbar as BossHpBar)?.Print(m_Hp, m_FullHp);

    protected override void Set_SKillPower() => m_SkillPower = Round(m_Power * 1.5f);

    protected override void EnableMethod() => Print_Hp_Value();

    /// <summary>Stands a boss that never walks in view, near the right edge.</summary>
    protected void StandInLair(float x = -0.88f) => LocalPosition = new Vector3(x, 0, 10);

    protected void BossHit(HeroCommon target) => Deliver(target, m_Power);

    /// <summary>The skill's hit on a place of the target list. The farther back the place, the weaker it is.</summary>
    protected void SkillHit(int i) => Deliver(m_Target[i], SkillManager.Damage_decrease(i, m_SkillPower));

    protected void SkillHitTargets()
    {
        foreach (int place in LivingPlaces(m_SkillMultiplex))
        {
            SkillHit(place);
        }
    }
}
