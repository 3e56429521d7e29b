namespace FifteenBanners.Engine;

/// <summary>Which version of a drawing is wanted: the palette that colours it, and the grade and variant that dress it.</summary>
public readonly record struct FigureStyle(string? Palette = null, int Grade = 0, int Variant = 0);
