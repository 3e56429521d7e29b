namespace FifteenBanners.Game.Core;

// The message box and the short notes.
public sealed partial class MasterManager
{
    public const int LeftPivot = 3;

    private const int CentrePivot = 4;

    /// <summary>The text alignment of the next message box.</summary>
    private int m_PopupPivot = CentrePivot;

    /// <summary>Opens the one message box, replacing what it showed. With an OK action it has only that button.</summary>
    /// <param name="invisible">Puts the box at a random spot, out of a macro's reach.</param>
    public void OpenPopup(string msg, Action? ok, Action? yes, Action? no, bool invisible = false)
    {
        // The box that ends a replaced run must not be pushed aside: nothing done after it would be kept.
        if (Playerdata.Instance.IsReplaced)
        {
            return;
        }

        m_Popup.Active = true;
        m_Popup.Set_Popup(msg, ok, yes, no, m_PopupPivot, invisible);
        m_PopupPivot = CentrePivot;
    }

    /// <summary>A message box with an OK button.</summary>
    public void Tell(string msg, Action? then = null) => OpenPopup(msg, then ?? (() => { }), null, null);

    /// <summary>A message box whose OK the back key presses too, for an OK that must follow what was already given.</summary>
    public void Insist(string msg, Action then)
    {
        Tell(msg, then);
        m_Popup.OkOnBack();
    }

    /// <summary>A message box with YES and NO.</summary>
    public void Ask(string msg, Action yes, Action? no = null) => OpenPopup(msg, null, yes, no);

    /// <summary>Asks, one way round or the other and at a random spot, whether a person is playing.</summary>
    public void AskIfHuman(Action human, Action macro)
    {
        if (Chance.Range(0, 2) == 1)
        {
            OpenPopup(GetString("str_iam_macro"), null, yes: macro, no: human, invisible: true);
        }
        else
        {
            OpenPopup(GetString("str_iam_not_macro"), null, yes: human, no: macro, invisible: true);
        }
    }

    /// <summary>A left-aligned message box, as the tutorial texts have.</summary>
    public void Teach(string msg)
    {
        m_PopupPivot = LeftPivot;
        Tell(msg);
    }

    /// <summary>There is one message box, and news of a damaged record matters more.</summary>
    private void TellOfServerStartedAnew(string? kept)
    {
        if (kept is null)
        {
            return;
        }

        string news = GetString("str_server_started_anew", Path.GetFileName(kept));
        if (m_Popup.Active)
        {
            OpenMesaage(news);
        }
        else
        {
            Tell(news);
        }
    }

    /// <summary>Queues a short note that closes itself.</summary>
    public void OpenMesaage(string str) => m_MessagePopup.Resist_Message(str);
}
