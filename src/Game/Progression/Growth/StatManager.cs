namespace FifteenBanners.Game.Progression;

/// <summary>The tiles of the eight stats that take points, and the marker on the selected one.</summary>
public sealed class StatManager : Node
{
    private const int Columns = 4;

    private static readonly Vector2 Tile = new(158, 196);

    private readonly List<Node> m_StatIcon = [];
    private readonly Panel m_Light;

    public StatManager() => m_Light = Add(new Node { Order = 1 }).AddSelection(Tile.X, Tile.Y);

    /// <summary>Adds the next tile, and returns its labels for the points spent and for what they give.</summary>
    public (Label Points, Label Effect) AddStat(string stat, Action select)
    {
        (int row, int column) = Math.DivRem(m_StatIcon.Count, Columns);
        Button tile = this.AddCell(select, Tile.X, Tile.Y);
        tile.LocalPosition = new Vector3(new Vector2(column - 1.5f, 0.5f - row) * (Tile + new Vector2(10)), 0);
        m_StatIcon.Add(tile);

        tile.AddLabel(GetString($"str_stat_{stat}"), 0, 74, Tile.X - 16, 28, TextStyle.Caption with { Size = 21 });
        tile.AddSprite($"stat_{stat}", 0, 24, 64);
        Panel points = tile.AddWell(0, -70, Tile.X - 20, 32);
        points.AddLabel(GetString("str_stat_spent"), -32, 0, 60, 26, TextStyle.Faint, TextAlign.Left);
        return (
            points.AddLabel("", 30, 0, 62, 28, TextStyle.Body with { Size = 20 }, TextAlign.Right),
            tile.AddLabel("", 0, -31, Tile.X - 16, 34, TextStyle.Caption with { Size = 26, Color = Theme.Gold }));
    }

    public void Set_Light(int idx) => (m_Light.Position, m_Light.Active) = (m_StatIcon[idx].Position, true);
}
