namespace FifteenBanners.Game.Units;

/// <summary>A unit's drawing, and the style it is drawn in.</summary>
public sealed record UnitLook(string Figure, string? Palette = null, int Grade = 0, int Variant = 0)
{
    public Figure Load() => Art.Load(Figure, new FigureStyle(Palette, Grade, Variant));
}
