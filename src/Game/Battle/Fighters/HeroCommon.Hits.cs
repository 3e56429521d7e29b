namespace FifteenBanners.Game.Battle;

// Taking hits, healing and dying.
public partial class HeroCommon
{
    /// <summary>For <see cref="Cure"/>: the ordinary heal effect.</summary>
    public const int HealEffect = 0;

    /// <summary>For <see cref="Cure"/>: life drawn from an opponent.</summary>
    public const int DrainEffect = 1;

    private const float MaxDefenceIncrease = 0.5f;
    private const float MissLimit = 51;
    private const float DeathFadeSpeed = 2;

    /// <summary>The share of every hit that the kind's own passive takes away.</summary>
    protected float m_DefenceIncrease;

    /// <summary>While set, every hit is dodged.</summary>
    protected bool SuperPower;

    /// <summary>The chance to block a hit, in percent.</summary>
    protected int BlockRate;

    private float _hpRate;
    private Effect? m_CureEffObj;

    /// <summary>At half health or less, where the kinds' passives set in.</summary>
    protected bool IsWounded => _hpRate <= 0.5f;

    /// <summary>The share of its hit points that the unit's bar shows.</summary>
    public float GetHpRate() => _hpRate;

    /// <returns>The hit points really lost.</returns>
    public float Hit(AttackInfo info)
    {
        if (m_DieFlag || Avoids())
        {
            return 0;
        }

        if (info.Stun > Chance.Range(0, 100))
        {
            Stun();
        }

        float damage = HeroManager.TypeApply(info, m_Hero.Type);
        damage -= Round(Max(0, (m_Hero.TempArmor - info.Void) * 0.01f) * damage);
        damage -= Round(Min(m_DefenceIncrease + m_DefenceIncrease_Sp2, MaxDefenceIncrease) * damage);
        damage = Min(PastShield(damage), m_Hp);
        m_Hp -= damage;
        if (damage > 0)
        {
            Ani.Flinch();
        }

        Print_Hp_Value();
        PrintHP();
        HitMethod1();
        return damage;
    }

    public void Cure(float cure, int effidx)
    {
        if (m_Hp < 1)
        {
            return;
        }

        if (m_CureEffObj is not { Active: true })
        {
            m_CureEffObj = effidx == DrainEffect ? Effects.CallDevilskill(Feet, m_Group) : Effects.CallHeal(Feet, m_Group);
            m_CureEffObj.Play("basic");
        }

        m_Hp = Min(m_Hp + (Suffers(Status.HealBlock) ? cure * 0.5f : cure), m_FullHp);
        PrintHP();
    }

    /// <returns>The hit points that the unit had.</returns>
    public float Immediately_Die()
    {
        float lost = Min(m_FullHp, m_Hp);
        m_Hp = 0;
        PrintHP();
        return lost;
    }

    /// <summary>Called when a hit has changed the hit points, before the bar is redrawn.</summary>
    protected virtual void Print_Hp_Value()
    {
    }

    /// <summary>Called after a hit has landed on the unit, and after it has paid hit points for its second special skill.</summary>
    protected virtual void HitMethod1()
    {
    }

    /// <summary>Called when the death fade has begun.</summary>
    protected virtual void DieMethod()
    {
    }

    /// <summary>Called after every change of the hit points.</summary>
    protected virtual void PrintHP()
    {
        ShowHpRate();
        if (m_Hp < 1)
        {
            Die();
        }
    }

    /// <summary>What the player gets when this unit dies as a monster.</summary>
    protected virtual void PayForKill()
    {
        Hub.GiveGold();
        InfinityManager._instance.KillMonster(1);
    }

    /// <summary>Takes a share off the following hits if the unit is wounded now, else nothing. Returns whether it is.</summary>
    protected bool GuardIfWounded(float share)
    {
        m_DefenceIncrease = IsWounded ? share : 0;
        return IsWounded;
    }

    protected void ShowHpRate()
    {
        _hpRate = m_Hp > 0 ? Min(m_Hp / m_FullHp, 1) : 0;
        m_Hpbar?.FillAmount = _hpRate;
    }

    /// <summary>Kills the unit, unless it is dead already.</summary>
    protected void Die()
    {
        if (m_DieFlag)
        {
            return;
        }

        m_DieFlag = true;
        if (m_Group == Group.MONSTER)
        {
            PayForKill();
        }

        if (Active)
        {
            StartRoutine(C_Die());
            DieMethod();
        }
    }

    private bool Avoids()
    {
        if (Chance.Percent(BlockRate))
        {
            Effects.CallBlock(RandomPos());
            return true;
        }

        if ((SkillManager.MyRandom(m_Hero.TempMiss) || SuperPower) && m_Hero.TempMiss < MissLimit)
        {
            Effects.CallMiss(RandomPos());
            return true;
        }

        return false;
    }

    private IEnumerator<Wait> C_Die()
    {
        RemoveHpBar();
        for (float alpha = 1; alpha > 0;)
        {
            alpha -= DeathFadeSpeed * Time.Delta;
            ColorOrigin(1, 1, 1, alpha);
            yield return Wait.Frame;
        }

        Active = false;
    }
}
