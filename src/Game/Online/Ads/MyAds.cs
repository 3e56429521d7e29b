namespace FifteenBanners.Game.Online;

/// <summary>Keeps one rewarded video ready, and pays the reward of one that was watched.</summary>
public sealed class MyAds : SingleNode<MyAds>
{
    private const float RewardDelay = 0.1f;

    private readonly RewardedAd rewardedAd = new(Settings.Current.AdUnit);
    private Action? _action;

    public MyAds() => Hub.m_Panel_Popup.AddHidden(rewardedAd);

    public static MyAds Instance => _instance;

    /// <summary>Does nothing at all while no video is ready.</summary>
    public void ShowAdVideo(Action action)
    {
        if (rewardedAd.IsLoaded)
        {
            _action = action;
            rewardedAd.Show();
            rewardedAd.Load();
        }
    }

    protected override void OnStart()
    {
        rewardedAd.Reported += OnReport;
        rewardedAd.Load();
    }

    private void OnReport(AdEvent report)
    {
        App.Log($"Rewarded video: {report}");
        if (report == AdEvent.RewardEarned)
        {
            StartRoutine(C_Reward());
        }
    }

    private IEnumerator<Wait> C_Reward()
    {
        yield return Wait.Seconds(RewardDelay);
        _action?.Invoke();
    }
}
