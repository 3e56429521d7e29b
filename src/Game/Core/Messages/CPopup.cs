namespace FifteenBanners.Game.Core;

/// <summary>The one message box. A button hides the box before it runs its action, so the action may open it again.</summary>
[Template("Prefab/Popup/Popup")]
public sealed partial class CPopup : Node
{
    private Action? m_OkCallback;
    private Action? m_YesCallback;
    private Action? m_NoCallback;

    /// <summary>The back key presses OK, rather than hiding the box unanswered.</summary>
    private bool m_OkOnBack;

    public string Text => Label_Text.Text;

    public void Set_Popup(string msg, Action? OKCallback, Action? YesCallback, Action? NoCallback, int pivot, bool invisible)
    {
        Label_Text.Text = msg;
        if (invisible)
        {
            PlaceAtRandom();
        }
        else
        {
            PlaceInTheMiddle(leftAligned: pivot == MasterManager.LeftPivot);
        }

        (m_OkCallback, m_YesCallback, m_NoCallback) = (OKCallback, YesCallback, NoCallback);
        m_OkOnBack = false;
        Btn_Ok.Active = OKCallback is not null;
        Btn_Yes.Active = Btn_No.Active = OKCallback is null;
    }

    public void Btn_OK() => Answer(m_OkCallback);

    public void Btn_YES() => Answer(m_YesCallback);

    public void Btn_NO() => Answer(m_NoCallback);

    public void ClosePopup() => Active = false;

    /// <summary>Lets the back key answer the box that is shown as its OK would.</summary>
    public void OkOnBack() => m_OkOnBack = true;

    /// <summary>The back key: hides the box without an answer, unless the box was told to take it for OK.</summary>
    public void Back()
    {
        if (m_OkOnBack)
        {
            Btn_OK();
        }
        else
        {
            ClosePopup();
        }
    }

    private void Answer(Action? action)
    {
        SoundManager._instance.PlaySound_Click();
        ClosePopup();
        action?.Invoke();
    }
}
