namespace FifteenBanners.Engine;

/// <summary>Text in a box. It shrinks until it fits, and reads "[rrggbb]" as a change of colour and "[-]" as its end.</summary>
public sealed class Label : Widget
{
    private TextLayout? _layout;
    private TextRequest _laidOut;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 24;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Whether the text begins at the top of the box instead of standing in its middle.</summary>
    public bool AlignTop { get; set; }

    /// <summary>Whether long lines are broken. Line breaks in the text always are.</summary>
    public bool Wraps { get; set; }

    /// <summary>Whether wrapped lines are made as even as their number allows, so that none ends with a word left alone.</summary>
    public bool Balances { get; set; }

    /// <summary>False shows colour marks as they stand: for text that a player wrote.</summary>
    public bool ReadsMarks { get; set; } = true;

    public Color OutlineColor { get; set; }

    /// <summary>By default it follows the font size.</summary>
    public float? OutlineWidth { get; set; }

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedSize => Layout.FontSize;

    private TextLayout Layout
    {
        get
        {
            var request = new TextRequest(Text, Size, FontSize, Align, AlignTop, Wraps, Balances, ReadsMarks, TextTable.Language);
            if (_layout is null || request != _laidOut)
            {
                _layout?.Dispose();
                (_layout, _laidOut) = (new TextLayout(request), request);
            }

            return _layout;
        }
    }

    /// <summary>The lines that the text is broken into, as the player reads them.</summary>
    public IReadOnlyList<string> Lines => Layout.Lines;

    /// <summary>The text as the player reads it.</summary>
    public string PlainText => ReadsMarks ? ColorMarks.Strip(Text) : Text;

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length > 0)
        {
            painter.DrawText(Layout, Color, OutlineColor, OutlineWidth);
        }
    }

    /// <summary>How far the first <paramref name="length"/> characters of a one-line text reach.</summary>
    internal float WidthOf(int length) => Typefaces.Current.Measure(Text.AsSpan(0, length)) * FittedSize;
}
