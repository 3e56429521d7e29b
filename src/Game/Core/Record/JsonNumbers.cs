/*
 * Gives the hero and item readers one strict way to take numbers: whatever Number does not accept
 * ends in a JsonException, which ItemJson.Read(string) turns into null.
 */
using System.Text.Json;

namespace FifteenBanners.Game.Core;

/// <summary>Reads the numbers of the record's nested objects.</summary>
internal static class JsonNumbers
{
    /// <summary>
    /// Tells only that the key is there, whatever its value. TryGetProperty throws
    /// InvalidOperationException on an element that is no object, so HeroJson reads its required
    /// numbers first.
    /// </summary>
    public static bool Has(this JsonElement json, string key) => json.TryGetProperty(key, out _);

    /// <summary>The number under a key, truncated toward zero.</summary>
    public static int Whole(this JsonElement json, string key) => (int)json.Number(key);

    public static float Real(this JsonElement json, string key) => (float)json.Number(key);

    /// <summary>
    /// The range is that of float even for Whole, so 1e39 is refused although a double holds it. A
    /// number in quotes is refused too.
    /// </summary>
    private static double Number(this JsonElement json, string key) =>
        json.ValueKind == JsonValueKind.Object
        && json.TryGetProperty(key, out JsonElement value)
        && value.ValueKind == JsonValueKind.Number
        && value.TryGetDouble(out double number)
        && float.IsFinite((float)number)
            ? number
            : throw new JsonException($"\"{key}\" is missing or is not a number.");
}
