/*
 * Checks the gold offered for watching a video: the rate for each band of stages, the popup at a
 * tenth stage, and the skips that take the offer without it. The popup tests share a helper that
 * sets up a record and calls for the stage bonus directly, with no battle.
 */
namespace FifteenBanners.Game.Tests;

public class VideoPopupTests
{
    [Fact]
    public void The_rate_steps_up_after_each_band_of_stages()
    {
        using var game = PreparedGame.Start();
        // Each row holds the last stage of a band, its rate and the rate one stage later: stage 10
        // gives 40 and stage 11 gives 60.
        foreach ((int last, int rate, int next) in ((int, int, int)[])
            [(10, 40, 60), (30, 60, 80), (50, 80, 100), (100, 100, 150), (150, 150, 300), (20_000, 300, 450)])
        {
            Playerdata.Record.Stage = last;
            Assert.Equal(rate, VideoPopup.GetRate());
            Playerdata.Record.Stage++;
            Assert.Equal(next, VideoPopup.GetRate());
        }
    }

    [Theory]
    [InlineData("Btn_SHow", 4400)]
    [InlineData("Btn_Close", 0)]
    public void A_tenth_stage_offers_gold_for_a_video(string button, int gold)
    {
        using PreparedGame game = Reach(stage: 10, skips: 0);
        Assert.Contains("4,400", game.Texts);

        game.Tap($"VideoPopup.{button}");
        game.Wait(5);

        Assert.Equal(gold, Playerdata.Record.Gold);
        Assert.Null(game.Find("VideoPopup.Btn_Close"));
    }

    /// <summary>
    /// Stage 11 has no offer, so all three skips must remain.
    /// </summary>
    [Theory]
    [InlineData(10, 4400, 2)]
    [InlineData(11, 0, 3)]
    public void A_skip_takes_the_offer_at_once(int stage, int gold, int skipsLeft)
    {
        using PreparedGame game = Reach(stage, skips: 3);

        Assert.Equal((gold, skipsLeft), (Playerdata.Record.Gold, Playerdata.Record.AutoVideo));
        Assert.Equal(gold > 0, game.Texts.Contains(GetString("str_video_skipped", 2)));
        Assert.Null(game.Find("VideoPopup.Btn_SHow"));
    }

    private static PreparedGame Reach(int stage, int skips)
    {
        // Gold starts at zero, so the amount checked later is the bonus alone.
        var game = PreparedGame.Start(Records.New().And(record => (record.Stage, record.AutoVideo, record.Gold) = (stage, skips, 0)));
        Hub.StageBonus();
        return game;
    }
}
