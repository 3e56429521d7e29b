using System.Text.Json;

namespace FifteenBanners.Game.Online;

/// <summary>Reads the texts of a JSON object that may hold anything.</summary>
internal static class JsonTexts
{
    /// <summary>The text under a key, or null when there is none. A number reads as it is written.</summary>
    /// <exception cref="InvalidOperationException">The element is not an object, or the text is not Unicode.</exception>
    public static string? Text(this JsonElement json, string key) =>
        json.TryGetProperty(key, out JsonElement value) && value.ValueKind is JsonValueKind.String or JsonValueKind.Number
            ? value.ToString()
            : null;
}
