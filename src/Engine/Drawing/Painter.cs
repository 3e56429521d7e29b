/*
 * Draws shapes, text and pictures on a Skia canvas for one widget at a time. Begin sets the canvas
 * and readies the raster cache for a frame, then Place sets the transform and opacity that the
 * drawing calls after it use. Pictures come as rasters from the cache, while shapes and text go
 * straight to the canvas. The paints are shared and keep their last settings, so each call sets
 * the colour and width it needs before drawing.
 */
namespace FifteenBanners.Engine;

/// <summary>The few things a widget can draw, in the widget's own space and with its opacity applied.</summary>
public sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _image = new();
    private readonly Dictionary<Color, SKColorFilter> _tints = [];
    private readonly RasterCache _rasters = new();
    private SKCanvas _canvas = null!;
    private float _alpha;

    /// <summary>The widget under the pointer.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>Pixels to one unit of the widget being drawn.</summary>
    public float PixelScale => MathF.Sqrt(Math.Abs(Transform.GetDeterminant()));

    /// <summary>What is left of this frame's time for sprites that are shown for the first time.</summary>
    internal TimeSpan NewPictureBudget { get; set; }

    internal Matrix3x2 Transform { get; private set; }

    /// <summary>
    /// The new step is multiplied on the left, so it acts in the widget's own space: after
    /// Magnify(2), Shift(10, 0) moves by 20 of the units outside.
    /// </summary>
    public void Shift(float x, float y) => Transform = Matrix3x2.CreateTranslation(x, y) * Transform;

    public void Magnify(float factor) => Transform = Matrix3x2.CreateScale(factor) * Transform;

    public void Fill(SKRect rect, float radius, Color color)
    {
        if (color.A > 0 && rect.Width > 0)
        {
            _fill.Color = color.ToSkia(_alpha);
            Apply(Transform).DrawRoundRect(rect, radius, radius, _fill);
        }
    }

    /// <summary>Strokes the inside of a rounded rectangle's edge.</summary>
    public void Outline(SKRect rect, float radius, Color color, float width)
    {
        if (color.A > 0 && width > 0)
        {
            // Skia centres a stroke on its path, so the path moves in by half the width and its
            // radius shrinks to match: radius 10 and width 4 give an inset of 2 and a radius of 8.
            float inner = Math.Max(0, radius - (width / 2));
            (_stroke.Color, _stroke.StrokeWidth) = (color.ToSkia(_alpha), width);
            Apply(Transform).DrawRoundRect(SKRect.Inflate(rect, -width / 2, -width / 2), inner, inner, _stroke);
        }
    }

    public void Line(SKPoint from, SKPoint to, Color color, float width)
    {
        (_stroke.Color, _stroke.StrokeWidth) = (color.ToSkia(_alpha), width);
        Apply(Transform).DrawLine(from, to, _stroke);
    }

    public void Dispose()
    {
        _rasters.Dispose();
        _fill.Dispose();
        _stroke.Dispose();
        _image.Dispose();
    }

    internal void Begin(SKCanvas canvas, float screenScale, Widget? hovered, TimeSpan newPictureBudget)
    {
        (_canvas, Hovered, NewPictureBudget) = (canvas, hovered, newPictureBudget);
        // This can dispose of rasters and move others to atlas pages, so it has to run before the
        // frame's first picture is drawn.
        _rasters.BeginFrame(screenScale);
    }

    internal void Place(Matrix3x2 transform, float alpha) => (Transform, _alpha) = (transform, alpha);

    /// <summary>
    /// Empty bounds count as visible, so a widget that reports no size is still drawn.
    /// </summary>
    internal bool CanSee(SKRect bounds) => bounds.IsEmpty || !Apply(Transform).QuickReject(bounds);

    /// <summary>
    /// The clip is fixed under the transform in force now and lasts until the matching PopClip, so
    /// the calls must be paired.
    /// </summary>
    internal void PushClip(SKRect rect)
    {
        _canvas.Save();
        Apply(Transform).ClipRect(rect);
    }

    internal void PopClip() => _canvas.Restore();

    internal void DrawText(TextLayout layout, Color color, Color outline, float? outlineWidth)
    {
        Apply(Transform);
        if (outline.A > 0)
        {
            (_stroke.Color, _stroke.StrokeWidth) = (outline.ToSkia(_alpha), outlineWidth ?? Math.Clamp(layout.FontSize * 0.2f, 3, 8));
            // All outlines go down before any fill, so that one run's outline cannot cover the
            // letters of its neighbour.
            foreach (TextLayout.Run run in layout.Runs)
            {
                _canvas.DrawText(run.Blob, run.X, run.Y, _stroke);
            }
        }

        foreach (TextLayout.Run run in layout.Runs)
        {
            _fill.Color = (run.Color ?? color).ToSkia(_alpha);
            _canvas.DrawText(run.Blob, run.X, run.Y, _fill);
        }
    }

    /// <summary>Draws a picture from a raster made for <paramref name="pixelScale"/> pixels to its unit.</summary>
    internal void DrawPicture(Picture picture, Matrix3x2 place, float pixelScale, Color tint, float opacity = 1)
    {
        Raster raster = _rasters.Get(picture, pixelScale);
        _image.Color = (Color.White with { A = tint.A }).ToSkia(_alpha * opacity);
        // The tint's opacity goes into the paint and only its opaque colour into the filter, so a
        // fading tint keeps using one cached filter.
        _image.ColorFilter = TintFilter(tint with { A = 255 });
        Apply(place * Transform).DrawImage(raster.Image, raster.Source, raster.Destination, Smooth, _image);
    }

    private SKColorFilter? TintFilter(Color tint)
    {
        if (tint == Color.White)
        {
            return null;
        }

        if (!_tints.TryGetValue(tint, out SKColorFilter? filter))
        {
            _tints[tint] = filter = SKColorFilter.CreateBlendMode(tint.ToSkia(1), SKBlendMode.Modulate);
        }

        return filter;
    }

    private SKCanvas Apply(Matrix3x2 m)
    {
        // This replaces the canvas matrix instead of adding to it, so no drawing call depends on
        // the matrix left by the one before.
        _canvas.SetMatrix(m.ToSkia());
        return _canvas;
    }
}
