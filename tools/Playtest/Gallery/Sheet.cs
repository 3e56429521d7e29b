namespace FifteenBanners.Playtest;

/// <summary>A page of captioned pictures in rows.</summary>
public sealed class Sheet(int columns, Vector2 cell)
{
    private const float CaptionHeight = 22;

    private readonly Grid _grid = new(columns, cell);

    /// <summary>Adds a node whose origin is the middle of its picture.</summary>
    public void Add(string caption, Node picture) => Add(caption, picture, CaptionHeight / 2);

    /// <summary>Adds a node whose origin is at its feet.</summary>
    public void AddStanding(string caption, Node picture) => Add(caption, picture, (-cell.Y / 2) + CaptionHeight + (cell.Y * 0.08f));

    public void Write(string file)
    {
        var page = new Panel { Size = new Vector2(columns * cell.X, _grid.Height), Color = Color.Rgb(0x9fb58a) };
        page.Add(_grid, 0, page.Size.Y / 2);
        using var renderer = new Renderer();
        renderer.WritePng(page, (int)page.Size.X, (int)page.Size.Y, file);
    }

    private void Add(string caption, Node picture, float y)
    {
        Node place = _grid.Add(new Node());
        place.Add(picture, 0, y);
        place.AddLabel(caption, 0, (CaptionHeight - cell.Y) / 2, cell.X - 4, CaptionHeight, TextStyle.Ink with { Size = 14 });
    }
}
