namespace FifteenBanners.Engine;

/// <summary>A drawing in one style, cut into the parts that its motion moves.</summary>
public sealed class Figure
{
    private readonly Part[] _parts;
    private readonly (int Part, Picture Picture)[] _layers;

    internal Figure(Part[] parts, (int Part, Picture Picture)[] layers, Picture still, Motion motion)
    {
        _parts = parts;
        _layers = layers;
        Still = still;
        Motion = motion;
    }

    public Motion Motion { get; }

    /// <summary>The natural size in layout units.</summary>
    public Vector2 Size => new(Still.Bounds.Width, Still.Bounds.Height);

    /// <summary>How far the drawing reaches above its origin.</summary>
    public float Top => -Still.Bounds.Top;

    /// <summary>How far the middle of the drawing lies to the right of its origin.</summary>
    public float MiddleX => Still.Bounds.MidX;

    /// <summary>The whole figure at rest.</summary>
    internal Picture Still { get; }

    /// <summary>A part's pivot in layout units from the origin, with y up; null when the figure has no such part.</summary>
    public Vector2? Anchor(string part) => Array.Find(_parts, each => each.Name == part)?.Pivot * new Vector2(1, -1);

    /// <summary>The box around all parts at a moment of a clip, with y down.</summary>
    public SKRect BoundsAt(Clip? clip, float time)
    {
        var places = new Matrix3x2[_parts.Length];
        Arrange(clip, time, places, new float[_parts.Length]);
        return _layers.Select(layer => places[layer.Part].ToSkia().MapRect(layer.Picture.Bounds)).Aggregate(SKRect.Union);
    }

    /// <summary>The figure at rest in a square of straight RGBA pixels.</summary>
    public SKBitmap ToBitmap(int side)
    {
        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(side / Math.Max(Size.X, Size.Y));
        canvas.Translate(-Still.Bounds.Left, -Still.Bounds.Top);
        Still.Draw(canvas);
        return bitmap;
    }

    internal void Draw(Painter painter, Clip? clip, float time, Color tint)
    {
        Span<Matrix3x2> places = stackalloc Matrix3x2[_parts.Length];
        Span<float> opacities = stackalloc float[_parts.Length];
        Arrange(clip, time, places, opacities);
        float pixelScale = painter.PixelScale;
        foreach ((int part, Picture picture) in _layers)
        {
            if (opacities[part] > 0.01f)
            {
                painter.DrawPicture(picture, places[part], pixelScale, tint, opacities[part]);
            }
        }
    }

    private void Arrange(Clip? clip, float time, Span<Matrix3x2> places, Span<float> opacities)
    {
        for (int i = 0; i < _parts.Length; i++)
        {
            Part part = _parts[i];
            Pose pose = new(Vector2.Zero, 0, Vector2.One, part.HiddenAtRest ? 0 : 1);
            pose = clip?.Sample(part.Name, time, pose) ?? pose;
            places[i] = pose.About(part.Pivot) * (i == 0 ? Matrix3x2.Identity : places[part.Parent]);
            opacities[i] = pose.Alpha * (i == 0 ? 1 : opacities[part.Parent]);
        }
    }

    /// <summary>A movable group. Part 0 is the whole figure, and a parent always comes before its children.</summary>
    internal sealed record Part(string Name, int Parent, Vector2 Pivot, bool HiddenAtRest);
}
