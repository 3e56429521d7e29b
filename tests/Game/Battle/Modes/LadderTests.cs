/*
 * Covers ladder runs of up to ten rounds: their price in tickets, their reward, their line-ups and
 * what survives a restart. PvCStage counts the rounds won in the current run and returns to 0 with
 * PvCLv when the run ends. Most tests call StartRun, wait on that count to reach a certain round,
 * and then change the hero or the deck for the next one. Line-ups are stored in the record as
 * nested text, which the later tests cut short or leave out.
 */
using System.Text.Json.Nodes;
using static FifteenBanners.Game.Tests.Expedition;

namespace FifteenBanners.Game.Tests;

public class LadderTests
{
    private static UserData Record => Playerdata.Record;

    [Theory]
    [InlineData(0, Outcome.Won, 10, 10)]
    [InlineData(0, Outcome.Lost, 0, 0)]
    [InlineData(1, Outcome.Lost, 2, 8)]
    [InlineData(2, Outcome.Left, 5, 13)]
    public void A_run_costs_one_ticket_and_pays_by_the_rounds_won(int level, Outcome outcome, int wins, int coins)
    {
        using PreparedGame game = Start(wins > 0 ? Outcome.Won : outcome);

        // The hero begins by winning if any round is to be won, and is armed with the real outcome
        // afterwards. In the third row it wins two rounds, loses the third and is paid for two.
        StartRun(game, level);
        // A count of ten is not waited for, since the tenth win ends the run and sets it back to
        // 0.
        game.WaitUntil(() => Record.PvCStage == Math.Min(wins, 9), seconds: 600);
        // Arming works from the next battle on, so it has to happen before the following round's
        // hero is stood up.
        Arm(outcome);
        game.AwaitBattle();
        HashSet<string> notes = game.ComeHome(outcome);

        Assert.Equal((coins, 9, 0, 0), (Record.HeroCoin, Record.PvCTicket, Record.PvCStage, Record.PvCLv));
        // Comparing the whole set shows that the reward was announced with one text and nothing
        // else was noted.
        Assert.Equal([GetString("str_get_herocoin", wins, coins)], notes);
    }

    [Theory]
    [InlineData(1, 0, "str_team_count0")]
    [InlineData(9, 8, "str_team_count0")]
    [InlineData(10, 10, null)]
    public void A_run_whose_deck_is_emptied_ends_once_after_the_round_and_the_next_starts_anew(
        int round, int coins, string? refusal)
    {
        using PreparedGame game = Start(Outcome.Won, record => record.HeroCoin = 0);
        StartRun(game, level: 0);
        game.WaitUntil(() => Record.PvCStage == round - 1, seconds: 600);
        game.AwaitBattle();

        game.Tap("TabManager.Btn_Hero");
        // The second deck is empty. The round being fought goes on with the hero already on the
        // field, and the lack of a team only matters when the next round would begin. After round
        // ten there is none, so no message appears.
        game.Tap("MenuHero.Btn_Dec2");
        game.Tap("MenuHero.Btn_Close");
        HashSet<string> notes = game.ComeHome(Outcome.Won);

        Assert.Equal(refusal is null ? null : GetString(refusal), game.Message);
        Assert.Equal([GetString("str_get_herocoin", round, coins)], notes);
        Assert.Equal((coins, 9, 0, 0), (Record.HeroCoin, Record.PvCTicket, Record.PvCStage, Record.PvCLv));
        game.TryTap("CPopup.Btn_OK");
        game.Tap("TabManager.Btn_Hero");
        game.Tap("MenuHero.Btn_Dec1");
        game.Tap("MenuHero.Btn_Close");
        StartRun(game, level: 9);
        Assert.Contains("Round 1", game.Texts);
        // A level of 35,000 belongs to ladder level 9, so the new run took the chosen level and
        // did not carry on the old one.
        Assert.Equal(35_000, Field.m_EenemyOBJList[0].m_Hero.Lv);
    }

