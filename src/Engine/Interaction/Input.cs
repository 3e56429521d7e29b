namespace FifteenBanners.Engine;

/// <summary>
/// Pointer and keys. The host reports events as they happen and the next frame plays all of them in order,
/// so a click shorter than a frame is never lost. Points are in layout units.
/// </summary>
public sealed class Input
{
    private const float DragThreshold = 10;

    private readonly Runtime _runtime;
    private readonly Queue<Action> _events = new();
    private Widget? _pressed;
    private ScrollView? _dragged;
    private Vector2 _pressPoint;

    internal Input(Runtime runtime) => _runtime = runtime;

    /// <summary>Where the pointer is on the screen.</summary>
    public Vector2 Pointer { get; private set; } = new(float.MinValue);

    /// <summary>True during the frame in which the back key was released.</summary>
    public bool BackReleased { get; private set; }

    /// <summary>The field that typing goes to: the frontmost one that is shown and not covered.</summary>
    public TextField? Focus => _runtime.Scene.Ui.FindActive<TextField>().LastOrDefault(IsUncovered);

    public void MovePointer(Vector2 point) => _events.Enqueue(() => Move(point));

    public void PressPointer(Vector2 point) => _events.Enqueue(() => Press(point));

    public void ReleasePointer(Vector2 point) => _events.Enqueue(() => Release(point));

    /// <summary>Turns the wheel; positive notches scroll up.</summary>
    public void TurnWheel(float notches) => _events.Enqueue(() => WidgetAt(Pointer)?.Closest<ScrollView>()?.ScrollByWheel(notches));

    public void ReleaseBack() => _events.Enqueue(() => BackReleased = true);

    public void Type(string text) => _events.Enqueue(() => Focus?.Insert(text));

    public void PressKey(EditKey key) => _events.Enqueue(() => Focus?.Edit(key));

    /// <summary>The frontmost widget that takes the pointer at a point.</summary>
    public Widget? WidgetAt(Vector2 point) =>
        Math.Abs(point.X) <= Scene.Width / 2 && Math.Abs(point.Y) <= Scene.Height / 2 ? Search(_runtime.Scene.Ui, point) : null;

    /// <summary>Whether a click on the middle of a widget reaches it.</summary>
    public bool IsUncovered(Widget widget)
    {
        for (Node? above = widget.Parent; above is not null; above = above.Parent)
        {
            above.Arrange();
        }

        return WidgetAt(widget.Position.AsVector2()) == widget;
    }

    internal bool IsPressed(Widget widget) => _pressed == widget;

    internal void Dispatch()
    {
        BackReleased = false;
        while (_events.TryDequeue(out Action? next))
        {
            _runtime.Guard(next);
        }
    }

    private static Widget? Search(Node node, Vector2 point)
    {
        if (!node.Active || (node is Widget { ClipsChildren: true } clip && !clip.Contains(point)))
        {
            return null;
        }

        node.Arrange();
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Search(node.Children[i], point) is { } found)
            {
                return found;
            }
        }

        return node is Widget { TakesPointer: true } widget && widget.Contains(point) ? widget : null;
    }

    private void Press(Vector2 point)
    {
        Pointer = _pressPoint = point;
        _dragged = null;
        _pressed = WidgetAt(point);
        _pressed?.OnPress(point);
    }

    private void Move(Vector2 point)
    {
        Vector2 previous = Pointer;
        Pointer = point;
        if (_pressed is { ActiveInTree: true })
        {
            _pressed.OnDrag(point);
            if (Math.Abs(point.Y - _pressPoint.Y) > DragThreshold && _pressed.Closest<ScrollView>() is { CanScroll: true } view)
            {
                (_dragged, _pressed, previous) = (view, null, _pressPoint);
            }
        }

        _dragged?.ScrollByDrag(_pressPoint, point.Y - previous.Y);
    }

    private void Release(Vector2 point)
    {
        Move(point);
        Widget? pressed = _pressed;
        (_pressed, _dragged) = (null, null);
        if (pressed is not null && WidgetAt(point) == pressed)
        {
            pressed.OnClick();
        }
    }
}
