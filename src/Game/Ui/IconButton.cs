namespace FifteenBanners.Game.Ui;

/// <summary>A large picture with a caption under it: a way in from the home panel.</summary>
public sealed class IconButton : Button
{
    /// <summary>The room that one takes in a grid.</summary>
    public static readonly Vector2 Cell = new(116, 120);

    public IconButton(string icon, string caption, Action handler)
        : base(handler)
    {
        Size = new Vector2(108, 112);
        Color = Color.Clear;
        this.AddPanel(0, 0, 108, 112, Theme.Window.WithAlpha(0.92f), radius: 20);
        Icon = this.AddSprite(icon, 0, 14, 70);
        this.AddLabel(caption, 0, -36, 98, 26, TextStyle.Caption with { Size = 18 });
    }

    public Sprite Icon { get; }
}
