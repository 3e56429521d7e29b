namespace FifteenBanners.Game.Battle;

/// <summary>A hero of the selected level's next line-up. A tap shows its entry in the book.</summary>
public sealed class PvCOpponent : Node
{
    /// <summary>The room that a whole line-up shares.</summary>
    public static readonly Vector2 Field = new(400, 180);

    private const int Columns = 5;

    private readonly Button _face;
    private readonly Sprite _portrait;
    private int _no;
    private int _level;

    public PvCOpponent()
    {
        _face = this.AddHotspot(OnClick, 0, 0, 0, 0);
        _portrait = _face.AddPortrait(0, 0, 0, 0);
    }

    public void Show(int no, int level) => (_no, _level, _portrait.SpriteName) = (no, level, no.ToString());

    /// <summary>Takes its place in centred rows, as large as a line-up of so many allows.</summary>
    public void Place(int index, int count)
    {
        int rows = Math.Max((count + Columns - 1) / Columns, 2);
        int columns = (count + rows - 1) / rows;
        (int row, int column) = Math.DivRem(index, columns);
        int inRow = Math.Min(columns, count - (row * columns));
        Vector2 cell = _face.Size = Field / new Vector2(columns, rows);
        _portrait.Size = cell - new Vector2(4);
        LocalPosition = new Vector3((column - ((inRow - 1) / 2f)) * cell.X, (((rows - 1) / 2f) - row) * cell.Y, 0);
    }

    public void OnClick() => Hub.m_BookDetail.SetPvcDetail(_no, _level);
}
