/*
 * Each seed stands for one damage, which Whole.Damaged makes by choosing a kind, a place and
 * whether the previous record lies beside it, and by letting Damages change the bytes. Play writes
 * the result into a temporary folder, starts the game on it, and compares what is played, as
 * Contents, with the whole record less what the damage touched. Both tests go through Play, which
 * reports a failure by throwing. A seed means the same damage only while the random draws keep
 * their number, order and ranges, so a change to them makes the named seeds in Found stand for
 * other damages.
 */
using FifteenBanners.Server;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Tests;

/// <summary>
/// Damages a full record at random places, and starts the game on it, with and without the previous record beside it.
/// RECORD_DAMAGES sets how many damages, RECORD_DAMAGE_FIRST the seed of the first, and RECORD_DAMAGE_FIGURES names a file
/// for what they cost. The damages that once failed are kept as cases of their own, named by what they do.
/// </summary>
public sealed class RandomDamageTests
{
    /// <summary>
    /// Damages that once cost more than they touched, or went untold, one or two of each cause, with the seed that makes each.
    /// </summary>
    public static TheoryData<string, int> Found => new()
    {
        { "bytes of the bag written twice, from within one item to within another", 30 },
        { "an escape broken in a key of a hero, in the file", 33 },
        { "the file cut short in a hero, after a comma", 34 },
        { "the file cut short in a key of a hero near the start of the list", 36 },
        { "bytes put into the key of a line-up, in the file", 68 },
        { "a short run of the heroes written twice across two heroes, beside the previous record", 74 },
        { "the key of the line-ups misspelt", 86 },
        { "bytes put into a key of a bag item, in the file", 91 },
        { "the brace that begins a hero turned into a closing bracket", 140 },
        { "a letter of a later key of a hero changed", 192 },
        { "a run of the heroes written twice, from a key of one hero into a key of the next", 229 },
        { "the brace that begins a hero turned into a closing brace", 1007 },
        { "a letter put into a hero of a line-up, in the file", 1094 },
        { "a run written twice right after a backslash, leaving an escape that is none", 1100 },
        { "the line-ups made null", 1248 },
        { "the decks made null", 1313 },
        { "a run of the decks written twice, from the first deck into the last, beside the previous record", 1613 },
        { "the decks made null, beside the previous record", 1627 },
        { "a run about a hero long written twice from within a key, beside the previous record", 1789 },
        { "a run of the heroes written twice, whose copy leaves a key misspelt", 1948 },
        { "bytes put into a number of a line-up", 2499 },
        { "a run written twice that leaves a key of a hero without its name", 2725 },
        { "a later key of a hero taken out with its number", 3098 },
        { "a digit of a hero turned into a blank", 3113 },
        { "a run written twice without the backslash before a quote, ending the text of the heroes early", 3510 },
        { "bytes taken out between two keys of a hero, leaving a backslash that ends the text of the heroes early", 4300 },
        { "a run written twice from the items of a hero to the row of a later one, beside the previous record", 6207 },
        { "the closing quote of a field's name turned into a letter", 101042 },
        { "a run of the decks written twice, from the first deck into the second", 101143 },
        { "a deck place taken out, leaving an escape that is none", 103407 },
        { "digits of a list taken out with the room before them", 104789 },
        { "the decks cut to nothing", 106545 },
        { "the bracket that begins the list of heroes turned into a brace", 108165 },
        { "a digit of a hero turned into a backslash, in the file", 118498 },
        { "a letter of a key of a hero turned into a line break, in the file", 200192 },
        { "a letter put into a level of a hero item, making it 1e0", 207045 },
        { "bytes taken out that run a field's line into the name of the next", 304496 },
        { "the bracket that begins the list of heroes taken out", 315937 },
        { "the first entry of a list moved onto the line of its name, with digits lost", 318565 },
        { "bytes taken out that run two decks together", 400661 },
        { "the line break after the last entry of a list turned into a digit", 402686 },
        { "a digit of a hero turned into a minus, making it -0", 403779 },
        { "the last digit of a list taken out with the line break after it", 419435 },
        { "the last digit of a list taken out with the line break after it, as another seed makes it", 500459 },
        { "the blank before a number taken out with its first digits", 503158 },
        { "the line break after the older field of heroes turned into a letter", 701965 },
    };