    /// <summary>
    /// The position in the array is the number of wins. At level 3, four wins pay coins[4], which
    /// is 13, and a fifth raises that to 15.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 6, 6, 6, 7, 7, 8, 8, 8, 10 })]
    [InlineData(3, new[] { 0, 0, 13, 13, 13, 15, 15, 18, 18, 18, 22 })]
    [InlineData(9, new[] { 0, 0, 30, 30, 30, 35, 35, 40, 40, 40, 50 })]
    public void The_reward_rises_at_two_five_seven_and_ten_wins(int level, int[] coins) =>
        Assert.Equal(coins, coins.Select((_, wins) => PvCManager.PvCReward(level, wins)));

    [Fact]
    public void A_run_that_was_cut_off_goes_on_at_its_round_against_the_same_team()
    {
        UserData stored;
        int[] lineUp;
        // The first game must be disposed before the second starts, because a process holds one at
        // a time.
        using (PreparedGame before = Start(Outcome.Won))
        {
            int[] first = [.. PvCPopup._instance.Get_PvCEnemy(3)];
            StartRun(before, level: 3);
            before.WaitUntil(() => Record.PvCStage == 1);
            before.Pause();
            (stored, lineUp) = (before.Stored, [.. PvCPopup._instance.Get_PvCEnemy(3)]);
            // The line-up shown before the run has been replaced by now, so the one to keep is the
            // one read after the first win.
            Assert.NotEqual(first, lineUp);
        }

        // Another seed makes a newly rolled line-up unlikely to match, so equality below means
        // that it was read from the record.
        using var game = PreparedGame.Start(stored, seed: 2);
        StartRun(game, level: null);

        Assert.Contains("Round 2", game.Texts);
        // Going on with a run costs a ticket again: one of ten for the start, one for the return.
        Assert.Equal(8, Record.PvCTicket);
        Assert.Equal(lineUp, Field.m_EenemyOBJList.Select(unit => unit.m_Hero.No));
        HeroData foe = Field.m_EenemyOBJList[0].m_Hero;
        Assert.Equal(
            [1100, 220, 220, 22, 22, 0, 4, 20, 11],
            [foe.Lv, foe.P_Ap, foe.P_Hp, foe.P_Void, foe.P_Armor, foe.P_Miss, foe.P_Resist, foe.P_CriRate, foe.P_CriAp]);
    }

    [Fact]
    public void A_line_up_that_does_not_read_costs_only_its_level_and_a_run_on_another_goes_on()
    {
        List<List<int>> stored = [.. Enumerable.Range(0, 10).Select(lv => Enumerable.Repeat(lv + 1, 5).ToList())];
        string[] texts = [.. stored.Select(lineUp => $$"""{"target":[{{string.Join(",", lineUp.Select(no => $"\"{no}\""))}}]}""")];
        // Dropping the last three characters removes the closing quote, bracket and brace. Level 5
        // no longer parses, while the outer text stays valid.
        texts[5] = texts[5][..^3];
        string lineUps = new JsonObject { ["target"] = new JsonArray([.. texts.Select(text => JsonValue.Create(text))]) }.ToJsonString();
        using PreparedGame game = Start(Outcome.Won, record => (record.PvCLv, record.PvCStage, record.PvCNos) = (3, 7, lineUps));
        // Only the first 20 characters are compared, since the rest of the message depends on what
        // was lost.
        Assert.StartsWith(GetString("str_record_repaired_lost", "userdata.before-repair-1.json", "")[..20], game.Message);
        game.Tap("CPopup.Btn_OK");

        StartRun(game, level: null);

        Assert.Contains("Round 8", game.Texts);
        Assert.Equal(stored[3], Field.m_EenemyOBJList.Select(unit => unit.m_Hero.No));
        // The nine readable line-ups come back as stored, and level 5 is rolled anew with 15
        // heroes.
        Assert.Equal([.. stored[..5], .. stored[6..]], [.. Enumerable.Range(0, 10).Where(lv => lv != 5).Select(PvCPopup._instance.Get_PvCEnemy)]);
        Assert.Equal(15, PvCPopup._instance.Get_PvCEnemy(5).Count);
    }

