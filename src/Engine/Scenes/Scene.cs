namespace FifteenBanners.Engine;

/// <summary>One screen: a world seen through a camera and drawn by depth, under an interface drawn in tree order.</summary>
public class Scene
{
    /// <summary>The screen in layout units. The origin is its centre.</summary>
    public const float Width = 1280;
    public const float Height = 720;

    /// <summary>Layout units to one scene unit.</summary>
    public const float Unit = 360;

    /// <summary>Positions below it are in scene units; the sizes of widgets are in layout units, as everywhere.</summary>
    public Node World { get; } = new();

    public Node Ui { get; } = new();

    public Camera Camera { get; } = new();

    internal void Open()
    {
        World.SetOpenRoot(true);
        Ui.SetOpenRoot(true);
    }

    internal void Close()
    {
        Ui.SetOpenRoot(false);
        World.SetOpenRoot(false);
    }

    internal void Pause()
    {
        foreach (Node node in World.FindActive<Node>().Concat(Ui.FindActive<Node>()).ToList())
        {
            node.OnPause();
        }
    }
}
