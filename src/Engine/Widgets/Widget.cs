namespace FifteenBanners.Engine;

/// <summary>A node that is drawn. Its position is its centre.</summary>
public class Widget : Node
{
    /// <summary>Width and height in layout units.</summary>
    public Vector2 Size { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    public bool TakesPointer { get; set; }

    public bool ClipsChildren { get; init; }

    /// <summary>The widget's rectangle on the canvas.</summary>
    protected internal SKRect Bounds => new(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2);

    public bool Contains(Vector2 point)
    {
        Vector3 local = ToLocal(new Vector3(point, 0));
        return Math.Abs(local.X) <= Size.X / 2 && Math.Abs(local.Y) <= Size.Y / 2;
    }

    /// <summary>Draws the widget around the origin, in layout units with y down. A move of the canvas moves the children.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }

    protected internal virtual void DrawOverChildren(Painter painter)
    {
    }

    protected internal virtual void OnPress(Vector2 point)
    {
    }

    protected internal virtual void OnDrag(Vector2 point)
    {
    }

    /// <summary>The pointer was pressed and released on this widget.</summary>
    protected internal virtual void OnClick()
    {
    }
}
