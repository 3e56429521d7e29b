/*
 * Covers the mine building: the stage from which it opens, the two ways to raise its level, and
 * its last level. Open starts a record past the stage limit, applies the test's own changes and
 * taps the mine, so the tests begin with the building's popup showing. Mined powder is a threshold
 * that is only checked, while gems are spent.
 */
namespace FifteenBanners.Game.Tests;

public class MineBuildingTests
{
    /// <summary>
    /// Stage 100 is still refused and 101 is the first that opens. Both ways in, the mine itself
    /// and the tab button, must apply the same limit.
    /// </summary>
    [Theory]
    [InlineData("MineObject.Btn_Click")]
    [InlineData("TabManager.Btn_Build")]
    public void The_building_is_shut_up_to_stage_100(string button)
    {
        using var game = PreparedGame.Start(Records.With(Records.Hero()).And(record => record.Stage = 100));
        game.Tap(button);
        Assert.Equal([GetString("str_stage_limit", 100)], game.Notes);
        Assert.False(BuildManager._instance.Active);

        Playerdata.Record.Stage++;
        game.Tap(button);
        Assert.True(BuildManager._instance.Active);
    }

    [Theory]
    [InlineData(0, 10_000, 50)]
    [InlineData(1, 50_000, 100)]
    [InlineData(2, 150_000, 150)]
    [InlineData(3, 300_000, 300)]
    [InlineData(4, 500_000, 500)]
    public void A_level_is_earned_by_mining_or_bought(int level, int mission, int gems)
    {
        using (PreparedGame game = Open(record => (record.MineBuildLv, record.TotalPowder) = (level, mission - 1)))
        {
            game.Tap("BuildManager.Btn_Mine");
            Assert.Equal(GetString("str_condition_check"), game.Message);
            game.Tap("CPopup.Btn_OK");
            // One powder was missing, so this reaches the threshold exactly. The total must stay
            // as it is afterwards, because a level does not use it up.
            Playerdata.Record.TotalPowder++;
            game.Tap("BuildManager.Btn_Mine");

            Assert.Equal((level + 1, mission), (Playerdata.Record.MineBuildLv, Playerdata.Record.TotalPowder));
            Assert.Equal($"mine{level + 1}", Hub.m_MineObj.FindActive<Sprite>().Single().SpriteName);
        }

        // A separate game with its own block, so the first is disposed before this one starts. It
        // holds exactly the price and must end at zero gems.
        using (PreparedGame game = Open(record => (record.MineBuildLv, record.Dia) = (level, gems)))
        {
            game.Confirm("BuildManager.Btn_MineDia");
            Assert.Equal((level + 1, 0), (game.Stored.MineBuildLv, game.Stored.Dia));
        }
    }

    [Theory]
    [InlineData("Btn_Mine")]
    [InlineData("Btn_MineDia")]
    public void Level_five_is_the_last(string button)
    {
        using PreparedGame game = Open(record => (record.MineBuildLv, record.TotalPowder) = (5, 9_000_000));

        // Powder is plentiful here, so only the level limit can stop the tap. The gem button too
        // answers at once, without a question to confirm.
        game.Tap($"BuildManager.{button}");

        Assert.Equal((5, GetString("str_maxlv")), (Playerdata.Record.MineBuildLv, game.Message));
    }

    private static PreparedGame Open(Action<UserData> change)
    {
        // The changes come after the stage is set, so a caller may override it.
        var game = PreparedGame.Start(Records.With(Records.Hero()).And(record => record.Stage = 101).And(change));
        game.Tap("MineObject.Btn_Click");
        return game;
    }
}
