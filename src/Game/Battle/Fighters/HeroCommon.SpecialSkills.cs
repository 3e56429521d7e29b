namespace FifteenBanners.Game.Battle;

// The two special skills that a hero can learn. Their values are in SkillManager.
public partial class HeroCommon
{
    private const int QuickSkillCycle = 4;
    private const float SacrificeFloor = 0.4f;
    private const float SacrificeShare = 0.03f;

    private int m_AttackCount;
    private float m_DefenceIncrease_Sp2;
    private float m_Shiled;

    private int m_SpsCount => SkillManager.SpsTargetCount(_specialSkill);

    // A hero may be levelled or retrained during a battle; its unit fights on as it joined.
    private int _specialSkill;
    private float _specialValue;
    private float _sacrificeBonus;

    /// <summary>The extra damage of a normal attack: the heavy blow, and the attack that costs hit points.</summary>
    protected float SpSkill1(float damage) => Sp2Skill2(damage) + (Fires(1) ? Round(damage * _specialValue) : 0);

    /// <summary>The extra damage of a normal attack that comes from the attacker's own hit points.</summary>
    protected float SpSkill3() => Fires(3) ? Round(m_FullHp * _specialValue) : 0;

    /// <summary>Draws life from a normal strike.</summary>
    protected void SpSkill4(float damage)
    {
        if (Fires(4))
        {
            Cure(Round(damage * _specialValue), DrainEffect);
        }
    }

    /// <summary>The extra damage of a skill hit.</summary>
    protected float SpSkill5(float damage) => _specialSkill == 5 ? Round(damage * _specialValue) : 0;

    private void SpSkill2()
    {
        if (Fires(2))
        {
            Cure(Round(m_FullHp * _specialValue), HealEffect);
        }
    }

    private bool Fires(int skill) => _specialSkill == skill && m_AttackCount == m_SpsCount;

    // Only the own team's count starts over: on every other side the special skill fires once.
    private void CountAttack() => m_AttackCount = m_Group == Group.MY && m_AttackCount == m_SpsCount ? 1 : m_AttackCount + 1;

    private float Sp2Skill2(float damage)
    {
        if (_sacrificeBonus == 0 || GetHpRate() <= SacrificeFloor)
        {
            return 0;
        }

        m_Hp -= Round(m_FullHp * SacrificeShare);
        PrintHP();
        HitMethod1();
        return Round(damage * _sacrificeBonus);
    }

    private void Sp2SKillSetting()
    {
        _specialSkill = m_Hero.SpecialSkill;
        _specialValue = SkillManager.SpSkill_Value(_specialSkill, HeroManager.SpSkill_Lv(m_Hero.Lv));

        int passive = m_Hero.SpecialSkill2;
        float value = SkillManager.SpSkill2_Value(passive, HeroManager.SpSkill2_Lv(m_Hero.Lv));
        _sacrificeBonus = passive == 2 ? value : 0;
        if (m_Group is Group.MY or Group.PVP)
        {
            m_Shiled = passive switch { 1 => Round(m_Power * value), 5 => Round(m_FullHp * value), _ => 0 };
            (m_Hpbar as HpBar)?.Set_Shild(m_Shiled);
            m_DefenceIncrease_Sp2 = passive == 3 ? value : 0;
            m_SkillCount = passive == 4 ? QuickSkillCycle : SkillCycle;
        }
    }

    /// <summary>Spends the shield on a hit, and returns the damage that is left.</summary>
    private float PastShield(float damage)
    {
        if (m_Shiled <= 0)
        {
            return damage;
        }

        float absorbed = Min(m_Shiled, damage);
        m_Shiled -= absorbed;
        (m_Hpbar as HpBar)?.Print_Bar(m_Shiled);
        return damage - absorbed;
    }
}
