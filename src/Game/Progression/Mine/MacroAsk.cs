namespace FifteenBanners.Game.Progression;

/// <summary>The number that a suspected macro has to type before it may enter the mine.</summary>
[Template("Prefab/Popup/MacroAsk")]
public sealed class MacroAsk : Node
{
    private const int Reward = 10;

    private readonly TextField m_CouponInput;
    private readonly Label m_Ask;
    private string m_Code = "";

    public MacroAsk()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_macro_title"), 560, 440, Btn_Close));
        window.AddLabel(GetString("str_macro_hint"), 0, 116, 500, 34, TextStyle.Body);
        m_Ask = window.AddCard(0, 38, 260, 92).AddLabel("", 0, 0, 230, 80, TextStyle.Ink with { Size = 60 });
        m_CouponInput = window.AddTextField(Btn_Input, 0, -58, 260);
        window.AddButton(GetString("str_ok"), Btn_Input, 0, -152, 260, 68, Theme.Green);
    }

    public void Set_Asd()
    {
        Active = true;
        m_Ask.Text = m_Code = $"{Chance.Range(100, 1000)}";
        m_CouponInput.Text = "";
    }

    public void Btn_Input()
    {
        if (m_CouponInput.Text == m_Code)
        {
            // The gems are paid for the entry: the back key on this box enters as well.
            TabManager.PayForAnswer(Reward);
            Hub.Insist(GetString("str_macro_passed"), TabManager._instance.MineJoinOK);
        }

        Active = false;
    }

    public void Btn_Close() => Active = false;
}
