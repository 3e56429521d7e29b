namespace FifteenBanners.Playtest;

/// <summary>A hero's worth, where 1 is an ordinary first form and 2 does the same with half its attack and hit points.</summary>
public sealed record HeroWorth(HeroData Row, double InWaves, double AgainstBoss)
{
    /// <summary>Waves count double, being most of the game.</summary>
    public double Overall => Math.Cbrt(InWaves * InWaves * AgainstBoss);
}
