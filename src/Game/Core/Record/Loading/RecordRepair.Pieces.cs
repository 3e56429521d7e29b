using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

// A record whose text does not read as a whole is read field by field, as the game writes them: one to a line.
public sealed partial class RecordRepair
{
    /// <summary>The object of the record's text, or of what reads of it when the text as a whole does not.</summary>
    /// <exception cref="JsonException">Nothing of the text reads as a field of the record.</exception>
    private JsonElement ObjectOf(string text)
    {
        // A file that ends in NULs, as one that grew but was not yet written, reads whole before them.
        string whole = text.TrimEnd(Room);
        if (whole.Length < text.Length && !IsJson(text) && IsJson(whole))
        {
            FoundDamage = true;
            text = whole;
        }

        try
        {
            return RecordJson.Object(text);
        }
        catch (JsonException) when (!IsJson(text) && Pieces(text) is { Count: > 0 } pieces)
        {
            (FoundDamage, FoundUnreadable) = (true, true);
            return RecordJson.Object(pieces.ToJsonString());
        }
    }

    private static bool IsJson(string text)
    {
        try
        {
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The fields that read, each from where its key begins a line to where the next one does. A value that does not read
    /// is left out, a list loses only the entries that do not, and a text is read as far as its escapes allow.
    /// </summary>
    private JsonObject? Pieces(string text)
    {
        // An entry of a list that damage left looking like a key holds what no name of a field holds. A field's name is
        // found also where damage ran its line into the one before.
        List<Match> keys = [.. KeyAtLineStart().Matches(text).Where(key => key.Groups["key"].Value.IndexOfAny(['\\', '{', '[', ':', ',']) < 0)];
        keys = [.. keys.Concat(FieldName.Matches(text).Where(name => !keys.Exists(key => key.Index <= name.Index && name.Index < key.Index + key.Length)))
            .OrderBy(key => key.Index)];
        var fields = new JsonObject();
        foreach ((int index, Match key) in keys.Index())
        {
            int end = index + 1 < keys.Count ? keys[index + 1].Index : text.Length;
            string value = text[(key.Index + key.Length)..end].Trim().TrimEnd(',').TrimEnd();
            if (index + 1 == keys.Count && value.EndsWith('}') && Piece(value) is null)
            {
                value = value[..^1].TrimEnd().TrimEnd(',').TrimEnd();
            }

            string name = Unescaped(key.Groups["key"].Value);
            _reading = RecordJson.Fields.Any(field => field.Name == name) ? name : null;
            if (Piece(value) is { } node)
            {
                fields[name] = node;
            }
            else
            {
                Lost();
            }
        }

        _reading = null;
        return fields.Any(field => RecordJson.Fields.Any(known => known.Name == field.Key)) ? fields : null;
    }

    /// <summary>A value that reads; of a list, the entries that read, one to a line; of a text, what its escapes allow.</summary>
    private JsonNode? Piece(string value)
    {
        if (value.Length == 0)
        {
            return null;
        }

        long failedAt;
        try
        {
            return JsonNode.Parse(value, documentOptions: Strict) ?? JsonValue.Create((string?)null);
        }
        catch (JsonException error)
        {
            failedAt = error.BytePositionInLine ?? value.Length;
        }

        if (value.StartsWith('"'))
        {
            // The game writes a text on one line. When that line reads alone, what follows is a broken key and its value;
            // else a line break was put into the text.
            string line = value.Split('\n')[0].TrimEnd().TrimEnd(',');
            value = TryParse(line) is JsonValue ? line : value.Replace("\r", "").Replace("\n", "");

            // A copy taken out may also be one that the text held of its own, and what an escape that is none stood for is
            // unknown, so the field may have lost a number either way.
            int near = (int)Math.Min(failedAt, value.Length);
            Lost();
            if (WithoutCopy(value, near, near, text => TryParse(text) is JsonValue) is { } undoubled)
            {
                return TryParse(undoubled);
            }

            return JsonValue.Create(Unescaped(value.EndsWith('"') && value.Length > 1 ? value[1..^1] : value[1..]));
        }

        if (!value.StartsWith('['))
        {
            return null;
        }

        var entries = new JsonArray();
        string inside = value.EndsWith(']') ? value[1..^1] : value[1..];
        foreach (string line in inside.Split('\n').Select(line => line.Trim().TrimEnd(',').TrimEnd()).Where(line => line.Length > 0))
        {
            if (Piece(line) is { } entry && entry is not (JsonArray or JsonObject))
            {
                entries.Add(entry);
            }
            else
            {
                Lost();
                if (_reading == nameof(UserData.string_ItemData))
                {
                    ItemsLost++;
                }
            }
        }

        return entries;
    }

    /// <summary>
    /// A text in which a run was written twice, with the copy taken out: the longest copy that ends between two places and
    /// leaves a text that reads. A copy that cuts an escape in two, or a list, leaves a text that does not. Null when
    /// there is none.
    /// </summary>
    private static string? WithoutCopy(string text, int from, int to, Predicate<string> reads)
    {
        for (int length = Math.Min(text.Length / 2, LongestCopy); length > 0; length--)
        {
            for (int at = Math.Max(0, from - (2 * length) - 1); at <= Math.Min(to, text.Length - (2 * length)); at++)
            {
                if (text[at] == text[at + length] && text.AsSpan(at, length).SequenceEqual(text.AsSpan(at + length, length))
                    && reads(text.Remove(at, length)))
                {
                    return text.Remove(at, length);
                }
            }
        }

        return null;
    }

    private static JsonNode? TryParse(string value)
    {
        try
        {
            return JsonNode.Parse(value, documentOptions: Strict);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The characters of a JSON text's inside. An escape that is none stands for its letters, and half a character for a stand-in.</summary>
    private static string Unescaped(string inside)
    {
        var text = new StringBuilder(inside.Length);
        for (int at = 0; at < inside.Length; at++)
        {
            char next = at + 1 < inside.Length ? inside[at + 1] : '\0';
            if (inside[at] != '\\' || next == '\0')
            {
                text.Append(inside[at]);
                continue;
            }

            at++;
            if (next == 'u' && at + 4 < inside.Length && int.TryParse(inside.AsSpan(at + 1, 4), NumberStyles.HexNumber, null, out int code))
            {
                text.Append((char)code);
                at += 4;
                continue;
            }

            text.Append(next switch
            {
                'b' => '\b',
                'f' => '\f',
                'n' => '\n',
                'r' => '\r',
                't' => '\t',
                _ => next,
            });
        }

        for (int at = 0; at < text.Length; at++)
        {
            if (char.IsHighSurrogate(text[at]) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]))
            {
                at++;
            }
            else if (char.IsSurrogate(text[at]))
            {
                text[at] = '\uFFFD';
            }
        }

        return text.ToString();
    }

    private static readonly Regex FieldName =
        new($"""(?<key>{string.Join('|', RecordJson.Fields.Select(field => field.Name))})"[ \t]*:""", RegexOptions.Compiled);

    [GeneratedRegex("""^[ \t]*"(?<key>(?:[^"\\\r\n]|\\.)*)"[ \t]*:""", RegexOptions.Multiline)]
    private static partial Regex KeyAtLineStart();
}
