namespace FifteenBanners.Game.Ui;

/// <summary>A unit's values on parchment, filled row by row. The node's position is the middle of the table's top edge.</summary>
public sealed class StatTable : Node
{
    private const float Gap = 22;

    private readonly Grid _grid;
    private readonly float _columnWidth;

    public StatTable(int columns, float width, float rowHeight)
    {
        _columnWidth = ((width + Gap) / columns) - Gap;
        _grid = Add(new Grid(columns, new Vector2(_columnWidth + Gap, rowHeight)));
    }

    /// <summary>Adds the name of a stat, and returns the label for its value.</summary>
    public Label AddStat(string nameKey)
    {
        Node row = _grid.Add(new Node());
        row.AddLabel(GetString(nameKey), _columnWidth * -0.23f, 0, _columnWidth * 0.54f, 26, TextStyle.FaintInk, TextAlign.Left);
        return row.AddLabel("", _columnWidth * 0.23f, 0, _columnWidth * 0.54f, 26, TextStyle.Ink with { Size = 20 }, TextAlign.Right);
    }
}
