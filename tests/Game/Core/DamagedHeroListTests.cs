using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Tests;

/// <summary>One damage to the text of the heroes costs at most the heroes whose own text it touched.</summary>
public sealed class DamagedHeroListTests
{
    private const int Heroes = 100;

    private const int Rounds = 300;

    // Stands for what the file itself holds escaped, in place of what the hero text holds.
    private const char InTheFile = '\u0001';

    private static readonly string[] HalfCharacters = [@"\udfff", @"\ud800", @"\udc00\ud800", @"\ud83d"];

    // What means something in the text, and that random bytes would seldom be.
    private static readonly string Marks = "{}[],:\"\\ 0-.e";

    [Fact]
    public void Heroes_run_together_doubled_or_with_half_a_character_cost_only_the_hero_that_was_touched()
    {
        using var game = PreparedGame.Start();
        var list = new HeroList();
        (string Damage, Func<HeroList, Damaged> Make)[] cases =
        [
            ("a comma lost between two heroes", heroes => heroes.Deleted(heroes.End(40), 1)),
            ("a brace lost at the start of a hero", heroes => heroes.Deleted(heroes.Start(41), 1)),
            ("a brace lost at the end of a hero", heroes => heroes.Deleted(heroes.End(40) - 1, 1)),
            ("a brace turned into a bracket", heroes => heroes.Flipped(heroes.Start(41), '[')),
            ("two heroes run together", heroes => heroes.Deleted(heroes.End(40) - 1, 3)),
            ("the start of a hero doubled", heroes => heroes.Doubled(heroes.End(40), 14)),
            ("the end of a hero doubled with the start of the next", heroes => heroes.Doubled(heroes.End(40) - 8, 20)),
            ("a key doubled", heroes => heroes.Doubled(heroes.Start(41) + 1, 12)),
            ("a hero doubled with a part of each beside it", heroes => heroes.Doubled(heroes.End(39) - 20, heroes.Length(40) + 41)),
            ("a copy that leaves a hero whole but for a key",
                heroes => heroes.DoubledUpTo(heroes.At(40, "ange"), heroes.At(41, "sps\"") + 3)),
            ("half a character in the file, in the key of a row", heroes => heroes.InKey(41, "no", 1, @"\udfff", inTheFile: true)),
            ("half a character in the file, in a key of a number", heroes => heroes.InKey(41, "p_ap", 2, @"\udfff", inTheFile: true)),
            ("half a character in the hero text", heroes => heroes.InKey(41, "lv", 1, @"\ud800", inTheFile: false)),
        ];

        Assert.All(cases, damage => list.AssertKept(damage.Make(list), damage.Damage));
    }

    [Fact]
    public void Any_one_damage_to_a_hero_costs_that_hero_at_most_and_the_decks_never_take_another_in_its_place()
    {
        using var game = PreparedGame.Start();
        var list = new HeroList();
        Func<Random, int, Damaged?>[] kinds =
        [
            (random, hero) => list.Flipped(list.Inside(random, hero), Marks[random.Next(Marks.Length)]),
            (random, hero) => list.Flipped(list.Inside(random, hero), Byte(random)),
            (random, hero) => list.Deleted(list.Inside(random, hero), random.Next(1, 41)),
            (random, hero) => list.Inserted(list.Inside(random, hero), Bytes(random, random.Next(1, 9))),
            (random, hero) => list.Doubled(list.Inside(random, hero), random.Next(1, 41)),
            (random, hero) => list.Doubled(list.Inside(random, hero), random.Next(41, 401)) is var copied
                && list.AddsHeroes(copied) ? null : copied,
            (random, hero) => list.Deleted(random.Next(2) == 0 ? list.Start(hero) : list.End(hero) - 1, 1),
            (random, hero) => random.Next(2) == 0
                ? list.Deleted(list.End(hero), 1)
                : list.Flipped(list.End(hero), Marks[random.Next(Marks.Length)]),
            (random, hero) => list.InKey(hero, random, HalfCharacters[random.Next(HalfCharacters.Length)], inTheFile: true),
            (random, hero) => list.InKey(hero, random, HalfCharacters[random.Next(HalfCharacters.Length)], inTheFile: false),
        ];

        // Each round has a seed of its own, so that a failure can be played again alone.
        string?[] failures = new string?[Rounds];
        int untold = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var random = new Random(round);
            (int kind, int hero) = (random.Next(kinds.Length), random.Next(Heroes - 2));
            try
            {
                if (kinds[kind](random, hero) is { } damaged)
                {
                    list.AssertKept(damaged, $"round {round}, damage {kind} to hero {hero}");
                }
                else
                {
                    untold++;
                }
            }
            catch (Exception failure)
            {
                failures[round] = failure.Message;
            }
        }

