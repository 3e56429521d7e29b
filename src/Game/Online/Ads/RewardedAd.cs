namespace FifteenBanners.Game.Online;

/// <summary>
/// The local ad client. It shows no advertisement and reaches no network: a short countdown over the whole
/// screen earns the reward, unless it is closed early.
/// </summary>
public sealed class RewardedAd : Node
{
    private const int Seconds = 3;
    private const float LingerSeconds = 0.5f;

    private readonly string _adUnit;
    private readonly Label _countdown;
    private readonly Sprite _earned;
    private readonly ProgressBar _progress;

    /// <param name="adUnit">With an empty one, no video ever loads.</param>
    public RewardedAd(string adUnit)
    {
        _adUnit = adUnit;
        Order = Layer.Wait;
        this.AddShade().Color = Theme.Outline;
        this.AddSprite("icon_video", 0, 170, 150);
        this.AddLabel(GetString("str_video_title"), 0, 50, 1000, 50, TextStyle.Title);
        _countdown = this.AddLabel("", 0, -50, 200, 120, TextStyle.Title with { Size = 88, Color = Theme.Gold });
        _earned = this.AddSprite("icon_check", 0, -50, 100);
        _progress = this.AddGauge(0, -150, 560, 30, Theme.Green);
        _progress.TrackColor = Theme.Window;
        this.AddLabel(GetString("str_video_stay"), 0, -210, 1000, 36, TextStyle.Faint with { Size = 22 });
        this.AddCloseButton(Btn_Close, 590, 310);
    }

    public event Action<AdEvent>? Reported;

    public bool IsLoaded { get; private set; }

    public void Load()
    {
        IsLoaded = _adUnit.Length > 0;
        Reported?.Invoke(IsLoaded ? AdEvent.Loaded : AdEvent.FailedToLoad);
    }

    /// <summary>Plays the loaded video, which uses it up.</summary>
    public void Show()
    {
        (IsLoaded, Active) = (false, true);
        Reported?.Invoke(AdEvent.Opening);
    }

    public void Btn_Close()
    {
        Active = false;
        Reported?.Invoke(AdEvent.Closed);
    }

    protected override void OnEnable() => StartRoutine(C_Play());

    private IEnumerator<Wait> C_Play()
    {
        _earned.Active = false;
        for (float left = Seconds; left > 0; left -= Time.UnscaledDelta)
        {
            (_countdown.Text, _progress.FillAmount) = ($"{Ceiling(left)}", 1 - (left / Seconds));
            yield return Wait.Frame;
        }

        (_countdown.Text, _progress.FillAmount, _earned.Active) = ("", 1, true);
        Reported?.Invoke(AdEvent.RewardEarned);
        yield return Wait.UnscaledSeconds(LingerSeconds);
        Btn_Close();
    }
}
