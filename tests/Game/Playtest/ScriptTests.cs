/*
 * Checks the playtest tools themselves: how a script prints and fails, and how a tap deals with a
 * window that opens over its button.
 */
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Tests;

public class ScriptTests
{
    [Fact]
    public void A_script_prints_only_what_it_asks_for_and_fails_on_a_covered_button()
    {
        using var game = PreparedGame.Start();
        var output = new StringWriter();
        // The option window covers the stage button. The second line lets that pass because of its
        // question mark, while the sixth taps the same button without one and fails.
        const string Steps = """
            tap MasterManager.OpenOption
            tap? TabManager.Btn_Stage
            wait 0.5
            texts
            record
            tap TabManager.Btn_Stage 0
            """;

        PlaytestException failure = Assert.Throws<PlaytestException>(() => new Script(game, output).Follow(new StringReader(Steps)));

        Assert.StartsWith("Line 6", failure.Message);
        string[] lines = output.ToString().TrimEnd().Split(Environment.NewLine);
        // One line comes from the texts and one from the record; the taps and the wait print
        // nothing.
        Assert.Equal(2, lines.Length);
        Assert.Contains("V1.4.8", JsonNode.Parse(lines[0])!.AsArray().GetValues<string>());
        Assert.Equal(1000, RecordJson.Read(lines[1]).Gold);
    }

    [Fact]
    public void A_tap_meets_the_window_that_a_reply_opened_over_its_button()
    {
        UserData record = Records.With(Records.Hero()).And(record => (record.Stage, record.HeroDec) = (60, NestedLists.Write([[0]])));
        using var game = PreparedGame.Start(record);

        // The board opens only when the server has told its version, in the frame after the tap.
        game.Tap("MasterManager.Btn_TopRanking");
        bool started = game.TryTap("TabManager.Btn_Stage");

        Assert.False(started);
        Assert.True(Hub.m_TopRanking.Active);
        // A set flag would mean that the stage had begun behind the board; the same tap sets it
        // once the board is closed.
        Assert.False(Hub.m_FadeFlag);
        game.Tap("TopRanking.Btn_Close");
        game.Tap("TabManager.Btn_Stage");
        Assert.True(Hub.m_FadeFlag);
    }
}
