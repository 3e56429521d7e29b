namespace FifteenBanners.Game.Online;

/// <summary>The overlay that blocks the screen during a request. It gives up after a while; the request runs on.</summary>
[Template("Prefab/Popup/loding")]
public sealed class WwwLoding : Node, IFrameStep
{
    private const float Patience = 15;
    private const int Dots = 8;
    private const float DegreesPerSecond = 240;

    /// <summary>It appears gently, so that a quick reply causes no flash.</summary>
    private const float FadeInSeconds = 0.5f;

    private readonly Node _spinner;

    public WwwLoding()
    {
        Order = Layer.Wait;
        this.AddShade();
        Panel plate = this.AddPanel(0, 0, 380, 180, Theme.Window, radius: 20);
        plate.AddLabel(GetString("str_www_wait"), 0, -52, 350, 36, TextStyle.Body);
        _spinner = plate.Add(new Node(), 0, 26);
        for (int i = 0; i < Dots; i++)
        {
            (float sin, float cos) = SinCos(i * Tau / Dots);
            Color color = Theme.Gold.WithAlpha(1 - ((float)i / Dots));
            _spinner.Add(new Panel { Size = new Vector2(16), Radius = 8, Color = color }, 32 * cos, 32 * sin);
        }
    }

    public void Step()
    {
        _spinner.Rotation -= DegreesPerSecond * Time.UnscaledDelta;
        Alpha = Min(1, Alpha + (Time.UnscaledDelta / FadeInSeconds));
    }

    protected override void OnEnable()
    {
        Alpha = 0;
        StartRoutine(C_GiveUp());
    }

    private IEnumerator<Wait> C_GiveUp()
    {
        yield return Wait.Seconds(Patience);
        Hub.Tell(GetString("str_www_fail"));
        Active = false;
    }
}