    /// <summary>The whole record that every damage starts from.</summary>
    private static readonly Lazy<Whole> Sound = new(() => new Whole(Full()));

    /// <summary>
    /// Damaged draws a kind by its number, so adding, removing or reordering entries changes what
    /// every seed does.
    /// </summary>
    private enum Kind
    {
        Flipped,
        Deleted,
        Inserted,
        Doubled,
        CutShort,
        KeyMisspelled,
        MadeNull,
        BracketSwapped,
        /// <summary>
        /// Has no case of its own in Damages.Apply and is handled by its default branch.
        /// </summary>
        EscapeBroken,
    }

    [Theory]
    [MemberData(nameof(Found))]
    public void A_damage_once_found_costs_at_most_what_it_touched_and_is_told(string damage, int seed)
    {
        // The exception is caught to put the description of the damage before its message, since a
        // seed alone says little.
        Exception? failure = Record.Exception(() => Play(Sound.Value, Sound.Value.Damaged(seed)));
        Assert.True(failure is null, $"{damage}: {failure?.Message}");
    }

    [Fact]
    public void Damage_costs_at_most_what_it_touched_the_player_is_told_and_a_sound_record_of_everything_outlives_three_saves()
    {
        int count = Setting("RECORD_DAMAGES", 20);
        int first = Setting("RECORD_DAMAGE_FIRST", 0);
        Whole whole = Sound.Value;
        var figures = new Figures();
        List<string> failures = [];
        foreach (int seed in Enumerable.Range(first, count))
        {
            // This stands outside the try, so an error in making a damage ends the test instead of
            // counting as a loss by the game.
            Damage damage = whole.Damaged(seed);
            try
            {
                // Play runs before Add is entered, so a damage that fails is counted under Failed
                // alone.
                figures.Add(damage, Play(whole, damage));
            }
            catch (Exception error)
            {
                figures.Failed(damage);
                // The message begins with the seed, which is enough to make the same damage again
                // through RECORD_DAMAGE_FIRST.
                failures.Add($"seed {seed} ({damage.Kind}, {damage.Where}, copy {damage.WithCopy}): {error.Message}");
            }
        }

        // The figures are written before the assertion, so they are there after a failed run too.
        if (Environment.GetEnvironmentVariable("RECORD_DAMAGE_FIGURES") is { Length: > 0 } file)
        {
            File.WriteAllText(file, figures.ToString());
        }

        Assert.True(failures.Count == 0, $"{failures.Count} failed:\n{string.Join("\n", failures.Take(20))}");
    }

    /// <summary>
    /// A variable that is unset or no whole number gives the usual value.
    /// </summary>
    private static int Setting(string name, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : usual;

    /// <summary>A hundred heroes in three decks, a hundred items, a ladder run in its fifth round, beyond the stage of the start save.</summary>
    private static UserData Full()
    {
        UserData record = Records.Capped();
        // The decks hold places in the list of heroes: 0 to 14, 40 to 54 and 85 to 99. They share
        // no hero and reach both ends of the list, so heroes that move up or down show in some
        // deck.
        record.HeroDec = NestedLists.Write([Enumerable.Range(0, 15), Enumerable.Range(40, 15), Enumerable.Range(85, 15)]);
        (record.PvCStage, record.PvCLv, record.PvCTicket) = (4, 2, 6);
        // Ten line-ups of five, each starting three further on: 0 to 4, 3 to 7, and so on up to 27
        // to 31.
        record.PvCNos = NestedLists.Write(Enumerable.Range(0, 10).Select(level => Enumerable.Range(level * 3, 5)));
        return record;
    }

    /// <returns>What the record played on lacks of the whole one, and how the start found it.</returns>
    private static Played Play(Whole whole, Damage damage)
    {
        // The folder is declared before the game and so is disposed after it, when the game has
        // let go of its files.
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), """{"language_select": true}""");
        File.WriteAllBytes(folder.File("userdata.json"), damage.Bytes);
        if (damage.WithCopy)
        {
            File.WriteAllText(folder.File("userdata.previous.json"), whole.Previous);
        }

