namespace FifteenBanners.Game.Core;

/// <summary>
/// Finds where a box covers none of the controls that the pointer can reach: the place it is meant for when that is clear,
/// else the clear place nearest to it, trying the sizes in their order. Boxes are kept as (left, bottom, right, top).
/// </summary>
internal sealed class ClearSpot
{
    private const float Step = 16;

    private readonly Vector2 _meant;
    private readonly Vector2[] _sizes;
    private readonly Vector2[][] _places;
    private readonly List<Widget> _controls = [];
    private readonly List<Vector4> _reached = [];
    private List<Vector4> _boxes = [];
    private List<Vector4> _lastBoxes = [];
    private bool _looked;

    /// <param name="meant">The centre that the box is meant to have.</param>
    /// <param name="sizes">The sizes that the box may take, the best first.</param>
    public ClearSpot(Vector2 meant, params Vector2[] sizes)
    {
        (_meant, _sizes) = (meant, sizes);
        _places = Array.ConvertAll(sizes, PlacesFor);
        Spot = (meant, sizes[0]);
    }

    /// <summary>The centre and the size that the box takes now.</summary>
    public (Vector2 Centre, Vector2 Size) Spot { get; private set; }

    /// <summary>Looks at the controls on the screen, and finds the box a new spot when they have changed.</summary>
    /// <param name="box">The node of the box, whose own widgets are no controls to keep clear of.</param>
    /// <returns>Whether the spot has changed.</returns>
    public bool Update(Node root, Node box)
    {
        (_boxes, _lastBoxes) = (_lastBoxes, _boxes);
        _boxes.Clear();
        _controls.Clear();
        Collect(root, box, new Vector4(-Scene.Width / 2, -Scene.Height / 2, Scene.Width / 2, Scene.Height / 2));
        if (_looked && SameAsBefore())
        {
            return false;
        }

        _looked = true;
        _reached.Clear();
        for (int i = 0; i < _controls.Count; i++)
        {
            if (App.Input.IsUncovered(_controls[i]))
            {
                _reached.Add(_boxes[i]);
            }
        }

        (Vector2 Centre, Vector2 Size) before = Spot;
        Spot = FindSpot();
        return Spot != before;
    }

    /// <summary>Forgets the controls seen, so that the next look finds a spot afresh.</summary>
    public void Forget() => _looked = false;

    /// <summary>The box that a widget takes on the screen. No control is turned, so turns are left out.</summary>
    private static Vector4 BoxOf(Widget widget)
    {
        Vector2 scale = widget.Scale;
        for (Node? above = widget.Parent; above is not null; above = above.Parent)
        {
            scale *= above.Scale;
        }

        Vector2 centre = widget.Position.AsVector2(), half = Vector2.Abs(widget.Size * scale) / 2;
        return Around(centre, half);
    }

    private static Vector4 Around(Vector2 centre, Vector2 half) => new(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);

    private static bool Overlap(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

    private static Vector4 Intersect(Vector4 a, Vector4 b) =>
        new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Min(a.Z, b.Z), Math.Min(a.W, b.W));

    /// <summary>The places that leave the whole box on the screen, on a grid through the meant one, nearest it first.</summary>
    private Vector2[] PlacesFor(Vector2 size)
    {
        var places = new List<Vector2>();
        Vector2 room = (Theme.Screen - size) / 2;
        int steps = (int)(Scene.Width / Step);
        for (int i = -steps; i <= steps; i++)
        {
            for (int j = -steps; j <= steps; j++)
            {
                Vector2 place = _meant + (new Vector2(i, j) * Step);
                if (Math.Abs(place.X) <= room.X && Math.Abs(place.Y) <= room.Y)
                {
                    places.Add(place);
                }
            }
        }

        places.Sort((a, b) => Vector2.DistanceSquared(a, _meant).CompareTo(Vector2.DistanceSquared(b, _meant)));
        return [.. places];
    }

    /// <summary>Gathers the shown controls, with their boxes cut to the lists that hold them.</summary>
    private void Collect(Node node, Node box, Vector4 clip)
    {
        if (!node.Active || node == box)
        {
            return;
        }

        if (node is Widget widget)
        {
            if (widget is Button or Slider or TextField && Intersect(BoxOf(widget), clip) is var shown && shown.X < shown.Z && shown.Y < shown.W)
            {
                _controls.Add(widget);
                _boxes.Add(shown);
            }

            clip = widget.ClipsChildren ? Intersect(clip, BoxOf(widget)) : clip;
        }

        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], box, clip);
        }
    }

    private bool SameAsBefore()
    {
        if (_boxes.Count != _lastBoxes.Count)
        {
            return false;
        }

        for (int i = 0; i < _boxes.Count; i++)
        {
            if (_boxes[i] != _lastBoxes[i])
            {
                return false;
            }
        }

        return true;
    }

    private (Vector2, Vector2) FindSpot()
    {
        for (int s = 0; s < _sizes.Length; s++)
        {
            Vector2 half = _sizes[s] / 2;
            foreach (Vector2 place in _places[s])
            {
                if (IsClear(Around(place, half)))
                {
                    return (place, _sizes[s]);
                }
            }
        }

        // Where no place is clear, the box covers what it must where it is meant to be.
        return (_meant, _sizes[0]);
    }

    private bool IsClear(Vector4 place)
    {
        for (int i = 0; i < _reached.Count; i++)
        {
            if (Overlap(place, _reached[i]))
            {
                return false;
            }
        }

        return true;
    }
}
