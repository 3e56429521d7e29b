using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

public sealed partial class RecordRepair
{
    // With every number of a hero and its items at this, their sums still fit and its battle values are still finite.
    private const int LargestStat = 100_000_000;

    // Taken once, as each look at a table takes its lock.
    private readonly int m_HeroRows = HeroManager.Instance.m_HeroXmlList.Count;
    private readonly int m_ItemRows = ItemManager.Instance.m_AllGradeItemXmlList.Count;

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private static JsonNode? Parse(string text) => JsonNode.Parse(text, documentOptions: Strict);

    /// <summary>A hero may be stored as an object, or as the text of one.</summary>
    private JsonNode? Unquoted(JsonNode? node) =>
        Readable(() => node is JsonValue value && value.TryGetValue(out string? text) ? Parse(text) : node, null);

    /// <summary>The JSON of a nested text, or null for a text that is no JSON.</summary>
    private JsonNode? Nested(string text) => Readable(() => Parse(text), null);

    private static float? NumberOf(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out float number) && float.IsFinite(number) ? number : null;

    private static bool IsRow(JsonNode? number, int rows) => NumberOf(number) is >= 0 and float row && row < rows;

    /// <summary>The least and the most that a saved hero's number may be.</summary>
    private (int Least, float Most) BoundsOf(string key) => key switch
    {
        "lv" => (1, float.MaxValue),
        "sps" or "sps2" => (0, 5),
        "range" => (-1, 2),
        "itemNo0" or "itemNo1" => (0, m_ItemRows - 1),
        _ => (0, LargestStat),
    };

    private void MendBag()
    {
        // Only the end of the bag is blank, so a blank before an item is damage of its own, which costs no item.
        string[] stored = Array.FindAll(Record.string_ItemData, text => text.Length > 0);
        string[] sound = Array.FindAll(stored, IsSoundItem);
        if (sound.Length != stored.Length || stored.Length != Record.string_ItemData.TakeWhile(text => text.Length > 0).Count())
        {
            (Record.string_ItemData, FoundDamage) = (sound, true);
        }

        // An item's text that is not as the game writes what it holds may hold a number that damage changed.
        if (Array.Exists(sound, text => ItemJson.Write(ItemJson.Read(text)!) != text))
        {
            Record.string_ItemData = Array.ConvertAll(sound, text => ItemJson.Write(ItemJson.Read(text)!));
            FoundDamage = true;
            _lostFields.Add(nameof(UserData.string_ItemData));
        }

        (Items, ItemsLost) = (sound.Length, ItemsLost + stored.Length - sound.Length);
    }

    private bool IsSoundItem(string text) => Readable(
        () => ItemJson.Read(text) is
        {
            No: > 0, Lv: >= 0 and <= LargestStat, TrueValue: [>= 0 and <= LargestStat, >= 0 and <= LargestStat],
        },
        false);

    /// <returns>For each storage position of the stored text, whether its hero was kept.</returns>
    private List<bool> MendHeroes()
    {
        List<JsonObject?> heroes = [.. StoredHeroes().Select(hero => MendHero(Unquoted(hero)))];
        List<bool> kept = heroes.ConvertAll(hero => hero is not null);
        if (FoundDamage || _heroesLaidOut)
        {
            Record.string_HeroStore = new JsonArray([.. heroes.OfType<JsonObject>()]).ToJsonString();
        }

        foreach (ref string slot in Record.HeroData.AsSpan())
        {
            if (slot.Length > 0 && Nested(slot) is var older and not JsonObject { Count: 0 })
            {
                slot = MendHero(older)?.ToJsonString() ?? "";
                kept.Add(slot.Length > 0);
            }
        }

        (Heroes, LostHeroes) = (kept.Count(isKept => isKept), LostHeroes || kept.Contains(false));
        HeroesLost += kept.Count(isKept => !isKept);
        return kept;
    }

    /// <summary>
    /// The heroes of the stored list. When the list does not read as a whole, or holds a hero that the game does not write,
    /// it is salvaged hero by hero.
    /// </summary>
    private IEnumerable<JsonNode?> StoredHeroes()
    {
        string text = Record.string_HeroStore;
        if (text.Length == 0)
        {
            return [];
        }

        // A list that reads whole lost nothing, however it is spaced and whatever follows its end.
        JsonArray? whole = Readable(() => Parse(text.TrimEnd(Room)), null) as JsonArray;
        if (whole is not null && whole.All(hero => hero is not JsonObject stored || IsWhole(stored)))
        {
            _heroesLaidOut |= Readable(() => whole.ToJsonString(), "") != text;
            return whole;
        }

        if (EntriesOf(text) is not { } entries)
        {
            Lost();
            (LostHeroes, HeroesLost) = (true, HeroesLost + Counted(text));
            return [];
        }

        // What is salvaged piece by piece may have lost a number or two to the damage, or hold a piece twice.
        FoundDamage = true;
        _lostFields.Add(nameof(UserData.string_HeroStore));
        return Salvaged(entries);
    }

