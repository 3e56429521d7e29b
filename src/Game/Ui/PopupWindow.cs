namespace FifteenBanners.Game.Ui;

/// <summary>
/// The frame of a popup: a shade over the screen, a window, a title and a close button. The title takes the top
/// 72 units. Showing the popup that owns it brings that popup to the front of its layer.
/// </summary>
public sealed class PopupWindow : Node
{
    public PopupWindow(string title, float width, float height, Action? close)
    {
        this.AddShade();
        this.AddPanel(0, 0, width, height, Theme.Window, radius: 20);
        Title = this.AddLabel(title, 0, (height / 2) - 40, width - 160, 48, TextStyle.Title);
        CloseButton = close is null ? null : this.AddCloseButton(close, (width / 2) - 40, (height / 2) - 40);
    }

    public Label Title { get; }

    public Button? CloseButton { get; }

    protected override void OnEnable() => Parent?.BringToFront();
}
