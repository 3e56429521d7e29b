namespace FifteenBanners.Engine;

/// <summary>A clipped window on a taller grid, moved by the wheel or by dragging.</summary>
public sealed class ScrollView : Widget
{
    private const float WheelStep = 70;
    private const float Margin = 6;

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

    /// <summary>Scrolls a node inside the grid to the middle of the view, as far as the grid's ends allow.</summary>
    public void ScrollTo(Node node)
    {
        Arrange();
        Grid.Arrange();
        Offset -= ToLocal(node.Position).Y;
        Arrange();
    }

    internal void ScrollByWheel(float notches) => Offset -= notches * WheelStep;

    protected internal override void Arrange()
    {
        Offset = Math.Clamp(Offset, 0, Range);
        Grid.LocalPosition = new Vector3(0, (Size.Y / 2) - Margin + Offset, 0);
    }

    protected internal override void DrawOverChildren(Painter painter)
    {
        float range = Range;
        if (range > 0)
        {
            float track = Size.Y - (2 * Margin);
            float thumb = Math.Max(30, track * Size.Y / (Size.Y + range));
            float top = Bounds.Top + Margin + ((track - thumb) * Offset / range);
            painter.Fill(SKRect.Create(Bounds.Right - 8, top, 6, thumb), 3, Color);
        }
    }
}
