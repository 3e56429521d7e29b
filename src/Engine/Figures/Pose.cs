namespace FifteenBanners.Engine;

/// <summary>How a part is moved from where it was drawn, in the drawing's terms: y down, degrees clockwise.</summary>
internal readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha)
{
    public Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot)
        * Matrix3x2.CreateTranslation(Offset);
}
