using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

/// <summary>
/// The heroes of the stored list and of the older slots are read one by one, and each keeps its storage position: the
/// decks count those, so a hero that does not read leaves a gap in its place and never moves those after it.
/// </summary>
internal static partial class HeroList
{
    /// <returns>For each storage position of the stored text, whether its hero was kept.</returns>
    public static List<bool> Mend(Mending mending)
    {
        UserData record = mending.Record;
        List<JsonObject?> heroes = [.. StoredHeroes(mending).Select(hero => HeroNumbers.Mend(mending, Unquoted(mending, hero)))];
        List<bool> kept = heroes.ConvertAll(hero => hero is not null);
        if (mending.FoundDamage || mending.HeroesLaidOut)
        {
            record.string_HeroStore = new JsonArray([.. heroes.OfType<JsonObject>()]).ToJsonString();
        }

        foreach (ref string slot in record.HeroData.AsSpan())
        {
            if (slot.Length > 0 && Nested(mending, slot) is var older and not JsonObject { Count: 0 })
            {
                slot = HeroNumbers.Mend(mending, older)?.ToJsonString() ?? "";
                kept.Add(slot.Length > 0);
            }
        }

        (mending.Heroes, mending.LostHeroes) = (kept.Count(isKept => isKept), mending.LostHeroes || kept.Contains(false));
        mending.HeroesLost += kept.Count(isKept => !isKept);
        return kept;
    }

    /// <summary>A hero may be stored as an object, or as the text of one.</summary>
    private static JsonNode? Unquoted(Mending mending, JsonNode? node) =>
        Read(mending, () => node is JsonValue value && value.TryGetValue(out string? text) ? Attempt.Parse(text) : node);

    /// <summary>The JSON of a nested text, or null for a text that is no JSON.</summary>
    private static JsonNode? Nested(Mending mending, string text) => Read(mending, () => Attempt.Parse(text));

    private static JsonNode? Read(Mending mending, Func<JsonNode?> read)
    {
        if (Attempt.Reads(read, out JsonNode? json))
        {
            return json;
        }

        mending.Lost();
        return null;
    }

    /// <summary>
    /// The heroes of the stored list. When the list does not read as a whole, or holds a hero that the game does not write,
    /// it is salvaged hero by hero.
    /// </summary>
    private static IEnumerable<JsonNode?> StoredHeroes(Mending mending)
    {
        string text = mending.Record.string_HeroStore;
        if (text.Length == 0)
        {
            return [];
        }

        // What follows the end of a list that reads whole holds nothing.
        string stored = text.TrimEnd(Layout.Room);
        if (Nested(mending, stored) is JsonArray whole && whole.All(entry => entry is not JsonObject hero || HeroSalvage.IsWhole(hero)))
        {
            if (!Attempt.Reads(() => whole.ToJsonString(), out string? written))
            {
                mending.Lost();
            }

            if (written == stored || IsLaidOutAnew(stored))
            {
                mending.HeroesLaidOut |= written != text;
            }
            else
            {
                // The game writes the list without a blank, so one in a single place may stand where a digit was.
                mending.Changed(nameof(UserData.string_HeroStore));
            }

            return whole;
        }

        if (EntriesOf(text) is not { } entries)
        {
            mending.Lost();
            (mending.LostHeroes, mending.HeroesLost) = (true, mending.HeroesLost + FieldValues.Counted(text));
            return [];
        }

        // What is salvaged piece by piece may have lost a number or two to the damage, or hold a piece twice.
        mending.Changed(nameof(UserData.string_HeroStore));
        return HeroSalvage.Salvaged(mending, entries);
    }

    /// <summary>
    /// Whether most heroes of a list that reads whole are written otherwise than the game writes them, as by another writer
    /// that laid out the whole list anew; damage changes the text in one place.
    /// </summary>
    private static bool IsLaidOutAnew(string list)
    {
        List<string> entries = EntriesOf(list) ?? [];
        int otherwise = entries.Count(entry => Attempt.Or(() => Attempt.Parse(entry)?.ToJsonString(), null) != entry.Trim());
        return otherwise * 2 >= entries.Count;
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
}
