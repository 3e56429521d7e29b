namespace FifteenBanners.Game.Ui;

/// <summary>A button with a caption and, to the left of it or alone in the middle, an icon.</summary>
public sealed class TextButton : Button
{
    public TextButton(string caption, string? icon, Vector2 size, Action handler)
        : base(handler)
    {
        float iconSize = icon is null ? 0 : Min(size.Y - 22, 44);
        bool iconOnly = caption.Length == 0 && size.X < 1.5f * size.Y;
        Icon = this.AddSprite(icon ?? "", iconOnly ? 0 : ((iconSize - size.X) / 2) + 10, 0, iconSize);
        Caption = this.AddLabel(caption, iconSize / 2, 0, size.X - iconSize - 22, size.Y - 12, TextStyle.Caption);
    }

    public Label Caption { get; }

    public Sprite Icon { get; }
}
