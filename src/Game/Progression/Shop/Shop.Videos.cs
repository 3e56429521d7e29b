namespace FifteenBanners.Game.Progression;

public sealed partial class Shop
{
    private const string CooldownKey = "Cool_Video";
    private const float Cooldown = 301;
    private const float CooldownAfterLoad = 300;

    private const int VideoGems = 15;
    private const int VideoHeroCoins = 15;
    private const int VideoSpeedSeconds = 600;

    /// <summary>Seconds until a video may be watched again.</summary>
    private float m_Cool_Video;
    private Routine? _countdown;

    /// <summary>Keeps the cooldown for the next run.</summary>
    /// <param name="flag">Stores a whole one instead of what is left, as follows the loading of a record from the server.</param>
    public void SaveTime(bool flag) => App.Preferences.SetNumber(CooldownKey, flag ? CooldownAfterLoad : m_Cool_Video);

    /// <summary>
    /// Keeps the cooldown for the next run when it is longer than the one kept, as it is after a reward. A shorter one
    /// waits for the next save that keeps all: till then the next run only waits a little longer.
    /// </summary>
    public void KeepLongerTime()
    {
        if (m_Cool_Video > App.Preferences.GetNumber(CooldownKey))
        {
            SaveTime(false);
        }
    }

    public void Btn_Video_Dia() => Watch(() => Hub.SetDia(VideoGems));

    public void Btn_Video_HeroCoin() => Watch(() => Hub.SetHeroCoin(VideoHeroCoins));

    public void Btn_Video_Speedx3() => Watch(() => DJManager._instance.SetX3Time(VideoSpeedSeconds));

    private void Watch(Action grant) => MyAds.Instance.ShowAdVideo(() =>
    {
        StartCooldown(Cooldown);
        grant();
        Print_Owned();
    });

    private void StartCooldown(float seconds)
    {
        m_Cool_Video = seconds;
        _countdown?.Stop();

        // The hub runs it, so that it goes on while the shop is hidden.
        _countdown = Hub.StartRoutine(C_VideoTimer());
    }

    private IEnumerator<Wait> C_VideoTimer()
    {
        for (; m_Cool_Video > 0; m_Cool_Video--)
        {
            Print_Cooldown();
            yield return Wait.UnscaledSeconds(1);
        }

        Print_Cooldown();
    }

    private void Print_Cooldown()
    {
        foreach (TextButton button in m_VideoCool)
        {
            button.Enabled = m_Cool_Video <= 0;
            button.Caption.Text = button.Enabled ? GetString("str_video_watch") : Core.Timer.timer(m_Cool_Video);
        }
    }
}
