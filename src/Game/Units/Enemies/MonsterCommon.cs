namespace FifteenBanners.Game.Units;

/// <summary>A monster of either kind. It can be raised as a skeleton, which fights for its raiser until it crumbles.</summary>
public abstract class MonsterCommon : HeroCommon
{
    private const float RiseSeconds = 1;
    private const float FadeInSpeed = 4;
    private const float DecayPerFrame = 0.0005f;

    /// <summary>Well over the longest attack and the flight of its shots.</summary>
    private const float SecondsUntilForgotten = 10;

    /// <summary>The mark of a raised skeleton.</summary>
    private readonly Node Necro;

    private double _leftField;

    protected MonsterCommon() => Necro = AddAura("fx_Necro", behind: true);

    /// <summary>
    /// Whether every blow and shot that was meant for the unit's last life, or came from it, is over. Raised any sooner, it
    /// would take or deal them in its new life, perhaps on the other side.
    /// </summary>
    public bool IsForgotten => Time.Now - _leftField >= SecondsUntilForgotten;

    /// <summary>The shares of its raiser's power and hit points that a skeleton gets.</summary>
    protected abstract (float Power, float Hp) SkeletonShares { get; }

    public void Set_Power_HP(float power, float hp)
    {
        m_Power = Round(power * SkeletonShares.Power);
        m_Hp = m_FullHp = Max(1, Round(hp * SkeletonShares.Hp));
    }

    /// <summary>Makes a skeleton of a unit that has just been set up.</summary>
    public void Ani_Reborn()
    {
        if (Active)
        {
            Necro.Active = true;
            StartRoutine(C_Ani_Reborn());
            StartRoutine(Ani_Color());
            StartRoutine(C_AutoDie());
        }
    }

    protected override void EnableMethod() => Necro.Active = false;

    protected override void OnDisable() => _leftField = Time.Now;

    protected override void DieMethod()
    {
        if (Necro.Active)
        {
            Allies.Remove(this);
        }
    }

    private IEnumerator<Wait> C_Ani_Reborn()
    {
        m_Start = false;
        Ani.Play("reborn");
        yield return Wait.Seconds(RiseSeconds);
        m_Start = true;
    }

    private IEnumerator<Wait> Ani_Color()
    {
        for (float alpha = 0; alpha < 1;)
        {
            alpha += FadeInSpeed * Time.Delta;
            ColorOrigin(1, 1, 1, alpha);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> C_AutoDie()
    {
        // Until it falls below 1 and dies: one that stopped at 1 would never crumble.
        for (float decay = 0; m_Hp >= 1; decay += DecayPerFrame)
        {
            m_Hp -= decay * (m_FullHp * Time.Delta * decay);
            PrintHP();
            yield return Wait.Frame;
        }
    }
}
