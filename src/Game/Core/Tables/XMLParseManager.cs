/*
 * Gives the table loaders the root element of a table and lenient readers for its columns, where a
 * missing column counts as empty text.
 */
using System.Xml.Linq;

namespace FifteenBanners.Game.Core;

/// <summary>Reads the tables under <c>assets/XML</c>. A missing or malformed number reads as 0.</summary>
public static class XMLParseManager
{
    public static XElement Parse(string name) => XElement.Parse(Assets.ReadText($"XML/{name}.xml"));

    internal static string Text(this XElement row, string column) => row.Element(column)?.Value ?? "";

    internal static int Whole(this XElement row, string column) => StringToInteger(row.Text(column));

    internal static float Real(this XElement row, string column) => StringToFloat(row.Text(column));

    /// <summary>
    /// A missing or empty column gives one 0, not an empty array; "3,x,7" gives 3, 0, 7.
    /// </summary>
    internal static int[] Wholes(this XElement row, string column) => Array.ConvertAll(row.Text(column).Split(','), StringToInteger);
}