        using var game = new GameDriver(new Host { DataFolder = folder.Path, Seed = 1 }, database: GameDatabase.InMemory);
        game.WaitUntil(() => game.Runtime.Scene is MainScene, seconds: 10);
        game.Wait(0.1);
        LoadOutcome outcome = Playerdata.Instance.Origin.Outcome;
        // Either an open box or a waiting note counts as telling the player.
        bool told = Hub.m_Popup.Active || Hub.m_MessagePopup.Notes.Count > 0;
        var played = new Contents(game.RecordText());
        // The previous record holds the same heroes, items and decks, so with it nothing may be
        // lost. Without it, the touched heroes are excused.
        Contents wanted = damage.WithCopy ? whole.Contents : whole.Contents.Without(damage.Touched);
        // A damage may leave a text that the game itself could have written, such as a 5 turned
        // into a 6. The game has no sign to go by then, so the touched heroes are excused even
        // with a copy, and silence is allowed.
        bool undetectable = Whole.IsAsWritten(Encoding.UTF8.GetString(damage.Bytes));
        if (undetectable)
        {
            wanted = whole.Contents.Without(damage.Touched);
        }

        Lacks("hero", wanted.Heroes, played.Heroes);
        // Without a copy, lost items and deck places do not fail here, but the check further down
        // still demands that they are told.
        if (damage.WithCopy && !undetectable)
        {
            Lacks("item", wanted.Items, played.Items);
            foreach ((int deck, List<string> heroes) in wanted.Decks.Index())
            {
                Lacks($"place in deck {deck}", heroes, played.Decks.ElementAtOrDefault(deck) ?? []);
            }
        }

        // Decks refer to heroes by place, so a hero dropped from the list must not shift the rest.
        // If the hero at place 10 went and the places stayed, place 54 would mean the former hero
        // 55, whom deck 1 never held. Heroes whose own text was changed are not counted as
        // strangers.
        foreach ((int deck, List<string> heroes) in played.Decks.Index().Where(_ => !undetectable))
        {
            List<string> strangers = [.. heroes.Where(hero => !whole.Contents.Decks[deck].Contains(hero) && whole.Contents.Heroes.Contains(hero))];
            Assert.True(strangers.Count == 0, $"Deck {deck} holds {strangers.Count} heroes that it never held.");
        }

        Contents lost = whole.Contents.Minus(played);
        // A value restored from the previous record counts as a change as well, since its stage
        // and gold are older.
        bool changed = lost.Count > 0 || !whole.SameFields(played.Text);
        // A change needs both signs: something on screen and an outcome other than Sound.
        Assert.True(!changed || undetectable || (told && outcome != LoadOutcome.Sound), $"Lost {lost} ({outcome}) untold.");

        // Saving replaces the files in the folder, so a recovery that lived only in memory or in
        // an old copy would be gone by the third save. The gold is raised so that each save
        // differs from the last.
        for (int save = 0; save < 3; save++)
        {
            Playerdata.Record.Gold++;
            game.Pause();
        }

        if (damage.WithCopy && !undetectable)
        {
            // Any one file that matches is enough, be it the record or a copy of it.
            Assert.True(
                Directory.GetFiles(folder.Path, "userdata*.json").Any(file => whole.IsSoundWithAll(File.ReadAllText(file))),
                "After three saves no sound record holds all that the previous one held.");
        }

