namespace FifteenBanners.Engine;

/// <summary>Lays its active children out in rows. The node's position is the middle of the grid's top edge.</summary>
public sealed class Grid(int columns, Vector2 cell) : Node
{
    public float Height
    {
        get
        {
            int shown = 0;
            for (int i = 0; i < Children.Count; i++)
            {
                shown += Children[i].Active ? 1 : 0;
            }

            return (shown + columns - 1) / columns * cell.Y;
        }
    }

    protected internal override void Arrange()
    {
        int place = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i].Active)
            {
                (int row, int column) = Math.DivRem(place++, columns);
                Children[i].LocalPosition = new Vector3((column - ((columns - 1) / 2f)) * cell.X, -(row + 0.5f) * cell.Y, 0);
            }
        }
    }
}
