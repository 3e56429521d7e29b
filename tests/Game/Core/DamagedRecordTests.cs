/*
 * Damages saved records in their stored text and checks what RecordRepair.Mend makes of them. The
 * tests build a sound record, alter its JSON through With or by replacing text, mend it, and then
 * compare the result with the sound record or load it through the game's own parsers. Mend hands
 * back a report along with the record, and the tests check both, so that a loss is told and a mere
 * change of layout is not taken for one.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Tests;

public sealed class DamagedRecordTests
{
    /// <summary>
    /// Raw JSON that is spliced in as spelled: numbers at and past the range of int, float and
    /// double, halves of surrogate pairs, doubled keys, and the "target" object in which decks are
    /// nested.
    /// </summary>
    private static readonly string[] WildValues =
    [
        "null", "true", "-1", "0.5", "2147483647", "-2147483648", "1e38", "1e308", "1e999", "[]", "[null]", "[[]]",
        "{}", "\"\"", "\"x\"", "\"null\"", "\"\\ud800\"", "\"\\u0000\\u202e🙂\"", "[\"\\ud800\"]", "{\"\\ud800\":1}",
        "{\"no\":1,\"no\":2}", "{\"target\":[null]}",
    ];

    [Fact]
    public void Any_value_anywhere_in_a_record_is_mended_for_good_and_only_a_text_that_is_no_record_is_refused()
    {
        // Three numbered entries of each kind, so that the first and third can still be told by
        // their No after the second is damaged.
        UserData record = Records.With(Records.Hero(1), Records.Hero(2), Records.Hero(3))
            .Carrying(Records.Item(1), Records.Item(2), Records.Item(3));
        using var game = PreparedGame.Start(record);
        string whole = game.RecordText();
        // Standing alone as a whole file, each value is refused, even an object such as
        // {"no":1,"no":2}; the empty object is the one that passes as a record.
        Assert.All(WildValues, wild => Assert.Equal(wild == "{}", Mend(wild) is not null));
        Assert.All(WildValues.SelectMany(wild => Damaged(whole, wild)), damaged =>
        {
            UserData mended = Mend(damaged.Text)
                ?? throw new Xunit.Sdk.XunitException($"A record with one wild value was refused: {damaged.Text}");
            Playerdata.Instance.userdata = mended;
            HeroManager.ParseHeroStore();
            HeroManager.Parse_HeroData();
            ItemManager.Parse_ItemData();
            // Mending has to settle in one pass: a record that was mended and then parsed by the
            // game shows no damage when it is mended again.
            Assert.False(RecordRepair.Mend(RecordJson.Write(mended)).FoundDamage);
            if (damaged.InTheSecond)
            {
                // The two ends are compared and not the count, because the second entry may be
                // kept in a changed form or dropped, which leaves three or two.
                Assert.Equal((1, 3), (HeroManager.Get_HeroStore()[0].No, HeroManager.Get_HeroStore()[^1].No));
                Assert.Equal((1, 3), (ItemManager.Bag[0].No, ItemManager.Bag[^1].No));
            }
        });
    }

    /// <summary>
    /// Each case gives a field, the JSON put into it and the JSON expected after mending. A number
    /// out of range moves to the nearer bound: Stage -3.9 becomes 1 and ItemBagSpace 5000 becomes
    /// 100. What does not read falls back instead, so Dia turns {} into 100 but 1e308 into
    /// 1000000000. Gold takes a number in quotes, while Version falls to 0. Relic_Ap is mended
    /// entry by entry and filled up to five, so [1e10, 3, "x", 2.5] gives 1000000000, 3, 0, 2, 0.
    /// </summary>
    [Fact]
    public void A_field_that_does_not_read_or_lies_beyond_the_games_reach_takes_the_nearest_sound_value_and_costs_nothing_else()
    {
        using var game = PreparedGame.Start();
        string whole = RecordJson.Write(Records.Middle());
        // A deck is cut after seven places, so 0 to 11 leaves 0 to 6.
        string longDeck = Quoted(NestedLists.Write([Enumerable.Range(0, 12), [3], []]));
        // Takes the closing quote, bracket and brace from the middle deck, so that its nested text
        // no longer reads. That deck is emptied while the two beside it stay.
        string cutDeck = Quoted(NestedLists.Write([Enumerable.Range(0, 6), [17], [20]]).Replace("\\\"17\\\"]}", "\\\"17"));
        // A replacement character beside the 3 spoils that place alone, and the 2 moves up behind
        // the 1.
        string wildPlace = Quoted(NestedLists.Write([[1, 3, 2], [17], [20]]).Replace("\\\"3\\\"", "\\\"3\ufffd\\\""));
        // An ordinary integer parse takes -0 for 0, which would put hero 0 where 10 stood; the
        // place has to be dropped instead.
        string signedPlace = Quoted(NestedLists.Write([[1, 10, 2], [17], [20]]).Replace("\\\"10\\\"", "\\\"-0\\\""));
        (string Field, string Damaged, string Mended)[] cases =
        [
            ("Gold", "\"1000\"", "1000"),
            ("Stage", "77.5", "77"),
            ("Stage", "-3.9", "1"),
            ("HeroCoin", "3000000000", "1000000000"),
            ("Relic_Ap", "[1e10, 3, \"x\", 2.5]", "[1000000000,3,0,2,0]"),
            ("m_Volum", "[0.5, \"loud\"]", "[0.5,1]"),
            ("Speedx3", "1", "false"),
            ("Version", "\"48\"", "0"),
            ("GoogleID", "7", "\"\""),
            ("ItemData", "[7, \"\", {}]", Quoted(Enumerable.Repeat("", 50))),
            ("ItemBagSpace", "20", "50"),
            ("ItemBagSpace", "5000", "100"),
            ("Dia", "1e308", "1000000000"),
            ("Dia", "{}", "100"),
            ("HeroDec", longDeck, Quoted(NestedLists.Write([Enumerable.Range(0, 7), [3], []]))),
            ("HeroDec", "\"[1,2]\"", Quoted(NestedLists.Write([[], [], []]))),
            ("HeroDec", cutDeck, Quoted(NestedLists.Write([Enumerable.Range(0, 6), [], [20]]))),
            ("HeroDec", wildPlace, Quoted(NestedLists.Write([[1, 2], [17], [20]]))),
            ("HeroDec", signedPlace, Quoted(NestedLists.Write([[1, 2], [17], [20]]))),
        ];

        Assert.All(cases, damage =>
        {
            var repair = RecordRepair.Mend(With(whole, damage.Field, damage.Damaged));
            JsonObject mended = JsonNode.Parse(RecordJson.Write(repair.Record))!.AsObject();
            JsonObject sound = JsonNode.Parse(whole)!.AsObject();

            Assert.True(repair.FoundDamage);
            Assert.Equal(damage.Mended, mended[damage.Field]!.ToJsonString());
            (mended[damage.Field], sound[damage.Field]) = (null, null);
            // With the mended field blanked on both sides, equality of the rest proves that the
            // damage spread to no other field.
            Assert.True(JsonNode.DeepEquals(sound, mended), damage.Field);
        });
    }

    [Fact]
    public void A_record_laid_out_otherwise_that_reads_whole_loses_nothing_however_it_is_spaced_and_wherever_its_values_stand()
    {
        using var game = PreparedGame.Start();
        UserData record = Records.Middle();
        string whole = RecordJson.Write(record);
        string heroes = record.string_HeroStore;
        JsonArray list = JsonNode.Parse(heroes)!.AsArray();
        var pretty = new JsonSerializerOptions { WriteIndented = true, IndentSize = 4, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        (string Layout, string Text)[] cases =
        [
            ("a hero list written with blanks", WithHeroes(whole, heroes.Replace(",", ", ").Replace(":", ": "))),
            ("a hero list written over many lines", WithHeroes(whole, list.ToJsonString(pretty))),
            ("a hero list ending in NULs", WithHeroes(whole, heroes + "\0\0\0\0")),
            ("a hero list with trailing blanks", WithHeroes(whole, heroes + " \n ")),
            ("the keys of a hero in another order", WithHeroes(whole, Changed(list, 3, hero => new JsonObject([.. hero.Reverse().Select(Copy)])))),
            ("a file ending in NULs", whole + new string('\0', 3000)),
            ("a file ending in blanks", whole + "\n\n   \n"),
            ("an unknown field among the others", whole.Replace("    \"Stage\"", "    \"Banner\": 3,\n    \"Stage\"")),
            ("an unknown field at the end", whole[..whole.LastIndexOf('}')].TrimEnd() + ",\n    \"Banner\": [\n        1\n    ]\n}"),
            ("the fields in another order", new JsonObject([.. JsonNode.Parse(whole)!.AsObject().Reverse().Select(Copy)]).ToJsonString(pretty)),
            ("a list of numbers on one line", Regex.Replace(whole, """(?<="ItemPiece": )\[[^\]]*\]""", "[40, 30,20 , 12]")),
            ("blanks after the commas", whole.Replace(",\n", ",  \n")),
            ("lines indented otherwise", whole.Replace("\n    \"", "\n  \"")),
        ];

        Assert.All(cases, layout =>
        {
            var repair = RecordRepair.Mend(layout.Text);
            string what = $"{layout.Layout}: lost {string.Join(", ", repair.LostFields)}";
            Assert.False(repair.CostAnything, what);
            Assert.True(repair is { FoundUnreadable: false, HeroesDamaged: false, HeroesLost: 0, ItemsLost: 0, LostDeckPlaces: false }, what);
            // The counts that Records.Middle holds. They show that the report was filled in, and
            // not merely free of losses.
            Assert.Equal((24, 44, 14), (repair.Heroes, repair.Items, repair.DeckPlaces));
            Assert.Equal(Played(whole), Played(RecordJson.Write(repair.Record)));
        });

        // Where the game writes no room, a blank in one place may stand where a digit was.
        string[] digitsLost =
        [
            whole.Replace("\"Stage\": 198,", "\"Stage\": 19 ,"),
            WithHeroes(whole, heroes.Replace("\"lv\":600,", "\"lv\":60 ,")),
        ];
        // Stage 198 becomes 19 and lv 600 becomes 60, at the same length. Both still read as
        // numbers, so the misplaced blank is what has to give the loss away. Replace returns its
        // text unchanged where it finds nothing, hence the comparison with the whole record.
        Assert.All(digitsLost, text => Assert.True(text != whole && RecordRepair.Mend(text).CostAnything, text));
    }

    [Fact]
    public void A_record_that_another_writer_laid_out_anew_at_random_loses_nothing()
    {
        using var game = PreparedGame.Start();
        string whole = RecordJson.Write(Records.Middle());
        List<string> failures = [];
        for (int round = 0; round < 200; round++)
        {
            // Each round has a seed of its own, so that a failure can be played again alone.
            string text = new OtherWriter(new Random(round)).Write(JsonNode.Parse(whole)!);
            // Failures are gathered over all the seeds instead of ending the test at the first. A
            // reported cost is enough to fail; without one, the fields themselves are compared,
            // which catches a loss that went unreported.
            MendedRecord repair = RecordRepair.Mend(text);
            if (repair.CostAnything || Played(RecordJson.Write(repair.Record)) != Played(whole))
            {
                failures.Add($"round {round}: lost {string.Join(", ", repair.LostFields)} of\n{text[..Math.Min(text.Length, 300)]}");
            }
        }

        Assert.True(failures.Count == 0, $"{failures.Count} of 200 lost something. {failures.FirstOrDefault()}");
    }

    /// <summary>
    /// The fourth value is an object where the bag expects a text; the last is a text, but one that
    /// holds no key except no.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("\"\"")]
    [InlineData("7")]
    [InlineData("""{"no":4,"lv":0,"tv0":10,"tv1":5}""")]
    [InlineData("\"{\\\"no\\\":4}\"")]
    public void A_blank_or_an_entry_of_the_bag_that_does_not_read_is_dropped_alone(string wild)
    {
        using var game = PreparedGame.Start();
        UserData record = Records.New().Carrying(Records.Item(1), Records.Item(2), Records.Item(3));
        JsonNode json = JsonNode.Parse(RecordJson.Write(record))!;
        // Goes between items 1 and 2, so that real items on both sides have to outlast it.
        json["string_ItemData"]!.AsArray().Insert(1, JsonNode.Parse(wild));
        var repair = RecordRepair.Mend(json.ToJsonString());
        Playerdata.Instance.userdata = repair.Record;
        ItemManager.Parse_ItemData();

        Assert.True(repair.FoundDamage);
        Assert.Equal([1, 2, 3], ItemManager.Bag.Select(item => item.No));
    }

    [Theory]
    [InlineData("7")]
    [InlineData("[\"x\"]")]
    [InlineData("\"x\"")]
    public void A_hero_of_the_older_slots_that_does_not_read_is_dropped_alone_and_the_decks_close_up_around_it(string wild)
    {
        using var game = PreparedGame.Start();
        UserData record = Records.New().And(record => record.HeroDec = NestedLists.Write([[0, 2], [1]]));
        foreach (int slot in Enumerable.Range(0, 3))
        {
            // Each hero's number is one more than its slot, so the loss of slot 1 leaves numbers 1
            // and 3.
            record.HeroData[slot] = HeroJson.Write(Records.Hero(slot + 1)).ToJsonString();
        }

        JsonNode json = JsonNode.Parse(RecordJson.Write(record))!;
        json["HeroData"]![1] = JsonNode.Parse(wild);
        Playerdata.Instance.userdata = RecordRepair.Mend(json.ToJsonString()).Record;
        HeroManager.ParseHeroStore();
        HeroManager.Parse_HeroData();

        Assert.Equal([1, 3], HeroManager.Get_HeroStore().Select(hero => hero.No));
        // Decks hold places in the hero list, not hero numbers. Once place 1 is dropped, place 2
        // becomes 1, so [0,2] turns into [0,1], and the deck that held just the lost hero stays as
        // an empty one.
        Assert.Equal([[0, 1], []], NestedLists.Read(Playerdata.Record.HeroDec));
    }

    [Theory]
    [InlineData("2147483647")]
    [InlineData("-2147483648")]
    public void A_record_with_every_number_at_an_extreme_can_be_played(string extreme)
    {
        using var folder = new TempFolder();
        Records.Install(folder.Path, Records.Middle());
        // The pattern below takes digits that follow a colon or a blank, so "Stage": 198 and the
        // nested \"lv\":600 both become the extreme. Deck places stand in quotes and rows follow
        // no or itemNo, so neither matches. Digits after a minus sign do not match either, and a
        // negative number stays as it was.
        string text = File.ReadAllText(folder.File("userdata.json"));

        // All but the rows and the decks, without which there would be no team to play with.
        text = Regex.Replace(text, """(?<=[: ])(?<!(no|itemNo\d)\\":)\d[\d.]*""", extreme);
        File.WriteAllText(folder.File("userdata.json"), text);
        using var monkey = new Monkey(folder.Path, seed: 1, StartingRecord.New);

        string? failure = monkey.Play(minutes: 5).Failure;

        Assert.True(failure is null, failure);
    }

    /// <summary>A record's fields, with the heroes as the game reads them.</summary>
    private static string Played(string text)
    {
        // Reading the heroes and writing them again drops the spacing and key order of the nested
        // text, so that two records can be compared as plain strings.
        UserData record = RecordJson.Read(text);
        record.string_HeroStore = Playerdata.HeroList_ToJson_String(HeroManager.JsonToHeroData(record.string_HeroStore));
        return RecordJson.Write(record);
    }

    private static string WithHeroes(string record, string heroes) => With(record, "string_HeroStore", Quoted(heroes));

    /// <summary>
    /// Works on a clone, since the caller uses the same list for other layouts.
    /// </summary>
    private static string Changed(JsonArray heroes, int at, Func<JsonObject, JsonObject> change)
    {
        var changed = (JsonArray)heroes.DeepClone();
        changed[at] = change(changed[at]!.AsObject());
        return changed.ToJsonString();
    }

    /// <summary>
    /// A JsonNode can have just one parent, so a value still attached to its old object has to be
    /// cloned before a new object can take it. A JSON null arrives as a C# null and stays one.
    /// </summary>
    private static KeyValuePair<string, JsonNode?> Copy(KeyValuePair<string, JsonNode?> pair) => new(pair.Key, pair.Value?.DeepClone());

    /// <summary>
    /// Null means that the text was refused with a JsonException. Other exceptions pass through and
    /// fail the test.
    /// </summary>
    private static UserData? Mend(string text)
    {
        try
        {
            return RecordRepair.Mend(text).Record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The record with the value in each of its places in turn: fields, nested texts, and the second of three heroes, older
    /// hero slots and bag items, in their place or in one of their numbers.
    /// </summary>
    private static IEnumerable<(string Text, bool InTheSecond)> Damaged(string record, string wild)
    {
        UserData whole = RecordJson.Read(record);
        string[] hero = [.. JsonNode.Parse(whole.string_HeroStore)!.AsArray().Select(json => json!.ToJsonString())];
        string[] item = whole.string_ItemData;
        // The wild value in place of the whole hero, then one copy of the second hero for each of
        // its fields, with the wild value in that field.
        string[] heroes = [wild, .. EachField(hero[1], wild)];
        string[] items = [wild, .. EachField(item[1], wild)];
        // The hero list is one quoted text with its entries joined bare inside, while the older
        // slots and the bag are lists of texts quoted one by one. For the slots, string_HeroStore
        // is blanked first, so that the heroes cannot come from there. The last case puts the wild
        // value into the bag unquoted, as JSON and not as a text.
        IEnumerable<string> inTheSecond =
        [
            .. heroes.Select(second => With(record, "string_HeroStore", Quoted($"[{hero[0]},{second},{hero[2]}]"))),
            .. heroes.Select(second => With(With(record, "string_HeroStore", "\"\""), "HeroData", Quoted([hero[0], second, hero[2]]))),
            .. items.Select(second => With(record, "string_ItemData", Quoted([item[0], second, item[2]]))),
            With(record, "string_ItemData", $"[{Quoted(item[0])},{wild},{Quoted(item[2])}]"),
        ];
        // Each field takes the value bare, then as a text that holds it, then as the one entry of
        // a list. The last case puts it inside a deck, two levels down, where the inner level is
        // quoted as a string within the outer.
        IEnumerable<string> elsewhere =
        [
            .. EachField(record, wild),
            .. EachField(record, Quoted(wild)),
            .. EachField(record, $"[{wild}]"),
            With(record, "HeroDec", Quoted($$"""{"target":[{{Quoted($$"""{"target":[{{wild}}]}""")}}]}""")),
        ];
        // The flag tells the test whether the first and third entries must survive. Elsewhere the
        // wild value may replace a whole list, so nothing is promised about them.
        return [.. inTheSecond.Select(text => (text, true)), .. elsewhere.Select(text => (text, false))];
    }

    private static IEnumerable<string> EachField(string json, string value) =>
        JsonNode.Parse(json)!.AsObject().Select(field => With(json, field.Key, value));

    /// <summary>
    /// A marker is set through the parser and then replaced as text, so that the value lands
    /// exactly as spelled, even with a doubled key or half a character: {"Dia":5} with 1e999 for
    /// Dia gives {"Dia":1e999}. The JSON must hold no other string "here", or that is replaced too.
    /// A missing key is added, and the result is compact whatever the layout was.
    /// </summary>
    private static string With(string json, string key, string value)
    {
        JsonNode node = JsonNode.Parse(json)!;
        node[key] = "here";
        return node.ToJsonString().Replace("\"here\"", value);
    }

    /// <summary>
    /// Gives a JSON string literal with its quotes, ready to hand to With; the overload below gives
    /// an array of such literals.
    /// </summary>
    private static string Quoted(string text) => JsonSerializer.Serialize(text);

    private static string Quoted(IEnumerable<string> texts) => JsonSerializer.Serialize(texts);
}
