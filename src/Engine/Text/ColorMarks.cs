using System.Text.RegularExpressions;

namespace FifteenBanners.Engine;

/// <summary>The inline marks "[rrggbb]", which colours the text after it, and "[-]", which ends that.</summary>
internal static partial class ColorMarks
{
    public static string Strip(string text) => Mark().Replace(text, "");

    /// <summary>The pieces of a text between its marks, each with the colour it has been given, if any.</summary>
    public static IEnumerable<(string Text, Color? Color)> Split(string text)
    {
        Color? color = null;
        int start = 0;
        foreach (Match mark in Mark().Matches(text))
        {
            yield return (text[start..mark.Index], color);
            color = Color.TryParseRgb(mark.ValueSpan[1..^1], out Color marked) ? marked : null;
            start = mark.Index + mark.Length;
        }

        yield return (text[start..], color);
    }

    [GeneratedRegex(@"\[([0-9a-fA-F]{6}|-)\]")]
    private static partial Regex Mark();
}
