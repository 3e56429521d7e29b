namespace FifteenBanners.Game.Core;

/// <summary>Whenever it is shown, fades what it holds in, waits, fades it out and hides; or the other way round.</summary>
/// <param name="FlagUp">True fades in first.</param>
/// <param name="Speed">Opacity per second of the first fade. The second is faster.</param>
public sealed class AlphaUp(bool FlagUp = true, float Speed = 3) : Node
{
    private const float Faintest = 0.05f;
    private const float HoldSeconds = 0.5f;
    private const float ReturnFactor = 2.5f;

    protected override void OnEnable() => StartRoutine(C_Fade());

    private IEnumerator<Wait> C_Fade()
    {
        float rate = FlagUp ? Speed : -Speed;
        for (Alpha = FlagUp ? 0 : 1; FlagUp ? Alpha < 1 : Alpha > Faintest; Alpha += Time.Delta * rate)
        {
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(HoldSeconds);
        for (; FlagUp ? Alpha > 0 : Alpha < 1; Alpha -= Time.Delta * rate * ReturnFactor)
        {
            yield return Wait.Frame;
        }

        Active = false;
    }
}
