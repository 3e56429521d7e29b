/*
 * Enabling the node starts a routine that counts down frame by frame, rewrites the label about
 * once a second, and at zero has DJManager end the fight.
 */
namespace FifteenBanners.Game.Online;

/// <summary>The countdown of a ranked fight, which is lost when it runs out. Each showing starts it afresh.</summary>
[Template("Prefab/Popup/TimerUI")]
public sealed class TimerUI : Node
{
    private const float FightSeconds = 120.5f;

    private readonly Label Label_Time;

    public TimerUI()
    {
        Order = Layer.Hud;
        Label_Time = this.AddPanel(0, 210, 130, 44, Theme.Outline.WithAlpha(0.8f), radius: 22)
            .AddLabel("", 0, 0, 110, 38, TextStyle.Title with { Size = 28 });
    }

    protected override void OnEnable() => StartRoutine(C_Timer());

    private static void End_Method() => DJManager._instance.ExitDj(true);

    private IEnumerator<Wait> C_Timer()
    {
        Label_Time.Text = Timer.timer(FightSeconds);
        // The end depends on remaining alone, which loses each frame's time. The separate tick
        // only paces the label, so the text is not rebuilt on every frame.
        for (float remaining = FightSeconds, tick = 0; remaining > 0;)
        {
            remaining -= Time.Delta;
            tick += Time.Delta;
            if (tick >= 1)
            {
                tick = 0;
                Label_Time.Text = Timer.timer(remaining);
            }

            yield return Wait.Frame;
        }

        // Reached only when the loop has run down to zero or below.
        End_Method();
    }
}
