using System.Globalization;
using System.Text.Json;

namespace FifteenBanners.Server;

/// <summary>
/// What the game uploads for an entry. Anything else is refused: the game skips a row of a list that it cannot read, so a
/// few such entries would blank a page for everyone.
/// </summary>
internal static class EntryShape
{
    /// <summary>The top of the stage ladder.</summary>
    public const int HighestStage = 2_500_000;

    private const int LargestTeam = 15;
    private const int Elements = 5;

    private static readonly string[] WholeKeys =
    [
        "no", "lv", "point", "sps", "sps2", "range", "p_ap", "p_hp", "p_armor", "p_miss", "p_resist", "p_void", "p_crirate",
        "p_criap", "p_blow", "p_stun", "itemNo0", "itemLv0", "itemNo1", "itemLv1",
    ];

    private static readonly string[] RealKeys = ["itemTruevalue0_0", "itemTruevalue1_0", "itemTruevalue0_1", "itemTruevalue1_1"];

    /// <summary>A JSON array of at most fifteen heroes, each with the game's keys and numbers of the kinds it writes.</summary>
    /// <remarks>
    /// The game removes every backslash before it reads a team, and writes none: a team with one would read otherwise there
    /// than here, so it is refused.
    /// </remarks>
    public static bool IsTeam(string text)
    {
        if (text.Contains('\\', StringComparison.Ordinal))
        {
            return false;
        }

        try
        {
            using var json = JsonDocument.Parse(text);
            return json.RootElement is { ValueKind: JsonValueKind.Array } heroes
                && heroes.GetArrayLength() <= LargestTeam
                && heroes.EnumerateArray().All(IsHero);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Five levels joined by commas, as plain whole numbers from 0 up.</summary>
    public static bool AreLevels(string text) => text.Split(',') is { Length: Elements } levels && levels.All(IsLevel);

    private static bool IsHero(JsonElement hero) =>
        hero.ValueKind == JsonValueKind.Object
        && hero.EnumerateObject().Count() == WholeKeys.Length + RealKeys.Length
        && WholeKeys.All(key => hero.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.Number
            && value.TryGetInt32(out _))
        && RealKeys.All(key => hero.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.Number
            && value.TryGetDouble(out double real) && IsReal(real));

    /// <summary>The game reads a number as a double and keeps it as a float, which may round a finite one up to infinity.</summary>
    private static bool IsReal(double number) => float.IsFinite((float)number);

    private static bool IsLevel(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level.ToString() == text;
}
