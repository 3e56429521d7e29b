namespace FifteenBanners.Game.Battle;

/// <summary>A word that rises from a unit and fades: a miss, a block or a resisted status.</summary>
public sealed class FloatingWord : Effect
{
    private const float Seconds = 0.8f;
    private const float FadeSpeed = 6;
    private const float Rise = 0.1f;
    private const float InFrontOfEffects = -20;

    private readonly AlphaUp _word;

    public FloatingWord(EffectDefinition definition)
        : base(definition)
    {
        _word = Add(new AlphaUp(Speed: FadeSpeed));
        _word.AddLabel(GetString(definition.Text!), 0, 0, 120, 28, TextStyle.Caption with { Size = 18 });
    }

    protected override void OnEnable()
    {
        // A word must read the same on both sides.
        Flipped = false;
        _word.Active = true;
        StartRoutine(C_Rise());
    }

    private IEnumerator<Wait> C_Rise()
    {
        for (float progress = 0; progress < 1; progress += Time.Delta / Seconds)
        {
            _word.LocalPosition = new Vector3(0, Rise * Sqrt(progress), InFrontOfEffects);
            yield return Wait.Frame;
        }
    }
}
