namespace FifteenBanners.Engine;

/// <summary>Where a line of text stands in its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
