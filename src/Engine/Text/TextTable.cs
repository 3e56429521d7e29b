using Microsoft.VisualBasic.FileIO;

namespace FifteenBanners.Engine;

/// <summary>The localized texts of <c>assets/Text/Localization.csv</c>: a key, then one column for each language.</summary>
public static class TextTable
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
        using var parser = new TextFieldParser(new StringReader(Assets.ReadText("Text/Localization.csv")))
        {
            Delimiters = [","],
            TrimWhiteSpace = false,
        };
        List<string[]> rows = [];
        while (parser.ReadFields() is { } fields)
        {
            rows.Add(Array.ConvertAll(fields, field => field.Replace("\\n", "\n", StringComparison.Ordinal)));
        }

        return rows;
    }
}
