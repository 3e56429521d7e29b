namespace FifteenBanners.Engine;

/// <summary>An object of the scene tree. Screens, widgets and units all derive from it.</summary>
public partial class Node
{
    private readonly List<Node> _children = [];
    private int _childrenVersion;

    public Node? Parent { get; private set; }

    /// <summary>The children from back to front.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>Siblings of a higher order lie in front of those of a lower one, whenever they were added.</summary>
    public int Order { get; init; }

    /// <summary>Adds a child, or moves it here from another parent, keeping its local position.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        if (child.Parent != this)
        {
            child.Parent?._children.Remove(child);
            child.Parent = this;
            Insert(child);
            child.Refresh();
        }

        return child;
    }

    public T Add<T>(T child, float x, float y)
        where T : Node
    {
        child.LocalPosition = new Vector3(x, y, child.LocalPosition.Z);
        return Add(child);
    }

    /// <summary>Adds a child that begins hidden, and is created together with this node all the same.</summary>
    public T AddHidden<T>(T child)
        where T : Node
    {
        child.Active = false;
        child._createdWithParent = true;
        return Add(child);
    }

    /// <summary>Moves this node in front of its siblings of the same order.</summary>
    public void BringToFront()
    {
        Parent?._children.Remove(this);
        Parent?.Insert(this);
    }

    /// <summary>The active nodes of a type in this subtree, from back to front. Not for use on every frame.</summary>
    public IEnumerable<T> FindActive<T>()
    {
        if (!Active)
        {
            return [];
        }

        IEnumerable<T> below = _children.SelectMany(child => child.FindActive<T>());
        return this is T match ? below.Prepend(match) : below;
    }

    /// <summary>This node or its nearest ancestor of a type.</summary>
    public T? Closest<T>()
        where T : Node => this as T ?? Parent?.Closest<T>();

    /// <summary>Places the children. Called before the node is drawn or searched for the pointer.</summary>
    protected internal virtual void Arrange()
    {
    }

    private void Insert(Node child)
    {
        int index = _children.Count;
        while (index > 0 && _children[index - 1].Order > child.Order)
        {
            index--;
        }

        _children.Insert(index, child);
        _childrenVersion++;
    }
}
