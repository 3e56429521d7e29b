using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

/// <summary>
/// A hero is one of the table, and holds every number that the game writes of it, each within its bounds and written as
/// the game writes it; a number that is not is set anew, and a key of no known name is dropped.
/// </summary>
internal static partial class HeroNumbers
{
    /// <summary>With every number of a hero and its items at this, their sums still fit and its battle values are still finite.</summary>
    public const int LargestStat = 100_000_000;

    /// <returns>A copy with every number present and in bounds, or null for what is no hero of the table.</returns>
    public static JsonObject? Mend(Mending mending, JsonNode? stored)
    {
        if (Attempt.Reads(() => NumbersOf(mending, stored), out JsonObject? hero))
        {
            return hero;
        }

        mending.Lost();
        return null;
    }

    public static float? NumberOf(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out float number) && float.IsFinite(number) ? number : null;

    public static bool IsRow(JsonNode? number, int rows) => NumberOf(number) is >= 0 and float row && row < rows;

    /// <summary>The least and the most that a saved hero's number may be.</summary>
    public static (int Least, float Most) BoundsOf(Mending mending, string key) => key switch
    {
        "lv" => (1, float.MaxValue),
        "sps" or "sps2" => (0, 5),
        "range" => (-1, 2),
        "itemNo0" or "itemNo1" => (0, mending.ItemRows - 1),
        _ => (0, LargestStat),
    };

    private static JsonObject? NumbersOf(Mending mending, JsonNode? stored)
    {
        if (stored?.DeepClone() is not JsonObject hero || !IsRow(Named(mending, hero)["no"], mending.HeroRows))
        {
            mending.FoundDamage = true;
            return null;
        }

        // A key of no known name is damage, which may have taken a later key's place. Nothing that the game writes nests
        // in a hero either, and a list that held such a key could be nested too deep to read.
        List<string> unknown = [.. hero.Select(pair => pair.Key).Where(key => HeroJson.Order(key) < 0)];
        unknown.ForEach(key => hero.Remove(key));
        bool mended = unknown.Count > 0;
        mending.FoundDamage |= mended;
        foreach (string key in HeroJson.Keys)
        {
            (int least, float most) = BoundsOf(mending, key);
            float? number = NumberOf(hero[key]);
            bool mayLack = !mended && HeroJson.LaterKeys.Contains(key)
                && HeroJson.LaterKeys.SkipWhile(later => later != key).All(later => !hero.ContainsKey(later));
            // The game writes whole numbers as digits alone, so another form of one, such as 1e0 or -0, holds what damage made.
            bool asWritten = key.StartsWith("itemTruevalue", StringComparison.Ordinal) || hero[key] is not JsonValue
                || WholeNumber().IsMatch(hero[key]!.ToJsonString());
            if (!mayLack && !(number >= least && number <= most && asWritten))
            {
                hero[key] = number >= least && number <= most ? (int)number : Math.Max(least, 0);
                mended = true;
                mending.Changed(nameof(UserData.string_HeroStore));
            }
        }

        mending.HeroesMended += mended ? 1 : 0;
        return hero;
    }

    [GeneratedRegex("^(0|-?[1-9][0-9]*)$")]
    private static partial Regex WholeNumber();

    /// <summary>A hero whose keys of no known name stand for the missing ones are given these names, in their place.</summary>
    private static JsonObject Named(Mending mending, JsonObject hero)
    {
        List<string> keys = [.. hero.Select(pair => pair.Key)];
        List<(int At, string Name)> misnamed = MisnamedKeys.Of(keys, [.. HeroJson.Keys]);
        if (misnamed.Count == 0)
        {
            return hero;
        }

        mending.FoundDamage = true;
        List<KeyValuePair<string, JsonNode?>> pairs = [.. hero];
        hero.Clear();
        foreach ((int at, (string key, JsonNode? value)) in pairs.Index())
        {
            hero[misnamed.Find(pair => pair.At == at).Name ?? key] = value;
        }

        return hero;
    }
}
