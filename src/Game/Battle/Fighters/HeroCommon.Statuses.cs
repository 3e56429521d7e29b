/*
 * Puts timed ailments on a unit, each run as a routine that holds its flag in m_Debuff while it
 * lasts. Freeze, Stun, Block_Cure and Blow pass through Catches, which rolls resistance and
 * refuses a status already held. Wet makes its own check, because it must reach the timer of a
 * soaking that is still running. Suffers reads the flags for the rest of the class.
 */
namespace FifteenBanners.Game.Battle;

// The five statuses. Each cleans up in a finally block, so a unit that leaves the field takes its effects with it.
public partial class HeroCommon
{
    private const float FreezeSeconds = 2;
    private const float StunSeconds = 2;
    private const float WetSeconds = 4;
    private const float HealBlockSeconds = 4;
    private const float ResistSeconds = 2;

    /// <summary>How far from its holder a knock-back leaves a unit: just inside the screen.</summary>
    private const float OwnBackLine = 0.5f;
    private const float OpponentBackLine = -0.6f;

    /// <summary>
    /// Indexed by the number of the Status, so a sixth status needs a longer array.
    /// </summary>
    private readonly bool[] m_Debuff = new bool[5];
    private float m_Timer_Wet;

    public bool Suffers(Status status) => m_Debuff[(int)status];

    public void Freeze()
    {
        if (Catches(Status.Freeze))
        {
            StartRoutine(C_Show(Effects.CallIce(RandomPos(), m_Group), FreezeSeconds, Status.Freeze));
        }
    }

    public void Stun()
    {
        if (Catches(Status.Stun))
        {
            StartRoutine(C_Show(Effects.CallStun(RandomPos(), m_Group), StunSeconds, Status.Stun));
        }
    }

    public void Block_Cure()
    {
        if (Catches(Status.HealBlock))
        {
            StartRoutine(C_Show(Effects.Callblockcure(RandomPos()), HealBlockSeconds, Status.HealBlock));
        }
    }

    /// <summary>Unlike the other statuses, a second soaking starts the time over.</summary>
    public void Wet()
    {
        if (Active && !Resists())
        {
            // C_Wet counts on this field, so a soaking 3 seconds into another makes it last 7 in
            // all. A resisted one leaves the timer alone.
            m_Timer_Wet = 0;
            if (!Suffers(Status.Wet))
            {
                StartRoutine(C_Wet(Effects.CallWet(RandomPos(), m_Group)));
            }
        }
    }

    /// <summary>Knocks the unit back.</summary>
    public void Blow()
    {
        // The boss test comes first, so a boss neither rolls nor shows a resist.
        if (m_Group != Group.BOSS && Catches(Status.KnockBack))
        {
            StartRoutine(C_Blow());
        }
    }

    /// <summary>
    /// The order matters: Resists starts a routine, so it is asked only of an active unit. It also
    /// comes before Suffers, so a unit that already has the status can still show a resist.
    /// </summary>
    private bool Catches(Status status) => Active && !Resists() && !Suffers(status);

    private bool Resists()
    {
        // With a TempResist of 30, a roll of 29 resists and a roll of 30 does not.
        bool resists = m_Hero.TempResist > Chance.Range(0, 100);
        if (resists)
        {
            StartRoutine(C_Show(Effects.CallResist(RandomPos(), m_Group).Play("resist"), ResistSeconds, status: null));
        }

        return resists;
    }

    /// <summary>A scattered point near the unit's head.</summary>
    private Vector3 RandomPos()
    {
        static float Scatter() => 0.9f + (0.2f * Chance.Looks.NextSingle());

        // The factors of 0.9 to 1.1 scale the position itself, so the scatter widens with distance
        // from the origin: at X = 1 it is up to 0.1 either way.
        return m_BuffTransform.Position * new Vector3(Scatter(), Scatter(), 1);
    }

    private void Mark(Status? status, bool suffers)
    {
        // A resist passes null: its effect is shown, but no flag is set.
        if (status is { } slot)
        {
            m_Debuff[(int)slot] = suffers;
            Ani.Show(slot, suffers);
        }
    }

    private IEnumerator<Wait> C_Show(Effect effect, float seconds, Status? status)
    {
        try
        {
            Mark(status, true);
            effect.Follow(Stance);
            // Death ends the status early, so the effect does not outlast the fade.
            while (seconds > 0 && !m_DieFlag)
            {
                seconds -= Time.Delta;
                yield return Wait.Frame;
            }
        }
        finally
        {
            effect.Active = false;
            Mark(status, false);
        }
    }

    private IEnumerator<Wait> C_Wet(Effect effect)
    {
        try
        {
            (m_TempSpeed, m_TempAttackDelay) = (m_Speed * 0.5f, m_AttackDelay * 2);
            // Speed is halved and the attack delay doubled from the base values, which the finally
            // block puts back.
            Mark(Status.Wet, true);
            effect.Follow(Stance);
            while (m_Timer_Wet < WetSeconds && !m_DieFlag)
            {
                m_Timer_Wet += Time.Delta;
                yield return Wait.Frame;
            }
        }
        finally
        {
            effect.Active = false;
            Mark(Status.Wet, false);
            (m_TempSpeed, m_TempAttackDelay) = (m_Speed, m_AttackDelay);
        }
    }

    private IEnumerator<Wait> C_Blow()
    {
        try
        {
            Mark(Status.KnockBack, true);
            for (float push = 1; push > 0;)
            {
                bool atBackLine = m_Group == Group.MY ? LocalPosition.X < OwnBackLine : LocalPosition.X > OpponentBackLine;
                // The push fades from 1 to 0 in a second, about 0.5 of ground in all. Past the
                // back line it drops to zero at once, which ends the loop after this frame.
                push = (atBackLine ? 0 : push) - Time.Delta;
                Move(-push * Time.Delta);
                // The HP bar is not a child of the unit, so it has to be carried along by hand.
                HpBarMove();
                yield return Wait.Frame;
            }
        }
        finally
        {
            Mark(Status.KnockBack, false);
        }
    }
}
