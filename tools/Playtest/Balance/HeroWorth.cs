namespace FifteenBanners.Playtest;

/// <summary>
/// What a hero is worth: two of it join four fixed companions, and the less of its attack and hit points
/// they need to win a fixed battle, the more it is worth. Twice the worth does the same with half the values.
/// </summary>
public sealed record HeroWorth(HeroData Row, double InWaves, double AgainstBoss)
{
    private const int Level = 200;
    private const int Stage = 599;

    private static readonly int[] Companions = [0, 85, 3, 60];

    /// <summary>Waves count double, being most of the game.</summary>
    public double Overall => Math.Cbrt(InWaves * InWaves * AgainstBoss);

    public static HeroWorth Measure(ProvingGround ground, HeroData row)
    {
        // A boss without an element favours nobody.
        HeroManager.Instance.m_BossXmlList.ForEach(boss => boss.Type = 0);
        return new HeroWorth(row, Against(Challenge.AtStage(Stage)), Against(Challenge.Bosses.ElementAt(3)));

        double Against(Challenge challenge) => 1 / ground.StrengthNeeded(
            challenge,
            strength => [.. Companions.Select(AtLevel), .. ProvingGround.Scaled([AtLevel(row.No), AtLevel(row.No)], strength)],
            guess: Math.Pow(0.6, row.Grade - 2));
    }

    private static HeroData AtLevel(int no)
    {
        HeroData hero = HeroManager.NHeroData(HeroManager.Instance.m_HeroXmlList[no]);
        hero.Lv = Level;
        return hero;
    }
}
