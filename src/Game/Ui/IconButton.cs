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
        this.AddPanel(0, 10, 88, 88, Theme.Window.WithAlpha(0.9f), radius: 22);
        Icon = this.AddSprite(icon, 0, 12, 72);
        this.AddLabel(caption, 0, -42, 112, 28, TextStyle.Caption with { Size = 20 });
    }

    public Sprite Icon { get; }
}
