using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

/// <summary>
/// A record whose text does not read as a whole is read field by field, as the game writes them, one to a line: a value
/// that does not read is left out, a list loses only the entries that do not, and a text is read as far as its escapes
/// allow.
/// </summary>
internal static partial class LinePieces
{
    private static readonly Regex FieldName =
        new($"""(?<key>{string.Join('|', RecordJson.Fields.Select(field => field.Name))})"[ \t]*:""", RegexOptions.Compiled);

    /// <summary>The object of the record's text, or of what reads of it when the text as a whole does not.</summary>
    /// <exception cref="JsonException">Nothing of the text reads as a field of the record.</exception>
    public static JsonElement ObjectOf(Mending mending, string text)
    {
        // A file that ends in NULs, as one that grew but was not yet written, reads whole before them.
        string whole = text.TrimEnd(Layout.Room);
        if (whole.Length < text.Length && !Attempt.IsJson(text) && Attempt.IsJson(whole))
        {
            mending.FoundDamage = true;
            text = whole;
        }

        if (Attempt.Reads(() => RecordJson.Object(text), out JsonElement json, out JsonException? failure))
        {
            return json;
        }

        if (Attempt.IsJson(text) || Pieces(mending, text) is not { Count: > 0 } pieces)
        {
            throw failure ?? new JsonException("The text holds no record.");
        }

        (mending.FoundDamage, mending.FoundUnreadable) = (true, true);
        return RecordJson.Object(pieces.ToJsonString());
    }

    /// <summary>
    /// The fields that read, each from where its key begins a line to where the next one does. A value that does not read
    /// is left out, a list loses only the entries that do not, and a text is read as far as its escapes allow.
    /// </summary>
    private static JsonObject? Pieces(Mending mending, string text)
    {
        // An entry of a list that damage left looking like a key holds what no name of a field holds. A field's name is
        // found also where damage ran its line into the one before.
        List<Match> keys = [.. KeyAtLineStart().Matches(text).Where(key => key.Groups["key"].Value.IndexOfAny(['\\', '{', '[', ':', ',']) < 0)];
        keys = [.. keys.Concat(FieldName.Matches(text).Where(name => !keys.Exists(key => key.Index <= name.Index && name.Index < key.Index + key.Length)))
            .OrderBy(key => key.Index)];
        keys = WithoutCopies(keys);
        var fields = new JsonObject();
        foreach ((int index, Match key) in keys.Index())
        {
            int end = index + 1 < keys.Count ? keys[index + 1].Index : text.Length;
            string value = text[(key.Index + key.Length)..end].Trim().TrimEnd(',').TrimEnd();
            if (index + 1 == keys.Count && value.EndsWith('}') && Piece(mending, value) is null)
            {
                value = value[..^1].TrimEnd().TrimEnd(',').TrimEnd();
            }

            string name = Unescaped(key.Groups["key"].Value);
            if (LostKey(keys, index, value) is { } lost)
            {
                // What the game writes on one line ends there, and the lines after it are the value of the field whose
                // key the damage took.
                int line = value.IndexOf('\n');
                mending.Reading = lost;
                if (Piece(mending, value[(line + 1)..].TrimStart() is var rest && rest.StartsWith('[') ? rest : "[" + rest) is { } found)
                {
                    fields[lost] = found;
                }

                value = value[..line].TrimEnd().TrimEnd(',');
            }

            mending.Reading = RecordJson.Fields.Any(field => field.Name == name) ? name : null;
            if (Piece(mending, value) is { } node)
            {
                fields[name] = node;
            }
            else
            {
                mending.Lost();
            }
        }

        mending.Reading = null;
        return fields.Any(field => RecordJson.Fields.Any(known => known.Name == field.Key)) ? fields : null;
    }

    /// <summary>
    /// The keys without those that a run copied from elsewhere in the file brought. The game writes each field once and in
    /// one order, so of the keys of a name found more than once, one that begins a line as the game writes a key but stands
    /// out of that order beside the key before or after it is a copy, and its lines belong to the field before it. A name
    /// found within a line is one that damage ran into the line before, and stands where it was.
    /// </summary>
    private static List<Match> WithoutCopies(List<Match> keys)
    {
        List<string> names = [.. RecordJson.Fields.Select(field => field.Name)];
        List<Match> kept = [.. keys];
        bool dropped = true;
        while (dropped)
        {
            dropped = false;
            for (int at = 0; at < kept.Count && !dropped; at++)
            {
                string name = kept[at].Groups["key"].Value;
                int order = names.IndexOf(name);
                int before = at > 0 ? names.IndexOf(kept[at - 1].Groups["key"].Value) : -1;
                int after = at + 1 < kept.Count ? names.IndexOf(kept[at + 1].Groups["key"].Value) : names.Count;
                if (order >= 0 && kept[at].Value.TrimStart().StartsWith('"') && kept.Count(key => key.Groups["key"].Value == name) > 1
                    && ((before >= 0 && before >= order) || (after >= 0 && after <= order)))
                {
                    kept.RemoveAt(at);
                    dropped = true;
                }
            }
        }

        return kept;
    }

