/*
 * Paints the fill first and the outline over it, both with the same bounds and radius, so their
 * corners follow one curve.
 */
namespace FifteenBanners.Engine;

/// <summary>A rounded rectangle with an optional outline.</summary>
public class Panel : Widget
{
    public float Radius { get; set; }

    public Color OutlineColor { get; set; }

    public float OutlineWidth { get; set; }

    protected internal override void Draw(Painter painter)
    {
        painter.Fill(Bounds, Radius, Color);
        painter.Outline(Bounds, Radius, OutlineColor, OutlineWidth);
    }
}
