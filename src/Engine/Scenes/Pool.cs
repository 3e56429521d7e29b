namespace FifteenBanners.Engine;

/// <summary>Copies of one template, reused: an object goes back by being deactivated, and the pool only grows.</summary>
public sealed class Pool<T>(string templatePath, Node parent)
    where T : Node
{
    private readonly List<T> _objects = [];

    public IReadOnlyList<T> Objects => _objects;

    /// <summary>The first idle object, or one more copy. It is still inactive, so that it can be placed before it runs.</summary>
    public T Idle()
    {
        foreach (T candidate in _objects)
        {
            if (!candidate.Active)
            {
                return candidate;
            }
        }

        T copy = Templates.Create<T>(templatePath);
        copy.Active = false;
        _objects.Add(parent.Add(copy));
        return copy;
    }

    public T Take()
    {
        T taken = Idle();
        taken.Active = true;
        return taken;
    }

    public void ReturnAll()
    {
        foreach (T item in _objects)
        {
            item.Active = false;
        }
    }
}
