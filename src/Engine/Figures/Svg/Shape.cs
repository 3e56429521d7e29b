/*
 * Pairs a path in its own coordinates with the inherited context, and both measures and draws it.
 * The clips are already in the figure's space while the path is not, so the two are handled on
 * either side of the context's transform.
 */
namespace FifteenBanners.Engine;

/// <summary>One path of a drawing, with everything it inherited from the groups around it.</summary>
internal sealed record Shape(SKPath Path, SvgContext Context, Brush? Fill, Brush? Stroke)
{
    public SKRect Bounds
    {
        get
        {
            // How far the stroke may pass the outline: for a width of 10, 10 with mitred joins and
            // 6 with others.
            float reach = Stroke is null ? 0 : Context.StrokeWidth * (Context.Join == SKStrokeJoin.Miter ? 1 : 0.6f);
            // Transform changes a path in place, so a copy is measured and the drawn one stays as
            // it is.
            using var placed = new SKPath(Path);
            placed.Transform(Context.Transform);
            reach = Context.Transform.MapRadius(reach);
            var unclipped = SKRect.Inflate(placed.TightBounds, reach, reach);
            return Context.Clips.Aggregate(unclipped, (all, clip) => SKRect.Intersect(all, clip.Bounds));
        }
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        canvas.Save();
        // Clips go on before Concat, which would otherwise transform them a second time.
        foreach (SKPath clip in Context.Clips)
        {
            canvas.ClipPath(clip, antialias: true);
        }

        canvas.Concat(Context.Transform);
        paint.IsStroke = false;
        Paint(canvas, paint, Fill, Context.FillOpacity);
        using SKPathEffect? dashes = Context.Dashes is { } lengths ? SKPathEffect.CreateDash(lengths, 0) : null;
        (paint.IsStroke, paint.StrokeWidth, paint.PathEffect) = (true, Context.StrokeWidth, dashes);
        (paint.StrokeCap, paint.StrokeJoin) = (Context.Cap, Context.Join);
        Paint(canvas, paint, Stroke, Context.StrokeOpacity);
        // The caller's paint outlives this call, but the dash effect is disposed at its end.
        paint.PathEffect = null;
        canvas.Restore();
    }

    private void Paint(SKCanvas canvas, SKPaint paint, Brush? brush, float opacity)
    {
        if (brush is not null)
        {
            paint.Shader = brush.Shader;
            // Multiplies the alphas: an opaque colour at fill opacity 0.5 and opacity 0.5 gets 63.
            paint.Color = brush.Color.WithAlpha((byte)(brush.Color.Alpha * opacity * Context.Opacity));
            canvas.DrawPath(Path, paint);
        }
    }
}
