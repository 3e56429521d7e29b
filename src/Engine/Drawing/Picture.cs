namespace FifteenBanners.Engine;

/// <summary>Vector shapes that are rasterised together and drawn as one image.</summary>
/// <param name="isFramed">The shapes may run past the bounds, and are cut off there.</param>
internal sealed class Picture(IReadOnlyList<Shape> shapes, SKRect bounds, bool isFramed = false)
{
    public SKRect Bounds => bounds;

    public bool IsFramed => isFramed;

    public static Picture Around(IReadOnlyList<Shape> shapes) =>
        new(shapes, shapes.Count == 0 ? SKRect.Create(1, 1) : shapes.Select(shape => shape.Bounds).Aggregate(SKRect.Union));

    public void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (Shape shape in shapes)
        {
            shape.Draw(canvas, paint);
        }
    }
}
