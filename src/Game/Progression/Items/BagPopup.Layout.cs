/*
 * Builds the bag window: three pages that share one place on the left, a card of item boxes on the
 * right, and tabs and counters along the top. Each helper method lays out one block inside the
 * node it is given, and those with changing labels return or store them. The texts of these labels
 * come from Set_Grid, which OpenBag reaches through TabDepth. Arrays are indexed by grade or by
 * box, both counted from 0, while the captions count from 1.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class BagPopup
{
    private const float PageWidth = 912;

    private readonly Button[] m_TabImg;
    private readonly Node m_ItemScroll, m_PieceScroll, m_ExchangeScroll;
    private readonly Grid m_Grid;
    private readonly Node _emptyHint;
    private readonly Label _pickHint;
    private readonly Label m_Count;
    private readonly Label m_HeartCnt;
    private readonly Label m_PowderCount;
    private readonly (Label Count, Button Open)[] m_ItemBoxCnt;
    /// <summary>
    /// Piece counts appear twice, on the making page and on the exchange page, and Print_PieceCount
    /// writes both from one number.
    /// </summary>
    private readonly Label[] m_PieceCount = new Label[Grades];
    private readonly Label[] m_PieceCount2 = new Label[Grades];

    public BagPopup()
    {
        Order = Layer.Menu;
        Panel window = this.AddMenuWindow();
        m_TabImg = window.AddTabs(
            -512, 234, 176,
            (GetString("str_bag_items"), Btn_Item), (GetString("str_bag_pieces"), Btn_Piece),
            (GetString("str_bag_exchange"), Btn_Exchange));
        (_, m_Count) = window.AddCounter("icon_bag", 240, 234, 140);
        (_, m_HeartCnt) = window.AddCounter("herocoin", 440, 234, 170);
        window.AddCloseButton(Btn_Close, 574, 234);

        // The pages lie on top of each other, and TabDepth shows one by its tab number, so its
        // list must follow the order of the tabs above.
        Node pages = window.Add(new Node(), -144, -32);
        (m_ItemScroll, m_PieceScroll, m_ExchangeScroll) = (pages.Add(new Node()), pages.Add(new Node()), pages.Add(new Node()));
        m_Grid = m_ItemScroll.AddScrollGrid(0, 34, PageWidth, 386, columns: 9, new Vector2(99, 100)).Grid;
        // A child of the item page, so it disappears with that tab; Set_Grid shows it when the bag
        // is empty.
        _emptyHint = m_ItemScroll.Add(new Node());
        _emptyHint.AddSprite("icon_bag", 0, 90, 150).Alpha = 0.5f;
        _emptyHint.AddText(GetString("str_bag_empty"), 0, -40, 700, 90, TextStyle.Faint with { Size = 24 });
        // Belongs to the window rather than to a page, so it stays visible across tab changes
        // while a hero's slot is being filled.
        _pickHint = window.AddText(GetString("str_bag_pick"), 66, 234, 170, 54, TextStyle.Faint with { Color = Theme.Gold });
        AddTidying(m_ItemScroll.Add(new Node(), 0, -198));
        AddMaking(m_PieceScroll.AddWell(0, 56, PageWidth, 342));
        m_PowderCount = AddPowder(m_PieceScroll.AddWell(0, -176, PageWidth, 102));
        AddExchange(m_ExchangeScroll.AddWell(0, 0, PageWidth, 454));

        Panel boxes = window.AddCard(462, -32, 276, 454);
        // The place in this array is the box number that BoxCount expects, so the order must match
        // the handlers.
        m_ItemBoxCnt = [AddBox(boxes, 0, Btn_OpenItemBox), AddBox(boxes, 1, Btn_OpenItemBox2), AddBox(boxes, 2, Btn_OpenItemBox3)];
    }

    private static (Label Count, Button Open) AddBox(Node card, int box, Action open)
    {
        // The centres at 146, 0 and -146 leave 10 between rows that are 136 high.
        Panel row = card.AddWell(0, 146 - (box * 146), 252, 136, Theme.ParchmentShade);
        // Turns the grade counted from 0 into the one shown: box 0 starts at grade 1, so its
        // caption gets 2 and 4.
        int lowest = LowestInBox[box].Grade + 1;
        row.AddLabel(GetString($"str_box{box + 1}"), 0, 50, 232, 30, TextStyle.Ink with { Size = 20 });
        row.AddSprite($"box{box + 1}", -72, 0, 76);
        row.AddLabel(GetString("str_box_grades", lowest, lowest + 2), 50, 18, 136, 26, TextStyle.FaintInk with { Size = 17 });
        return (
            row.AddWell(-72, -47, 72, 26).AddLabel("", 0, 0, 62, 28, TextStyle.Body with { Size = 20 }),
            row.AddButton(GetString("str_box_open"), open, 48, -30, 136, 58, Theme.Blue));
    }

    private void AddTidying(Node row)
    {
        row.AddButton(GetString("str_bag_sort"), Btn_Pretty, -366, 0, 180, 54, Theme.Blue);
        row.AddLabel(GetString("str_bag_destroy_all"), -160, 0, 200, 34, TextStyle.Body with { Size = 20 }, TextAlign.Right);
        for (int grade = 0; grade < Grades; grade++)
        {
            row.Add(new ItemAllDelete(grade), -10 + (grade * 72), 0);
        }
    }

    private void AddMaking(Node well)
    {
        well.AddLabel(GetString("str_bag_make_hint", PiecesToMake), 0, 140, PageWidth - 40, 34, TextStyle.Body);
        // A maker's place is its grade, which also picks the piece picture, the count label and
        // the price, so the order must stay.
        Action[] makers = [Btn_MakeItemC, Btn_MakeItemB, Btn_MakeItemA, Btn_MakeItemS, Btn_MakeItem5, Btn_MakeItem6, Btn_MakeItem7];
        foreach ((int grade, Action make) in makers.Index())
        {
            Panel card = well.AddPanel((grade - 3) * 128, -24, 122, 268, Theme.Cell, radius: 12);
            card.AddLabel(GetString("str_item_grade", grade + 1), 0, 106, 110, 30, TextStyle.Caption with { Size = 20 });
            card.AddSprite(ItemPictures.Piece(grade), 0, 46, 80);
            m_PieceCount[grade] = card.AddLabel("", 0, -16, 110, 36, TextStyle.Caption with { Size = 28 });
            card.AddPriceButton(GetString("str_bag_make"), make, 0, -90, 110, 70).ShowGems(m_DiaPrice[grade]);
        }
    }

    private Label AddPowder(Node well)
    {
        string terms = GetString("str_powder_terms", PowderTrade.Small.Powder, PowderTrade.Small.Gems);
        well.AddText(terms, 10, 0, 400, 84, TextStyle.Body with { Size = 20 });
        well.AddButton(GetString("str_powder_trade"), Btn_MakeDia, 330, 0, 220, 62, Theme.Green, icon: "dia");
        return well.AddCounter("powder", -320, 0, 210).Amount;
    }

    private void AddExchange(Node well)
    {
        well.AddLabel(GetString("str_bag_exchange_hint", ItemExchange.Rate), 0, 198, PageWidth - 40, 34, TextStyle.Body);
        Grid trades = well.Add(new Grid(3, new Vector2(296, 158)), 0, 100);
        for (int grade = 0; grade < Grades; grade++)
        {
            (_, m_PieceCount2[grade]) = well.AddCounter(ItemPictures.Piece(grade), ((grade - 3) * 126) + 6, 138, 108);
            // The highest grade has a counter but no trade, which leaves six trades in two rows of
            // three.
            if (grade < Grades - 1)
            {
                trades.Add(new ItemExchange(grade));
            }
        }
    }
}
