using System.Globalization;

namespace FifteenBanners.Engine;

/// <summary>A colour in 8-bit channels. The default is clear.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public Color WithAlpha(float alpha) => this with { A = (byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255) };

    /// <summary>This colour moved a share of the way toward another, keeping its opacity.</summary>
    public Color Mix(Color other, float share) =>
        new((byte)float.Lerp(R, other.R, share), (byte)float.Lerp(G, other.G, share), (byte)float.Lerp(B, other.B, share), A);

    internal static bool TryParseRgb(ReadOnlySpan<char> hex, out Color color)
    {
        bool parsed = uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb);
        color = Rgb(rgb);
        return parsed;
    }

    internal SKColor ToSkia(float opacity) => new(R, G, B, (byte)(A * Math.Clamp(opacity, 0, 1)));
}
