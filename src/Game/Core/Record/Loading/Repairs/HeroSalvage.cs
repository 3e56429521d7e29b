using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

/// <summary>
/// A list of heroes that does not read as a whole is salvaged entry by entry, and what does not read there is read again
/// by its keys, with a run written twice taken out, so that damage costs at most the heroes whose text it touched.
/// </summary>
internal static partial class HeroSalvage
{
    // A key that comes this many places before the one ahead of it begins another hero. Damage within one hero repeats
    // a key or two; two heroes run together repeat nearly all.
    private const int KeysOfAnotherHero = 8;

    private const int LongestCopy = RunsWrittenTwice.LongestCopy;

    /// <summary>
    /// Whether a hero holds every key that the game writes and no other, so that it holds a storage position of its own.
    /// What it holds under them is mended later.
    /// </summary>
    public static bool IsWhole(JsonObject hero) =>
        hero.All(pair => HeroJson.Order(pair.Key) >= 0)
        && HeroJson.Keys.All(key => HeroJson.LaterKeys.Contains(key) || hero.ContainsKey(key));

    /// <returns>The hero of each storage position that the entries held; null for one that does not read.</returns>
    public static List<JsonNode?> Salvaged(Mending mending, List<string> entries)
    {
        // A hero held as text, or what is no hero at all, holds a place of its own.
        List<(bool Apart, JsonNode? Hero)> read = entries.ConvertAll(entry => Read(mending, entry) switch
        {
            JsonObject hero => (IsWhole(hero), hero),
            var other => (other is not null || entry.Trim() == "null", other),
        });
        List<JsonNode?> heroes = [];
        int next = 0;
        int salvaged = 0;
        while (next < entries.Count)
        {
            if (read[next].Apart)
            {
                heroes.Add(read[next++].Hero);
                continue;
            }

            // A whole hero between two damaged entries that repeats one just before them is a copy that the damage wrote over
            // the heroes there, and holds no place of its own.
            int first = next;
            while (next < entries.Count && (!read[next].Apart
                || (next + 1 < entries.Count && !read[next + 1].Apart && entries[Math.Max(0, first - 3)..first].Contains(entries[next]))))
            {
                next++;
            }

            // Heroes beside the damage are read again with it, as far as a copy may reach: the damage may have cut one
            // hero into entries of which one reads, or written a run twice that began or ended in them.
            int from = first;
            while (from > salvaged && read[from - 1].Hero is JsonObject && string.Concat(entries[from..first]).Length < LongestCopy)
            {
                from--;
            }

            int to = next;
            while (to < entries.Count && read[to].Hero is JsonObject && string.Concat(entries[next..to]).Length < LongestCopy)
            {
                to++;
            }

            string damaged = string.Join(',', entries[first..next]);
            string before = string.Concat(entries[from..first].Select(entry => entry + ","));
            string around = before + damaged + string.Concat(entries[next..to].Select(entry => "," + entry));
            int held = Held(read, entries, Written(damaged));
            if (Undoubled(mending, around, before.Length, before.Length + damaged.Length) is { } undoubled)
            {
                heroes.RemoveRange(heroes.Count - (first - from), first - from);
                heroes.AddRange(undoubled);
                next = to;
            }
            else if (HoldsKey(damaged) && HeroesIn(mending, around) is { } found)
            {
                // Keys read apart may make more heroes of damaged bytes than they held. A piece that needs mending is then
                // one of them, and dropping it keeps the heroes after it in their places.
                int positions = held + (first - from) + (to - next);
                for (int at = found.Count - 1; held > 0 && at >= 0 && found.Count > positions; at--)
                {
                    if (!IsSound(mending, found[at]))
                    {
                        found.RemoveAt(at);
                    }
                }

                heroes.RemoveRange(heroes.Count - (first - from), first - from);
                heroes.AddRange(found);
                heroes.AddRange(Enumerable.Repeat<JsonNode?>(null, held > 0 ? Math.Max(0, positions - found.Count) : 0));
                next = to;
            }
            else
            {
                heroes.AddRange(Enumerable.Repeat<JsonNode?>(null, Math.Max(next - first, held)));
            }

            salvaged = next;
        }

        return heroes;
    }

    /// <summary>
    /// How many storage positions damaged entries held. Damage that writes over bytes keeps their length, and the game
    /// writes its heroes at much the same length, so entries as long as several whole heroes held as many, though they
    /// may have lost the marks that told them apart: counted as fewer, they would move every deck place after them onto
    /// another hero.
    /// </summary>
    /// <returns>The positions by their length, or none where no hero of the list stands whole to measure them by.</returns>
    private static int Held(List<(bool Apart, JsonNode? Hero)> read, List<string> entries, int length)
    {
        int whole = 0;
        long wholeLength = 0;
        for (int at = 0; at < entries.Count; at++)
        {
            if (read[at] is (true, JsonObject))
            {
                (whole, wholeLength) = (whole + 1, wholeLength + Written(entries[at]) + 1);
            }
        }

        return whole == 0 ? 0 : (int)Math.Round((length + 1) * (double)whole / wholeLength);
    }

