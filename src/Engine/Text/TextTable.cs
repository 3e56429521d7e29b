using System.Text.RegularExpressions;

namespace FifteenBanners.Engine;

/// <summary>The localized texts of <c>assets/Text/Localization.csv</c>: a key, then one column for each language.</summary>
public static partial class TextTable
{
    private static readonly List<string[]> AllRows = ReadRows();
    private static readonly Dictionary<string, string[]> ByKey = Rows.DistinctBy(row => row[0]).ToDictionary(row => row[0]);
    private static int _column = 1;

    static TextTable() => Runtime.ResetOnNewRun(() => _column = 1);

    public static IEnumerable<string[]> Rows => AllRows.Skip(1);

    /// <summary>The heading of the column in use.</summary>
    public static string Language
    {
        get => AllRows[0][_column];
        set => _column = Math.Max(1, Array.IndexOf(AllRows[0], value));
    }

    public static bool Contains(string key) => ByKey.ContainsKey(key);

    /// <summary>The key's text; the first language's where this one has none, and the key itself where the table lacks it.</summary>
    public static string Get(string key) =>
        !ByKey.TryGetValue(key, out string[]? row) ? key : row[_column].Length > 0 ? row[_column] : row[1];

    private static List<string[]> ReadRows()
    {
        string text = Assets.ReadText("Text/Localization.csv").TrimEnd('\r', '\n') + "\n";
        List<string[]> rows = [];
        List<string> row = [];
        foreach (Match cell in Cell().Matches(text))
        {
            row.Add(cell.Groups["text"].Value.Replace("\"\"", "\"").Replace("\\n", "\n"));
            if (cell.Value.EndsWith('\n'))
            {
                rows.Add([.. row]);
                row.Clear();
            }
        }

        return rows;
    }

    /// <summary>One cell of RFC 4180, quoted or plain, with the comma or line end after it.</summary>
    [GeneratedRegex("""(?:"(?<text>(?>[^"]+|"")*)"|(?<text>[^,\r\n]*))(?:,|\r?\n)""")]
    private static partial Regex Cell();
}
