using System.Globalization;
using System.Xml.Linq;

namespace FifteenBanners.Engine;

/// <summary>Reads the attributes of SVG elements.</summary>
internal static class SvgAttributes
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static float Number(this XElement element, string name, float fallback = 0) =>
        element.Text(name) is not { } text ? fallback : text.EndsWith('%') ? Parse(text[..^1]) / 100 : Parse(text);

    public static float[] Numbers(string list) =>
        Array.ConvertAll(list.Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries), Parse);

    /// <summary>Whether a number is in the attribute's list of numbers and ranges ("1,3-5"), or there is no such attribute.</summary>
    public static bool Admits(this XElement element, string name, int number) =>
        element.Text(name) is not { } list
        || list.Split(',').Select(range => range.Split('-')).Any(ends => Parse(ends[0]) <= number && number <= Parse(ends[^1]));

    /// <summary>The element that "#id" names in this file, or "Other.svg#id" in another drawing.</summary>
    public static XElement Resolve(this XElement element, string reference)
    {
        string[] halves = reference.Split('#');
        XElement root = halves[0].Length == 0
            ? element.AncestorsAndSelf().Last()
            : Art.Document(Path.GetFileNameWithoutExtension(halves[0]));
        return root.Descendants().FirstOrDefault(candidate => candidate.Text("id") == halves[1])
            ?? throw new InvalidDataException($"Nothing has the id {reference}.");
    }

    private static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);
}
