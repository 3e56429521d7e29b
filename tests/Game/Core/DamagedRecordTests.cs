using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Tests;

public sealed class DamagedRecordTests
{
    private static readonly string[] WildValues =
    [
        "null", "true", "-1", "0.5", "2147483647", "-2147483648", "1e38", "1e308", "1e999", "[]", "[null]", "[[]]",
        "{}", "\"\"", "\"x\"", "\"null\"", "\"\\ud800\"", "\"\\u0000\\u202e🙂\"", "[\"\\ud800\"]", "{\"\\ud800\":1}",
        "{\"no\":1,\"no\":2}", "{\"target\":[null]}",
    ];

    [Fact]
    public void Any_value_anywhere_is_either_refused_or_mended_for_good()
    {
        using var game = PreparedGame.Start(Records.With(Records.Hero(1)).Carrying(Records.Item(1)));
        string whole = game.RecordText();
        Assert.All(WildValues.SelectMany(wild => Damaged(whole, wild)), text =>
        {
            if (Mend(text) is { } mended)
            {
                Playerdata.Instance.userdata = mended;
                HeroManager.ParseHeroStore();
                HeroManager.Parse_HeroData();
                ItemManager.Parse_ItemData();
                Assert.False(new RecordRepair(RecordJson.Write(mended)).FoundDamage);
            }
        });
    }

    [Theory]
    [InlineData("2147483647")]
    [InlineData("-2147483648")]
    public void A_record_with_every_number_at_an_extreme_can_be_played(string extreme)
    {
        using var folder = new TempFolder();
        Records.Install(folder.Path, Records.Middle());
        string text = File.ReadAllText(folder.File("userdata.json"));

        // All but the rows and the decks, without which there would be no team to play with.
        text = Regex.Replace(text, """(?<=[: ])(?<!(no|itemNo\d)\\":)\d[\d.]*""", extreme);
        File.WriteAllText(folder.File("userdata.json"), text);
        using var monkey = new Monkey(folder.Path, seed: 1, StartingRecord.New);

        string? failure = monkey.Play(minutes: 5).Failure;

        Assert.True(failure is null, failure);
    }

    private static UserData? Mend(string text)
    {
        try
        {
            return new RecordRepair(text).Record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The record with the value in each of its places in turn: fields, nested texts, a hero's and an item's numbers.</summary>
    private static IEnumerable<string> Damaged(string record, string wild)
    {
        UserData whole = RecordJson.Read(record);
        string[] heroes = [wild, .. EachField(whole.string_HeroStore[1..^1], wild)];
        string[] items = [wild, .. EachField(whole.string_ItemData[0], wild)];
        return
        [
            wild,
            .. EachField(record, wild),
            .. EachField(record, Quoted(wild)),
            .. EachField(record, $"[{wild}]"),
            .. heroes.Select(hero => With(record, "string_HeroStore", Quoted($"[{hero}]"))),
            .. heroes.Select(hero => With(record, "HeroData", $"[{Quoted(hero)}]")),
            .. items.Select(item => With(record, "string_ItemData", $"[{Quoted(item)}]")),
            With(record, "HeroDec", Quoted($$"""{"target":[{{Quoted($$"""{"target":[{{wild}}]}""")}}]}""")),
        ];
    }

    private static IEnumerable<string> EachField(string json, string value) =>
        JsonNode.Parse(json)!.AsObject().Select(field => With(json, field.Key, value));

    private static string With(string json, string key, string value)
    {
        JsonNode node = JsonNode.Parse(json)!;
        node[key] = "here";
        return node.ToJsonString().Replace("\"here\"", value);
    }

    private static string Quoted(string text) => JsonSerializer.Serialize(text);
}
