namespace FifteenBanners.Engine;

/// <summary>How the screen sits in a window: as large as fits, in the middle, with bars at the sides.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    public static Viewport Default => new((int)Scene.Width, (int)Scene.Height);

    /// <summary>Pixels to one layout unit.</summary>
    public float Scale => Math.Min(Width / Scene.Width, Height / Scene.Height);

    public Vector2 ToLayout(Vector2 pixel) => new Vector2(pixel.X - (Width / 2), (Height / 2) - pixel.Y) / Scale;

    internal Matrix3x2 CanvasTransform => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Width / 2, Height / 2);
}
