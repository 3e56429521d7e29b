/*
 * Builds the overlay once and shows whatever stage and gold texts it is handed. It neither opens
 * nor closes itself: the hub's OpenSleepMode does both.
 */
namespace FifteenBanners.Game.Core;

/// <summary>The dark overlay of sleep mode, with copies of the top bar's stage and gold.</summary>
[Template("Prefab/Popup/SleepMode")]
public sealed class SleepMode : SingleNode<SleepMode>
{
    public bool m_SleepFlag;

    private readonly Label m_Stage;
    private readonly Label m_Gold;
    private readonly Sprite _coin;

    public SleepMode()
    {
        Order = Layer.Sleep;
        this.AddShade().Color = Color.Rgb(0x0d0a16);
        this.AddSprite("icon_sleep", 0, 190, 130);
        this.AddLabel(GetString("str_sleep_title"), 0, 90, 900, 36, TextStyle.Faint with { Size = 24 });
        m_Stage = this.AddLabel("", 0, 20, 700, 70, TextStyle.Title with { Size = 54 });
        (_coin, m_Gold) = this.AddCounter("gold", 0, -60, 240);
        this.AddButton(GetString("str_sleep_wake"), Btn_Out, 0, -190, 260, 68, Theme.Purple);
    }

    /// <summary>
    /// Copies the text of the moment and keeps no link to the label, so it must be called again
    /// after each change.
    /// </summary>
    public void Print_Stage(Label label) => m_Stage.Text = label.Text;

    public void Print_Gold(string str, string coin) => (m_Gold.Text, _coin.SpriteName) = (str, coin);

    /// <summary>
    /// Goes through the hub, because hiding only this node would leave the frame rate and the
    /// camera in their sleep state.
    /// </summary>
    public void Btn_Out() => Hub.OpenSleepMode(false);
}
