/*
 * Connects the options window to the player's record, the sound manager and the games service.
 * OnCreate copies the stored volumes to the sliders, and from then on a moved slider writes its
 * value back and has the sound manager apply it. Signing in and out goes through MyGames, and the
 * shown id is refreshed when the popup is enabled or a login succeeds.
 */
namespace FifteenBanners.Game.Core;

/// <summary>The options popup: volumes, the games service, coupons and the language.</summary>
[Template("Prefab/Popup/Option")]
public sealed partial class Option : Node
{
    /// <summary>The whole id is the key to the player's server save, and must not show on a screenshot.</summary>
    private const int ShownIdLength = 8;

    public void Btn_Login()
    {
        MyGames._instance.Btn_Login();
        // Asked right after the login call, so the id and the note appear only if the player
        // counts as signed in by the time that call returns.
        if (MyGames._instance.Check_Login())
        {
            PrintId();
            Hub.OpenMesaage(GetString("str_signed_in"));
        }
    }

    public void Btn_Out()
    {
        MyGames._instance.Btn_LogOut();
        Hub.OpenMesaage(GetString("logout"));
    }

    public void Btn_Achive() => MyGames._instance.Show_Achieve();

    public void Btn_Rank() => MyGames._instance.Show_LeaderBorad();

    public void Btn_Cafe() => App.OpenUrl(Settings.Current.CommunityUrl);

    public void Btn_Coupon() => m_Coupon.Active = true;

    public void Btn_Language() => Hub.OpenLanguageUI();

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
        // The coupon popup is handed to the hub's popup panel instead of this node, and Btn_Coupon
        // then only has to switch it on.
        Hub.m_Panel_Popup.AddHidden(m_Coupon);
        m_BGM.Value = Playerdata.Record.m_Volum[0];
        m_Sound.Value = Playerdata.Record.m_Volum[1];
    }

    protected override void OnEnable()
    {
        if (MyGames._instance.Check_Login())
        {
            PrintId();
        }
    }

    protected override void OnStart() => m_text.Text = GetString("str_option_text_android");

    /// <summary>
    /// Channel 0 of m_Volum is the music and 1 the effects, the same indexes that OnCreate reads.
    /// </summary>
    private static void SetVolume(int channel, Slider slider)
    {
        Playerdata.Record.m_Volum[channel] = slider.Value;
        SoundManager._instance.SetVolum();
    }

    /// <summary>
    /// Take stops at the end of a shorter id, so one of five characters shows whole, without an
    /// error.
    /// </summary>
    private void PrintId() => m_UserId.Text = $"User Id : {string.Concat(MyGames._instance.Get_ID().Take(ShownIdLength))}";
}
