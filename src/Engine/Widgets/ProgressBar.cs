namespace FifteenBanners.Engine;

/// <summary>A track filled from the left.</summary>
public class ProgressBar : Widget
{
    /// <summary>The filled share, kept between 0 and 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public Color TrackColor { get; set; }

    /// <summary>How much of the track shows around the fill.</summary>
    public float Padding { get; set; } = 2;

    protected internal override void Draw(Painter painter)
    {
        painter.Fill(Bounds, Size.Y / 2, TrackColor);
        var fill = SKRect.Inflate(Bounds, -Padding, -Padding);
        painter.Fill(fill with { Right = fill.Left + (fill.Width * FillAmount) }, fill.Height / 2, Color);
    }
}
