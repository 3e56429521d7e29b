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

    // A hero may be levelled or retrained during a battle; its unit fights on with the skills and tiers that it joined with.
    private int _firstSkill;
    private int _secondSkill;
    private int m_SpsLv;
    private int m_Sp2Lv;

    private int m_SpsCount => SkillManager.SpsTargetCount(_firstSkill);

    private float FirstValue => SkillManager.SpSkill_Value(_firstSkill, m_SpsLv);

    private float SecondValue => SkillManager.SpSkill2_Value(_secondSkill, m_Sp2Lv);

    /// <summary>The extra damage of a normal attack: the heavy blow, and the attack that costs hit points.</summary>
    protected float SpSkill1(float damage) => Sp2Skill2(damage) + (Fires(1) ? Round(damage * FirstValue) : 0);

    /// <summary>The extra damage of a normal attack that comes from the attacker's own hit points.</summary>
    protected float SpSkill3() => Fires(3) ? Round(m_FullHp * FirstValue) : 0;

    /// <summary>Draws life from a normal strike.</summary>
    protected void SpSkill4(float damage)
    {
        if (Fires(4))
        {
            Cure(Round(damage * FirstValue), DrainEffect);
        }
    }

    /// <summary>The extra damage of a skill hit.</summary>
    protected float SpSkill5(float damage) => _firstSkill == 5 ? Round(damage * FirstValue) : 0;

    private void SpSkill2()
    {
        if (Fires(2))
        {
            Cure(Round(m_FullHp * FirstValue), HealEffect);
        }
    }

    private bool Fires(int skill) => _firstSkill == skill && m_AttackCount == m_SpsCount;

    // Only the own team's count starts over: on every other side the special skill fires once.
    private void CountAttack() => m_AttackCount = m_Group == Group.MY && m_AttackCount == m_SpsCount ? 1 : m_AttackCount + 1;

    private float Sp2Skill2(float damage)
    {
        if (_secondSkill != 2 || GetHpRate() <= SacrificeFloor)
        {
            return 0;
        }

        m_Hp -= Round(m_FullHp * SacrificeShare);
        PrintHP();
        HitMethod1();
        return Round(damage * SecondValue);
    }

    private void TakeSpecialSkills(HeroData hero)
    {
        (_firstSkill, m_SpsLv) = (hero.SpecialSkill, HeroManager.SpSkill_Lv(hero.Lv));
        (_secondSkill, m_Sp2Lv) = (hero.SpecialSkill2, HeroManager.SpSkill2_Lv(hero.Lv));
    }

    private void Sp2SKillSetting()
    {
        if (m_Group is Group.MY or Group.PVP)
        {
            m_Shiled = _secondSkill switch { 1 => Round(m_Power * SecondValue), 5 => Round(m_FullHp * SecondValue), _ => 0 };
            (m_Hpbar as HpBar)?.Set_Shild(m_Shiled);
            m_DefenceIncrease_Sp2 = _secondSkill == 3 ? SecondValue : 0;
            m_SkillCount = _secondSkill == 4 ? QuickSkillCycle : SkillCycle;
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
