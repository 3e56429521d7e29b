/*
 * Builds the battle buttons into m_Panel and keeps those parts whose look changes later: the auto
 * button and its ring for Set_AutoFlag, and the two speed labels for the speed code.
 */
namespace FifteenBanners.Game.Battle;

public sealed partial class DJManager
{
    /// <summary>The buttons that the menu bar has during a battle.</summary>
    public readonly Node m_Panel = new() { Order = Layer.Panel };

    private readonly Button m_AutoButton;
    private readonly Panel m_AutoRing;
    private readonly Label m_LabelSpeed;
    /// <summary>
    /// Shows the triple speed time left, written each second by C_Speedx3 and emptied at lower
    /// speeds.
    /// </summary>
    private readonly Label m_LabelSpeedx3;

    public DJManager()
    {
        const float y = Theme.MenuBarY;
        m_Panel.AddButton("", Btn_SleepMode, 172, y, 68, 68, Theme.Purple, icon: "icon_sleep");

        m_LabelSpeed = m_Panel.AddButton("", Btn_GameSpeed, 273, y, 118, 68, Theme.Blue, icon: "icon_speed").Caption;
        m_LabelSpeed.FontSize = 19;
        m_LabelSpeedx3 = m_Panel.AddLabel("", 273, y + 58, 118, 28, TextStyle.Caption with { Color = Theme.Gold });

        m_AutoButton = m_Panel.AddButton(GetString("str_auto"), Btn_AutoJoin, 409, y, 138, 68, Theme.Purple, icon: "icon_auto");
        m_AutoRing = m_AutoButton.Add(
            new Panel { Size = new Vector2(50), Radius = 25, Color = Color.Clear, OutlineWidth = 3 }, -37, 0);

        m_Panel.AddButton(GetString("str_home"), Btn_Home, 557, y, 142, 68, Theme.Orange, icon: "icon_home");
        // These two write to the button, ring and label made above, so they must come last.
        Set_AutoFlag(AutoOff);
        Print_GameSpeed();
    }
}
