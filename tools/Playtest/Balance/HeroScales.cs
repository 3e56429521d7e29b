/*
 * Finds the strength at which a standard team of six companions and three ordinary heroes just
 * wins a stage and a boss battle, then weighs a hero by the strength at which three copies of it
 * can replace the ordinary three. The constructor sets the two tares that each weighing divides
 * by.
 */
namespace FifteenBanners.Playtest;

/// <summary>Weighs heroes: three of one row take the place of three ordinary ones in a team that only just wins.</summary>
public sealed class HeroScales
{
    private const int Level = 200;
    private const double StepPerGrade = 1.8;

    private static readonly int[] Companions = [0, 14, 85, 43, 3, 60];
    private static readonly int[] Ordinary = [38, 126, 11];

    private readonly ProvingGround _ground;
    private readonly (Challenge Challenge, double Strength) _waves;
    private readonly (Challenge Challenge, double Strength) _boss;

    public HeroScales(ProvingGround ground)
    {
        // A boss without an element favours nobody.
        HeroManager.Instance.m_BossXmlList.ForEach(boss => boss.Type = 0);
        // Tare fights on _ground, so this must come first.
        _ground = ground;
        _waves = Tare(Challenge.AtStage(599));
        _boss = Tare(Challenge.Bosses.ElementAt(3));
    }

    public HeroWorth Weigh(HeroData row) => new(row, Weigh(row, _waves), Weigh(row, _boss));

    private static List<HeroData> Heroes(IEnumerable<int> rows, double strength)
    {
        List<HeroData> heroes = ProvingGround.Scaled(rows.Select(no => HeroManager.Instance.m_HeroXmlList[no]), strength);
        heroes.ForEach(hero => hero.Lv = Level);
        return heroes;
    }

    private (Challenge, double) Tare(Challenge challenge) =>
        (challenge, _ground.StrengthNeeded(challenge, strength => Heroes([.. Companions, .. Ordinary], strength)));

    /// <summary>
    /// Only the three copies vary in strength: if 0.5 does where the tare is 1, the worth is 2. The
    /// guess expects 1.8 times the worth per grade, so tare / 3.24 at grade 3.
    /// </summary>
    private double Weigh(HeroData row, (Challenge Challenge, double Strength) tare) => tare.Strength / _ground.StrengthNeeded(
        tare.Challenge,
        strength => [.. Heroes(Companions, tare.Strength), .. Heroes(Enumerable.Repeat(row.No, Ordinary.Length), strength)],
        guess: tare.Strength / Math.Pow(StepPerGrade, row.Grade - 1));
}
