/*
 * Plays ranked fights from the board to the return home, mostly against rivals entered straight
 * into the server's ranking. The usual path is OpenGroup, Choose, Fight and WaitForHome, in that
 * order, since each step taps what the previous one put on screen. Results are read from the
 * notes, the player's record and the points on the board. Two tests bring their own server: one to
 * share it between players, the other to send replies that are out of range.
 */
using FifteenBanners.Server;
using static FifteenBanners.Game.Tests.OnlineSteps;

namespace FifteenBanners.Game.Tests;

public class RankedFightTests
{
    [Fact]
    public void Two_players_on_one_server_see_and_fight_each_other()
    {
        // The server outlives the three games below, so its in-memory database is the one place
        // where the players can meet.
        using var server = GameServer.OnLoopback(GameDatabase.InMemory);
        PreparedGame Start(string player, int level) =>
            PreparedGame.Start(Ranked(Records.Hero(level: level)), server: server.Listening(), player: player);

        using (PreparedGame ann = Start("Ann", 1))
        {
            ann.OpenBoard();
            Assert.Equal(["Ann"], ann.Names());
        }

        using (PreparedGame bob = Start("Bob", 900))
        {
            bob.OpenGroup();
            Assert.Equal(["Ann"], bob.Names());
            bob.Choose("Ann");
            bob.Fight();
            Assert.Subset(bob.Texts.ToHashSet(), new HashSet<string> { "Bob", "Ann" });
            bob.WaitForHome();

            Assert.Contains("Win!!\n+3 Point", bob.Notes);
            // A win ends with 110 gems and 10 coins, where Ann's loss further down ends with 100
            // and 0. The ticket is spent either way.
            Assert.Equal((9, 110, 10), (Playerdata.Record.PvPTicket, Playerdata.Record.Dia, Playerdata.Record.HeroCoin));
            Assert.DoesNotContain("Ann", bob.Texts);
        }

        using (PreparedGame ann = Start("Ann", 1))
        {
            ann.OpenGroup();
            Assert.Equal(["Bob"], ann.Names());
            ann.Choose("Bob");
            Assert.Contains("Lv.900", ann.Texts);
            ann.Fight();
            ann.WaitForHome();

            Assert.Contains("Lose...\n-2 Point", ann.Notes);
            Assert.Equal((9, 100, 0), (Playerdata.Record.PvPTicket, Playerdata.Record.Dia, Playerdata.Record.HeroCoin));
            ann.OpenBoard();
            // Both scores count from 100: Bob has 100 + 3 and Ann 100 - 2. Neither shows a change
            // from the fight in which its owner was the one challenged.
            Assert.Subset(ann.Texts.ToHashSet(), new HashSet<string> { "103P", "My Point : 98", "9/10" });
        }
    }

    /// <summary>
    /// Leaving brings the player home about two seconds later, and a fight left alone ends by
    /// itself after about 122. The 119-second case leaves just before that end, where both ways of
    /// losing come closest together.
    /// </summary>
    [Theory]
    [InlineData(3.0, 5.0)]
    [InlineData(119.0, 121.0)]
    [InlineData(null, 122.5)]
    public void Leaving_and_running_out_of_time_lose_once(double? leaveAfter, double homeAfter)
    {
        // The same tough hero stands on both sides, because a fight decided early would end before
        // the 119-second case can leave it.
        HeroData wall = Records.Hero(level: 100);
        (wall.P_Armor, wall.P_Miss) = (80, 50);
        wall.Item[0] = Records.Item(8, first: 100_000);
        using var game = PreparedGame.Start(Ranked(wall));
        Rivals.Enter(game.Server, "Rival", [wall], stage: TopRanking.FirstStage);
        game.OpenGroup();
        game.Choose("Rival");
        game.Fight();
        double start = Time.UnscaledNow;

        if (leaveAfter is { } seconds)
        {
            game.Wait(seconds);
            game.Tap("DJManager.Btn_Home");
        }

        game.WaitForHome();
        Assert.InRange(Time.UnscaledNow - start, homeAfter - 1.5, homeAfter + 0.5);
        // Waits longer than a whole fight, so that a clock still running from the one just left
        // would strike. A second loss would show 96 instead of 98.
        game.Wait(125);
        game.OpenBoard();
        Assert.Contains("My Point : 98", game.Texts);
    }

