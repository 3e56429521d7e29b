namespace FifteenBanners.Engine;

/// <summary>The keys that a text field understands besides typed characters.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}
