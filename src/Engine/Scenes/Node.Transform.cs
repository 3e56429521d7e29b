namespace FifteenBanners.Engine;

public partial class Node
{
    /// <summary>Position in the parent: y is up, and in the world a smaller z is in front.</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>A half turn about the vertical axis: the node and its children are mirrored.</summary>
    public bool Flipped { get; set; }

    /// <summary>Opacity of this node and everything in it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Position in scene units under the world root, and in layout units under the interface root.</summary>
    public Vector3 Position
    {
        get
        {
            Vector3 point = LocalPosition;
            for (Node? above = Parent; above is not null; above = above.Parent)
            {
                point = above.ToParent(point);
            }

            return point;
        }
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Converts a point from the root's space into this node's own.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        Vector3 offset = (Parent?.ToLocal(point) ?? point) - LocalPosition;
        Vector2 turned = Turn(new Vector2(Flipped ? -offset.X : offset.X, offset.Y), -Rotation);
        return new Vector3(turned / Scale, offset.Z);
    }

    /// <summary>The transform on a canvas, where y points down and a unit of position is <paramref name="unit"/> long.</summary>
    internal Matrix3x2 CanvasTransform(float unit)
    {
        var transform = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
        {
            transform *= Matrix3x2.CreateRotation(float.DegreesToRadians(-Rotation));
        }

        if (Flipped)
        {
            transform *= Matrix3x2.CreateScale(-1, 1);
        }

        transform.Translation = new Vector2(LocalPosition.X, -LocalPosition.Y) * unit;
        return transform;
    }

    private Vector3 ToParent(Vector3 point)
    {
        Vector2 turned = Turn(new Vector2(point.X, point.Y) * Scale, Rotation);
        return LocalPosition + new Vector3(Flipped ? -turned.X : turned.X, turned.Y, point.Z);
    }

    private static Vector2 Turn(Vector2 point, float degrees) =>
        degrees == 0 ? point : Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
