namespace FifteenBanners.Game.Progression;

/// <summary>The pictures of items and of their pieces.</summary>
public static class ItemPictures
{
    /// <summary>Named by a family's drawing and the grade that dresses it, such as "item_sword3".</summary>
    public static SpriteAtlas Atlas { get; } = name => Art.Load(name[..^1], new FigureStyle(Grade: name[^1] - '0'));

    /// <summary>The name of the picture of a grade's piece.</summary>
    public static string Piece(int grade) => $"piece{grade + 1}";
}
