using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

/// <summary>The record is read field by field, so that a value that does not read costs that value alone.</summary>
internal static partial class FieldValues
{
    public static UserData Read(Mending mending, string text)
    {
        JsonElement json = LinePieces.ObjectOf(mending, text);
        var record = new UserData();
        Dictionary<string, JsonElement> values = ValuesOf(mending, json);
        foreach (JsonPropertyInfo field in RecordJson.Fields)
        {
            mending.Reading = field.Name;
            bool found = values.TryGetValue(field.Name, out JsonElement value);
            if (!found && mending.OlderGame)
            {
                continue;
            }

            if (!found || value.ValueKind == JsonValueKind.Null)
            {
                // Every save writes every field, and none as null, so a field that is lacking was lost to damage.
                mending.FoundDamage = true;
                mending.FoundUnreadable |= value.ValueKind == JsonValueKind.Null;
                mending.LostFields.Add(field.Name);
                mending.LostHeroes |= field.Name == nameof(UserData.string_HeroStore);
                continue;
            }

            // The older hero slots are storage positions, which the decks count.
            bool keepsPlaces = field.Name == nameof(UserData.HeroData);
            field.Set!(record, ValueOf(mending, value, field.PropertyType, field.Get!(record), keepsPlaces));
            if (field.Name is nameof(UserData.string_HeroStore) or nameof(UserData.HeroStore)
                && value.ValueKind != JsonValueKind.String && !Reads(value, typeof(string), out _))
            {
                (mending.LostHeroes, mending.HeroesLost) = (true, mending.HeroesLost + Counted(value.GetRawText()));
            }
            else if (field.Name == nameof(UserData.string_ItemData) && value.ValueKind != JsonValueKind.Array)
            {
                mending.ItemsLost += Counted(value.GetRawText());
            }

            if (value.ValueKind == JsonValueKind.Array && !IsAligned(value.GetRawText()))
            {
                mending.Changed(field.Name);
            }
        }

        mending.Reading = null;
        return record;
    }

    /// <summary>How many heroes or items a text that does not read seems to hold, by the keys of their rows.</summary>
    public static int Counted(string text) => RowKey().Count(text);

    /// <summary>The value of each field of the record's object, under its name or under the one that damage left it.</summary>
    private static Dictionary<string, JsonElement> ValuesOf(Mending mending, JsonElement json)
    {
        List<string> names = [.. RecordJson.Fields.Select(field => field.Name)];
        List<JsonProperty> properties = [.. json.EnumerateObject()];
        Dictionary<string, JsonElement> values = [];
        foreach (JsonProperty property in properties.Where(property => names.Contains(property.Name)))
        {
            values[property.Name] = property.Value;
        }

        foreach ((int at, string name) in MisnamedKeys.Of([.. properties.Select(property => property.Name)], names))
        {
            (values[name], mending.FoundDamage) = (properties[at].Value, true);
        }

        return values;
    }

    /// <summary>The value, or else the nearest that reads: a whole number cut and clamped, a list entry by entry, or the default.</summary>
    /// <param name="keepsPlaces">An entry of a list of texts that is no text is read as the text of what it holds, rather than left out.</param>
    private static object? ValueOf(Mending mending, JsonElement value, Type type, object? usual, bool keepsPlaces = false)
    {
        if (Reads(value, type, out object? read))
        {
            return read;
        }

        mending.Lost();
        return value.ValueKind switch
        {
            JsonValueKind.Number when type == typeof(int) && value.TryGetDouble(out double number) =>
                (int)Math.Clamp(number, int.MinValue, int.MaxValue),
            JsonValueKind.Array when type.IsArray =>
                EntriesOf(mending, value, type.GetElementType()!, (Array)usual!, keepsPlaces),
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

    private static Array EntriesOf(Mending mending, JsonElement values, Type type, Array usual, bool keepsPlaces)
    {
        List<object?> entries = [];
        List<int> lostAt = [];
        foreach (JsonElement value in values.EnumerateArray())
        {
            object? entryUsual = entries.Count < usual.Length ? usual.GetValue(entries.Count) : null;
            if (type != typeof(string))
            {
                entries.Add(ValueOf(mending, value, type, entryUsual ?? Activator.CreateInstance(type)));
            }
            else if (value.ValueKind != JsonValueKind.Null && Reads(value, type, out object? text))
            {
                entries.Add(text);
            }
            else
            {
                // A text of the lists is a hero or an item of its own, and one that is no text costs only itself.
                mending.Lost();
                lostAt.Add(entries.Count);
                if (keepsPlaces)
                {
                    entries.Add(value.GetRawText());
                }
            }
        }

        if (mending.Reading == nameof(UserData.string_ItemData))
        {
            // The bag ends at its first blank, so what is lost after its last item stood in a blank's place.
            int items = entries.FindLastIndex(entry => entry is string { Length: > 0 }) + 1;
            mending.ItemsLost += lostAt.Count(at => at < items);
        }

        var array = Array.CreateInstance(type, entries.Count);
        foreach ((int index, object? entry) in entries.Index())
        {
            array.SetValue(entry, index);
        }

        return array;
    }

    /// <summary>
    /// Whether the entries of a list written one to a line all stand at one depth, as the game writes them. An entry out of
    /// line lost bytes to damage, which may have been those of a number, though the list still reads.
    /// </summary>
    private static bool IsAligned(string list)
    {
        string[] lines = list.Split('\n');
        int depth = lines.Length > 2 ? lines[1].Length - lines[1].TrimStart().Length : 0;
        return lines.Length <= 2
            || (lines[0].TrimEnd().EndsWith('[') && lines[1..^1].All(line => line.Length - line.TrimStart().Length == depth));
    }

    [GeneratedRegex("""\\*"no\\*"\s*:""")]
    private static partial Regex RowKey();

    private static bool Reads(JsonElement value, Type type, out object? read) =>
        Attempt.Reads(() => RecordJson.Value(value, type), out read);
}
