/*
 * Builds the popup's node tree once, in the constructor, and keeps the nodes that other methods
 * fill or switch. Under the window, m_Btns, m_Btns2 and _received occupy the same area, and Show
 * activates the one it is given. Inside m_Btns the hint, the upgrade terms and the grade-up offers
 * share the place at PanelY in the same way, under ShowPanel. Texts that depend on the item start
 * empty, so Show has to run before the popup has anything to tell.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class ItemDetail
{
    private const float PanelY = -88;
    private const float ButtonY = -228;

    private readonly PopupWindow _window;
    private readonly ItemIcon _icon;
    private readonly Label _grade;
    private readonly Label m_LvCheck;
    private readonly Label[] m_AbilityText = new Label[2];
    private readonly Label[] m_Average = new Label[2];

    private readonly Node m_Btns;
    private readonly Node m_Btns2;
    private readonly Node _received;
    private readonly TextButton m_Btn_Main;
    private readonly Button m_BtnUpgrade;
    private readonly Button m_Btn10Grade;

    private readonly Label _hint;
    private readonly Node m_UpGradePan;
    /// <summary>
    /// Entry 0 belongs to the attempt and entry 1 to the sure upgrade; Print_UpgradeTerms gives
    /// both the same picture and count, since both ways cost the same pieces.
    /// </summary>
    private readonly Sprite[] m_PieceImg = new Sprite[2];
    private readonly Label[] m_PieceCnt = new Label[2];
    private readonly Label m_Rate;
    private readonly PriceButton m_DiaPrice;
    private readonly Node m_EvolvePan;
    /// <summary>
    /// Entry 0 keeps the item's kind and entry 1 takes any kind. Btn_Evlove fills the prices by
    /// these positions, so the order must match.
    /// </summary>
    private readonly PriceButton[] m_10GradeUpPrice;

    public ItemDetail()
    {
        Order = Layer.Popup;
        _window = Add(new PopupWindow("", 800, 570, Btn_Close));

        Panel card = _window.AddCard(0, 108, 750, 200);
        _icon = card.Add(new ItemIcon(168), -274, 0);
        _grade = card.AddLabel("", -12, 68, 320, 34, TextStyle.Ink with { Size = 24 }, TextAlign.Left);
        card.AddLabel(GetString("str_item_range"), 260, 64, 170, 28, TextStyle.FaintInk with { Size = 17 }, TextAlign.Right);
        for (int i = 0; i < m_AbilityText.Length; i++)
        {
            // The rows stand at 24 and -24; with a height of 42 that leaves a gap of 6.
            Panel row = card.AddWell(92, 24 - (i * 48), 532, 42);
            m_AbilityText[i] = row.AddLabel("", -62, 0, 380, 34, TextStyle.Body, TextAlign.Left);
            m_Average[i] = row.AddLabel("", 192, 0, 122, 30, TextStyle.Faint, TextAlign.Right);
        }

        m_LvCheck = card.AddLabel("", 92, -70, 528, 30, TextStyle.Ink with { Size = 20, Color = Theme.Red }, TextAlign.Left);
        _window.AddWell(0, PanelY, 750, 168);

        m_Btns = _window.Add(new Node());
        _hint = m_Btns.AddText("", 0, PanelY, 690, 140, TextStyle.Body);
        // Shares its place with m_Btn10Grade, so Print_UpbtnText must keep exactly one of the two
        // active.
        m_BtnUpgrade = m_Btns.AddButton(GetString("str_upgrade"), Btn_Upgrad, -255, ButtonY, 240, 68, Theme.Green);
        m_Btn10Grade = m_Btns.AddButton(GetString("str_item_grade_up"), Btn_Evlove, -255, ButtonY, 240, 68, Theme.Orange);
        m_Btn_Main = m_Btns.AddButton("", Btn_Main, 0, ButtonY, 240, 68, Theme.Blue);
        m_Btns.AddButton(GetString("str_item_destroy"), Btn_Destroy, 255, ButtonY, 240, 68, Theme.Red);

        // Being a child of m_Btns, this panel disappears with it, whatever its own Active says.
        m_UpGradePan = m_Btns.Add(new Node(), 0, PanelY);
        Panel attempt = AddOffer(m_UpGradePan, -184, "str_item_attempt");
        Panel sure = AddOffer(m_UpGradePan, 184, "str_item_sure");
        (m_PieceImg[0], m_PieceCnt[0]) = attempt.AddCounter("", -80, -24, 120);
        (m_PieceImg[1], m_PieceCnt[1]) = sure.AddCounter("", -96, -24, 120);
        m_Rate = attempt.AddLabel("", 80, -24, 150, 56, TextStyle.Title with { Size = 40, Color = Theme.Gold });
        m_DiaPrice = sure.AddPriceButton(GetString("str_upgrade"), Btn_DiaUpgrade, 72, -26, 170, 68);

        m_EvolvePan = m_Btns.Add(new Node(), 0, PanelY);
        // AddGradeUp adds to m_EvolvePan, which therefore has to be assigned first.
        m_10GradeUpPrice =
            [AddGradeUp(-184, "str_item_same_kind", Btn_HighGardeUp), AddGradeUp(184, "str_item_any_kind", Btn_HighGardeDown)];

        m_Btns2 = AddNews("str_item_one_more", okX: 135);
        // This price is constant and is shown once here, unlike the other prices, which wait for
        // the item's grade or level.
        m_Btns2.AddPriceButton(GetString("str_item_draw_again"), Btn_OneMore, -135, ButtonY, 250, 68).ShowGems(OneMorePrice);
        _received = AddNews("str_item_received", okX: 0);
    }

    private static Panel AddOffer(Node parent, float x, string captionKey)
    {
        Panel offer = parent.AddPanel(x, 0, 356, 148, Theme.Cell, radius: 12);
        offer.AddText(GetString(captionKey), 0, 40, 330, 54, TextStyle.Body with { Size = 20 });
        return offer;
    }

    private PriceButton AddGradeUp(float x, string captionKey, Action handler) =>
        AddOffer(m_EvolvePan, x, captionKey).AddPriceButton(GetString("str_item_grade_up"), handler, 0, -26, 200, 68);

    /// <summary>
    /// An okX of 135 leaves room for the draw-again button at -135: two buttons 250 wide end up 20
    /// apart. With 0 the only button is centred.
    /// </summary>
    private Node AddNews(string textKey, float okX)
    {
        Node news = _window.Add(new Node());
        news.AddText(GetString(textKey), 0, PanelY, 690, 140, TextStyle.Body with { Size = 24 });
        news.AddButton(GetString("str_ok"), Btn_Close, okX, ButtonY, 250, 68, Theme.Blue);
        return news;
    }
}