    /// <summary>
    /// Level 0 keeps its single stored hero. Level 1 is stored but empty and the other eight are
    /// absent, and both cases are filled.
    /// </summary>
    [Fact]
    public void Line_ups_that_the_record_lacks_are_rolled_from_their_levels_grade()
    {
        using PreparedGame game = Start(Outcome.Left, record => record.PvCNos = NestedLists.Write([[Records.GiftHero], []]));

        game.Pause();
        List<List<int>> lineUps = NestedLists.Read(game.Stored.PvCNos);

        Assert.Equal([1, 7, 10, 10, 13, 15, 15, 15, 15, 15], lineUps.Select(lineUp => lineUp.Count));
        // Single throws if a line-up mixes grades. Level 0 is skipped, as its hero was given and
        // not rolled.
        Assert.Equal(
            [1, 1, 2, 2, 2, 3, 3, 3, 3],
            lineUps.Skip(1).Select(lineUp => lineUp.Select(no => HeroManager.Instance.m_HeroXmlList[no].Grade).Distinct().Single()));
    }

    /// <summary>
    /// Without a ticket the tap does nothing and says nothing; without a team it brings a message.
    /// Neither may use up a ticket or start the fade.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(3, 1, "str_team_count0")]
    public void No_run_starts_without_a_ticket_or_a_team(int tickets, int deck, string? refusal)
    {
        using PreparedGame game = Start(Outcome.Left, record => (record.PvCTicket, record.SelectDec) = (tickets, deck));
        game.Tap("TabManager.Btn_PVC");

        game.Tap("PvCPopup.Btn_Fight");

        Assert.Equal(refusal is null ? null : GetString(refusal), game.Message);
        Assert.Equal((tickets, false), (Record.PvCTicket, Hub.m_FadeFlag));
        PvCManager.Set_PvCTicket(10);
        Assert.Contains("10/10", game.Texts);
    }

    [Theory]
    [InlineData("str_iam_macro", "CPopup.Btn_NO", true)]
    [InlineData("str_iam_macro", "CPopup.Btn_YES", false)]
    [InlineData("str_iam_not_macro", "CPopup.Btn_YES", true)]
    [InlineData("str_iam_not_macro", "CPopup.Btn_NO", false)]
    public void Now_and_then_only_a_human_answer_starts_the_run(string question, string answer, bool starts)
    {
        using PreparedGame game = Start(Outcome.Left);
        game.Tap("TabManager.Btn_PVC");
        int side = question == "str_iam_macro" ? 1 : 0;
        // Looks for a seed whose first draw, one in fifteen, asks the question and whose second
        // picks its wording. The search uses up those draws, so the outer Reset sets the seed
        // again for the game to repeat them.
        Chance.Reset(Enumerable.Range(0, 1000).First(seed =>
        {
            Chance.Reset(seed);
            return Chance.Range(0, 15) == 0 && Chance.Range(0, 2) == side;
        }));

        game.Tap("PvCPopup.Btn_Fight");
        Assert.Equal(GetString(question), game.Message);
        game.Tap(answer);
        game.Wait(2.1);

        // The wrong answer leaves the player at home with all ten tickets, and the ladder closes
        // either way.
        Assert.Equal(starts ? (DJType.PvC, 9) : (DJType.Home, 10), (Field.m_DJType, Record.PvCTicket));
        Assert.False(PvCPopup._instance.Active);
    }

    /// <param name="level">Null for the one that the ladder has selected.</param>
    private static void StartRun(PreparedGame game, int? level)
    {
        game.Tap("TabManager.Btn_PVC");
        if (level is { } cell)
        {
            game.Tap("NewPvCCell.OnClick", cell);
        }

        game.Tap("PvCPopup.Btn_Fight");
        // The question comes up at random and in two wordings. This gives the human answer to
        // whichever was asked, and tolerates that none was.
        game.TryTap(game.Message == GetString("str_iam_macro") ? "CPopup.Btn_NO" : "CPopup.Btn_YES");
        game.AwaitBattle();
    }
}
