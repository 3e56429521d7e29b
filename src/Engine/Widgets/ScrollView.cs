namespace FifteenBanners.Engine;

/// <summary>A clipped window on a taller grid, moved by the wheel, or by dragging the grid or the bar.</summary>
public sealed class ScrollView : Widget
{
    private const float WheelStep = 70;
    private const float Margin = 6;
    private const float ShortestThumb = 30;

    /// <summary>The strip along the right edge in which the pointer takes hold of the bar.</summary>
    private const float BarWidth = 12;

    public ScrollView(Grid grid)
    {
        TakesPointer = true;
        ClipsChildren = true;
        Grid = Add(grid);
    }

    public Grid Grid { get; }

    /// <summary>How far the grid is scrolled from its top, in layout units.</summary>
    public float Offset { get; set; }

    public bool CanScroll => Range > 0;

    private float Range => Math.Max(0, Grid.Height + (2 * Margin) - Size.Y);

    private float Track => Size.Y - (2 * Margin);

    private float Thumb => Math.Max(ShortestThumb, Track * Size.Y / (Size.Y + Range));

    /// <summary>Scrolls a node inside the grid to the middle of the view, as far as the grid's ends allow.</summary>
    public void ScrollTo(Node node)
    {
        Arrange();
        Grid.Arrange();
        Offset -= ToLocal(node.Position).Y;
        Arrange();
    }

    internal void ScrollByWheel(float notches) => Offset -= notches * WheelStep;

    /// <summary>Whatever was taken hold of follows the pointer up: the grid, or the thumb of the bar.</summary>
    internal void ScrollByDrag(Vector2 pressPoint, float rise)
    {
        bool byBar = CanScroll && ToLocal(new Vector3(pressPoint, 0)).X >= Bounds.Right - BarWidth;
        Offset += byBar ? -rise * Range / (Track - Thumb) : rise;
    }

    protected internal override void Arrange()
    {
        Offset = Math.Clamp(Offset, 0, Range);
        Grid.LocalPosition = new Vector3(0, (Size.Y / 2) - Margin + Offset, 0);
    }

    protected internal override void DrawOverChildren(Painter painter)
    {
        if (CanScroll)
        {
            float top = Bounds.Top + Margin + ((Track - Thumb) * Offset / Range);
            painter.Fill(SKRect.Create(Bounds.Right - 8, top, 6, Thumb), 3, Color);
        }
    }
}
