namespace FifteenBanners.Game.Ui;

/// <summary>The colours and measures that all screens share.</summary>
public static class Theme
{
    /// <summary>The height of the middle of the menu bar's buttons.</summary>
    public const float MenuBarY = -316;

    public static readonly Vector2 Screen = new(Scene.Width, Scene.Height);

    public static readonly Color Outline = Color.Rgb(0x2a1f33);
    public static readonly Color Bar = Color.Rgb(0x3a2b4a);
    public static readonly Color Window = Color.Rgb(0x4b3a66);
    public static readonly Color Well = Color.Rgb(0x322548);
    public static readonly Color Cell = Color.Rgb(0x5a4a7c);
    public static readonly Color EmptyCell = Color.Rgb(0x2b2040);
    public static readonly Color Parchment = Color.Rgb(0xfbefd9);
    public static readonly Color ParchmentShade = Color.Rgb(0xf0dfbe);
    public static readonly Color Peach = Color.Rgb(0xffd9b0);
    public static readonly Color Gold = Color.Rgb(0xffd35c);
    public static readonly Color Yellow = new(255, 235, 4);
    public static readonly Color Lime = new(0, 255, 0);

    /// <summary>Buttons: purple is neutral, green gains or confirms, blue opens, orange is chosen or fights, red removes.</summary>
    public static readonly Color Purple = Color.Rgb(0x6d5a8e);
    public static readonly Color Green = Color.Rgb(0x5cc254);
    public static readonly Color Blue = Color.Rgb(0x4aa3e8);
    public static readonly Color Orange = Color.Rgb(0xf39c35);
    public static readonly Color Red = Color.Rgb(0xe8604c);
}
