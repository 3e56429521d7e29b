namespace FifteenBanners.Game.Core;

/// <summary>Saves when the app is paused, and opens the popups that are made on first use.</summary>
public sealed class UIManager : SingleNode<UIManager>
{
    // WIRE(online): m_AttendanceUI, Btn_AttendanceUI
    // WIRE(modes): m_TimerUI, Open_TimerUI

    /// <summary>The popup itself or, when it has not been made yet, a hidden copy of its template.</summary>
    public static T Common<T>(T? obj, string path)
        where T : Node => obj ?? MasterManager._instance.m_Panel_Popup.AddHidden(Templates.Create<T>(path));

    protected override void OnPause()
    {
        if (Playerdata.Instance.SaveUserData())
        {
            MasterManager._instance.OpenMesaage(GetString("save_complete"));
        }
    }
}
