namespace FifteenBanners.Engine;

/// <summary>Hands the scene's transforms to Skia.</summary>
internal static class Matrices
{
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