    /// <summary>
    /// The text of each entry of a list of heroes, told apart at each comma before a brace or a bracket, or before the quote
    /// of a hero kept as text. A sound hero holds numbers alone, so none holds such a place, and a broken bracket or quote
    /// costs only the hero that holds it. Null for a text that is no list.
    /// </summary>
    private static List<string>? EntriesOf(string list)
    {
        // A list whose bracket was turned into another still begins with the brace of its first hero, and one that lost it
        // still ends with its own.
        string text = list.Trim();
        if (text.StartsWith('{') && text.EndsWith(']'))
        {
            text = "[" + text;
        }

        if (!text.StartsWith('[') && !(text.Length > 1 && "{}]".Contains(text[0]) && text[1..].TrimStart().StartsWith('{')))
        {
            return null;
        }

        text = text.EndsWith(']') ? text[1..^1] : text[1..];
        return text.Trim().Length == 0 ? [] : [.. HeroStart().Split(text)];
    }

    [GeneratedRegex("""",(?=\s*"?[{\[])"""")]
    private static partial Regex HeroStart();

    /// <returns>A copy with every number present and in bounds, or null for what is no hero of the table.</returns>
    private JsonObject? MendHero(JsonNode? stored) => Readable(() => MendNumbersOf(stored), null);

    private JsonObject? MendNumbersOf(JsonNode? stored)
    {
        if (stored?.DeepClone() is not JsonObject hero || !IsRow(Named(hero)["no"], m_HeroRows))
        {
            FoundDamage = true;
            return null;
        }

        // A key of no known name is damage, which may have taken a later key's place. Nothing that the game writes nests
        // in a hero either, and a list that held such a key could be nested too deep to read.
        List<string> unknown = [.. hero.Select(pair => pair.Key).Where(key => HeroJson.Order(key) < 0)];
        unknown.ForEach(key => hero.Remove(key));
        bool mended = unknown.Count > 0;
        FoundDamage |= mended;
        foreach (string key in HeroJson.Keys)
        {
            (int least, float most) = BoundsOf(key);
            float? number = NumberOf(hero[key]);
            bool mayLack = !mended && HeroJson.LaterKeys.Contains(key)
                && HeroJson.LaterKeys.SkipWhile(later => later != key).All(later => !hero.ContainsKey(later));
            // The game writes whole numbers as digits alone, so another form of one, such as 1e0 or -0, holds what damage made.
            bool asWritten = key.StartsWith("itemTruevalue", StringComparison.Ordinal) || hero[key] is not JsonValue
                || WholeNumber().IsMatch(hero[key]!.ToJsonString());
            if (!mayLack && !(number >= least && number <= most && asWritten))
            {
                hero[key] = number >= least && number <= most ? (int)number : Math.Max(least, 0);
                (FoundDamage, mended) = (true, true);
                _lostFields.Add(nameof(UserData.string_HeroStore));
            }
        }

        HeroesMended += mended ? 1 : 0;
        return hero;
    }

    [GeneratedRegex("^(0|-?[1-9][0-9]*)$")]
    private static partial Regex WholeNumber();

    /// <summary>A hero whose keys of no known name stand for the missing ones are given these names, in their place.</summary>
    private JsonObject Named(JsonObject hero)
    {
        List<string> keys = [.. hero.Select(pair => pair.Key)];
        List<(int At, string Name)> misnamed = Misnamed(keys, [.. HeroJson.Keys]);
        if (misnamed.Count == 0)
        {
            return hero;
        }

        FoundDamage = true;
        List<KeyValuePair<string, JsonNode?>> pairs = [.. hero];
        hero.Clear();
        foreach ((int at, (string key, JsonNode? value)) in pairs.Index())
        {
            hero[misnamed.Find(pair => pair.At == at).Name ?? key] = value;
        }

        return hero;
    }

    private void MendDecks(List<bool> kept)
    {
        // Every save writes the decks, so a record with heroes and no decks lost them.
        string stored = Record.HeroDec;
        bool gone = stored.Length == 0 && kept.Count > 0 && !_olderGame;
        List<List<int>> read = ListsOf(ref Record.HeroDec, out bool unread, MenuHero.DeckCount);
        if (read.Count > MenuHero.DeckCount
            && WithoutCopy(stored, 0, stored.Length, text => Readable(() => NestedLists.Read(text), []).Count == MenuHero.DeckCount)
                is { } undoubled)
        {
            // More decks than the game has were made by a run written twice.
            (Record.HeroDec, FoundDamage) = (undoubled, true);
            read = ListsOf(ref Record.HeroDec, out unread, MenuHero.DeckCount);
        }

        List<List<int>> decks = [.. read.Take(MenuHero.DeckCount)];
        List<List<int>> mended = decks.ConvertAll(deck => deck
            .Where(position => kept.ElementAtOrDefault(position))
            .Select(position => kept.Take(position).Count(isKept => isKept))
            .Distinct()
            .Take(Record.Slot)
            .ToList());
        Record.HeroDec = Mended(Record.HeroDec, NestedLists.Write(read), NestedLists.Write(mended));
        if (gone || Record.HeroDec.Length == 0 && kept.Count > 0)
        {
            Record.HeroDec = NestedLists.Write(Enumerable.Repeat(Enumerable.Empty<int>(), MenuHero.DeckCount));
        }

        DeckPlaces = mended.Sum(deck => deck.Count);
        LostDeckPlaces |= DeckPlaces < decks.Sum(deck => deck.Count) || unread || gone || read.Count > MenuHero.DeckCount
            || _lostFields.Contains(nameof(UserData.HeroDec));
        FoundDamage |= LostDeckPlaces;
    }

    private void MendLineUps()
    {
        List<List<int>> lineUps = ListsOf(ref Record.PvCNos, out _);
        IEnumerable<IEnumerable<int>> mended =
            lineUps.Select(lineUp => lineUp.Where(no => no >= 0 && no < m_HeroRows).Take(LargestTeam));
        Record.PvCNos = Mended(Record.PvCNos, NestedLists.Write(lineUps), NestedLists.Write(mended));
    }

    /// <summary>
    /// The lists of a nested text. A list that does not read is left empty, and an entry that is no number is left out, and
    /// the text is then written anew from the others; a text whose outer list does not read holds none, and gives way to
    /// the default.
    /// </summary>
    /// <param name="unread">Whether a list, the outer one or an entry did not read.</param>
    /// <param name="count">How many lists the game writes; none for a text whose lists may be fewer.</param>
    private List<List<int>> ListsOf(ref string text, out bool unread, int count = 0)
    {
        (bool changed, bool dropped) = (false, false);
        List<string?>? texts = text.Length == 0 ? [] : TextsOf(text, ref changed);
        List<List<int>?> lists = texts?.ConvertAll(list => list is null ? null : NumbersOf(list, ref changed, ref dropped)) ?? [];
        int merged = lists.IndexOf(null);
        if (merged >= 0 && lists.Count < count)
        {
            // Damage that ran lists together left one that does not read, and those after it keep their places from the end.
            lists.InsertRange(merged + 1, Enumerable.Repeat<List<int>?>([], count - lists.Count));
        }

        List<List<int>> read = lists.ConvertAll(list => list ?? []);
        unread = texts is null || lists.Contains(null) || dropped;
        if (unread)
        {
            Lost();
        }

        text = texts is null ? "" : unread || changed ? NestedLists.Write(read) : text;
        return read;
    }

    /// <summary>The numbers of one list of a nested text; an entry that is no decimal text as the game writes it is left out.</summary>
    private List<int>? NumbersOf(string list, ref bool changed, ref bool dropped)
    {
        List<string?>? entries = TextsOf(list, ref changed);
        List<int> numbers = [];
        foreach (string? entry in entries ?? [])
        {
            // The game writes each as the decimal text of its number, so another, such as -0 from 10, was made by damage.
            if (int.TryParse(entry, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
                && number.ToString(CultureInfo.InvariantCulture) == entry)
            {
                numbers.Add(number);
            }
            else
            {
                (changed, dropped) = (true, true);
            }
        }

        return entries is null ? null : numbers;
    }

    /// <summary>
    /// The texts of one level of a nested text, as the game writes it: an object whose one key holds a list of texts. A key
    /// that damage renamed still holds its list, and an entry that is no text is null. Null for a text of another form.
    /// </summary>
    private List<string?>? TextsOf(string text, ref bool changed)
    {
        try
        {
            if (Parse(text) is not JsonObject { Count: 1 } json || json.Single() is not { Value: JsonArray list } target)
            {
                return null;
            }

            List<string?> texts = [.. list.Select(entry => entry is JsonValue value && value.TryGetValue(out string? read) ? read : null)];
            if (target.Key != "target" || texts.Contains(null))
            {
                (changed, FoundDamage) = (true, true);
            }

            return texts;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>What the reading gives, or the stand-in for a text that is no JSON or holds half a character.</summary>
    private T Readable<T>(Func<T> read, T standIn)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Lost();
            return standIn;
        }
    }
}
