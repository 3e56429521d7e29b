/*
 * Builds the relic popup: a shelf with a column per world, holding its stone count and two relics,
 * and below it a card for the selected relic with the button that raises it. The constructor also
 * selects the first relic, so that OnCreate has one to show.
 */
namespace FifteenBanners.Game.Battle;

public sealed partial class Relic
{
    private readonly List<RelicCell> _cells = [];
    private readonly Label[] _stones;
    private readonly Panel m_Light;
    private readonly Sprite m_TypeIcon;
    private readonly Label m_Comment;
    private readonly PriceButton _buyButton;

    public Relic()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_relic"), 940, 620, Btn_X));
        Panel shelf = window.AddWell(0, 58, 900, 350);
        shelf.AddText(GetString("str_world_stones"), -380, 142, 116, 50, TextStyle.Faint);
        // The counters stand in world order, because Print_Lv takes a label's index as its world.
        _stones =
        [
            .. Enumerable.Range(0, WorldMap.Worlds)
                .Select(world => shelf.AddCounter(WorldMap.StonePicture(world), ColumnOf(world) + 6, 142, 124).Amount),
        ];
        AddRow(shelf, RelicType.AP, "attack", 42);
        AddRow(shelf, RelicType.HP, "health", -99);
        // Must come after the rows, which fill _cells; the first cell is the attack relic of world
        // 0.
        _selected = _cells[0];
        // The only selection frame, made on the first cell and handed to another by Set_Detail.
        m_Light = _selected.AddSelection(RelicCell.Face.X, RelicCell.Face.Y);
        m_Light.Active = true;

        Panel card = window.AddCard(0, -211, 900, 160);
        m_TypeIcon = card.AddSprite("", -396, 0, 68);
        m_Comment = card.AddText("", -78, 28, 530, 76, TextStyle.Ink, TextAlign.Left);
        string terms = GetString("str_relic_terms", HeroManager.MaxRelicLv);
        card.AddText(terms, -78, -42, 530, 54, TextStyle.FaintInk with { Size = 18 }, TextAlign.Left);
        _buyButton = card.AddPriceButton(GetString("str_hero_level_up"), Btn_Click, 322, 0, 212, 78);
        _buyButton.Price.Text = $"{StonesPerLevel}";
    }

    /// <summary>
    /// Shared by counters and relics so that they line up; world 0 lies at -236 and world 4 at 364.
    /// </summary>
    private static float ColumnOf(int world) => -236 + (world * 150);

    private void AddRow(Node shelf, RelicType kind, string stat, float y)
    {
        shelf.AddSprite($"stat_{stat}", -380, y + 18, 52);
        shelf.AddLabel(GetString($"str_stat_{stat}"), -380, y - 28, 116, 30, TextStyle.Caption);
        for (int world = 0; world < WorldMap.Worlds; world++)
        {
            // A cell takes the element, which counts from 1, so world 0 passes 1.
            _cells.Add(shelf.Add(new RelicCell(world + 1, kind), ColumnOf(world), y));
        }
    }
}
