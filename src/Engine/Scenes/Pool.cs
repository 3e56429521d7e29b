namespace FifteenBanners.Engine;

/// <summary>Copies of one template, reused: an object goes back by being deactivated, and the pool only grows.</summary>
public sealed class Pool<T>(string templatePath, Node parent)
    where T : Node
{
    private readonly List<T> _objects = [];

    /// <summary>The first idle object, or one more copy. It is still inactive, so that it can be placed before it runs.</summary>
    /// <param name="fit">Passes over the idle objects that it is false for.</param>
    public T Idle(Predicate<T>? fit = null)
    {
        foreach (T candidate in _objects)
        {
            if (!candidate.Active && (fit is null || fit(candidate)))
            {
                return candidate;
            }
        }

        T copy = Templates.Create<T>(templatePath);
        copy.Active = false;
        _objects.Add(parent.Add(copy));
        return copy;
    }

    /// <summary>The same object as <see cref="Idle"/> gives, but active.</summary>
    public T Take(Predicate<T>? fit = null)
    {
        T taken = Idle(fit);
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
