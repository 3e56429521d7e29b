/*
 * Turns the text of a fill or stroke into a brush, or null for "none", which leaves that paint
 * out. A url(...) is resolved from the element that named it and becomes a shader over opaque
 * black, whose alpha then carries only the shape's opacity. Other text passes through ReadColor,
 * as do gradient stops, so both may use palette colours.
 */
using System.Xml.Linq;

namespace FifteenBanners.Engine;

/// <summary>What a shape is filled or stroked with: a colour, a palette's colour, or a gradient.</summary>
internal sealed record Brush(SKColor Color, SKShader? Shader = null)
{
    /// <param name="owner">The element that named the paint; a gradient is looked up in its file.</param>
    public static Brush? Read(string paint, XElement owner, SKRect box, string? palette) =>
        paint == "none" ? null
        : paint.StartsWith("url(", StringComparison.Ordinal)
            ? new Brush(SKColors.Black, Gradient(owner.Resolve(paint[4..^1]), box, palette))
            : new Brush(ReadColor(paint, owner, palette));

    private static SKColor ReadColor(string text, XElement owner, string? palette)
    {
        if (text.StartsWith("var(--", StringComparison.Ordinal))
        {
            // "var(--skin)" gives "skin".
            string name = text[6..^1];
            text = Palettes.Find(palette, name)
                ?? throw new InvalidDataException($"No palette has the colour \"{name}\" of <{owner.Name.LocalName}>.");
        }

        // Checks the palette's answer too: only #rgb and #rrggbb pass, so a palette entry cannot
        // refer to another variable.
        return text is ['#', ..] and { Length: 4 or 7 }
            ? SKColor.Parse(text)
            : throw new InvalidDataException($"\"{text}\" is not a colour.");
    }

    private static SKShader Gradient(XElement gradient, SKRect box, string? palette)
    {
        // Colours and offsets come from the same elements in the same order, so they pair up by
        // index.
        SKColor[] colors = [.. gradient.Elements().Select(stop =>
            ReadColor(stop.Text("stop-color") ?? "#000", stop, palette).WithAlpha((byte)(255 * stop.Number("stop-opacity", 1))))];
        float[] offsets = [.. gradient.Elements().Select(stop => stop.Number("offset"))];
        // Without userSpaceOnUse, coordinates are fractions of the box: with Left 10 and Width 40,
        // an x of 0.5 lands at 30.
        SKMatrix space = gradient.Text("gradientUnits") == "userSpaceOnUse"
            ? SKMatrix.Identity
            : SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
        // PreConcat makes gradientTransform act first, in the gradient's own units, before the box
        // stretches the result.
        space = space.PreConcat(SvgGeometry.Transform(gradient.Text("gradientTransform")));
        if (gradient.Name.LocalName == "radialGradient")
        {
            var centre = new SKPoint(gradient.Number("cx", 0.5f), gradient.Number("cy", 0.5f));
            return SKShader.CreateRadialGradient(centre, gradient.Number("r", 0.5f), colors, offsets, SKShaderTileMode.Clamp, space);
        }

        var from = new SKPoint(gradient.Number("x1"), gradient.Number("y1"));
        var to = new SKPoint(gradient.Number("x2", 1), gradient.Number("y2"));
        return SKShader.CreateLinearGradient(from, to, colors, offsets, SKShaderTileMode.Clamp, space);
    }
}
