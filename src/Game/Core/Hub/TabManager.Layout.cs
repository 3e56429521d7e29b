/*
 * Builds the menu bar, the home panel with its buttons, and the arrays of panels and menu windows
 * that Set_Panel and Set_Menu switch by index. The constructor adds these panels and windows
 * hidden, and OnCreate then shows the home panel. Arrange derives the highlighted tab from what is
 * showing, so the button handlers need not track it.
 */
namespace FifteenBanners.Game.Core;

public sealed partial class TabManager
{
    private readonly Node[] m_Pabel;
    private readonly Node[] m_Menu;
    private readonly Button[] _tabs;
    private readonly IconButton m_BtnVsLevel;
    /// <summary>
    /// Kept in a field because IsRankingInReach asks whether this very button is uncovered. The
    /// initialiser reads Hub, so the hub must exist before the menu bar is constructed.
    /// </summary>
    private readonly IconButton _ranking = new("icon_ranking", GetString("str_ranking"), Hub.Btn_TopRanking);

    public TabManager()
    {
        Order = Layer.MenuBar;
        _tabs = AddMenuBar();
        Hub.m_Panel_TopUI.AddHotspot(Btn_StageClick, 0, 322, 300, 60);

        // The mine comes first because FillHome places its entrance on the home panel.
        var mine = new MineManager();
        var home = new Node { Order = Layer.Panel };
        FillHome(home, mine.Entrance);
        // The icon is a starting value: BuildOn decides whether the button shows, and SetImg picks
        // level0 or level1 from the record.
        m_BtnVsLevel = home.Add(new IconButton("level0", GetString("str_difficulty"), DJManager._instance.Btn_VsLevel), 560, -200);

        // The order must match HomePanel 0, BattlePanel 1 and MinePanel 2.
        m_Pabel = [home, DJManager._instance.m_Panel, mine];
        // The order must match HeroMenu 0, BuildMenu 1 and ShopMenu 2.
        m_Menu = [new MenuHero(), new BuildManager(), new Shop()];
        foreach (Node node in m_Pabel.Concat(m_Menu))
        {
            Hub.m_Panel_Popup.AddHidden(node);
        }
    }

    /// <summary>
    /// The first match wins, and its number is the button's place in the array from AddMenuBar. The
    /// build window has no tab, so with it alone open the result is NoMenu.
    /// </summary>
    protected override void Arrange() =>
        _tabs.Highlight(Myhero.ActiveInTree ? 0
            : HeroShop.ActiveInTree ? 1
            : BagPopup._instance.GetActive() ? 2
            : m_Menu[ShopMenu].Active ? 3
            : NoMenu);

    private Button[] AddMenuBar()
    {
        this.AddPanel(0, Theme.MenuBarY - 4, Scene.Width + 12, 96, Theme.Bar, radius: 0).TakesPointer = true;
        this.AddButton("", Hub.OpenOption, -594, Theme.MenuBarY, 68, 68, Theme.Purple, icon: "icon_options");

        Grid tabs = Add(new Grid(4, new Vector2(166, 68)), -222, Theme.MenuBarY + 34);
        return
        [
            tabs.AddButton(GetString("str_tab_heroes"), Btn_Hero, 0, 0, 158, 68, Theme.Purple, icon: "icon_heroes"),
            tabs.AddButton(GetString("str_tab_recruit"), Btn_Hero_SHop, 0, 0, 158, 68, Theme.Purple, icon: "icon_recruit"),
            tabs.AddButton(GetString("str_tab_bag"), Btn_Bag, 0, 0, 158, 68, Theme.Purple, icon: "icon_bag"),
            tabs.AddButton(GetString("str_tab_shop"), Btn_Shop, 0, 0, 158, 68, Theme.Purple, icon: "icon_shop"),
        ];
    }

    private void FillHome(Node home, Node mineEntrance)
    {
        home.AddSprite("home_camp", 0, -30, Scene.Width, 460);
        home.Add(new HomeHeros());
        home.AddButton(GetString("str_battle"), Btn_Stage, 490, Theme.MenuBarY, 270, 68, Theme.Orange, icon: "icon_battle");
        AddWaysToBattle(home.Add(new Grid(5, IconButton.Cell), 328, 282));
        AddServices(home.Add(new Grid(5, IconButton.Cell), -328, 282));
        // The mine building is created by the hub but gets its parent here.
        home.Add(Hub.m_MineObj, -520, -84);
        home.Add(mineEntrance, -528, 118);
        home.AddButton(GetString("str_mine_building"), Btn_Build, -528, 54, 170, 54, Theme.Blue);
    }

    private void AddWaysToBattle(Grid grid)
    {
        grid.Add(new IconButton("icon_boss", GetString("str_boss"), Btn_Boss));
        grid.Add(new IconButton("icon_ladder", GetString("str_pvc"), Btn_PVC));
        grid.Add(new IconButton("icon_world", GetString("str_world"), Hub.OpenWorldMap));
        grid.Add(InfinityManager._instance.m_DJIncon);
        grid.Add(_ranking);
    }

    private void AddServices(Grid grid)
    {
        grid.Add(new IconButton("icon_book", GetString("str_book"), Hub.OpenBook));
        grid.Add(new IconButton("icon_attendance", GetString("str_attendance"), UIManager._instance.Btn_AttendanceUI));
        grid.Add(new IconButton("icon_quill", GetString("str_save"), Hub.Btn_SaveData));
        grid.Add(new IconButton("icon_save", GetString("str_server"), Hub.Btn_SaveLoad));
        grid.Add(new IconButton("icon_help", GetString("str_help"), Hub.OpenIconComment));
        // The button is added in any case, but stays inactive when the platform cannot open the
        // community address.
        grid.Add(new IconButton("icon_community", GetString("str_community"), Btn_Community)).Active =
            App.CanOpen(Settings.Current.CommunityUrl);
    }
}
