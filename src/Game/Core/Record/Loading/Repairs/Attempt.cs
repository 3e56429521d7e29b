using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Core;

/// <summary>
/// Tries a reading that damage may make fail: a text that is no JSON, holds half a character, or has another form than the
/// one read.
/// </summary>
internal static class Attempt
{
    /// <summary>A key written twice in one object is damage, as the game never writes one so.</summary>
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>What the reading gives, or the stand-in when it fails.</summary>
    public static T Or<T>(Func<T> read, T standIn) => Reads(read, out T? value) ? value : standIn;

    public static bool Reads<T>(Func<T> read, [MaybeNullWhen(false)] out T value) => Reads(read, out value, out _);

    /// <param name="failure">The reader's own account of where the text failed, when it gave one.</param>
    public static bool Reads<T>(Func<T> read, [MaybeNullWhen(false)] out T value, out JsonException? failure)
    {
        try
        {
            (value, failure) = (read(), null);
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            (value, failure) = (default, error as JsonException);
            return false;
        }
    }

    /// <summary>The JSON of a text, or null for one that does not read as JSON; a null of its own reads as null too.</summary>
    public static JsonNode? Json(string text) => Or(() => Parse(text), null);

    /// <summary>Whether a text is JSON at all, though it may write a key twice.</summary>
    public static bool IsJson(string text)
    {
        if (!Reads(() => JsonDocument.Parse(text), out var json))
        {
            return false;
        }

        json.Dispose();
        return true;
    }

    /// <exception cref="JsonException">The text is no JSON, or writes a key twice.</exception>
    public static JsonNode? Parse(string text) => JsonNode.Parse(text, documentOptions: Strict);
}
