/*
 * Follows the way into the mine: the question whether the player is a macro, the number to type
 * after the wrong answer, and the cooldown that keeps the mine shut. Asked looks for a seed that
 * brings up the wanted question, and the tests then answer it. The reward depends on the route, 5
 * gems for the right answer and 10 for the typed number. The entry follows about two seconds after
 * the message is closed, so the tests wait before they look.
 */
namespace FifteenBanners.Game.Tests;

public class MineEntryTests
{
    /// <summary>
    /// The two questions are opposites, so the human answer is No to one and Yes to the other.
    /// </summary>
    [Theory]
    [InlineData("str_iam_macro", "Btn_NO")]
    [InlineData("str_iam_not_macro", "Btn_YES")]
    public void The_human_answer_pays_five_gems_and_enters(string question, string answer)
    {
        using PreparedGame game = Asked(question);

        game.Tap($"CPopup.{answer}");
        game.Tap("CPopup.Btn_OK");
        game.Wait(2.1);

        Assert.Equal((105, true), (Playerdata.Record.Dia, MineManager._instance.Active));
    }

    /// <summary>
    /// The input is compared as text, not as a number: a leading zero keeps the value and is still
    /// refused, and so is a trailing space. The back row closes the message without OK and must
    /// enter all the same.
    /// </summary>
    [Theory]
    [InlineData("str_iam_macro", "Btn_YES", "{0}", true, false)]
    [InlineData("str_iam_not_macro", "Btn_NO", "{0}", true, false)]
    [InlineData("str_iam_not_macro", "Btn_NO", "{0}", true, true)]
    [InlineData("str_iam_macro", "Btn_YES", "0{0}", false, false)]
    [InlineData("str_iam_macro", "Btn_YES", "{0} ", false, false)]
    public void The_other_answer_asks_for_a_number_that_must_be_typed_exactly_and_its_gems_come_with_the_entry(
        string question, string answer, string typed, bool enters, bool back)
    {
        using PreparedGame game = Asked(question);
        game.Tap($"CPopup.{answer}");
        // The code is the one label on the panel that reads as a number of at least 100. Single
        // makes the test fail if a second such label is added.
        string code = Hub.m_MacroAsk.FindActive<Label>().Single(label => StringToInteger(label.Text) >= 100).Text;

        game.Type(string.Format(typed, code));
        game.Tap("MacroAsk.Btn_Input");
        if (back)
        {
            game.Back();
        }
        else
        {
            game.TryTap("CPopup.Btn_OK");
        }

        game.Wait(2.1);

        Assert.Equal((enters ? 110 : 100, enters), (Playerdata.Record.Dia, MineManager._instance.Active));
        Assert.Equal(enters, Playerdata.Record.MineTime > 0);
        Assert.Null(game.Find("MacroAsk.Btn_Input"));
    }

    /// <summary>A pause saves the record, and a killed process keeps only that save.</summary>
    [Theory]
    [InlineData("str_iam_macro", "Btn_NO", false)]
    [InlineData("str_iam_not_macro", "Btn_YES", false)]
    [InlineData("str_iam_not_macro", "Btn_NO", true)]
    public void A_save_between_an_answers_gems_and_the_entry_stores_the_cooldown_with_the_gems(
        string question, string answer, bool typed)
    {
        using PreparedGame game = Asked(question);
        game.Tap($"CPopup.{answer}");
        if (typed)
        {
            game.Type(Hub.m_MacroAsk.FindActive<Label>().Single(label => StringToInteger(label.Text) >= 100).Text);
            game.Tap("MacroAsk.Btn_Input");
            // This pause falls before the message is closed. The gems are already in the record,
            // so the cooldown has to be stored along with them.
            game.Pause();
            Assert.Equal((110, MineManager.Cooldown), (game.Stored.Dia, game.Stored.MineTime));
        }

        game.Tap("CPopup.Btn_OK");
        // Half a second after OK the entry is still under way, as the mine opens only after the
        // further 1.6 seconds below.
        game.Wait(0.5);
        game.Pause();

        Assert.Equal((typed ? 110 : 105, MineManager.Cooldown), (game.Stored.Dia, game.Stored.MineTime));
        Assert.False(MineManager._instance.Active);
        game.Wait(1.6);
        Assert.True(MineManager._instance.Active);
        Assert.InRange(Playerdata.Record.MineTime, MineManager.Cooldown - 2, MineManager.Cooldown);
    }

    [Fact]
    public void A_stored_cooldown_keeps_the_mine_shut_for_its_real_seconds()
    {
        using var game = PreparedGame.Start(Records.With(Records.Hero()).And(record => record.MineTime = 10));
        // At triple speed a scaled countdown would end after little more than three seconds. One
        // second left after nine shows that it follows real time.
        Time.Scale = 3;
        game.Tap("TabManager.Btn_JoinMine");
        game.Wait(9);
        Assert.Equal((null, false), (game.Message, MineManager._instance.Active));
        Assert.Contains("00:01", game.Texts);
        Assert.Null(game.Find("MineManager.Btn_MineReady"));

        game.Wait(1);
        game.Tap("MineManager.Btn_MineReady");
        Assert.Equal([GetString("str_mine_ok")], game.Notes);
    }

    /// <summary>Tries seeds until the mine's button asks this question.</summary>
    private static PreparedGame Asked(string question)
    {
        for (int seed = 0; ; seed++)
        {
            var game = PreparedGame.Start(Records.With(Records.Hero()), seed);
            game.Tap("TabManager.Btn_JoinMine");
            // Seed 60 ends the search even without a match, so a question that never comes cannot
            // hang the test. The caller disposes the returned game; the rejected ones are disposed
            // here.
            if (game.Message == GetString(question) || seed == 60)
            {
                return game;
            }

            game.Dispose();
        }
    }
}
