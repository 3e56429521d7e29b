/*
 * Walks the element tree once, handing each child an inherited context and the index of the part
 * it belongs to. Shapes gather in two lists: layers for the animated figure, and those visible at
 * rest for the still picture. Read then frames both and attaches the motion. The lists fill up
 * during the walk, so a reader serves one drawing only.
 */
using System.Xml.Linq;

namespace FifteenBanners.Engine;

/// <summary>
/// Reads the subset of SVG that the game's art is written in (docs/art.md). A general library takes
/// milliseconds for each file and palette, which a screen full of dolls cannot afford.
/// </summary>
internal sealed class SvgReader(FigureStyle style)
{
    /// <summary>
    /// Parts refer to their parent by index here; the root is entry 0 and its own parent.
    /// </summary>
    private readonly List<Figure.Part> _parts = [new("root", 0, Vector2.Zero, HiddenAtRest: false)];
    /// <summary>
    /// Runs of shapes in drawing order. A part that is interrupted by another has several entries.
    /// </summary>
    private readonly List<(int Part, List<Shape> Shapes)> _layers = [];
    private readonly List<Shape> _still = [];

    public Figure Read(XElement root)
    {
        Visit(root, new SvgContext(), part: 0, inStill: true);
        // A viewBox of four numbers fixes the frame of the still picture; otherwise the frame is
        // fitted around its shapes.
        Picture still = root.Text("viewBox") is { } box && SvgAttributes.Numbers(box) is [float x, float y, float width, float height]
            ? new Picture(_still, SKRect.Create(x, y, width, height), isFramed: true)
            : Picture.Around(_still);
        // The first metadata that admits the variant wins, and its text is the motion's JSON.
        XElement? motion = root.Elements()
            .FirstOrDefault(child => child.Name.LocalName == "metadata" && child.Admits("data-variant", style.Variant));
        return new Figure(
            [.. _parts],
            [.. _layers.Select(layer => (layer.Part, Picture.Around(layer.Shapes)))],
            still,
            motion is null ? Motion.None : new Motion(motion.Value));
    }

    private void Visit(XElement element, SvgContext context, int part, bool inStill)
    {
        if (element.Name.LocalName is "defs" or "metadata" or "title" or "linearGradient" or "radialGradient" or "clipPath"
            || !element.Admits("data-grade", style.Grade)
            || !element.Admits("data-variant", style.Variant))
        {
            return;
        }

        // Refused aloud, since ignoring these would draw the art wrongly without a sign.
        if (element.Attributes().FirstOrDefault(each => each.Name.LocalName is "style" or "class" or "filter" or "mask")
            is { } unknown)
        {
            throw new InvalidDataException($"The attribute \"{unknown.Name}\" is not supported.");
        }

        context = context.Enter(element);
        bool hidden = element.Text("data-rest") == "hidden";
        // Once false it stays false for the whole subtree. Such shapes still enter the layers,
        // where a motion may use them.
        inStill &= !hidden && element.Text("data-still") != "hidden";
        if (element.Text("data-part") is { } name)
        {
            float[] pivot = SvgAttributes.Numbers(element.Text("data-pivot") ?? "0 0");
            // The pivot is mapped after Enter, so it is written in the element's own coordinates
            // and stored in the figure's.
            _parts.Add(new Figure.Part(name, part, context.Transform.MapPoint(pivot[0], pivot[1]), hidden));
            // Only this element's subtree sees the new index; siblings keep the caller's.
            part = _parts.Count - 1;
        }

        switch (element.Name.LocalName)
        {
            case "svg" or "g":
                foreach (XElement child in element.Elements())
                {
                    Visit(child, context, part, inStill);
                }

                break;
            case "use":
                SKMatrix moved = context.Transform.PreConcat(SKMatrix.CreateTranslation(element.Number("x"), element.Number("y")));
                // The visit starts at the target itself, so a target inside defs is drawn although
                // the walk skips defs. Its own attributes are entered on top of this context.
                Visit(element.Resolve(element.Text("href") ?? "#"), context with { Transform = moved }, part, inStill);
                break;
            default:
                AddShape(SvgGeometry.Outline(element), context, part, inStill);
                break;
        }
    }

    private void AddShape(SKPath path, SvgContext context, int part, bool inStill)
    {
        // With no fill named anywhere above, SVG paints black; a fill of "none" gives a null brush
        // instead.
        Brush? fill = context.FillOwner is { } filler ? ReadBrush(filler, "fill", path) : new Brush(SKColors.Black);
        Brush? stroke = context.StrokeOwner is { } stroker && context.StrokeWidth > 0 ? ReadBrush(stroker, "stroke", path) : null;
        var shape = new Shape(path, context, fill, stroke);
        // Shapes of parts 0, 1, 0 make three layers, which keeps the document's order from back to
        // front.
        if (_layers.Count == 0 || _layers[^1].Part != part)
        {
            _layers.Add((part, []));
        }

        _layers[^1].Shapes.Add(shape);
        if (inStill)
        {
            _still.Add(shape);
        }
    }

    /// <summary>
    /// The owner may be a group, but the box is that of this path, before its transform, which is
    /// also the space the shader is drawn in.
    /// </summary>
    private Brush? ReadBrush(XElement owner, string attribute, SKPath path) =>
        Brush.Read(owner.Text(attribute)!, owner, path.TightBounds, style.Palette);
}
