namespace FifteenBanners.Game.Battle;

/// <summary>The arcing ball of the spirits, which comes in seven looks.</summary>
public sealed class SpritBall(EffectDefinition definition) : Goksa(definition)
{
    /// <param name="num">1 to 4: the red, green, blue and yellow ball; 5 to 7: the red, blue and yellow skill ball.</param>
    public void Set_Sprite(int num)
    {
        if (num is >= 1 and <= 7)
        {
            ShowVariant(num);
        }
    }
}
