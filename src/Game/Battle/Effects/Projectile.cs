namespace FifteenBanners.Game.Battle;

/// <summary>An effect that flies at a unit and hands the hit back to its shooter.</summary>
public abstract class Projectile(EffectDefinition definition) : Effect(definition), IFrameStep
{
    /// <summary>How near a projectile must come to land.</summary>
    protected const float LandingDistance = 0.1f;

    private const float SplashRadius = 0.5f;

    /// <summary>A unit stands on its position; shots go for its body.</summary>
    private const float BodyHeight = 0.12f;

    // A longer frame is flown in several hops, or the projectile could jump over its target again and again.
    private const float HopsPerSecond = 60;

    protected Vector2 TargetPos;

    private List<HeroCommon> m_TargetList = [];
    private HeroCommon? m_Target;
    private Action<HeroCommon>? m_Callback;
    private int m_TartgetCnt;
    private int m_Idx;
    private Vector2 _heading = Vector2.UnitY;

    /// <summary>The point of a unit that shots go for.</summary>
    public static Vector2 BodyOf(HeroCommon unit) => unit.Feet.AsVector2() + new Vector2(0, BodyHeight);

    public virtual void Step()
    {
        if (m_Target is null)
        {
            Active = false;
            return;
        }

        if (m_Target.m_DieFlag)
        {
            TargetReSearch();
        }

        Vector2 body = BodyOf(m_Target);
        int hops = Math.Max(1, (int)Round(Time.Delta * HopsPerSecond));
        for (int hop = 0; hop < hops; hop++)
        {
            TargetPos.X = body.X;
            if (Fly(body, Time.Delta / hops))
            {
                Land(m_Target);
                return;
            }
        }
    }

    /// <summary>Flies on for a moment, and tells whether the projectile has arrived.</summary>
    protected abstract bool Fly(Vector2 body, float seconds);

    /// <summary>Called when the projectile lands among several targets.</summary>
    protected virtual void OnSplash()
    {
    }

    protected override void OnDisable() => m_Target = null;

    /// <summary>Takes aim. When the list no longer has that place, the projectile ends without a hit.</summary>
    protected void Aim(List<HeroCommon> targetlist, int idx, int targetCount, Action<HeroCommon> callback)
    {
        (m_TargetList, m_Idx, m_TartgetCnt, m_Callback) = (targetlist, idx, targetCount, callback);
        m_Target = idx < targetlist.Count ? targetlist[idx] : null;
        TargetPos = m_Target is null ? default : BodyOf(m_Target);
        Flipped = false;
    }

    /// <summary>Moves the way the projectile faces, then turns it to its aim.</summary>
    protected void Advance(float distance)
    {
        LocalPosition += new Vector3(_heading * distance, 0);
        Vector2 way = TargetPos - LocalPosition.AsVector2();
        _heading = way == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(way);
        Rotation = GetRotFromVectors(way);
    }

    /// <summary>The turn that points an upright drawing along a way.</summary>
    private static float GetRotFromVectors(Vector2 way) => -float.RadiansToDegrees(Atan2(way.X, way.Y));

    private void TargetReSearch()
    {
        int next = m_Idx + 1 < m_TargetList.Count ? m_Idx + 1 : m_Idx;
        if (next < m_TargetList.Count)
        {
            m_Target = m_TargetList[next];
        }
    }

    private void Land(HeroCommon target)
    {
        Active = false;
        if (m_TartgetCnt == 1)
        {
            m_Callback?.Invoke(target);
        }
        else
        {
            Multiple_Attack(LocalPosition.X + (target.X - target.Feet.X));
        }
    }

    /// <param name="landing">The point of the battle line, on which the target may stand ahead of where it is seen.</param>
    private void Multiple_Attack(float landing)
    {
        OnSplash();
        for (int i = 0; i < m_TargetList.Count; i++)
        {
            if (Abs(m_TargetList[i].X - landing) < SplashRadius)
            {
                if (i == m_TartgetCnt)
                {
                    return;
                }

                m_Callback?.Invoke(m_TargetList[i]);
            }
        }
    }
}
