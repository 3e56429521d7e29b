/*
 * Maps the pointer's place along the track to Value and reports it through one path, OnDrag, for
 * presses and drags alike. Assigning Value from code neither clamps it nor runs the callback.
 */
namespace FifteenBanners.Engine;

/// <summary>A value from 0 to 1, set by clicking or dragging along a track.</summary>
public sealed class Slider : Widget
{
    private readonly Action _onChange;

    public Slider(Action onChange)
    {
        _onChange = onChange;
        TakesPointer = true;
    }

    public float Value { get; set; }

    public Color TrackColor { get; set; }

    /// <summary>
    /// The knob is at most as wide as the slider is high, so this distance keeps it inside the box
    /// at both ends.
    /// </summary>
    private float Travel => Size.X - Size.Y;

    protected internal override void OnPress(Vector2 point) => OnDrag(point);

    protected internal override void OnDrag(Vector2 point)
    {
        // At 220 by 20 the travel is 200, so a local x of 50 gives 0.75, which Draw turns back
        // into 50.
        Value = Math.Clamp((ToLocal(new Vector3(point, 0)).X / Travel) + 0.5f, 0, 1);
        _onChange();
    }

    protected internal override void Draw(Painter painter)
    {
        float x = (Value - 0.5f) * Travel;
        float radius = (Size.Y / 2) - (painter.Hovered == this ? 0 : 2);
        var knob = new SKRect(x - radius, -radius, x + radius, radius);
        painter.Fill(new SKRect((-Travel / 2) - 8, -9, (Travel / 2) + 8, 9), 9, TrackColor);
        painter.Fill(new SKRect((-Travel / 2) - 5, -6, x, 6), 6, Color);
        painter.Fill(knob, radius, Color.White);
        painter.Outline(knob, radius, TrackColor, 3);
    }
}
