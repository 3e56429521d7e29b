/*
 * Checks the text table against itself and against the game's sources. NamedKeys scans the C#
 * files and the XML and Units tables once for keys that begin with str_, and the tests then
 * compare TextTable.Rows with that list in both directions. Inserted() serves twice: it turns the
 * holes in a named key into patterns and finds the placeholders inside the texts.
 */
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Tests;

public partial class TextTableTests
{
    /// <summary>Every key named in the code or the tables. Where a value is put into one, it is a pattern.</summary>
    private static readonly string[] NamedKeys =
    [
        .. Directory.EnumerateFiles(Path.Combine(Assets.Root, "..", "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(Assets.Root, "XML")))
            .Concat(Directory.EnumerateFiles(Path.Combine(Assets.Root, "Units")))
            .SelectMany(file => Key().Matches(File.ReadAllText(file)))
            .Select(key => Inserted().Replace(key.Value, @"\w*"))
            .Distinct(),
    ];

    [Fact]
    public void Every_key_stands_once_with_three_texts_that_take_the_same_values()
    {
        Assert.Distinct(TextTable.Rows.Select(row => row[0]));
        Assert.All(TextTable.Rows, row =>
        {
            Assert.Equal(4, row.Length);
            Assert.DoesNotContain("", row);
            // The placeholders of each text are sorted and joined, so their order may differ: "{0}
            // of {1}" and "{1}: {0}" both give "{0}{1}". A missing one leaves two distinct
            // results.
            Assert.Single(row.Skip(1)
                .Select(text => string.Concat(Inserted().Matches(text).Select(value => value.Value).Order()))
                .Distinct());
        });
    }

    [Fact]
    public void The_table_has_every_key_that_is_named_and_none_that_is_not()
    {
        string[] keys = [.. TextTable.Rows.Select(row => row[0]).Where(key => key.StartsWith("str_", StringComparison.Ordinal))];
        Regex[] patterns = [.. NamedKeys.Where(key => key.Contains('*')).Select(key => new Regex($"^{key}$"))];

        Assert.Empty(NamedKeys.Where(key => !key.Contains('*')).Except(keys).ToList());
        Assert.All(patterns, pattern => Assert.Contains(keys, pattern.IsMatch));
        // A key counts as named if it stands somewhere in full or a pattern fits it, as
        // str_hero\w* fits str_hero12.
        Assert.Empty(keys.Except(NamedKeys).Where(key => !patterns.Any(pattern => pattern.IsMatch(key))).ToList());
    }

    [GeneratedRegex(@"\bstr_(\w|\{[^}]*\})+")]
    private static partial Regex Key();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Inserted();
}