        return new Played(outcome, lost, whole.Contents.Heroes.Count - played.Heroes.Count(whole.Contents.Heroes.Contains));
    }

    /// <summary>
    /// Fails when a wanted entry is missing and quotes up to two of them; entries that are played
    /// but not wanted pass.
    /// </summary>
    private static void Lacks(string what, List<string> wanted, List<string> played)
    {
        List<string> missing = Contents.Minus(wanted, played);
        Assert.True(missing.Count == 0, $"Lost {missing.Count} of {wanted.Count} {what}s: {string.Join(" ", missing.Take(2))}");
    }

    private sealed record Played(LoadOutcome Outcome, Contents Lost, int HeroesLost);

    /// <summary>A damaged text of the whole record, and what the damage touched.</summary>
    private sealed record Damage(int Seed, Kind Kind, string Where, bool WithCopy, byte[] Bytes, HashSet<int> Touched);

    /// <summary>The heroes, items and deck places of a record, each by the text that the game writes of it.</summary>
    private sealed class Contents
    {
        public Contents(string text)
        {
            Text = text;
            UserData record = RecordJson.Read(text);
            Heroes = [.. JsonNode.Parse(record.string_HeroStore)!.AsArray().Select(hero => hero!.ToJsonString())];
            // Empty texts in the array are places without an item and are left out of the count.
            Items = [.. record.string_ItemData.Where(item => item.Length > 0)];
            // Each place is turned into the text of the hero it points to, so decks compare by
            // hero, and a list renumbered after a loss does not count as changed. A place beyond
            // the list becomes a text such as "none at 120", which matches no hero.
            Decks = [.. NestedLists.Read(record.HeroDec).Select(deck => deck.ConvertAll(place => Heroes.ElementAtOrDefault(place) ?? $"none at {place}"))];
        }

        /// <summary>
        /// Without and Minus build their results here from ready lists, and the text stays that of
        /// the record they started from.
        /// </summary>
        private Contents(string text, List<string> heroes, List<string> items, List<List<string>> decks) =>
            (Text, Heroes, Items, Decks) = (text, heroes, items, decks);

        public string Text { get; }

        public List<string> Heroes { get; }

        public List<string> Items { get; }

        public List<List<string>> Decks { get; }

        public int Count => Heroes.Count + Items.Count + Decks.Sum(deck => deck.Count);

        /// <summary>What is left of a list after one of each of the others is taken from it.</summary>
        public static List<string> Minus(List<string> these, List<string> others)
        {
            // Remove takes out the first equal entry alone, so doubles are counted: two of "a"
            // less one "a" leaves one.
            List<string> left = [.. these];
            others.ForEach(other => left.Remove(other));
            return left;
        }

        public Contents Without(HashSet<int> heroes)
        {
            // The heroes come as places in the list and are looked up as texts, because the decks
            // hold texts as well.
            List<string> gone = [.. heroes.Select(hero => Heroes[hero])];
            return new Contents(
                Text, Minus(Heroes, gone), Items, [.. Decks.Select(deck => deck.Where(hero => !gone.Contains(hero)).ToList())]);
        }

        /// <summary>
        /// Decks are compared by position, and one that the other record lacks counts as empty, so
        /// all its places are lost.
        /// </summary>
        public Contents Minus(Contents other) =>
            new(Text, Minus(Heroes, other.Heroes), Minus(Items, other.Items), [.. Decks.Select((deck, index) => Minus(deck, other.Decks.ElementAtOrDefault(index) ?? []))]);

        public override string ToString() =>
            $"{Heroes.Count} heroes, {Items.Count} items, {Decks.Sum(deck => deck.Count)} deck places";
    }

    /// <summary>The whole record, its previous one, and where in its text each hero stands.</summary>
    private sealed class Whole
    {
        private readonly string _text;
        /// <summary>
        /// The same heroes are located twice: in the whole file, where their quotes are escaped,
        /// and in the bare list, which is damaged by itself. Start is the first character and End
        /// the one after the last. Damages count bytes, so the two agree only while the text up to
        /// there is ASCII.
        /// </summary>
        private readonly (int Start, int End)[] _heroesInFile;
        private readonly (int Start, int End)[] _heroesInList;

        public Whole(UserData record)
        {
            _text = RecordJson.Write(record);
            Contents = new Contents(_text);
            // Reading the text again gives a record of its own to make older. Only stage and gold
            // differ, so Contents describes this one too.
            Previous = RecordJson.Write(RecordJson.Read(_text).And(older => (older.Stage, older.Gold) = (older.Stage - 1, older.Gold - 1000)));
            _heroesInList = Spans(record.string_HeroStore, Contents.Heroes, 0);
            // The search begins at the field's name, so that the same hero text in an earlier
            // field is not taken for this one. It relies on the writer putting one blank after the
            // colon.
            int list = _text.IndexOf("\"string_HeroStore\": \"", StringComparison.Ordinal);
            _heroesInFile = Spans(_text, [.. Contents.Heroes.Select(hero => hero.Replace("\"", "\\\""))], list);
        }

        public Contents Contents { get; }

        public string Previous { get; }

        /// <summary>Whether a text is a record just as the game writes one, whose damage cannot be told from play.</summary>
        public static bool IsAsWritten(string text)
        {
            try
            {
                UserData record = RecordJson.Read(text);
                // The list of heroes is text within the record, so writing the record back proves
                // nothing about it. The heroes, items, decks and line-ups are therefore each read
                // and written once more and must come out letter for letter; a number spelt 1e0
                // would not.
                string heroes = Playerdata.HeroList_ToJson_String(HeroManager.JsonToHeroData(record.string_HeroStore));
                return RecordJson.Write(record) == text && heroes == record.string_HeroStore
                    && record.string_ItemData.All(item => item.Length == 0 || ItemJson.Read(item) is { } read && ItemJson.Write(read) == item)
                    && NestedLists.Write(NestedLists.Read(record.HeroDec)) == record.HeroDec
                    && NestedLists.Write(NestedLists.Read(record.PvCNos)) == record.PvCNos;
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
            {
                // A text that cannot be read is not one that the game wrote, so the damage can be
                // noticed.
                return false;
            }
        }

        public bool IsSoundWithAll(string text)
        {
            try
            {
                // A text that could be mended is not enough: the file must need no repair at all.
                if (RecordRepair.Mend(text).FoundDamage)
                {
                    return false;
                }

                Contents held = new(text);
                return Contents.Minus(held).Count == 0;
            }
            catch (JsonException)
            {
                return false;
            }
        }

        /// <summary>Whether a record holds the same as the whole one in all but the lists, and what each start sets.</summary>
        public bool SameFields(string text)
        {
            JsonObject played = JsonNode.Parse(text)!.AsObject();
            JsonObject whole = JsonNode.Parse(_text)!.AsObject();
            // The lists of heroes, items and decks are compared through Contents instead. The
            // line-ups in PvCNos are not among these names, so this is where their loss is
            // noticed.
            string[] lists = ["string_HeroStore", "string_ItemData", "HeroDec", "HeroData", "ItemData", "Version", "MineTime"];
            return whole.Where(field => !lists.Contains(field.Key)).All(field => JsonNode.DeepEquals(field.Value, played[field.Key]));
        }

        public Damage Damaged(int seed)
        {
            // Kind, nesting and copy are drawn first and in this order for every seed, before any
            // draw that depends on them.
            var random = new Random(seed);
            var kind = (Kind)random.Next(Enum.GetValues<Kind>().Length);
            // One damage in three goes into a text within the record, which is then written as
            // valid JSON, so the outer reader sees nothing wrong. The others hit the bytes of the
            // file.
            bool nested = random.Next(3) == 0;
            bool withCopy = random.Next(2) == 0;
            if (!nested)
            {
                byte[] bytes = Encoding.UTF8.GetBytes(_text);
                (byte[] damaged, int start, int end) = Damages.Apply(kind, bytes, random, outer: true);
                // Both ends count as touched. A hero from 100 with End 150 is touched by a byte
                // put in at 150, but not by one taken out at 99 or 151.
                return new Damage(seed, kind, "file", withCopy, damaged, Touched(_heroesInFile, start, end));
            }

            // A fresh record is read each time, so a damage never reaches the shared Whole.
            UserData record = RecordJson.Read(_text);
            // Of ten draws, 0 to 5 damage the heroes, 6 and 7 an item, 8 the decks and 9 the
            // line-ups.
            int target = random.Next(10);
            if (target < 6)
            {
                (byte[] list, int start, int end) = Damages.Apply(kind, Encoding.UTF8.GetBytes(record.string_HeroStore), random, outer: false);
                record.string_HeroStore = Encoding.UTF8.GetString(list);
                return new Damage(seed, kind, "heroes", withCopy, Encoding.UTF8.GetBytes(RecordJson.Write(record)), Touched(_heroesInList, start, end));
            }

            // The place is drawn from the number of filled items but used on the whole array, so
            // the items must stand at its front. It is drawn for decks and line-ups too, which
            // keeps the sequence the same.
            int item = random.Next(Contents.Items.Count);
            string text = target < 8 ? record.string_ItemData[item] : target == 8 ? record.HeroDec : record.PvCNos;
            text = Encoding.UTF8.GetString(Damages.Apply(kind, Encoding.UTF8.GetBytes(text), random, outer: false).Bytes);
            string where = target < 8 ? "an item" : target == 8 ? "decks" : "line-ups";
            if (target < 8)
            {
                record.string_ItemData[item] = text;
            }
            else if (target == 8)
            {
                record.HeroDec = text;
            }
            else
            {
                record.PvCNos = text;
            }

            // No hero's text was touched, so even without a copy every hero has to survive.
            return new Damage(seed, kind, where, withCopy, Encoding.UTF8.GetBytes(RecordJson.Write(record)), []);
        }

        /// <summary>
        /// Each search starts where the last hero ended, so the heroes must come in the order of
        /// the text, and two with equal texts still get separate spans.
        /// </summary>
        private static (int Start, int End)[] Spans(string text, List<string> heroes, int from)
        {
            var spans = new (int, int)[heroes.Count];
            foreach ((int index, string hero) in heroes.Index())
            {
                from = text.IndexOf(hero, from, StringComparison.Ordinal);
                spans[index] = (from, from + hero.Length);
                from += hero.Length;
            }

            return spans;
        }

        /// <summary>The heroes whose text the bytes from start to end overlap, or that a byte put in at their edge touches.</summary>
        private static HashSet<int> Touched((int Start, int End)[] heroes, int start, int end) =>
            [.. heroes.Index().Where(pair => pair.Item.Start <= end && start <= pair.Item.End).Select(pair => pair.Index)];
    }

    /// <summary>The damages of each kind, done to the bytes of a text.</summary>
    private static class Damages
    {
        private const string Brackets = "{}[]";

        /// <returns>The damaged bytes, and the range of the original that the damage touched.</returns>
        public static (byte[] Bytes, int Start, int End) Apply(Kind kind, byte[] text, Random random, bool outer)
        {
            List<byte> bytes = [.. text];
            // Drawn for every kind, though the kinds that pick a key, value, bracket or escape do
            // not use it. The text must not be empty.
            int at = random.Next(text.Length);
            switch (kind)
            {
                case Kind.Flipped:
                    // In the file any byte may appear, even one that breaks the UTF-8; within a
                    // text it stays printable. The byte drawn may equal the old one, which leaves
                    // the text sound.
                    bytes[at] = outer ? (byte)random.Next(256) : (byte)random.Next(32, 127);
                    return ([.. bytes], at, at);
                case Kind.Deleted:
                    // Half of the cuts take 1 or 2 bytes and the other half 1 to 12, never beyond
                    // the end of the text.
                    int deleted = Math.Min(1 + random.Next(random.Next(2) == 0 ? 2 : 12), text.Length - at);
                    bytes.RemoveRange(at, deleted);
                    // The range includes its last byte: 3 bytes taken out at 100 touch 100 to 102.
                    return ([.. bytes], at, at + deleted - 1);
                case Kind.Inserted:
                    bytes.InsertRange(at, Enumerable.Range(0, 1 + random.Next(4)).Select(_ => (byte)random.Next(32, 127)));
                    return ([.. bytes], at, at);
                case Kind.Doubled:
                    int doubled = Math.Min(1 + random.Next(random.Next(2) == 0 ? 4 : 400), text.Length - at);
                    bytes.InsertRange(at, text[at..(at + doubled)]);
                    // The range reaches one past the run, to the seam where the copy meets the
                    // text: 10 bytes doubled at 100 stand at 100 to 109 and again at 110 to 119,
                    // and the end given is 110.
                    return ([.. bytes], at, at + doubled);
                case Kind.CutShort:
                    // Everything from the cut on is touched, and a cut at 0 leaves an empty file
                    // or text.
                    return (text[..at], at, text.Length);
                case Kind.KeyMisspelled:
                    return Within(text, random, Keys(text), (span, bytes) =>
                    {
                        int letter = span.Start + 1 + random.Next(span.End - span.Start - 2);
                        byte misspelt = (byte)('a' + random.Next(26));
                        // If the draw gives the letter already there, its case is switched
                        // instead, as in a to A, so the key is sure to change.
                        bytes[letter] = misspelt == bytes[letter] ? (byte)(misspelt ^ 0x20) : misspelt;
                    });
                case Kind.MadeNull:
                    return Within(text, random, Values(text), (span, bytes) =>
                    {
                        bytes.RemoveRange(span.Start, span.End - span.Start);
                        bytes.InsertRange(span.Start, "null"u8.ToArray());
                    });
                case Kind.BracketSwapped:
                    List<(int, int)> brackets = [.. text.Index().Where(pair => Brackets.Contains((char)pair.Item)).Select(pair => (pair.Index, pair.Index + 1))];
                    // A step of 1 to 3 around the four brackets always lands on another one: from
                    // { it reaches }, [ or ], but never { again.
                    return Within(text, random, brackets, (span, bytes) =>
                        bytes[span.Start] = (byte)Brackets[(Brackets.IndexOf((char)bytes[span.Start]) + 1 + random.Next(3)) % 4]);
                default:
                    return BrokenEscape(text, random);
            }
        }

        /// <summary>Takes out a backslash, changes what it escapes, or puts in half a character or an escape that is none.</summary>
        private static (byte[] Bytes, int Start, int End) BrokenEscape(byte[] text, Random random)
        {
            // Each span covers the backslash and the character after it.
            List<(int, int)> escapes = [.. text.Index().Where(pair => pair.Item == '\\').Select(pair => (pair.Index, pair.Index + 2))];
            List<(int, int)> keys = Keys(text);
            string[] inserted = ["\\udfff", "\\ud800", "\\u12", "\\x", "\\"];
            // Chosen before the way of breaking is known, so the draw is made even when nothing is
            // put in.
            byte[] escape = Encoding.UTF8.GetBytes(inserted[random.Next(inserted.Length)]);
            // A text without a backslash leaves the last way alone, which puts the escape inside a
            // key.
            return (escapes.Count > 0 ? random.Next(3) : 3) switch
            {
                0 => Within(text, random, escapes, (span, bytes) => bytes.RemoveAt(span.Start)),
                1 => Within(text, random, escapes, (span, bytes) => bytes[span.Start + 1] = (byte)"qz0'u"[random.Next(5)]),
                2 => Within(text, random, escapes, (span, bytes) => bytes.InsertRange(span.End, escape)),
                _ => Within(text, random, keys, (span, bytes) => bytes.InsertRange(span.Start + 2, escape)),
            };
        }

        private static (byte[] Bytes, int Start, int End) Within(
            byte[] text, Random random, List<(int Start, int End)> places, Action<(int Start, int End), List<byte>> damage)
        {
            if (places.Count == 0)
            {
                // A text with no such place comes back unchanged, and the range from 0 to -1
                // overlaps no hero.
                return (text, 0, -1);
            }

            (int start, int end) = places[random.Next(places.Count)];
            List<byte> bytes = [.. text];
            damage((start, end), bytes);
            // The places end one past their last byte, while the range handed back includes it,
            // hence the one less.
            return ([.. bytes], start, end - 1);
        }

        /// <summary>Where each key stands, with its quotes, in a text of JSON.</summary>
        private static List<(int, int)> Keys(byte[] text) => Tokens(text, JsonTokenType.PropertyName);

        /// <summary>Where each value of an object stands.</summary>
        private static List<(int, int)> Values(byte[] text) => Tokens(text, null);

        /// <summary>
        /// Any value for only asks for the keys, at every depth; null asks for the values instead.
        /// </summary>
        private static List<(int, int)> Tokens(byte[] text, JsonTokenType? only)
        {
            List<(int, int)> found = [];
            var reader = new Utf8JsonReader(text, new JsonReaderOptions { MaxDepth = 256 });
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    int start = (int)reader.TokenStartIndex;
                    if (only is not null)
                    {
                        found.Add((start, (int)reader.BytesConsumed));
                        continue;
                    }

                    reader.Read();
                    int value = (int)reader.TokenStartIndex;
                    // Skip moves to the end of an object or array and leaves a plain value as it
                    // is, so the span holds the whole value. Keys inside it are passed over and
                    // give no spans of their own.
                    reader.Skip();
                    found.Add((value, (int)reader.BytesConsumed));
                }
            }

            return found;
        }
    }

    /// <summary>What the damages cost, by kind.</summary>
    private sealed class Figures
    {
        private readonly Dictionary<string, int> _counts = [];

        public void Add(Damage damage, Played played)
        {
            Count($"{damage.Kind} in {damage.Where}");
            Count($"{(damage.WithCopy ? "with" : "without")} copy: {played.Outcome}");
            if (played.HeroesLost > 0)
            {
                // Two figures are kept: how many heroes went in all, and below it how many damages
                // cost any.
                Count($"{(damage.WithCopy ? "with" : "without")} copy: heroes lost", played.HeroesLost);
                Count($"{(damage.WithCopy ? "with" : "without")} copy: damages that lost heroes");
            }

            if (played.Lost.Items.Count > 0)
            {
                Count($"{(damage.WithCopy ? "with" : "without")} copy: items lost", played.Lost.Items.Count);
                Count($"{(damage.WithCopy ? "with" : "without")} copy: damages that lost items");
            }

            if (played.Lost.Decks.Sum(deck => deck.Count) is > 0 and int places)
            {
                Count($"{(damage.WithCopy ? "with" : "without")} copy: deck places lost", places);
            }
        }

        public void Failed(Damage damage) => Count($"failed: {damage.Kind} in {damage.Where}");

        /// <summary>
        /// Sorted by name, so the order of lines does not depend on which seed came first.
        /// </summary>
        public override string ToString() =>
            string.Join("\n", _counts.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}: {pair.Value}"));

        /// <summary>
        /// A name not seen before starts from 0.
        /// </summary>
        private void Count(string what, int by = 1) => _counts[what] = _counts.GetValueOrDefault(what) + by;
    }
}
