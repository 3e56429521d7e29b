namespace FifteenBanners.Engine;

/// <summary>Draws a scene on a Skia canvas, in a window or off screen.</summary>
public sealed class Renderer : IDisposable
{
    // Nothing in the world is drawn larger than the screen, so what stands farther away than this cannot be seen.
    private static readonly Vector2 SightRange = new(Scene.Width, Scene.Height * 0.95f);

    private readonly Painter _painter = new();
    private readonly List<WorldItem> _worldItems = [];

    /// <summary>How long a frame may spend on sprites that it has not shown before. The rest follow in the next frames.</summary>
    public TimeSpan NewPictureBudget { get; init; } = TimeSpan.MaxValue;

    public void Draw(Scene scene, SKCanvas canvas, Viewport viewport)
    {
        Matrix3x2 screen = viewport.CanvasTransform;
        canvas.Clear(SKColors.Black);
        _painter.Begin(canvas, viewport.Scale, App.Input.WidgetAt(App.Input.Pointer), NewPictureBudget);
        _painter.Place(screen, 1);
        _painter.PushClip(SKRect.Create(-Scene.Width / 2, -Scene.Height / 2, Scene.Width, Scene.Height));

        _worldItems.Clear();
        Collect(scene.World, scene.Camera.CanvasTransform, 0, 1);
        _worldItems.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Sequence - b.Sequence);
        foreach (WorldItem item in _worldItems)
        {
            _painter.Place(item.Transform * screen, item.Alpha);
            item.Widget.Draw(_painter);
        }

        DrawTree(scene.Ui, screen, 1);
        _painter.PopClip();
    }

    /// <summary>Draws off screen and writes the picture as a PNG.</summary>
    public void WritePng(Scene scene, Viewport viewport, string file) =>
        WritePng(viewport, file, canvas => Draw(scene, canvas, viewport));

    /// <summary>Writes a tree that stands outside any scene, with its origin in the middle and a pixel to the layout unit.</summary>
    public void WritePng(Node root, int width, int height, string file) =>
        WritePng(new Viewport(width, height), file, canvas =>
        {
            _painter.Begin(canvas, 1, hovered: null, TimeSpan.MaxValue);
            DrawTree(root, Matrix3x2.CreateTranslation(width / 2, height / 2), 1);
        });

    public void Dispose() => _painter.Dispose();

    private static void WritePng(Viewport size, string file, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        draw(surface.Canvas);
        using SKPixmap pixels = surface.PeekPixels();
        using SKData? png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png!.AsSpan());
    }

    private void Collect(Node node, Matrix3x2 parent, float depth, float alpha)
    {
        if (!node.Active || node.Alpha <= 0)
        {
            return;
        }

        Matrix3x2 transform = node.CanvasTransform(Scene.Unit) * parent;
        depth += node.LocalPosition.Z;
        alpha *= node.Alpha;
        if (node is Widget widget && Vector2.LessThanAll(Vector2.Abs(transform.Translation), SightRange))
        {
            _worldItems.Add(new WorldItem(widget, transform, alpha, depth, _worldItems.Count));
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            Collect(node.Children[i], transform, depth, alpha);
        }
    }

    private void DrawTree(Node node, Matrix3x2 parent, float alpha)
    {
        if (!node.Active || node.Alpha <= 0)
        {
            return;
        }

        node.Arrange();
        Matrix3x2 transform = node.CanvasTransform(1) * parent;
        alpha *= node.Alpha;
        var widget = node as Widget;
        if (widget is not null)
        {
            _painter.Place(transform, alpha);
            if (_painter.CanSee(widget.Bounds))
            {
                widget.Draw(_painter);
            }

            transform = _painter.Transform;
            if (widget.ClipsChildren)
            {
                _painter.PushClip(widget.Bounds);
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            DrawTree(node.Children[i], transform, alpha);
        }

        if (widget is not null)
        {
            _painter.Place(transform, alpha);
            widget.DrawOverChildren(_painter);
            if (widget.ClipsChildren)
            {
                _painter.PopClip();
            }
        }
    }

    private readonly record struct WorldItem(Widget Widget, Matrix3x2 Transform, float Alpha, float Depth, int Sequence);
}
