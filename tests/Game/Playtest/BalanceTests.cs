/*
 * Fights simulated battles to check that the game's numbers are balanced. Teams thought fit for a
 * stage must win where far weaker ones lose, and heroes are weighed against each other in the same
 * proving ground, which each test owns and disposes of.
 */
namespace FifteenBanners.Game.Tests;

public sealed class BalanceTests : IDisposable
{
    private readonly ProvingGround _ground = new();

    public void Dispose() => _ground.Dispose();

    [Fact]
    public void Every_boss_world_and_PvC_level_is_won_by_a_plausible_team_and_lost_by_a_far_weaker_one() =>
        Assert.All([.. Challenge.Bosses, .. Challenge.Worlds, .. Challenge.PvC], challenge =>
        {
            List<HeroData> team = PlausibleTeam.At(challenge.Stage);
            Assert.True(WinsInThreeTries(challenge, team), challenge.Name);
            // A single fight is enough here: a team at a quarter of its strength may not win even
            // by luck.
            Assert.False(_ground.Fight(challenge, ProvingGround.Scaled(team, 0.25)).Won, challenge.Name);
        });

    [Theory]
    [InlineData(1000)]
    [InlineData(10_000)]
    [InlineData(50_000)]
    [InlineData(200_000)]
    public void The_ladders_own_gold_pays_for_a_team_that_climbs_on(int stage) =>
        Assert.True(WinsInThreeTries(Challenge.AtStage(stage), PlausibleTeam.At(stage)));

    [Fact]
    public void No_first_form_is_far_from_the_worth_of_the_others_and_each_gains_by_evolving()
    {
        var scales = new HeroScales(_ground);
        List<HeroData> rows = HeroManager.Instance.m_HeroXmlList;

        Assert.All(rows.Where(row => row.Grade == 1), row =>
        {
            double worth = scales.Weigh(row).Overall;
            Assert.InRange(worth, 0.6, 1.8);
            // The second entry of a row's set is the index of the form it evolves into.
            Assert.True(scales.Weigh(rows[row.Set[1]]).Overall > worth, row.Path);
        });
    }

    // A priest that was left alone would heal itself against the last monster for ever.
    [Fact]
    public void Priests_stand_in_front_of_every_ranged_fighter_and_so_fall_before_it()
    {
        const float scatter = 0.14f;
        ILookup<bool, HeroData> isPriest =
            HeroManager.Instance.m_HeroXmlList.ToLookup(row => UnitCatalog.Hero(row.No).Kind == nameof(Priest));

        float nearestShooter = isPriest[false].Where(row => row.Range > 0.5f).Min(row => row.Range);

        // The scatter is taken off the shortest range among the other ranged fighters, so a priest
        // stands in front even when positions vary by that much.
        Assert.All(isPriest[true], priest => Assert.InRange(priest.Range, 0.5f, nearestShooter - scatter));
    }

    /// <summary>
    /// Battles can vary, so one win in three is enough; the search stops at the first.
    /// </summary>
    private bool WinsInThreeTries(Challenge challenge, List<HeroData> team) =>
        Enumerable.Range(0, 3).Any(_ => _ground.Fight(challenge, team).Won);
}