    /// <summary>
    /// The length of a piece as the record's file holds it, where each quote and backslash of the list is escaped, and
    /// what damage wrote over it is not.
    /// </summary>
    private static int Written(string piece) => piece.Length + piece.Count(letter => letter is '"' or '\\');

    /// <summary>The JSON of a piece of the list, or null for one that does not read.</summary>
    private static JsonNode? Read(Mending mending, string piece)
    {
        if (Attempt.Reads(() => Attempt.Parse(piece), out JsonNode? json))
        {
            return json;
        }

        mending.Lost();
        return null;
    }

    /// <summary>Whether a hero is one that the game writes, so that its repair would change nothing.</summary>
    private static bool IsSound(Mending mending, JsonNode? stored) =>
        stored is JsonObject hero
        && HeroNumbers.IsRow(hero["no"], mending.HeroRows)
        && HeroJson.Keys.All(key => hero.ContainsKey(key) || HeroJson.LaterKeys.Contains(key))
        && hero.All(pair => HeroJson.Order(pair.Key) >= 0 && HeroNumbers.BoundsOf(mending, pair.Key) is var (least, most)
            && HeroNumbers.NumberOf(pair.Value) is float number && number >= least && number <= most);

    /// <summary>
    /// The heroes of a text in which a run was written twice, read with the copy taken out; null when no copy taken out
    /// leaves heroes that the game writes. The heroes repeat their keys, so a long copy may also read as a short one that
    /// leaves a hero more: the fewest heroes are the true ones.
    /// </summary>
    /// <param name="damagedFrom">Where the damaged entries begin, among the whole heroes beside them.</param>
    /// <param name="damagedTo">Where they end. The copy reaches into them.</param>
    private static List<JsonNode?>? Undoubled(Mending mending, string text, int damagedFrom, int damagedTo)
    {
        // One damage leaves a few entries that do not read. More were not damaged in one place, and are not searched.
        if (damagedTo - damagedFrom > 2 * LongestCopy)
        {
            return null;
        }

        JsonArray? fewest = null;
        foreach (string undone in RunsWrittenTwice.Undone(text, damagedFrom, damagedTo))
        {
            if (Attempt.Json($"[{undone}]") is JsonArray heroes && heroes.Count < (fewest?.Count ?? int.MaxValue)
                && heroes.All(hero => hero is JsonObject && IsSound(mending, hero)))
            {
                fewest = heroes;
            }
        }

        return fewest is null ? null : [.. fewest];
    }

    /// <summary>
    /// The heroes of a damaged text, told apart by their keys. Each hero begins with "no", and the game writes the keys
    /// of a hero in one order, so a key far before the one ahead of it begins the next hero even when its "no" was lost.
    /// A hero is read from its first key to the end of its last number, so that a brace or a comma lost or broken between
    /// two heroes costs neither. Null for a text that holds no key of a hero.
    /// </summary>
    private static List<JsonNode?>? HeroesIn(Mending mending, string text)
    {
        List<JsonNode?> heroes = [];
        (int Start, int Numbers, int Order)? hero = null;
        foreach (Match key in Key().Matches(text))
        {
            int order = HeroJson.Order(key.Groups["key"].Value);
            if (order < 0)
            {
                continue;
            }

            if (hero is var (start, numbers, before) && (order == 0 || before - order >= KeysOfAnotherHero))
            {
                heroes.Add(HeroOf(mending, text[start..key.Index], numbers - start));
                hero = null;
            }

            Match number = Number().Match(text, key.Index + key.Length);
            hero = (hero?.Start ?? key.Index, number.Success ? number.Index + number.Length : key.Index + key.Length, order);
        }

        if (hero is var (lastStart, lastNumbers, _))
        {
            heroes.Add(HeroOf(mending, text[lastStart..], lastNumbers - lastStart));
        }

        return heroes.Count > 0 ? heroes : null;
    }

    /// <summary>A hero from its keys up to the next hero, or else up to the end of its last number.</summary>
    private static JsonNode? HeroOf(Mending mending, string keys, int numbers)
    {
        string upToNext = keys.TrimEnd().TrimEnd(',', '{', '[').TrimEnd();
        upToNext = upToNext.EndsWith('}') ? upToNext[..^1] : upToNext;
        return Read(mending, $"{{{upToNext}}}") ?? Read(mending, $"{{{keys[..numbers]}}}");
    }

    private static bool HoldsKey(string text) => Key().Matches(text).Any(key => HeroJson.Order(key.Groups["key"].Value) >= 0);

    /// <summary>A key of an object, also as the text of a hero escapes it.</summary>
    [GeneratedRegex("""\\*"(?<key>\w+)\\*"\s*:""")]
    private static partial Regex Key();

    [GeneratedRegex(@"\G\s*-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex Number();
}
