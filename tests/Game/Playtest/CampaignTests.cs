/*
 * Lets a simulated player with a fixed seed play the campaign, to check that progress is neither
 * too quick nor too slow. The bounds on hours, losses and stages are wide because they guard the
 * pace of the game and not exact results.
 */
namespace FifteenBanners.Game.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void A_plain_player_grows_a_full_team_and_reaches_stage_101_in_one_to_four_hours_with_some_losses()
    {
        using var game = PreparedGame.Start();
        var player = new PlainPlayer(game, seed: 1);

        player.ClimbTo(21);
        Assert.Equal((5, 0), (MenuHero._instance.Get_DecCount(), player.Losses));

        player.ClimbTo(101);
        Assert.InRange(PlainPlayer.Hours, 1, 4);
        // The lower bound matters as well: a climb with hardly any losses would be too easy.
        Assert.InRange(player.Losses, 5, 100);
        List<HeroData> team = MenuHero._instance.HeroTeam();
        Assert.Equal(7, team.Count);
        Assert.All(team, hero => Assert.True(hero.P_Ap + hero.P_Hp > 0));
        Assert.Contains(team, hero => hero.Item[0].No != 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_gift_hero_wins_the_first_stage_alone(int seed)
    {
        using var game = PreparedGame.Start(seed: seed);

        Assert.True(new PlainPlayer(game, seed).FightStage());
    }

    [Fact]
    public void Even_a_full_team_that_never_grows_is_stuck_before_stage_30()
    {
        int[] team = [Records.GiftHero, 0, 3, 7, 85];
        using var game = PreparedGame.Start(Records.With([.. team.Select(no => Records.Hero(no))]));
        var player = new PlainPlayer(game, seed: 1);

        // The limit on losses ends the loop for a stuck team; reaching stage 30 ends it too, but
        // then fails the check below.
        while (player.Losses < 30 && Playerdata.Record.Stage < 30)
        {
            player.FightStage();
        }

        Assert.InRange(Playerdata.Record.Stage, 5, 29);
    }
}
