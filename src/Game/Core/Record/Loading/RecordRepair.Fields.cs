using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

// The record is read field by field, so that a value that does not read costs that value alone.
public sealed partial class RecordRepair
{
    private UserData ReadFields(string text)
    {
        JsonElement json = RecordJson.Object(text);
        var record = new UserData();
        foreach (JsonPropertyInfo field in RecordJson.Fields)
        {
            if (json.TryGetProperty(field.Name, out JsonElement value))
            {
                // The older hero slots are storage positions, which the decks count.
                bool keepsPlaces = field.Name == nameof(UserData.HeroData);
                field.Set!(record, ValueOf(value, field.PropertyType, field.Get!(record), keepsPlaces));
                LostHeroes |= field.Name is nameof(UserData.string_HeroStore) or nameof(UserData.HeroStore)
                    && value.ValueKind != JsonValueKind.String && !TryRead(value, typeof(string), out _);
            }
        }

        return record;
    }

    /// <summary>The value, or else the nearest that reads: a whole number cut and clamped, a list entry by entry, or the default.</summary>
    /// <param name="keepsPlaces">An entry of a list of texts that is no text is read as the text of what it holds, rather than left out.</param>
    private object? ValueOf(JsonElement value, Type type, object? usual, bool keepsPlaces = false)
    {
        if (TryRead(value, type, out object? read))
        {
            return read;
        }

        Lost();
        return value.ValueKind switch
        {
            JsonValueKind.Number when type == typeof(int) && value.TryGetDouble(out double number) =>
                (int)Math.Clamp(number, int.MinValue, int.MaxValue),
            JsonValueKind.Array when type.IsArray => EntriesOf(value, type.GetElementType()!, (Array)usual!, keepsPlaces),
            JsonValueKind.String when type == typeof(string) => WithoutHalfCharacters(value),
            _ => usual,
        };
    }

    /// <summary>
    /// A text of which an escape is half a character, with each such half made the replacement character. A nested text
    /// then loses only the hero or the entry that held it.
    /// </summary>
    private static string WithoutHalfCharacters(JsonElement text) =>
        JsonElement.Parse(Escape().Replace(text.GetRawText(), escape => escape.Groups["half"].Success ? @"\ufffd" : escape.Value))
            .GetString()!;

    /// <summary>An escape: a whole character of two halves, half of one, or any other.</summary>
    [GeneratedRegex(@"\\(?:u[dD][89abAB][0-9a-fA-F]{2}\\u[dD][c-fC-F][0-9a-fA-F]{2}|(?<half>u[dD][89a-fA-F][0-9a-fA-F]{2})|.)")]
    private static partial Regex Escape();

    private Array EntriesOf(JsonElement values, Type type, Array usual, bool keepsPlaces)
    {
        List<object?> entries = [];
        foreach (JsonElement value in values.EnumerateArray())
        {
            object? entryUsual = entries.Count < usual.Length ? usual.GetValue(entries.Count) : null;
            if (type != typeof(string))
            {
                entries.Add(ValueOf(value, type, entryUsual ?? Activator.CreateInstance(type)));
            }
            else if (TryRead(value, type, out object? text))
            {
                entries.Add(text);
            }
            else
            {
                // A text of the lists is a hero or an item of its own, and one that is no text costs only itself.
                Lost();
                if (keepsPlaces)
                {
                    entries.Add(value.GetRawText());
                }
            }
        }

        var array = Array.CreateInstance(type, entries.Count);
        foreach ((int index, object? entry) in entries.Index())
        {
            array.SetValue(entry, index);
        }

        return array;
    }

    private static bool TryRead(JsonElement value, Type type, out object? read)
    {
        try
        {
            read = RecordJson.Value(value, type);
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            read = null;
            return false;
        }
    }

    /// <summary>Notes a value or an entry that did not read, and that a stand-in takes the place of.</summary>
    private void Lost() => (FoundDamage, FoundUnreadable) = (true, true);
}
