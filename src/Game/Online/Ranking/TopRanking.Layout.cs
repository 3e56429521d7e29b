/*
 * Builds the board's window once: the list with its view and page tabs on the left, the chosen
 * opponent's team, details and fight button on the right. The constructor creates only the fixed
 * controls; ranking rows and team cells are added when a view is first shown. Some controls share
 * a place, and the code that switches views or opponents decides which of them is seen.
 */
namespace FifteenBanners.Game.Online;

public sealed partial class TopRanking
{
    private readonly Button[] _viewTabs;
    private readonly Grid m_PageBtn;
    private readonly Button[] m_TabImg;
    private readonly Label m_MyPoint;
    private readonly ScrollView m_ScrollView;
    private readonly Label _nobody;
    private readonly Grid m_Grid_TeamDec;
    private readonly OpponentCard _detail;
    private readonly Label m_BtnCount;
    private readonly Label _hint;
    private readonly Button m_FightBtn;

    public TopRanking()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_pvp_title"), 1248, 696, Btn_Close));
        window.AddButton("", Btn_Tip, -584, 308, 52, 52, Theme.Blue, icon: "icon_help");

        Node list = window.Add(new Node(), -342, 0);
        // The order is fixed by ShowEmptyView, which highlights 0 for the top list and 1 for the
        // player's group.
        _viewTabs =
        [
            list.AddButton(GetString("str_pvp_top"), Btn_Top20, -134, 243, 260, 58, Theme.Purple, icon: "icon_trophy"),
            list.AddButton(GetString("str_pvp_group"), Btn_FindEnemy, 134, 243, 260, 58, Theme.Purple, icon: "icon_battle"),
        ];
        m_PageBtn = list.Add(new Grid(5, new Vector2(106, 48)), 0, 208);
        // Each handler's position becomes its page number, so the order must match the numbers
        // that Btn_1 to Btn_80 give to TurnTo. The grid above must exist first, because AddPageTab
        // adds to it.
        m_TabImg = [.. ((Action[])[Btn_1, Btn_20, Btn_40, Btn_60, Btn_80]).Select(AddPageTab)];
        // Takes the same strip as the page tabs. ShowEmptyView shows the points in the group view
        // and the tabs in the top list.
        m_MyPoint = list.AddLabel("", 0, 184, 500, 40, TextStyle.Caption with { Color = Theme.Gold });
        m_ScrollView = list.AddScrollGrid(0, -88, 528, 484, 1, RankingLine.Cell);
        _nobody = list.AddText(GetString("str_pvp_nobody"), 0, -70, 460, 80, TextStyle.Faint with { Size = 22 });

        Node opponent = window.Add(new Node(), 272, 0);
        m_Grid_TeamDec = opponent.AddWell(0, 177, 668, 190).Add(new Grid(8, new Vector2(82, 91)), 0, 91);
        _detail = opponent.Add(new OpponentCard(), 0, -90);
        (_, m_BtnCount) = opponent.AddCounter("ticket_pvp", -250, -297, 140);
        // Overlaps the fight button, so ShowTeamDec leaves this text empty whenever it shows the
        // button.
        _hint = opponent.AddText("", 86, -297, 490, 62, TextStyle.Body with { Size = 20 }, TextAlign.Right);
        m_FightBtn = opponent.AddButton(GetString("str_fight"), Btn_Fight, 194, -297, 280, 66, Theme.Orange, icon: "icon_battle");
    }

    private Button AddPageTab(Action handler, int page)
    {
        // Pages count from 0 and ranks from 1: with 20 rows, page 1 reads "21-40".
        TextButton tab = m_PageBtn.AddButton($"{(page * PageSize) + 1}-{(page + 1) * PageSize}", handler, 0, 0, 102, 46, Theme.Purple);
        tab.Caption.FontSize = 20;
        return tab;
    }
}
