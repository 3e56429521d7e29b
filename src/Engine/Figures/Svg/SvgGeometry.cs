/*
 * Rewrites each supported shape as path data, so that Skia's one parser builds them all, and folds
 * transform lists into a single matrix. Clip combines both to give a region in the figure's space.
 * Unknown shapes and transforms throw instead of being skipped.
 */
using System.Xml.Linq;

namespace FifteenBanners.Engine;

/// <summary>Turns SVG shapes and transforms into Skia's.</summary>
internal static class SvgGeometry
{
    public static SKPath Outline(XElement shape)
    {
        SKPath path = SKPath.ParseSvgPathData(PathData(shape))
            ?? throw new InvalidDataException($"Bad path data: {PathData(shape)}");
        path.FillType = shape.Text("fill-rule") == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        return path;
    }

    /// <summary>
    /// Unites the shapes inside a clipPath into one region. It needs at least one shape, since
    /// Aggregate throws on an empty sequence.
    /// </summary>
    public static SKPath Clip(XElement clipPath, SKMatrix transform) =>
        clipPath.Elements().Select(shape =>
        {
            // A child with an href, such as a use, lends its transform below while the outline
            // comes from the element it names.
            SKPath path = Outline(shape.Text("href") is { } reference ? shape.Resolve(reference) : shape);
            path.Transform(transform.PreConcat(Transform(shape.Text("transform"))));
            return path;
        }).Aggregate((all, path) => all.Op(path, SKPathOp.Union));

    /// <summary>
    /// Null gives the identity. The rightmost call acts first: "translate(10,0) scale(2)" takes x =
    /// 3 to 6, then to 16.
    /// </summary>
    public static SKMatrix Transform(string? list)
    {
        SKMatrix all = SKMatrix.Identity;
        foreach (string call in list?.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [])
        {
            string[] halves = call.Split('(');
            // Splitting at ")" leaves separators before the next name, as in ", scale(2", hence
            // the trim. The number of arguments picks the case. SVG lists a matrix by columns and
            // SKMatrix takes rows, so a to f are reordered.
            all = all.PreConcat((halves[0].Trim(' ', ','), SvgAttributes.Numbers(halves[1])) switch
            {
                ("translate", [float x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [float x, float y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [float both]) => SKMatrix.CreateScale(both, both),
                ("scale", [float x, float y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [float angle]) => SKMatrix.CreateRotationDegrees(angle),
                ("rotate", [float angle, float x, float y]) => SKMatrix.CreateRotationDegrees(angle, x, y),
                ("skewX", [float angle]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(angle)), 0),
                ("skewY", [float angle]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(angle))),
                ("matrix", [float a, float b, float c, float d, float e, float f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw new InvalidDataException($"Bad transform: {list}"),
            });
        }

        return all;
    }

    private static string PathData(XElement shape) => shape.Name.LocalName switch
    {
        "path" => shape.Text("d") ?? "",
        "polygon" => $"M{shape.Text("points")}Z",
        "polyline" => $"M{shape.Text("points")}",
        "line" => $"M{shape.Number("x1")} {shape.Number("y1")}L{shape.Number("x2")} {shape.Number("y2")}",
        "circle" => Ellipse(shape.Number("cx"), shape.Number("cy"), shape.Number("r"), shape.Number("r")),
        "ellipse" => Ellipse(shape.Number("cx"), shape.Number("cy"), shape.Number("rx"), shape.Number("ry")),
        "rect" => Rectangle(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"), shape.Number("rx")),
        _ => throw new InvalidDataException($"<{shape.Name.LocalName}> is not supported."),
    };

    /// <summary>
    /// Two half arcs, because an arc that ends where it starts draws nothing. With x = 10 and rx =
    /// 4 the path runs from 6 to 14 and back.
    /// </summary>
    private static string Ellipse(float x, float y, float rx, float ry) =>
        $"M{x - rx} {y}A{rx} {ry} 0 0 1 {x + rx} {y}A{rx} {ry} 0 0 1 {x - rx} {y}Z";

    /// <summary>
    /// Runs clockwise from the top edge, just after the top left corner.
    /// </summary>
    private static string Rectangle(float x, float y, float width, float height, float radius)
    {
        // Opposite corners may not overlap: a 20 by 10 rectangle with rx 8 gets a radius of 5.
        float r = Math.Min(radius, Math.Min(width, height) / 2);
        // A relative arc without its end point; the signs added after it turn each corner the
        // right way.
        string corner = $"a{r} {r} 0 0 1 ";
        return r == 0
            ? $"M{x} {y}h{width}v{height}H{x}Z"
            : $"M{x + r} {y}H{x + width - r}{corner}{r} {r}V{y + height - r}{corner}{-r} {r}"
                + $"H{x + r}{corner}{-r} {-r}V{y + r}{corner}{r} {-r}Z";
    }
}
