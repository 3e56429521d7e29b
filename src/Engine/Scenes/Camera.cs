namespace FifteenBanners.Engine;

/// <summary>The view on the world. The interface does not move with it.</summary>
public sealed class Camera
{
    /// <summary>The point of the world in the middle of the screen, in scene units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>A displacement on top of the position, in layout units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Half the height of the view in scene units; smaller zooms in.</summary>
    public float Size { get; set; } = 1;

    internal Matrix3x2 CanvasTransform =>
        Matrix3x2.CreateTranslation(((Position * Scene.Unit) + Offset) * new Vector2(-1, 1)) * Matrix3x2.CreateScale(1 / Size);

    /// <summary>The point of the world under a point of the screen given in layout units.</summary>
    public Vector2 ToWorld(Vector2 screen) => Position + (((screen * Size) + Offset) / Scene.Unit);
}