        string[] failed = [.. failures.OfType<string>()];
        Assert.True(failed.Length == 0, $"{failed.Length} of {Rounds} failed. {failed.FirstOrDefault()}");
        Assert.InRange(untold, 0, Rounds / 50);
    }

    private static string Bytes(Random random, int length) =>
        new([.. Enumerable.Range(0, length).Select(_ => random.Next(4) == 0 ? Marks[random.Next(Marks.Length)] : Byte(random))]);

    private static char Byte(Random random) => (char)random.Next(32, 127);

    /// <summary>A damaged hero text, and the heroes whose own text the damage touched.</summary>
    private sealed record Damaged(string Text, IReadOnlyCollection<int> Touched)
    {
        /// <summary>What the file holds in place of <see cref="InTheFile"/>.</summary>
        public string? Escape { get; init; }
    }

    /// <summary>A full list of heroes, each told apart from every other, in three decks of fifteen.</summary>
    private sealed class HeroList
    {
        // Where the record's text holds the heroes.
        private const string HeroesHere = "heroes";

        private readonly UserData m_Record;
        private readonly string m_File;
        private readonly string[] m_Heroes;
        private readonly List<List<int>> m_Decks;

        public HeroList()
        {
            int rows = HeroManager.Instance.m_HeroXmlList.Count;
            int items = ItemManager.Instance.m_AllGradeItemXmlList.Count;
            HeroData[] heroes = [.. Enumerable.Range(0, Heroes).Select(i => Records.Hero(1 + (i * 7 % (rows - 1)), 1000 + (337 * i)))];
            foreach ((int i, HeroData hero) in heroes.Index())
            {
                (hero.Point, hero.P_Ap, hero.P_Hp, hero.P_CriRate) = (i, i * 13, 1700 + i, i % 3);
                (hero.SpecialSkill, hero.SpecialSkill2, hero.SaveRange) = (i % 6, (i + 2) % 6, (i % 4) - 1);
                hero.Item =
                [
                    Records.Item(1 + (i % (items - 1)), i % 11, 120.5f, 25),
                    Records.Item(i % 3 == 0 ? 0 : 1 + (i * 3 % (items - 1)), 3, 7, 0.25f),
                ];
            }

            m_Decks =
            [
                .. Enumerable.Range(0, MenuHero.DeckCount)
                    .Select(deck => Enumerable.Range(0, 15).Select(i => ((i * 7) + (deck * 3)) % Heroes).ToList()),
            ];
            m_Record = Records.With(heroes).And(record => record.HeroDec = NestedLists.Write(m_Decks));
            m_Heroes = [.. JsonNode.Parse(m_Record.string_HeroStore)!.AsArray().Select(hero => hero!.ToJsonString())];
            Assert.Equal(m_Record.string_HeroStore, $"[{string.Join(',', m_Heroes)}]");
            Assert.Equal(m_Heroes, Read(m_Record.string_HeroStore));
            UserData elsewhere = RecordJson.Read(RecordJson.Write(m_Record));
            m_File = RecordJson.Write(elsewhere.And(record => record.string_HeroStore = HeroesHere));
        }

        private string Text => m_Record.string_HeroStore;

        /// <summary>Where the text of a hero begins: its opening brace.</summary>
        public int Start(int hero) => 1 + m_Heroes.Take(hero).Sum(text => text.Length + 1);

        /// <summary>Where the text of a hero ends: after its closing brace.</summary>
        public int End(int hero) => Start(hero) + m_Heroes[hero].Length;

        public int Length(int hero) => m_Heroes[hero].Length;

        /// <summary>Where a text first stands in the text of a hero.</summary>
        public int At(int hero, string text) => Start(hero) + m_Heroes[hero].IndexOf(text, StringComparison.Ordinal);

        public int Inside(Random random, int hero) => random.Next(Start(hero), End(hero));

        public Damaged Flipped(int at, char to) => new(Text[..at] + to + Text[(at + 1)..], Owners(at, at + 1));

        public Damaged Deleted(int at, int length) => new(Text.Remove(at, length), Owners(at, at + length));

        public Damaged Inserted(int at, string bytes) => new(Text.Insert(at, bytes), Owners(at, at + 1));

        /// <summary>A run of the text written twice. The copy touches every hero that the run holds a part of.</summary>
        public Damaged Doubled(int at, int length) =>
            new(Text.Insert(at, Text.Substring(at, length)), Owners(at, at + length));

        public Damaged DoubledUpTo(int at, int to) => Doubled(at, to - at);

        public Damaged InKey(int hero, Random random, string escape, bool inTheFile)
        {
            string[] keys = [.. JsonNode.Parse(m_Heroes[hero])!.AsObject().Select(pair => pair.Key)];
            string key = keys[random.Next(keys.Length)];
            return InKey(hero, key, random.Next(key.Length + 1), escape, inTheFile);
        }

        /// <summary>Half a character escaped in a key of a hero, in the file itself or in the hero text that it holds.</summary>
        public Damaged InKey(int hero, string key, int at, string escape, bool inTheFile)
        {
            int place = At(hero, $"\"{key}\":") + 1 + at;
            return inTheFile
                ? new(Text.Insert(place, InTheFile.ToString()), [hero]) { Escape = escape }
                : new(Text.Insert(place, escape), [hero]);
        }

        /// <summary>
        /// Whether the damaged text reads as more heroes with every key. A copy of just a hero's length adds one, which no
        /// reading can tell from a hero that the player has twice.
        /// </summary>
        public bool AddsHeroes(Damaged damaged)
        {
            string[] keys = [.. JsonNode.Parse(m_Heroes[0])!.AsObject().Select(pair => pair.Key)];
            try
            {
                var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
                return JsonNode.Parse(damaged.Text, documentOptions: strict) is JsonArray heroes
                    && heroes.Count > Heroes
                    && heroes.All(hero => hero is JsonObject whole && whole.Select(pair => pair.Key).SequenceEqual(keys));
            }
            catch (JsonException)
            {
                return false;
            }
        }

        /// <summary>
        /// Every hero that the damage did not touch is kept, in its order; one that it touched is kept at its place or lost;
        /// and each deck holds what it held, less a hero that was lost.
        /// </summary>
        public void AssertKept(Damaged damaged, string what)
        {
            string file = m_File.Replace(JsonSerializer.Serialize(HeroesHere), JsonSerializer.Serialize(damaged.Text));
            if (damaged.Escape is { } escape)
            {
                file = file.Replace(JsonSerializer.Serialize(InTheFile.ToString())[1..^1], escape);
            }

            var repair = RecordRepair.Mend(file);
            string[] kept = Read(repair.Record.string_HeroStore);
            List<List<int>> losses =
                [.. Subsets(damaged.Touched, m_Heroes.Length - kept.Length).Where(lost => Keeps(kept, lost, damaged.Touched))];
            Assert.True(losses.Count > 0, $"{what}: {kept.Length} heroes kept of the damaged text:\n{Around(damaged)}");

            // A touched hero that was kept may have changed, so any loss that leaves the kept heroes may be the one.
            string decks = NestedLists.Write(NestedLists.Read(repair.Record.HeroDec));
            Assert.True(losses.Any(lost => decks == Without(lost)), $"{what}: the decks are {decks} after:\n{Around(damaged)}");
            Assert.True(losses[0].Count == 0 || repair.LostHeroes, $"{what}: a hero was lost without a word");
        }

        private static IEnumerable<List<int>> Subsets(IReadOnlyCollection<int> heroes, int size) => size switch
        {
            < 0 => [],
            0 => [[]],
            _ => heroes.SelectMany(hero =>
                Subsets([.. heroes.Where(other => other > hero)], size - 1).Select(rest => (List<int>)[hero, .. rest])),
        };

        /// <summary>Whether the kept heroes are all but the lost ones, where those touched may have changed.</summary>
        private bool Keeps(string[] kept, List<int> lost, IReadOnlyCollection<int> touched)
        {
            int[] left = [.. Enumerable.Range(0, m_Heroes.Length).Except(lost)];
            return left.Length == kept.Length
                && left.Index().All(pair => touched.Contains(pair.Item) || kept[pair.Index] == m_Heroes[pair.Item]);
        }

        /// <summary>The heroes of a list as the game reads them at start.</summary>
        private static string[] Read(string heroes) =>
            [.. HeroManager.JsonToHeroData(heroes).Select(hero => HeroJson.Write(hero).ToJsonString())];

        /// <summary>The text of the decks as they were, less the lost heroes.</summary>
        private string Without(List<int> lost) => NestedLists.Write(m_Decks.Select(deck =>
            deck.Where(hero => !lost.Contains(hero)).Select(hero => hero - lost.Count(other => other < hero))));

        private List<int> Owners(int from, int to) =>
            [.. Enumerable.Range(0, Heroes).Where(hero => Start(hero) < to && End(hero) > from)];

        private string Around(Damaged damaged)
        {
            int from = Math.Max(0, Text.Zip(damaged.Text).TakeWhile(pair => pair.First == pair.Second).Count() - 400);
            return damaged.Text.Substring(from, Math.Min(damaged.Text.Length - from, 800));
        }
    }
}
