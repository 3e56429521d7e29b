using FifteenBanners.Server;
using System.Text;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Tests;

/// <summary>
/// Lets the game save a full record over minutes of a controlled clock, damages one, two or every file of what it left as
/// disks and players do, and starts the game on it. HISTORY_DAMAGES sets how many damages, HISTORY_DAMAGE_FIRST the seed
/// of the first, and HISTORY_DAMAGE_FIGURES names a file for what they cost. The damages that once failed are kept as cases
/// of their own, named by what they do.
/// </summary>
public sealed class RandomHistoryDamageTests
{
    private const int Page = 4096;
    private const int Sector = 512;
    private static readonly DateTimeOffset Begun = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The history that every damage starts from.</summary>
    private static readonly Lazy<History> Saved = new(() =>
    {
        using var made = new TempFolder();
        return History.Made(made.Path);
    });

    /// <summary>Damages to every save that once cost more than they touched, or moved deck places, with the seed that makes each.</summary>
    public static TheoryData<string, int> Found => new()
    {
        { "a page zeroed over the end of the heroes and the name of the bag, in every save", 1005145 },
        { "a sector shifted over the end of the heroes and the name of the bag, in every save", 1012436 },
        { "a sector shifted into the bag, leaving an item on the line that it ran into", 1005549 },
        { "a sector of the bag random, leaving an item on the line that it ran into", 1001131 },
        { "a run of NULs right after an item of the bag, on its line", 1008359 },
        { "a run of NULs over two heroes, leaving no mark between them", 1000017 },
        { "a page zeroed over a dozen heroes", 1000019 },
        { "a sector shifted over two heroes, leaving a whole copy of the hero before them", 1002536 },
        { "a run copied into the bag that brings the name of the decks", 1015983 },
        { "a run copied into the bag that brings the end of the bag and the names after it", 1014222 },
    };

    [Theory]
    [MemberData(nameof(Found))]
    public void A_damage_once_found_costs_at_most_what_it_touched(string damage, int seed)
    {
        Exception? failure = Record.Exception(() => Start(Saved.Value, Saved.Value.Damaged(seed)));
        Assert.True(failure is null, $"{damage}: {failure?.Message}");
    }

    private enum Shape
    {
        ZeroedPage,
        StaleSector,
        RandomSector,
        ShiftedSector,
        CutAtPage,
        NulRun,
        CopiedRun,
        DigitChanged,
        Gone,
    }

    [Fact]
    public void With_a_save_that_checks_out_nothing_older_is_lost_and_without_one_only_what_the_damage_touched()
    {
        int count = Setting("HISTORY_DAMAGES", 100);
        int first = Setting("HISTORY_DAMAGE_FIRST", 0);
        History history = Saved.Value;
        Dictionary<string, int> figures = [];
        List<string> failures = [];
        for (int seed = first; seed < first + count; seed++)
        {
            Damage damage = history.Damaged(seed);
            try
            {
                string outcome = Start(history, damage);
                Count(figures, $"{damage.Name}: {outcome}");
            }
            catch (Exception error)
            {
                Count(figures, $"{damage.Name}: failed");
                failures.Add($"seed {seed} ({damage.Name}): {error.Message}");
            }
        }

        if (Environment.GetEnvironmentVariable("HISTORY_DAMAGE_FIGURES") is { Length: > 0 } file)
        {
            File.WriteAllLines(file, figures.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}: {pair.Value}"));
        }

        Assert.True(failures.Count == 0, $"{failures.Count} of {count} failed:\n{string.Join("\n", failures.Take(20))}");
    }

