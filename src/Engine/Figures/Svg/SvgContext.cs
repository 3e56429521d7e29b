/*
 * Carries inherited state down the element tree. Enter builds a new context from the parent's and
 * leaves the parent's unchanged, so siblings start from the same values. Transforms and opacity
 * accumulate, clips are appended, and the other values are replaced where the element names its
 * own.
 */
using System.Xml.Linq;

namespace FifteenBanners.Engine;

/// <summary>The transform, clips and paint that an element inherits.</summary>
internal sealed record SvgContext
{
    public SKMatrix Transform { get; init; } = SKMatrix.Identity;

    /// <summary>Clip paths, in the figure's space.</summary>
    public SKPath[] Clips { get; init; } = [];

    /// <summary>The nearest element that names a fill.</summary>
    public XElement? FillOwner { get; init; }

    /// <summary>
    /// The element is kept rather than its paint, because a gradient reference must be resolved in
    /// that element's document and measured against each shape's own box.
    /// </summary>
    public XElement? StrokeOwner { get; init; }

    /// <summary>
    /// The product of the opacities on the way down: 0.5 inside 0.5 gives 0.25, whereas a nested
    /// fill-opacity of 0.5 stays 0.5.
    /// </summary>
    public float Opacity { get; init; } = 1;

    public float FillOpacity { get; init; } = 1;

    public float StrokeOpacity { get; init; } = 1;

    public float StrokeWidth { get; init; } = 1;

    public SKStrokeCap Cap { get; init; }

    public SKStrokeJoin Join { get; init; }

    /// <summary>
    /// Null means a solid line.
    /// </summary>
    public float[]? Dashes { get; init; }

    public SvgContext Enter(XElement element)
    {
        // The element's own transform acts first, then its ancestors'. The clip below uses this
        // combined matrix, so it moves with the element it cuts.
        SKMatrix transform = Transform.PreConcat(SvgGeometry.Transform(element.Text("transform")));
        return new SvgContext
        {
            Transform = transform,
            Clips = element.Text("clip-path") is { } clip
                ? [.. Clips, SvgGeometry.Clip(element.Resolve(clip[4..^1]), transform)]
                : Clips,
            FillOwner = element.Attribute("fill") is null ? FillOwner : element,
            StrokeOwner = element.Attribute("stroke") is null ? StrokeOwner : element,
            Opacity = Opacity * element.Number("opacity", 1),
            FillOpacity = element.Number("fill-opacity", FillOpacity),
            StrokeOpacity = element.Number("stroke-opacity", StrokeOpacity),
            StrokeWidth = element.Number("stroke-width", StrokeWidth),
            Cap = element.Text("stroke-linecap") is { } cap ? Enum.Parse<SKStrokeCap>(cap, ignoreCase: true) : Cap,
            Join = element.Text("stroke-linejoin") is { } join ? Enum.Parse<SKStrokeJoin>(join, ignoreCase: true) : Join,
            Dashes = element.Text("stroke-dasharray") is { } dashes ? SvgAttributes.Numbers(dashes) : Dashes,
        };
    }
}
