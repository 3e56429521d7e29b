/*
 * Shows which achievements are unlocked. The constructor builds one row for each id in the
 * settings and keeps its plate and badge; Open then paints those rows from the ids it is given and
 * makes the screen visible. Painting happens only in Open, so setting Active alone would show the
 * state of the last opening.
 */
namespace FifteenBanners.Game.Online;

/// <summary>The games service's screen of the eight achievements.</summary>
[Template("Prefab/Popup/Achievements")]
public sealed class AchievementsScreen : Node
{
    private readonly Label _count;
    private readonly Dictionary<string, (Panel Plate, Sprite Badge)> _rows = [];

    public AchievementsScreen()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_achievements"), 960, 540, Btn_Close));
        _count = window.AddCounter("icon_trophy", -380, 230, 120).Amount;
        Grid grid = window.Add(new Grid(2, new Vector2(460, 110)), 0, 192);
        foreach (string id in Settings.Current.Achievements)
        {
            Panel plate = grid.AddPanel(0, 0, 450, 100, Theme.EmptyCell);
            _rows[id] = (plate, plate.AddSprite("", -176, 0, 64));
            plate.AddLabel(GetString($"str_achieve_{id}"), 42, 24, 340, 32, TextStyle.Caption, TextAlign.Left);
            plate.AddText(GetString($"str_achieve_{id}_text"), 42, -18, 340, 48, TextStyle.Body with { Size = 18 }, TextAlign.Left);
        }
    }

    public void Open(IReadOnlyList<string> unlocked)
    {
        foreach ((string id, (Panel plate, Sprite badge)) in _rows)
        {
            (plate.Color, plate.OutlineColor, badge.SpriteName) =
                unlocked.Contains(id) ? (Theme.Cell, Theme.Gold, "icon_trophy") : (Theme.EmptyCell, Theme.Outline, "icon_lock");
        }

        // Counts the rows whose id is unlocked, not the unlocked list itself, so an id missing
        // from the settings cannot push the count past the total: two of eight rows give 2/8.
        _count.Text = $"{_rows.Keys.Count(unlocked.Contains)}/{_rows.Count}";
        Active = true;
    }

    public void Btn_Close() => Active = false;
}
