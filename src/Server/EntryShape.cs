using System.Globalization;
using System.Text.Json;

namespace FifteenBanners.Server;

/// <summary>
/// What the game uploads for an entry. Anything else is refused: the game skips a row of a list that it cannot read, so a
/// few such entries would blank a page for everyone.
/// </summary>
internal static class EntryShape
{
    private const int Elements = 5;

    /// <summary>Five levels of ten digits at most, and the commas between them.</summary>
    public const int LongestLevels = (Elements * 10) + Elements - 1;

    /// <summary>The longest that the game writes a whole number, -2147483648, and a float, such as -1.02125844E-22.</summary>
    private const int LongestWhole = 11;

    private const int LongestReal = 15;

    private static readonly string[] WholeKeys =
    [
        "no", "lv", "point", "sps", "sps2", "range", "p_ap", "p_hp", "p_armor", "p_miss", "p_resist", "p_void", "p_crirate",
        "p_criap", "p_blow", "p_stun", "itemNo0", "itemLv0", "itemNo1", "itemLv1",
    ];

    private static readonly string[] RealKeys = ["itemTruevalue0_0", "itemTruevalue1_0", "itemTruevalue0_1", "itemTruevalue1_1"];

    /// <summary>
    /// Fifteen heroes as the game writes them with every number at its longest: each key once, and no white space. A
    /// team that is no longer makes a full list a few hundred kilobytes.
    /// </summary>
    public static readonly int LongestTeam = 2 + (Limits.LargestTeam * LongestHero()) + Limits.LargestTeam - 1;

    /// <summary>The most bytes of an entry's texts, in UTF-8, in which a letter takes four at most.</summary>
    public static readonly int LargestEntry = (4 * Limits.LongestName) + (2 * LongestLevels) + LongestTeam;

    /// <summary>A JSON array of at most fifteen heroes, each with the game's keys and numbers as it writes them.</summary>
    /// <remarks>
    /// The game writes no white space, so none pads a team. Nor does it write a backslash, and it removes every one before
    /// it reads a team: a team with one would read otherwise there than here.
    /// </remarks>
    public static bool IsTeam(string text)
    {
        if (text.AsSpan().ContainsAny(" \t\r\n\\"))
        {
            return false;
        }

        try
        {
            using var json = JsonDocument.Parse(text);
            return json.RootElement is { ValueKind: JsonValueKind.Array } heroes
                && heroes.GetArrayLength() <= Limits.LargestTeam
                && heroes.EnumerateArray().All(IsHero);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Five levels joined by commas, as plain whole numbers from 0 up.</summary>
    public static bool AreLevels(string text) => text.Split(',') is { Length: Elements } levels && levels.All(IsLevel);

    /// <summary>
    /// At most the letters that the game keeps of a name, on one line, and not blank: the game puts a space in place of
    /// each control character of a name, and gives a blank one the usual name.
    /// </summary>
    public static bool IsName(string text) =>
        !string.IsNullOrWhiteSpace(text) && !text.Any(char.IsControl) && text.EnumerateRunes().Count() <= Limits.LongestName;

    private static int LongestHero() =>
        2 + WholeKeys.Length + RealKeys.Length - 1
        + WholeKeys.Sum(key => $"\"{key}\":".Length + LongestWhole) + RealKeys.Sum(key => $"\"{key}\":".Length + LongestReal);

    private static bool IsHero(JsonElement hero) =>
        hero.ValueKind == JsonValueKind.Object
        && hero.EnumerateObject().Count() == WholeKeys.Length + RealKeys.Length
        && WholeKeys.All(key => hero.TryGetProperty(key, out JsonElement value) && IsWhole(value))
        && RealKeys.All(key => hero.TryGetProperty(key, out JsonElement value) && IsReal(value));

    private static bool IsWhole(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
        && value.GetRawText() == number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The game writes a float in its shortest form. It reads a number as a double and keeps it as a float, which may round
    /// a finite one up to infinity.
    /// </summary>
    private static bool IsReal(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number)
        && value.GetRawText() == JsonSerializer.Serialize(number);

    private static bool IsLevel(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level.ToString() == text;
}
