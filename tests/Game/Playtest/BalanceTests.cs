namespace FifteenBanners.Game.Tests;

public sealed class BalanceTests : IDisposable
{
    private const int Priest = 28;

    private readonly ProvingGround _ground = new();

    public void Dispose() => _ground.Dispose();

    [Fact]
    public void Every_boss_world_and_PvC_level_is_won_by_a_plausible_team_and_lost_by_a_far_weaker_one() =>
        Assert.All([.. Challenge.Bosses, .. Challenge.Worlds, .. Challenge.PvC], challenge =>
        {
            List<HeroData> team = PlausibleTeam.At(challenge.Stage);
            Assert.True(WinsInThreeTries(challenge, team), challenge.Name);
            Assert.False(_ground.Fight(challenge, ProvingGround.Scaled(team, 0.25)).Won, challenge.Name);
        });

    [Theory]
    [InlineData(1000)]
    [InlineData(10_000)]
    [InlineData(50_000)]
    [InlineData(200_000)]
    public void The_ladders_own_gold_pays_for_a_team_that_climbs_on(int stage) =>
        Assert.True(WinsInThreeTries(Challenge.AtStage(stage), PlausibleTeam.At(stage)));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Healers_do_not_keep_a_close_stage_battle_going_for_ever(int priests)
    {
        var stage = Challenge.AtStage(99);
        List<HeroData> team = PlausibleTeam.At(stage.Stage).FindAll(hero => hero.No != Priest);
        HeroData priest = HeroManager.NHeroData(HeroManager.Instance.m_HeroXmlList[Priest]);
        priest.Lv = team[0].Lv;
        team = [.. team.Take(7 - priests), .. Enumerable.Repeat(priest, priests)];
        double close = _ground.StrengthNeeded(stage, strength => ProvingGround.Scaled(team, strength));

        Bout[] bouts = [.. Enumerable.Range(0, 500).Select(_ => _ground.Fight(stage, ProvingGround.Scaled(team, close)))];
        Assert.Fail($"STALL {close} {bouts.Count(b => b.Stalled)} {bouts.Average(b => b.Seconds)} gift {_ground.StrengthNeeded(Challenge.AtStage(1), s => ProvingGround.Scaled([HeroManager.Instance.m_HeroXmlList[92]], s))}");
    }

    private bool WinsInThreeTries(Challenge challenge, List<HeroData> team) =>
        Enumerable.Range(0, 3).Any(_ => _ground.Fight(challenge, team).Won);
}
