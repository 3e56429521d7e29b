namespace FifteenBanners.Game.Core;

// The fade that covers every change of the screen.
public sealed partial class MasterManager
{
    private readonly Queue<Action> m_FadeCallback = new();

    /// <summary>True while a fade runs.</summary>
    public bool m_FadeFlag { get; private set; }

    /// <summary>True while the screen is being covered for a callback.</summary>
    public bool IsFadingOut => m_FadeCallback.Count > 0;

    /// <summary>
    /// Covers the screen in a second of game time, runs the callback, and uncovers it in another.
    /// A request made during a fade waits its turn: the screen is covered for it again, so none is ever lost.
    /// </summary>
    public void FadeScreen(Action callback)
    {
        m_FadeCallback.Enqueue(callback);
        if (!m_FadeFlag)
        {
            StartRoutine(C_Fade());
        }
    }

    private IEnumerator<Wait> C_Fade()
    {
        m_FadeFlag = m_FadeInOut.Active = true;
        m_FadeInOut.Alpha = 0.01f;
        while (true)
        {
            m_FadeInOut.Alpha += IsFadingOut ? Time.Delta : -Time.Delta;
            if (m_FadeInOut.Alpha >= 1 && m_FadeCallback.TryDequeue(out Action? callback))
            {
                // A callback that fails must not leave the screen black.
                Runtime.Current.Guard(callback);
                m_FadeInOut.Alpha = 1 - Time.Delta;
            }

            if (m_FadeInOut.Alpha <= 0 && !IsFadingOut)
            {
                break;
            }

            yield return Wait.Frame;
        }

        m_FadeFlag = m_FadeInOut.Active = false;
    }
}
