using System.Text.Json;

namespace FifteenBanners.Game.Core;

/// <summary>The two-level text of the decks and the PvC line-ups: a list of texts, each of them a list of decimal texts.</summary>
public static class NestedLists
{
    public static string Write(IEnumerable<IEnumerable<int>> lists) =>
        Wrap(lists.Select(list => Wrap(list.Select(number => number.ToString()))));

    /// <summary>The empty text holds no lists, and an entry that is not a number reads as 0.</summary>
    /// <exception cref="JsonException">The text has another form.</exception>
    public static List<List<int>> Read(string text) => Texts(text).ConvertAll(Numbers);

    /// <summary>The texts of the outer list, each of them one of the lists.</summary>
    /// <exception cref="JsonException">The text has another form.</exception>
    internal static List<string> Texts(string text) => Unwrap(text);

    /// <summary>One of the lists, from its text.</summary>
    /// <exception cref="JsonException">The text has another form.</exception>
    internal static List<int> Numbers(string? text) => Unwrap(text).ConvertAll(StringToInteger);

    private static string Wrap(IEnumerable<string> texts) =>
        JsonSerializer.Serialize(new Serialization<string> { target = [.. texts] }, RecordJson.Compact.SerializationString);

    private static List<string> Unwrap(string? text) =>
        string.IsNullOrEmpty(text) ? [] : JsonSerializer.Deserialize(text, RecordJson.Compact.SerializationString)?.target ?? [];
}
