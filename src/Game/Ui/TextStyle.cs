namespace FifteenBanners.Game.Ui;

/// <summary>The size and colours of a label. Vary one with <c>with</c>.</summary>
public readonly record struct TextStyle(float Size, Color Color, Color Outline = default)
{
    public static TextStyle Title => new(32, Color.White, Theme.Outline);

    /// <summary>Outlined, so it reads on buttons, pictures and the battlefield.</summary>
    public static TextStyle Caption => new(24, Color.White, Theme.Outline);

    /// <summary>On dark panels.</summary>
    public static TextStyle Body => new(22, Color.Rgb(0xf4ecff));

    /// <summary>Side remarks on dark panels.</summary>
    public static TextStyle Faint => new(18, Color.Rgb(0xb9a9d6));

    /// <summary>On parchment.</summary>
    public static TextStyle Ink => new(22, Theme.Outline);

    /// <summary>The names of values on parchment.</summary>
    public static TextStyle FaintInk => new(20, Color.Rgb(0x80624a));
}