    /// <summary>
    /// The list field whose key damage took between a key and the next, when a value that the game writes on one line runs
    /// on over more lines and does not read, and that field alone is missing between them.
    /// </summary>
    private static string? LostKey(List<Match> keys, int index, string value)
    {
        if (value.StartsWith('[') || !value.Contains('\n') || Attempt.IsJson(value))
        {
            return null;
        }

        List<string> names = [.. RecordJson.Fields.Select(field => field.Name)];
        int from = names.IndexOf(keys[index].Groups["key"].Value);
        int to = index + 1 < keys.Count ? names.IndexOf(keys[index + 1].Groups["key"].Value) : names.Count;
        if (from < 0 || to <= from + 1)
        {
            return null;
        }

        List<string> missing = [.. names[(from + 1)..to].Where(name => !keys.Exists(key => key.Groups["key"].Value == name))];
        return missing is [var lost] && RecordJson.Fields.First(field => field.Name == lost).PropertyType.IsArray ? lost : null;
    }

    /// <summary>A value that reads; of a list, the entries that read, one to a line; of a text, what its escapes allow.</summary>
    private static JsonNode? Piece(Mending mending, string value)
    {
        if (value.Length == 0)
        {
            return null;
        }

        if (Attempt.Reads(
            () => Attempt.Parse(value) ?? JsonValue.Create((string?)null), out JsonNode? whole, out JsonException? failure))
        {
            return whole;
        }

        if (value.StartsWith('"'))
        {
            // The game writes a text on one line. When that line reads alone, what follows is a broken key and its value;
            // else a line break was put into the text.
            string line = value.Split('\n')[0].TrimEnd().TrimEnd(',');
            value = Attempt.Json(line) is JsonValue ? line : value.Replace("\r", "").Replace("\n", "");

            // A copy taken out may also be one that the text held of its own, and what an escape that is none stood for is
            // unknown, so the field may have lost a number either way.
            int near = (int)Math.Min(failure?.BytePositionInLine ?? value.Length, value.Length);
            mending.Lost();
            if (RunsWrittenTwice.Undone(value, near, near).FirstOrDefault(text => Attempt.Json(text) is JsonValue) is { } undoubled)
            {
                return Attempt.Json(undoubled);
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
            (JsonNode? head, JsonNode? tail) = BesideDamage(line);
            if (Piece(mending, line) is { } entry && entry is not (JsonArray or JsonObject) && head is null && tail is null)
            {
                entries.Add(entry);
            }
            else
            {
                if (head is not null)
                {
                    entries.Add(head);
                }

                if (tail is not null)
                {
                    entries.Add(tail);
                }

                mending.Lost();
                if (mending.Reading == nameof(UserData.string_ItemData))
                {
                    mending.ItemsLost++;
                }
            }
        }

        return entries;
    }

    /// <summary>
    /// The whole texts that a line of a list which does not read holds at its start, up to the comma that the game writes
    /// after it, and at its end: damage that ran the line into another, or wrote over its middle, leaves them as they were.
    /// </summary>
    private static (JsonNode? Head, JsonNode? Tail) BesideDamage(string line)
    {
        if (Attempt.IsJson(line))
        {
            return (null, null);
        }

        List<int> quotes = [.. Enumerable.Range(0, line.Length).Where(at => line[at] == '"' && !IsEscaped(line, at))];
        int headEnd = !line.StartsWith('"') ? 0 : quotes.Find(at => at > 0
            && line[(at + 1)..].TrimStart().StartsWith(',') && Attempt.Json(line[..(at + 1)]) is JsonValue);
        JsonNode? head = headEnd > 0 ? Attempt.Json(line[..(headEnd + 1)]) : null;
        int tailStart = quotes.Find(at => at > headEnd && at < line.Length - 1 && Attempt.Json(line[at..]) is JsonValue);
        if (tailStart == 0 && headEnd == 0 && quotes is [var last] && last == line.Length - 1)
        {
            // A text whose opening quote the damage took still ends as the game wrote it.
            return (null, Attempt.Json("\"" + line));
        }

        return (head, tailStart > 0 ? Attempt.Json(line[tailStart..]) : null);
    }

    /// <summary>Whether a quote of a text stands after an odd run of backslashes, which makes it a letter of the text.</summary>
    private static bool IsEscaped(string text, int at)
    {
        int slashes = 0;
        while (at - slashes - 1 >= 0 && text[at - slashes - 1] == '\\')
        {
            slashes++;
        }

        return slashes % 2 == 1;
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

    [GeneratedRegex("""^[ \t]*"(?<key>(?:[^"\\\r\n]|\\.)*)"[ \t]*:""", RegexOptions.Multiline)]
    private static partial Regex KeyAtLineStart();
}
