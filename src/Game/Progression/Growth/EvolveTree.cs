using SkiaSharp;

namespace FifteenBanners.Game.Progression;

/// <summary>One shape of evolution tree, growing from left to right, with a line from each form to the one it comes from.</summary>
public sealed class EvolveTree : Widget
{
    private const float LineWidth = 6;

    private static readonly Vector2 Pitch = new(168, 92);

    /// <summary>For each evolution type, its forms in the order of a hero's set. Row 1 is the upper branch and -1 the lower.</summary>
    private static readonly (int Column, int Row, int Parent)[][] Shapes =
    [
        [(0, 0, 0), (1, 0, 0), (2, 0, 1)],
        [(0, 0, 0), (1, 0, 0), (2, 1, 1), (2, -1, 1)],
        [(0, 0, 0), (1, 0, 0), (2, 0, 1), (3, 0, 2)],
        [(0, 0, 0), (1, 1, 0), (2, 1, 1), (1, -1, 0), (2, -1, 3)],
        [(0, 0, 0), (1, 1, 0), (2, 1, 1), (3, 1, 2), (1, -1, 0), (2, -1, 4), (3, -1, 5)],
    ];

    private readonly (int Column, int Row, int Parent)[] _shape;
    private readonly EvolveItem[] _icons;

    private EvolveTree((int Column, int Row, int Parent)[] shape)
    {
        _shape = shape;
        _icons = [.. shape.Select(_ => Add(new EvolveItem()))];
    }

    /// <summary>The trees of evolution types 1 to 5.</summary>
    public static IEnumerable<EvolveTree> OneOfEachType() => Shapes.Select(shape => new EvolveTree(shape));

    public void Set_data(HeroData data)
    {
        float middle = _shape.Take(data.Set.Length).Select(form => form.Column).DefaultIfEmpty().Max() / 2f;
        foreach ((int index, EvolveItem icon) in _icons.Index())
        {
            if (index < data.Set.Length)
            {
                icon.Set_Item(data.Set[index], data.No);
                icon.LocalPosition = new Vector3(new Vector2(_shape[index].Column - middle, _shape[index].Row) * Pitch, 0);
            }
            else
            {
                icon.Set_Off();
            }
        }
    }

    protected override void Draw(Painter painter)
    {
        for (int i = 1; i < _icons.Length && _icons[i].Active; i++)
        {
            Vector3 from = _icons[_shape[i].Parent].LocalPosition;
            Vector3 to = _icons[i].LocalPosition;
            float bend = (from.X + to.X) / 2;
            painter.Line(new SKPoint(from.X, -from.Y), new SKPoint(bend + (LineWidth / 2), -from.Y), Theme.Gold, LineWidth);
            painter.Line(new SKPoint(bend, -from.Y), new SKPoint(bend, -to.Y), Theme.Gold, LineWidth);
            painter.Line(new SKPoint(bend - (LineWidth / 2), -to.Y), new SKPoint(to.X, -to.Y), Theme.Gold, LineWidth);
        }
    }
}
