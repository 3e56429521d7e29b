using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Tests;

public class ScriptTests
{
    [Fact]
    public void A_script_prints_only_what_it_asks_for_and_fails_on_a_covered_button()
    {
        using var game = PreparedGame.Start();
        var output = new StringWriter();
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
        Assert.Equal(2, lines.Length);
        Assert.Contains("V1.4.8", JsonNode.Parse(lines[0])!.AsArray().GetValues<string>());
        Assert.Equal(1000, RecordJson.Read(lines[1]).Gold);
    }
}
