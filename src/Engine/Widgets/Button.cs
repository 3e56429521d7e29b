namespace FifteenBanners.Engine;

/// <summary>
/// A raised face that runs its handler when clicked; captions and icons are its children.
/// With a clear colour it has no face, and its children alone show the hover and the press.
/// </summary>
public class Button : Panel
{
    private const float Lip = 5;

    public Button(Action handler)
    {
        Handler = handler;
        TakesPointer = true;
    }

    /// <summary>Bind a method, not a lambda: scripts and tests find a button by its handler's name.</summary>
    public Action Handler { get; }

    /// <summary>A disabled button is greyed and ignores clicks.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>A flat button has no lip or gloss, as suits a cell in a list.</summary>
    public bool Flat { get; set; }

    /// <summary>Runs the handler as the pointer goes down, for what is tapped in quick succession.</summary>
    public bool FiresOnPress { get; init; }

    protected internal override void OnPress(Vector2 point)
    {
        if (Enabled && FiresOnPress)
        {
            Handler();
        }
    }

    protected internal override void OnClick()
    {
        if (Enabled && !FiresOnPress)
        {
            Handler();
        }
    }

    protected internal override void Draw(Painter painter)
    {
        bool hovered = Enabled && painter.Hovered == this;
        bool pressed = hovered && App.Input.IsPressed(this);
        if (Color.A == 0)
        {
            painter.Magnify(pressed ? 0.97f : hovered ? 1.04f : 1);
            return;
        }

        Color face = !Enabled ? Color.Mix(new Color(110, 104, 120), 0.75f)
            : pressed ? Color.Mix(Color.Black, 0.12f)
            : hovered ? Color.Mix(Color.White, 0.16f)
            : Color;
        if (Flat)
        {
            painter.Fill(Bounds, Radius, face);
        }
        else
        {
            DrawRaised(painter, face, pressed ? 1 : Lip);
        }

        painter.Outline(Bounds, Radius, OutlineColor, OutlineWidth);
        painter.Shift(0, pressed ? 1.5f : Flat ? 0 : -Lip / 2);
    }

    private void DrawRaised(Painter painter, Color face, float lip)
    {
        SKRect bounds = Bounds;
        painter.Fill(bounds, Radius, face.Mix(Color.Black, 0.28f));
        painter.Fill(bounds with { Bottom = bounds.Bottom - OutlineWidth - lip }, Radius, face);
        var gloss = SKRect.Create(bounds.Left + 9, bounds.Top + 6 + Lip - lip, bounds.Width - 18, Math.Min(8, bounds.Height / 8));
        painter.Fill(gloss, 4, Color.White.WithAlpha(0.26f));
    }
}
