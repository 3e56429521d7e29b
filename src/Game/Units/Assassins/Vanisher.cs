namespace FifteenBanners.Game.Units;

/// <summary>A kind that can vanish for the length of its skill: it fades from sight, and dodges every hit.</summary>
public abstract class Vanisher : HeroCommon
{
    private const float FadeDelay = 0.42f;
    private const float FadeSpeed = 5;
    private const float DarkenSpeed = 12;

    protected void Vanish()
    {
        SuperPower = true;
        StartRoutine(C_SkillColor());
    }

    protected void Reappear()
    {
        ColorOrigin(1, 1, 1, 1);
        SuperPower = false;
    }

    private IEnumerator<Wait> C_SkillColor()
    {
        yield return Wait.Seconds(FadeDelay);
        for (float alpha = 1, light = 1; alpha > 0;)
        {
            alpha -= FadeSpeed * Time.Delta;
            light -= DarkenSpeed * Time.Delta;
            ColorOrigin(light, light, light, alpha);
            yield return Wait.Frame;
        }
    }
}
