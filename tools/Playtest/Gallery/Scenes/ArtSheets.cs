/*
 * Builds sheets from the SVG files listed in folders under Art, so a new file with a fitting name
 * appears without a change here. Icons and Scenery draw one cell for each file through Folder,
 * while Items draws each family once for each grade.
 */
namespace FifteenBanners.Playtest;

/// <summary>The pictures that stand still: icons, items and scenery.</summary>
public static class ArtSheets
{
    [GallerySheet("icons")]
    public static Sheet Icons() => Folder("Icons", 12, new Vector2(96));

    [GallerySheet("scenery")]
    public static Sheet Scenery() => Folder("Scenery", 4, new Vector2(480, 270));

    [GallerySheet("items")]
    public static Sheet Items()
    {
        var box = new Vector2(96);
        // Twice as many columns as grades puts two whole families in each row.
        Sheet sheet = SheetOf(BagPopup.Grades * 2, box);
        foreach (string family in NamesIn("Items", "item_*.svg"))
        {
            for (int grade = 0; grade < BagPopup.Grades; grade++)
            {
                sheet.Add($"{family} {grade}", new Sprite { Figure = Art.Load(family, new FigureStyle(Grade: grade)), Size = box });
            }
        }

        return sheet;
    }

    private static Sheet Folder(string folder, int columns, Vector2 box)
    {
        Sheet sheet = SheetOf(columns, box);
        foreach (string name in NamesIn(folder))
        {
            sheet.Add(name, new Sprite { Figure = Art.Load(name), Size = box });
        }

        return sheet;
    }

    /// <summary>
    /// The margin leaves room for the caption: a box of 96 gets a cell of 116 by 128.
    /// </summary>
    private static Sheet SheetOf(int columns, Vector2 box) => new(columns, box + new Vector2(20, 32));

    private static IEnumerable<string> NamesIn(string folder, string pattern = "*.svg") =>
        Assets.List($"Art/{folder}", pattern).Select(path => Path.GetFileNameWithoutExtension(path));
}