    private static int Setting(string name, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : usual;

    private static void Count(Dictionary<string, int> figures, string what) => figures[what] = figures.GetValueOrDefault(what) + 1;

    /// <returns>How the start went, for the figures.</returns>
    private static string Start(History history, Damage damage)
    {
        using var folder = new TempFolder();
        foreach ((string name, byte[] bytes) in damage.Files)
        {
            File.WriteAllBytes(folder.File(name), bytes);
        }

        using var game = new GameDriver(
            new Host { DataFolder = folder.Path, Seed = 1, Clock = () => history.Now }, database: GameDatabase.InMemory);
        game.WaitUntil(() => game.Runtime.Scene is MainScene, seconds: 10);
        game.Wait(0.1);
        LoadResult origin = Playerdata.Instance.Origin;
        if (origin.Outcome == LoadOutcome.Changed)
        {
            bool playOn = damage.Seed % 2 == 0;
            game.Tap(playOn ? "CPopup.Btn_YES" : "CPopup.Btn_NO");
            game.Wait(0.2);
            if (playOn)
            {
                Assert.True(damage.IsAsWritten(game.RecordText()), "The changed record is not the one played on.");
                return "asked, played on the changed one";
            }
        }

        // With the digests damaged too, a record that reads whole is taken for the game's own, as it was before they were kept.
        var played = new Contents(game.RecordText());
        bool recordHit = damage.Files.ContainsKey("userdata.json") && damage.Hit("userdata.json");
        if (origin.Outcome == LoadOutcome.Sound && recordHit && damage.Hit(SaveDigests.FileName))
        {
            Assert.True(damage.IsAsWritten(game.RecordText()), "A record found sound is none of the files.");
            return "read whole beside damaged digests";
        }

        if (damage.NewestThatChecksOut() is { } verified)
        {
            var held = new Contents(history.Texts[verified]);
            Assert.True(played.Gold >= held.Gold, $"Went back before the save {verified} that checks out.");
            Assert.True(held.Minus(played).Count == 0, $"Lost {held.Minus(played)} of the save {verified} that checks out.");
            Assert.True(origin.Lost is null, "Told of a loss where a save checks out.");
            return verified == history.Texts.Count - 1 ? "played on the newest"
                : origin.Outcome == LoadOutcome.Changed ? "asked, went back" : "went back to one that checks out";
        }

        if (!damage.Files.Keys.Any(History.IsRecord))
        {
            return "no record left";
        }

        // A damage that leaves a record just as the game writes one cannot be told from play where no save checks out.
        if (origin.Outcome == LoadOutcome.Sound)
        {
            Assert.True(damage.IsAsWritten(game.RecordText()), "A record found sound is none of the files.");
            return "found sound";
        }

        // A deck may lose a hero that was lost, but never holds another in the place of one that the damage left.
        List<Contents> left = [.. damage.Untouched().Select(kept => kept.Minus(played))];
        Assert.True(
            left.Any(lost => lost.Count == 0),
            $"Lost more than the damage touched, or moved deck places: {string.Join("; ", left)} ({origin.Outcome}, {played}),"
            + $" of {string.Join("; ", damage.Untouched())}.");
        if (origin.Lost is { } lost)
        {
            var last = new Contents(history.Texts[^1]);
            // A mark of the tutorial lost with the damage gives the first hero again, which no save held.
            Assert.Equal(
                (Math.Max(0, last.Heroes.Count - played.Heroes.Count), last.Items.Count - played.Items.Count, last.Places - played.Places),
                (lost.Heroes, lost.Items, lost.DeckPlaces));
        }

        return $"{origin.Outcome}, {(origin.Lost is null ? "no number told" : "numbers told")}".ToLowerInvariant();
    }

    /// <summary>The saves that the game made, and the files that it left of them.</summary>
    private sealed class History
    {
        private History(Dictionary<string, byte[]> files, List<string> texts, DateTimeOffset now) =>
            (Files, Texts, Now) = (files, texts, now);

        /// <summary>The files of the data folder after the last save.</summary>
        public Dictionary<string, byte[]> Files { get; }

        /// <summary>Each text saved, oldest first.</summary>
        public List<string> Texts { get; }

        public DateTimeOffset Now { get; }

        /// <summary>A hundred heroes in three decks and ninety items; twelve saves 20 s apart, with more gold, and items, each time.</summary>
        public static History Made(string folder)
        {
            UserData record = Records.Capped();
            record.HeroDec = NestedLists.Write([Enumerable.Range(0, 15), Enumerable.Range(40, 15), Enumerable.Range(85, 15)]);
            record.string_ItemData = record.string_ItemData[..90];
            Records.Install(folder, record);
            DateTimeOffset now = Begun;
            List<string> texts = [];
            var host = new Host { DataFolder = folder, Seed = 1, Clock = () => now };
            using (var game = new GameDriver(host, database: GameDatabase.InMemory))
            {
                game.WaitUntil(() => game.Runtime.Scene is MainScene, seconds: 10);
                for (int save = 0; save < 12; save++)
                {
                    now += TimeSpan.FromSeconds(20);
                    Playerdata.Record.Gold = 1_000_000 + (save * 1000);
                    if (save % 2 == 1)
                    {
                        ItemManager.Add_ItemList(Records.Item(1 + save, save % 11));
                    }

                    game.Pause();
                    texts.Add(File.ReadAllText(Path.Combine(folder, "userdata.json")));
                }
            }

            Dictionary<string, byte[]> files = Directory.GetFiles(folder).Where(file => !file.EndsWith(".lock", StringComparison.Ordinal))
                .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
            return new History(files, texts, now + TimeSpan.FromMinutes(2));
        }

        public Damage Damaged(int seed)
        {
            var random = new Random(seed);
            List<string> records = [.. Files.Keys.Where(IsRecord).OrderBy(name => name, StringComparer.Ordinal)];
            int mode = random.Next(10);
            List<string> targets = mode switch
            {
                < 5 => ["userdata.json"],
                < 7 => [records[random.Next(records.Count)]],
                < 9 => [.. records.OrderBy(_ => random.Next()).Take(2)],
                _ => records,
            };
            if (random.Next(4) == 0)
            {
                targets.Add(SaveDigests.FileName);
            }

            var shape = (Shape)random.Next(Enum.GetValues<Shape>().Length);
            Dictionary<string, byte[]> files = new(Files);
            Dictionary<string, List<(int Start, int End)>> touched = [];
            foreach (string target in targets)
            {
                (byte[]? bytes, List<(int, int)> ranges) = Apply(shape, Files[target], random);
                touched[target] = ranges;
                if (bytes is null)
                {
                    files.Remove(target);
                }
                else
                {
                    files[target] = bytes;
                }
            }

            bool digests = targets.Contains(SaveDigests.FileName);
            string where = (targets.Count - (digests ? 1 : 0)) switch
            {
                1 => targets[0] == "userdata.json" ? "the record" : "an older save",
                2 => "two saves",
                _ => "every save",
            };
            string name = $"{shape} in {where}{(digests ? " and the digests" : "")}";
            return new Damage(seed, name, this, files, touched);
        }

        public static bool IsRecord(string name) =>
            name.StartsWith("userdata", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal);

        /// <returns>The damaged bytes, or null for a file gone, and the ranges of the original that the damage touched.</returns>
        private (byte[]? Bytes, List<(int, int)> Touched) Apply(Shape shape, byte[] original, Random random)
        {
            byte[] bytes = [.. original];
            int sectors = Math.Max(1, bytes.Length / Sector);
            int sector = random.Next(sectors) * Sector;
            int length = Math.Min(Sector, bytes.Length - sector);
            switch (shape)
            {
                case Shape.ZeroedPage:
                    int page = random.Next(Math.Max(1, (bytes.Length + Page - 1) / Page)) * Page;
                    int zeroed = Math.Min(Page, bytes.Length - page);
                    Array.Clear(bytes, page, zeroed);
                    return (bytes, [(page, page + zeroed)]);
                case Shape.StaleSector:
                    byte[] older = Encoding.UTF8.GetBytes(Texts[random.Next(Texts.Count)]);
                    Array.Copy(older, Math.Min(sector, older.Length), bytes, sector, Math.Max(0, Math.Min(length, older.Length - sector)));
                    return (bytes, [(sector, sector + length)]);
                case Shape.RandomSector:
                    random.NextBytes(bytes.AsSpan(sector, length));
                    return (bytes, [(sector, sector + length)]);
                case Shape.ShiftedSector:
                    int next = Math.Min(sector + Sector, bytes.Length);
                    Array.Copy(original, sector, bytes, next, Math.Min(length, bytes.Length - next));
                    return (bytes, [(next, next + Sector)]);
                case Shape.CutAtPage:
                    int cut = random.Next(bytes.Length / Page + 1) * Page;
                    return (bytes[..Math.Min(cut, bytes.Length - 1)], [(cut, original.Length)]);
                case Shape.NulRun:
                    int at = random.Next(bytes.Length);
                    int run = Math.Min(1 + random.Next(2048), bytes.Length - at);
                    Array.Clear(bytes, at, run);
                    return (bytes, [(at, at + run)]);
                case Shape.CopiedRun:
                    int from = random.Next(bytes.Length);
                    int to = random.Next(bytes.Length);
                    int copied = Math.Min(16 + random.Next(600), Math.Min(bytes.Length - from, bytes.Length - to));
                    Array.Copy(original, from, bytes, to, copied);
                    return (bytes, [(to, to + copied)]);
                case Shape.DigitChanged:
                    List<int> digits = [.. bytes.Index().Where(pair => char.IsAsciiDigit((char)pair.Item)).Select(pair => pair.Index)];
                    int digit = digits[random.Next(digits.Count)];
                    bytes[digit] = (byte)('0' + ((bytes[digit] - '0' + 1 + random.Next(9)) % 10));
                    return (bytes, [(digit, digit + 1)]);
                default:
                    return (null, [(0, original.Length)]);
            }
        }
    }

    /// <summary>The files after one damage, and what it touched.</summary>
    private sealed record Damage(
        int Seed, string Name, History History, Dictionary<string, byte[]> Files, Dictionary<string, List<(int Start, int End)>> Touched)
    {
        /// <summary>The newest save of the history that stands whole in a file, with its line whole in the digests.</summary>
        public int? NewestThatChecksOut()
        {
            string digests = Files.TryGetValue(SaveDigests.FileName, out byte[]? bytes) ? Encoding.UTF8.GetString(bytes) : "";
            HashSet<string> lines = [.. digests.Split('\n')];
            HashSet<string> whole = [.. Encoding.UTF8.GetString(History.Files[SaveDigests.FileName]).Split('\n').Where(lines.Contains)];
            for (int save = History.Texts.Count - 1; save >= 0; save--)
            {
                byte[] text = Encoding.UTF8.GetBytes(History.Texts[save]);
                string hash = SaveDigest.HashOf(text);
                if (whole.Any(line => line.StartsWith(hash + " " + text.Length + " ", StringComparison.Ordinal))
                    && Files.Values.Any(file => file.AsSpan().SequenceEqual(text)))
                {
                    return save;
                }
            }

            return null;
        }

        public bool Hit(string file) => Touched.ContainsKey(file);

        /// <summary>
        /// Whether a record played on holds the gold, the items and as many heroes as one of the damaged files, as a record
        /// that reads whole does; the game holds a hero's level within its bounds.
        /// </summary>
        public bool IsAsWritten(string played)
        {
            var record = new Contents(played);
            return Files.Values.Select(file => new Contents(Encoding.UTF8.GetString(file), lenient: true)).Any(file =>
                file.Gold == record.Gold && file.Heroes.Count == record.Heroes.Count && file.Items.SequenceEqual(record.Items));
        }

        /// <summary>For each save, what of it the damage left untouched: the heroes and items outside the ranges that it hit.</summary>
        public List<Contents> Untouched()
        {
            List<Contents> kept = [];
            foreach ((string name, byte[] original) in History.Files)
            {
                if (!History.IsRecord(name))
                {
                    continue;
                }

                string text = Encoding.UTF8.GetString(original);
                List<(int Start, int End)> hit = Touched.GetValueOrDefault(name) ?? [];
                kept.Add(new Contents(text).Within(text, hit));
            }

            return kept;
        }
    }

    /// <summary>The heroes, items and deck places of a record, each by the text that the game writes of it.</summary>
    private sealed class Contents
    {
        public Contents(string text, bool lenient = false)
        {
            try
            {
                UserData record = RecordJson.Read(text);
                Gold = record.Gold;
                Heroes = [.. JsonNode.Parse(record.string_HeroStore)!.AsArray().Select(hero => hero!.ToJsonString())];
                Items = [.. record.string_ItemData.Where(item => item.Length > 0)];
                Decks =
                [
                    .. NestedLists.Read(record.HeroDec).Select(deck => deck.ConvertAll(place => Heroes.ElementAtOrDefault(place) ?? $"none at {place}")),
                ];
            }
            catch (Exception) when (lenient)
            {
            }
        }

        private Contents(double gold, List<string> heroes, List<string> items, List<List<string>> decks) =>
            (Gold, Heroes, Items, Decks) = (gold, heroes, items, decks);

        public double Gold { get; }

        public List<string> Heroes { get; } = [];

        public List<string> Items { get; } = [];

        public List<List<string>> Decks { get; } = [];

        public int Places => Decks.Sum(deck => deck.Count);

        public int Count => Heroes.Count + Items.Count + Places;

        public Contents Minus(Contents other) => new(
            Gold,
            Minus(Heroes, other.Heroes),
            Minus(Items, other.Items),
            [.. Decks.Select((deck, index) => Minus(deck, other.Decks.ElementAtOrDefault(index) ?? []))]);

        /// <summary>Only the heroes and items whose text in the file lies clear of every range hit, and the deck places of those heroes.</summary>
        public Contents Within(string file, List<(int Start, int End)> hit)
        {
            List<string> heroes = Untouched(file, "\"string_HeroStore\"", Heroes, hit);
            List<string> items = Untouched(file, "\"string_ItemData\"", Items, hit);
            int decks = file.IndexOf("\"HeroDec\"", StringComparison.Ordinal);
            int start = Encoding.UTF8.GetByteCount(file.AsSpan(0, decks));
            int end = start + Encoding.UTF8.GetByteCount(file.AsSpan(decks, file.IndexOf('\n', decks) - decks));
            bool decksHit = hit.Any(range => range.Start < end && start < range.End);
            return new Contents(Gold, heroes, items, [.. Decks.Select(deck => decksHit ? [] : deck.Where(heroes.Contains).ToList())]);
        }

        public override string ToString() => $"{Heroes.Count} heroes, {Items.Count} items, {Places} deck places";

        private static List<string> Minus(List<string> these, List<string> others)
        {
            List<string> left = [.. these];
            others.ForEach(other => left.Remove(other));
            return left;
        }

        /// <summary>The texts of a list, each found after the one before it in the file, that lie clear of every range hit.</summary>
        private static List<string> Untouched(string file, string key, List<string> texts, List<(int Start, int End)> hit)
        {
            List<string> kept = [];
            int at = file.IndexOf(key, StringComparison.Ordinal);
            int start = Encoding.UTF8.GetByteCount(file.AsSpan(0, Math.Max(0, at)));
            foreach (string text in texts)
            {
                string escaped = text.Replace("\"", "\\\"");
                int found = file.IndexOf(escaped, at, StringComparison.Ordinal);
                start += Encoding.UTF8.GetByteCount(file.AsSpan(at, found - at));
                int end = start + Encoding.UTF8.GetByteCount(escaped);
                if (hit.All(range => range.End <= start || end <= range.Start))
                {
                    kept.Add(text);
                }

                (at, start) = (found + escaped.Length, end);
            }

            return kept;
        }
    }
}
