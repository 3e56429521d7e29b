namespace FifteenBanners.Game.Core;

/// <summary>The options popup: volumes, the games service, coupons and the language.</summary>
[Template("Prefab/Popup/Option")]
public sealed partial class Option : Node
{
    // WIRE(economy): m_Coupon and Btn_Coupon
    // WIRE(online): m_UserId on every showing, Btn_Login, Btn_Out, Btn_Achive, Btn_Rank

    public void Btn_Cafe() => App.OpenUrl(Settings.Current.CommunityUrl);

    public void Btn_Language() => MasterManager._instance.OpenLanguageUI();

    public void Btn_BGM() => SetVolume(0, m_BGM);

    public void Btn_Sound() => SetVolume(1, m_Sound);

    public void Btn_Off()
    {
        SoundManager._instance.PlaySound_Close();
        Active = false;
    }

    protected override void OnCreate()
    {
        m_Version.Text = "V1.4.8";
        m_BGM.Value = Playerdata.Record.m_Volum[0];
        m_Sound.Value = Playerdata.Record.m_Volum[1];
    }

    protected override void OnStart() => m_text.Text = GetString("str_option_text_android");

    private static void SetVolume(int channel, Slider slider)
    {
        Playerdata.Record.m_Volum[channel] = slider.Value;
        SoundManager._instance.SetVolum();
    }
}
