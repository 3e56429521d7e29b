/*
 * Builds the options window in the constructor, so the handlers named here can rely on the
 * sliders, labels and grid once it has run. The captions are looked up at that moment, while the
 * texts left empty are filled in later by OnCreate, OnStart and PrintId.
 */
namespace FifteenBanners.Game.Core;

public sealed partial class Option
{
    private readonly Coupon m_Coupon = Templates.Create<Coupon>("Prefab/Popup/Coupon");
    private readonly Grid m_Grid;
    private readonly Label m_Version;
    private readonly Label m_UserId;
    private readonly Label m_text;
    private readonly Slider m_BGM;
    private readonly Slider m_Sound;

    public Option()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_options"), 820, 600, Btn_Off));

        Panel volumes = window.AddWell(0, 160, 760, 124);
        // Btn_BGM reads m_BGM, which is set only when AddVolume returns, so the handler must not
        // run while the slider is still being built. The same holds for m_Sound.
        m_BGM = AddVolume(volumes, "str_option_music", Btn_BGM, 28);
        m_Sound = AddVolume(volumes, "str_option_effects", Btn_Sound, -28);

        m_Grid = window.Add(new Grid(3, new Vector2(256, 72)), 0, 86);
        AddEntry("str_option_sign_in", Btn_Login, Theme.Green);
        AddEntry("str_option_sign_out", Btn_Out, Theme.Purple);
        AddEntry("str_achievements", Btn_Achive, Theme.Blue);
        AddEntry("str_leaderboard", Btn_Rank, Theme.Blue);
        AddEntry("str_coupon", Btn_Coupon, Theme.Green);
        AddEntry("str_option_language", Btn_Language, Theme.Blue);
        // The button is made in either case, and whether it shows is decided once, here.
        AddEntry("str_community", Btn_Cafe, Theme.Purple).Active = App.CanOpen(Settings.Current.CommunityUrl);

        m_text = window.AddText("", 0, -186, 760, 96, TextStyle.Body with { Size = 20 });
        m_UserId = window.AddLabel("", -200, -264, 360, 30, TextStyle.Faint, TextAlign.Left);
        m_Version = window.AddLabel("", 280, -264, 200, 30, TextStyle.Faint, TextAlign.Right);
    }

    private static Slider AddVolume(Panel parent, string captionKey, Action onChange, float y)
    {
        parent.AddLabel(GetString(captionKey), -270, y, 170, 40, TextStyle.Body, TextAlign.Left);
        return parent.AddSlider(onChange, 95, y, 520);
    }

    /// <summary>
    /// Needs m_Grid to exist. At 246 by 62 a button is 10 smaller each way than the 256 by 72 given
    /// to the grid.
    /// </summary>
    private Button AddEntry(string captionKey, Action handler, Color color) =>
        m_Grid.AddButton(GetString(captionKey), handler, 0, 0, 246, 62, color);
}
