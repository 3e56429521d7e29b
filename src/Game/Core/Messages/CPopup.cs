namespace FifteenBanners.Game.Core;

/// <summary>The one message box. A button hides the box before it runs its action, so the action may open it again.</summary>
[Template("Prefab/Popup/Popup")]
public sealed partial class CPopup : Node
{
    private Action? m_OkCallback;
    private Action? m_YesCallback;
    private Action? m_NoCallback;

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
        Btn_Ok.Active = OKCallback is not null;
        Btn_Yes.Active = Btn_No.Active = OKCallback is null;
    }

    public void Btn_OK() => Answer(m_OkCallback);

    public void Btn_YES() => Answer(m_YesCallback);

    public void Btn_NO() => Answer(m_NoCallback);

    public void ClosePopup() => Active = false;

    private void Answer(Action? action)
    {
        SoundManager._instance.PlaySound_Click();
        ClosePopup();
        action?.Invoke();
    }
}
