using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

/// <summary>
/// The game writes the record in one layout, so a field whose lines differ from those that the game writes of it in more
/// than their room, as where a few bytes were taken out between a number and the mark after it, may hold a value that
/// damage made. A value that reads whole lost nothing, wherever it stands and however it is spaced, and a record laid out
/// anew, by a tool or by hand, tells nothing by its layout.
/// </summary>
internal static partial class Layout
{
    /// <summary>What other writers put between the marks and after the end, and which holds no value.</summary>
    public static readonly char[] Room = [' ', '\t', '\r', '\n', '\0'];

    public static void Mend(Mending mending, string text)
    {
        // A record copied from another system may end its lines otherwise, and is no worse for it.
        string written = RecordJson.Write(mending.Record).ReplaceLineEndings("\n");
        text = text.ReplaceLineEndings("\n");
        string[] lines = written.Split('\n');
        string[] storedLines = text.Split('\n');

        // Damage leaves nearly every line as the game wrote it; a text laid out anew by another writer keeps few, or few of
        // the lines of its fields' names, where it may lay out only the room beside a name.
        HashSet<string> kept = [.. storedLines];
        string[] named = Array.FindAll(lines, line => KeyOfLine().IsMatch(line));
        if (written == text || lines.Count(kept.Contains) * 2 < lines.Length || named.Count(kept.Contains) * 2 < named.Length)
        {
            return;
        }

        mending.FoundDamage = true;
        var sound = (JsonObject)JsonNode.Parse(written)!;
        Dictionary<string, List<string>> stored = LinesOfFields(storedLines);
        foreach ((string field, List<string> writtenLines) in LinesOfFields(lines))
        {
            // One damage cannot take out the room between every entry of a list, so one that stands whole on a single line
            // was written so.
            if (stored.GetValueOrDefault(field) is not { } storedField || storedField.SequenceEqual(writtenLines)
                || storedField is [var line] && Attempt.Json($"{{{line}}}") is JsonObject { Count: 1 } one
                    && one[field] is JsonArray && JsonNode.DeepEquals(one[field], sound[field]))
            {
                continue;
            }

            mending.LostFields.Add(field);
        }
    }

    /// <summary>
    /// The lines of each field, from the one that its name begins up to the next key or the end of the record, with their
    /// room set aside.
    /// </summary>
    private static Dictionary<string, List<string>> LinesOfFields(string[] lines)
    {
        Dictionary<string, List<string>> fields = [];
        List<string> field = [];
        foreach (string line in lines)
        {
            if (KeyOfLine().Match(line) is { Success: true } key)
            {
                field = RecordJson.Fields.Any(known => known.Name == key.Groups[1].Value) ? fields[key.Groups[1].Value] = [] : [];
            }
            else if (Spaced(line) == "}")
            {
                field = [];
            }

            if (Spaced(line) is { Length: > 0 } spaced)
            {
                field.Add(spaced);
            }
        }

        return fields;
    }

    /// <summary>
    /// A line with the room around it and its comma set aside, as they tell nothing of the value that it holds. The game
    /// writes no room between a value and its comma, so a blank there may stand where a digit was.
    /// </summary>
    private static string Spaced(string line) => line.Trim(Room) is var trimmed && trimmed.EndsWith(',') ? trimmed[..^1] : trimmed;

    [GeneratedRegex("""^[ \t]*"(\w+)"[ \t]*:""")]
    private static partial Regex KeyOfLine();
}
