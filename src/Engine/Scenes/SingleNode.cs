namespace FifteenBanners.Engine;

/// <summary>A node of which a run has one, reached through <see cref="_instance"/> from the moment it is made.</summary>
public abstract class SingleNode<T> : Node
    where T : SingleNode<T>
{
    private static T? _current;

    static SingleNode() => Runtime.ResetOnNewRun(() => _current = null);

    protected SingleNode() => _current = (T)this;

    public static T _instance => _current ?? throw new InvalidOperationException($"{typeof(T).Name} has not been made yet.");
}
