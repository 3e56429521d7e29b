namespace FifteenBanners.Game.Battle;

// Walking, the attack timer and the choice of targets.
public partial class HeroCommon
{
    private const float StridePerSpeed = 0.3f;

    /// <summary>The opponents in reach at the last turn, nearest first. Projectiles in flight share the list.</summary>
    protected readonly List<HeroCommon> m_Target = [];

    private float m_TempSpeed;
    private float m_TempAttackDelay;
    private float m_Timer;
    private bool m_MoveFlag;
    private int m_SkillCnt;
    private int m_SkillCount;

    /// <summary>Where the unit stands along the battle line, in the world.</summary>
    public float X => LocalPosition.X + (Parent?.LocalPosition.X ?? 0);

    protected List<HeroCommon> Opponents => HeroCreator._instance.Get_Target(m_Group);

    /// <summary>The units of this side, this one and the fallen among them.</summary>
    protected List<HeroCommon> Allies => HeroCreator._instance.Get_SameGroup(m_Group);

    protected bool CanAct => m_Start && !Suffers(Status.Freeze) && !Suffers(Status.Stun);

    protected bool IsSkillTurn => m_SkillCnt == m_SkillCount;

    public virtual void Step()
    {
        if (!CanAct)
        {
            Ani.Walking = false;
            return;
        }

        if (Opponents.Count > 0 || m_WalkUnable)
        {
            m_MoveFlag = !m_WalkUnable && FirstOpponentWithin(m_TempRange) is null;
        }

        Ani.Walking = m_MoveFlag;
        if (m_MoveFlag)
        {
            Move(m_TempSpeed * StridePerSpeed * Time.Delta);
        }
        else if (AdvanceTurnTimer())
        {
            TakeTurn();
        }

        if (m_Group != Group.BOSS)
        {
            KeepRank();
            HpBarMove();
        }
    }

    /// <summary>Counts this frame toward the next turn. When that has come, moves the skill cycle on and returns true.</summary>
    protected bool AdvanceTurnTimer()
    {
        m_Timer += Time.Delta;
        if (m_Timer < m_TempAttackDelay)
        {
            return false;
        }

        m_Timer = 0;
        if (m_HaveSkill)
        {
            m_SkillCnt = m_SkillCnt < m_SkillCount ? m_SkillCnt + 1 : 0;
        }

        return true;
    }

    /// <summary>The first opponent in list order that is on the field and within a distance.</summary>
    protected HeroCommon? FirstOpponentWithin(float reach)
    {
        foreach (HeroCommon opponent in Opponents)
        {
            if (opponent.Active && Reaches(opponent, reach))
            {
                return opponent;
            }
        }

        return null;
    }

    protected void TargetSearch() => TargetSearch(m_AttackRange);

    protected void TargetSearch(float reach)
    {
        m_Target.Clear();
        foreach (HeroCommon opponent in Opponents)
        {
            if (!opponent.m_DieFlag && Reaches(opponent, reach))
            {
                m_Target.Add(opponent);
            }
        }

        m_Target.Sort(static (a, b) => a.X.CompareTo(b.X));
        if (m_Group != Group.MY)
        {
            m_Target.Reverse();
        }
    }

    protected void SkillAttack()
    {
        SetANi(true);
        StartRoutine(SkillOn());
    }

    /// <summary>Starts the animation of a turn.</summary>
    protected virtual void SetANi(bool skill) => Ani.Play(skill ? "skill" : "shot");

    /// <summary>The normal attack. It runs beside the routines of earlier turns, and reads the targets when it resumes.</summary>
    protected virtual IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.8f);
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Deliver(target, Critical(m_Power));
        }
    }

    protected virtual IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Frame;
    }

    // An opponent that has got behind the unit is always within reach.
    private bool Reaches(HeroCommon opponent, float reach) => m_Direction > 0 ? X + reach >= opponent.X : opponent.X >= X - reach;

    private void Move(float forward) => LocalPosition += new Vector3(forward * m_Direction, 0, 0);

    private void TakeTurn()
    {
        TargetSearch();
        if (IsSkillTurn)
        {
            SkillAttack();
        }
        else
        {
            NormalAttack();
        }
    }

    private void NormalAttack()
    {
        CountAttack();
        SpSkill2();
        SetANi(false);
        StartRoutine(C_Attack());
    }
}
