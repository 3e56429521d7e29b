/*
 * Turns a record into JSON text with the same content in a layout of its own. The indent, the room
 * around colons and commas and the line end are drawn once when the writer is made, so they hold
 * for the whole text, while Write draws the order, the extra fields and the ending anew at each
 * call. All draws come from the one Random passed in, so a seed gives the same text again only
 * while the draws keep their number and order.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Tests;

/// <summary>
/// Writes a record as another writer might lay it out, the same way throughout: its own indent, room and line ends, the
/// fields in another order, fields of no known name among them, some lists on one line, the heroes spaced, and room or
/// NULs after the end.
/// </summary>
internal sealed class OtherWriter(Random random)
{
    private static readonly JsonSerializerOptions Texts = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string _indent = random.Next(4) switch { 0 => "\t", 1 => "  ", 2 => "    ", _ => " " };
    private readonly string _afterColon = random.Next(3) switch { 0 => "", 1 => " ", _ => "  " };
    private readonly string _beforeComma = random.Next(4) == 0 ? " " : "";
    private readonly string _lineEnd = random.Next(3) == 0 ? "\r\n" : "\n";
    private readonly bool _inline = random.Next(3) == 0;

    public string Write(JsonNode record)
    {
        // The fields are cloned into a list of their own, so shuffling and replacing them leaves
        // the caller's record alone.
        List<KeyValuePair<string, JsonNode?>> fields =
            [.. record.AsObject().Select(field => new KeyValuePair<string, JsonNode?>(field.Key, field.Value?.DeepClone()))];
        if (random.Next(2) == 0)
        {
            fields = [.. fields.OrderBy(_ => random.Next())];
        }

        // Up to two extras are put in, named Banner2 and Banner1, at any place including the very
        // end.
        for (int extra = random.Next(3); extra > 0; extra--)
        {
            JsonNode unknown = random.Next(3) switch { 0 => 7, 1 => new JsonArray(1, 2), _ => "banner" };
            fields.Insert(random.Next(fields.Count + 1), new($"Banner{extra}", unknown));
        }

        // A record without this field gives -1, which fails the pattern and skips the step.
        if (random.Next(2) == 0 && fields.FindIndex(field => field.Key == "string_HeroStore") is var at and >= 0)
        {
            // The heroes are JSON inside a JSON text, so the room put in here lies within that
            // text and is escaped with it.
            string heroes = fields[at].Value!.GetValue<string>();
            string spaced = random.Next(2) == 0
                ? heroes.Replace(",", ", ").Replace(":", ": ")
                : JsonNode.Parse(heroes)!.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
            fields[at] = new(fields[at].Key, spaced);
        }

        var text = new StringBuilder("{" + _lineEnd);
        foreach ((int index, (string key, JsonNode? value)) in fields.Index())
        {
            text.Append(_indent).Append(Quoted(key)).Append(':').Append(_afterColon).Append(Value(value));
            text.Append(index + 1 < fields.Count ? _beforeComma + "," : "").Append(_lineEnd);
        }

        string end = random.Next(3) switch { 0 => "", 1 => _lineEnd + "  " + _lineEnd, _ => new string('\0', random.Next(1, 4096)) };
        text.Append('}').Append(end);
        return text.ToString();
    }

    private string Value(JsonNode? value)
    {
        if (value is not JsonArray list || list.Count == 0)
        {
            return value is null ? "null" : value.ToJsonString(Texts);
        }

        // A writer with _inline set keeps every list on one line, and the others do so for one
        // list in four, which makes a half overall: 1/3 + 2/3 × 1/4.
        if (_inline || random.Next(4) == 0)
        {
            return "[" + string.Join("," + _afterColon, list.Select(entry => entry!.ToJsonString(Texts))) + "]";
        }

        string entries = string.Join(
            _beforeComma + "," + _lineEnd, list.Select(entry => _indent + _indent + entry!.ToJsonString(Texts)));
        return "[" + _lineEnd + entries + _lineEnd + _indent + "]";
    }

    private static string Quoted(string key) => JsonSerializer.Serialize(key);
}
