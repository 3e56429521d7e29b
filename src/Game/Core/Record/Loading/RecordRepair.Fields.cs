using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

// The record is read field by field, so that a value that does not read costs that value alone.
public sealed partial class RecordRepair
{
    private UserData ReadFields(string text)
    {
        JsonElement json = ObjectOf(text);
        var record = new UserData();
        Dictionary<string, JsonElement> values = ValuesOf(json);
        foreach (JsonPropertyInfo field in RecordJson.Fields)
        {
            _reading = field.Name;
            bool found = values.TryGetValue(field.Name, out JsonElement value);
            if (!found && _olderGame)
            {
                continue;
            }

            if (!found || value.ValueKind == JsonValueKind.Null)
            {
                // Every save writes every field, and none as null, so a field that is lacking was lost to damage.
                (FoundDamage, FoundUnreadable) = (true, FoundUnreadable || value.ValueKind == JsonValueKind.Null);
                _lostFields.Add(field.Name);
                LostHeroes |= field.Name == nameof(UserData.string_HeroStore);
                continue;
            }

            // The older hero slots are storage positions, which the decks count.
            bool keepsPlaces = field.Name == nameof(UserData.HeroData);
            field.Set!(record, ValueOf(value, field.PropertyType, field.Get!(record), keepsPlaces));
            if (field.Name is nameof(UserData.string_HeroStore) or nameof(UserData.HeroStore)
                && value.ValueKind != JsonValueKind.String && !TryRead(value, typeof(string), out _))
            {
                (LostHeroes, HeroesLost) = (true, HeroesLost + Counted(value.GetRawText()));
            }
            else if (field.Name == nameof(UserData.string_ItemData) && value.ValueKind != JsonValueKind.Array)
            {
                ItemsLost += Counted(value.GetRawText());
            }

            if (value.ValueKind == JsonValueKind.Array && !IsAligned(value.GetRawText()))
            {
                FoundDamage = true;
                _lostFields.Add(field.Name);
            }
        }

        _reading = null;
        return record;
    }

    /// <summary>The value of each field of the record's object, under its name or under the one that damage left it.</summary>
    private Dictionary<string, JsonElement> ValuesOf(JsonElement json)
    {
        List<string> names = [.. RecordJson.Fields.Select(field => field.Name)];
        List<JsonProperty> properties = [.. json.EnumerateObject()];
        Dictionary<string, JsonElement> values = [];
        foreach (JsonProperty property in properties.Where(property => names.Contains(property.Name)))
        {
            values[property.Name] = property.Value;
        }

        foreach ((int at, string name) in Misnamed([.. properties.Select(property => property.Name)], names))
        {
            (values[name], FoundDamage) = (properties[at].Value, true);
        }

        return values;
    }

    /// <summary>
    /// The keys of no known name that stand for a known one that is missing: each in the place of that name, between the
    /// known keys written before and after it, and either the only name missing there or one a few letters away.
    /// </summary>
    /// <returns>The position of each such key, with the name that it stands for.</returns>
    private static List<(int At, string Name)> Misnamed(List<string> keys, List<string> names)
    {
        List<(int, string)> found = [];
        foreach ((int at, string unknown) in keys.Index().Where(pair => !names.Contains(pair.Item)))
        {
            int before = keys.Take(at).Select(key => names.IndexOf(key)).DefaultIfEmpty(-1).Max();
            int after = keys.Skip(at + 1).Select(key => names.IndexOf(key)).Where(index => index >= 0).DefaultIfEmpty(names.Count).First();
            List<string> gap = [.. names.Where((name, index) => index > before && index < after && !keys.Contains(name)
                && !found.Exists(pair => pair.Item2 == name))];
            if (gap.MinBy(name => Distance(name, unknown)) is { } name && (gap.Count == 1 || Distance(name, unknown) <= 2))
            {
                found.Add((at, name));
            }
        }

        return found;
    }

    /// <summary>How many characters must be changed, taken out or put in to make one name of the other.</summary>
    private static int Distance(string one, string other)
    {
        int[] row = [.. Enumerable.Range(0, other.Length + 1)];
        for (int i = 1; i <= one.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= other.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (one[i - 1] == other[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[other.Length];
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
        List<int> lostAt = [];
        foreach (JsonElement value in values.EnumerateArray())
        {
            object? entryUsual = entries.Count < usual.Length ? usual.GetValue(entries.Count) : null;
            if (type != typeof(string))
            {
                entries.Add(ValueOf(value, type, entryUsual ?? Activator.CreateInstance(type)));
            }
            else if (value.ValueKind != JsonValueKind.Null && TryRead(value, type, out object? text))
            {
                entries.Add(text);
            }
            else
            {
                // A text of the lists is a hero or an item of its own, and one that is no text costs only itself.
                Lost();
                lostAt.Add(entries.Count);
                if (keepsPlaces)
                {
                    entries.Add(value.GetRawText());
                }
            }
        }

        if (_reading == nameof(UserData.string_ItemData))
        {
            // The bag ends at its first blank, so what is lost after its last item stood in a blank's place.
            int items = entries.FindLastIndex(entry => entry is string { Length: > 0 }) + 1;
            ItemsLost += lostAt.Count(at => at < items);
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

    /// <summary>How many heroes or items a text that does not read seems to hold, by the keys of their rows.</summary>
    private static int Counted(string text) => RowKey().Count(text);

    [GeneratedRegex("""\\*"no\\*"\s*:""")]
    private static partial Regex RowKey();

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
    private void Lost()
    {
        (FoundDamage, FoundUnreadable) = (true, true);
        if (_reading is { } field)
        {
            _lostFields.Add(field);
        }
    }
}