    /// <summary>
    /// A refill costs 100 gems: 150 leaves 50, and of the ten new tickets the fight takes one,
    /// which leaves 9. With 80 gems nothing is bought and the player stays at home.
    /// </summary>
    [Theory]
    [InlineData(150, 50, 9, DJType.PvP)]
    [InlineData(80, 80, 0, DJType.Home)]
    public void Without_a_ticket_a_fight_costs_a_refill(int gems, int gemsLeft, int tickets, DJType mode)
    {
        using var game = PreparedGame.Start(Ranked().And(record => (record.PvPTicket, record.Dia) = (0, gems)));
        Rivals.Enter(game.Server, "Rival", [Records.Hero()]);
        game.OpenGroup();
        game.Choose("Rival");

        game.Tap("TopRanking.Btn_Fight");
        Assert.Equal(GetString("str_pvp_refill"), game.Message);
        game.Tap("CPopup.Btn_YES");
        game.Wait(1.5);

        Assert.Equal((gemsLeft, tickets, mode), (Playerdata.Record.Dia, Playerdata.Record.PvPTicket, HeroCreator._instance.m_DJType));
    }

    [Fact]
    public void An_opponent_is_shown_and_fights_with_their_own_stage_and_uncapped_relics()
    {
        using var game = PreparedGame.Start(Ranked(Records.Hero(level: 5000)));
        Rivals.Enter(game.Server, "Rival", [Records.Hero(level: 5000)], stage: 50_000, relics: "250,250,250,250,250");
        HeroData same = HeroManager.NHeroData(MenuHero._instance.HeroTeam()[0]);
        same.HGroup = Group.PVP;
        // The expected health comes from the game's own InitHP, so the test proves that the
        // rival's stage and relics reach the panel and the field, not that the formula is right.
        float health = HeroManager.InitHP(same, new PvPEnemyData(50_000, [250, 250, 250, 250, 250], [250, 250, 250, 250, 250]));
        game.OpenGroup();
        game.Choose("Rival");

        game.Tap("TeamDecCell.OnClick", 0);
        game.Tap("TeamDecCell.OnClick", 1);
        Assert.Contains(Grouped(health), game.Texts);

        game.Fight();
        Assert.Equal(health, Hub.m_Enemy.FindActive<HeroCommon>().Single().m_FullHp);
    }

    /// <summary>
    /// Each case swaps one piece of the team's JSON for an extreme value. An unknown hero number is
    /// shown as hero 121, while other bad values leave hero 92 in place.
    /// </summary>
    [Theory]
    [InlineData("\"no\":92", "\"no\":9999", 121)]
    [InlineData("\"no\":92", "\"no\":-4", 121)]
    [InlineData("\"lv\":1,", "\"lv\":-2147483648,", 92)]
    [InlineData("\"itemNo0\":0", "\"itemNo0\":-7", 92)]
    [InlineData(":0", ":2147483647", 92)]
    [InlineData(":0", ":-2147483648", 92)]
    [InlineData("\"itemNo0\":0,\"itemLv0\":0,\"itemTruevalue0_0\":0", "\"itemNo0\":8,\"itemLv0\":999,\"itemTruevalue0_0\":3e38", 92)]
    public void An_absurd_team_is_shown_and_fought_to_the_end(string sound, string absurd, int shownHero)
    {
        // The game's own server refuses such an entry, but another server may still send it.
        using var server = new ScriptedServer();
        using var game = PreparedGame.Start(Ranked(Records.Hero(level: 50)), server: server.Address);
        string team = Playerdata.HeroList_ToJson_String(Enumerable.Repeat(Records.Hero(), 40));
        // Replace does nothing when the piece is missing, so without this check a change in the
        // JSON format would quietly turn the case into a fight against a normal team.
        Assert.Contains(sound, team);
        game.OpenBoard();
        // Set after the board has opened, so the bad row first arrives with the search for an
        // enemy. Stage and relics are absurd as well: the list is too long and holds a negative
        // number and a letter.
        server.Replies[ScriptedServer.List] = ScriptedServer.Rows(ScriptedServer.Row(
            "Rival", team.Replace(sound, absurd), stage: $"{int.MinValue}", relics: "2147483647,-9,x,1,1,1,1,1")) + "^[]";
        game.TapOnline("TopRanking.Btn_FindEnemy");
        game.Choose("Rival");
        // Index 14 is the last of the 15 heroes that take the field out of the 40 sent.
        game.Tap("TeamDecCell.OnClick", 14);
        Assert.Empty(ScreenLint.Faults(game));

        game.Fight();

        List<HeroCommon> opponents = [.. Hub.m_Enemy.FindActive<HeroCommon>()];
        Assert.Equal(Enumerable.Repeat(shownHero, 15), opponents.Select(unit => unit.m_Hero.No));
        // The range also rejects infinity and NaN, which .NET orders below every other float.
        Assert.All(opponents, unit => Assert.InRange(unit.m_FullHp, 1, 1e20f));
        game.WaitForHome();
    }
}
