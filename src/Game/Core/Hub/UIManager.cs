namespace FifteenBanners.Game.Core;

/// <summary>Saves when the app is paused, and opens the popups that are made on first use.</summary>
public sealed class UIManager : SingleNode<UIManager>
{
    private AttendanceUI? m_AttendanceUI;
    private TimerUI? m_TimerUI;

    /// <summary>The popup itself or, when it has not been made yet, a hidden copy of its template.</summary>
    public static T Common<T>(T? obj, string path)
        where T : Node => obj ?? Hub.m_Panel_Popup.AddHidden(Templates.Create<T>(path));

    public void Btn_AttendanceUI() => (m_AttendanceUI = Common(m_AttendanceUI, "Prefab/Popup/AttendanceUI")).Active = true;

    public void Open_TimerUI(bool flag) => (m_TimerUI = Common(m_TimerUI, "Prefab/Popup/TimerUI")).Active = flag;

    protected override void OnPause() => Hub.Btn_SaveData();
}
