namespace FifteenBanners.Game.Battle;

/// <summary>A fighter on the battle line. Every unit kind derives from it and replaces only what makes it different.</summary>
public partial class HeroCommon : Node, IFrameStep
{
    private const int SkillCycle = 5;
    private const float BossDepth = 10;

    protected float m_TempRange;
    protected float m_AttackRange;
    protected float PlusAttRange;

    /// <summary>Whether the unit may walk and attack.</summary>
    protected bool m_Start;

    /// <summary>The unit's line on the damage board, or -1.</summary>
    protected int m_MyHeroListIdx;

    private float m_AttackDelay;
    private int m_Direction;

    public HeroData m_Hero { get; private set; } = new();

    public Group m_Group { get; private set; }

    public float m_Power { get; protected set; }

    public float m_SkillPower { get; protected set; }

    public float m_Hp { get; protected set; }

    public float m_FullHp { get; protected set; }

    public bool m_DieFlag { get; private set; }

    protected static EffectManager Effects => EffectManager._instance;

    protected static SoundManager Sounds => SoundManager._instance;

    /// <summary>Sets a fresh or pooled unit up for one life. It must be active, and stand under its side's holder.</summary>
    /// <param name="idx">The place in the line-up, or -1.</param>
    public void Set_Data(int idx, HeroData hero, Group group)
    {
        m_AttackCount = 0;
        m_DefenceIncrease = m_DefenceIncrease_Sp2 = m_Shiled = 0;
        m_DieFlag = SuperPower = false;
        m_Target.Clear();
        m_Group = hero.HGroup = group;
        m_Start = group == Group.MY;
        m_Direction = group == Group.MY ? 1 : -1;
        m_MyHeroListIdx = idx;
        m_Hero = hero;
        _hpRate = 1;
        TakeSpecialSkills(hero);
        SetHpBar();
        Set_Position();
        Set_Ability(hero);
        Set_SKillPower();
        RangeRandomChange();
        EnableMethod();
        (m_TempSpeed, m_TempAttackDelay) = (m_Speed, m_AttackDelay);
        ResetLook();
        (m_Timer, m_SkillCnt, m_SkillCount) = (0, 0, SkillCycle);
        Sp2SKillSetting();
    }

    public void StartHero() => m_Start = true;

    /// <summary>Called at every set-up, once the battle values stand and before the reach is worked out.</summary>
    protected virtual void Set_SKillPower()
    {
    }

    /// <summary>Called at every set-up, once the reach stands.</summary>
    protected virtual void EnableMethod()
    {
    }

    /// <summary>Places a unit that never walks.</summary>
    protected virtual void Set_BossPosition()
    {
    }

    private void Set_Position()
    {
        if (m_WalkUnable)
        {
            Set_BossPosition();
        }
        else if (m_Group == Group.BOSS)
        {
            LocalPosition = new Vector3(0, 0, BossDepth);
        }
        else
        {
            float x = m_Hero.Position switch
            {
                1 => Chance.Range(-0.05f, 0.05f),
                2 => Chance.Range(-0.35f, -0.25f),
                3 => Chance.Range(-0.55f, -0.45f),
                _ => 0,
            };
            StandAt(x * m_Direction, Chance.Range(-0.15f, 0.15f) * LaneShare);
        }
    }

    private void Set_Ability(HeroData data)
    {
        PvPEnemyData? opponent = m_Group == Group.PVP ? TopRanking._instance.EnemyData : null;
        m_Power = HeroManager.InitAP(data, opponent);
        m_FullHp = m_Hp = HeroManager.InitHP(data, opponent);
        m_AttackDelay = data.AttSpeed;
        HeroManager.InitArmor(data);
        HeroManager.InitMiss(data);
        HeroManager.InitResist(data);
        HeroManager.InitVoid(data);
        HeroManager.InitCriRate(data);
        HeroManager.InitCriAP(data);
        HeroManager.InitStun(data);
    }

    private void RangeRandomChange()
    {
        m_TempRange = Chance.Range(-0.07f, 0.07f) + HeroManager.InitRange(m_Hero.Range, m_Hero.SaveRange);
        m_AttackRange = m_TempRange + (m_TempRange >= 1 ? 0.5f : 0.2f) + PlusAttRange;
    }
}
