/*
 * Builds the hero window once and keeps the nodes that the rest of the class fills, highlights or
 * hides. The page of the team and storage and the shop page occupy the same place, with the shop
 * hidden at first, and the detail stands to their right. Views are chosen by number, so the order
 * of the tabs, panels and button groups matters.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class MenuHero
{
    /// <summary>The width of the lists on the window's left.</summary>
    public const float PageWidth = 660;

    private readonly Button[] m_TabImg;
    private readonly Button[] m_DecTabImg;
    private readonly Node[] m_BackPan;
    private readonly IReadOnlyList<Node> m_Button_Detail;
    private readonly Grid m_Grid;
    private readonly Grid m_Grid_Store;
    private readonly Label m_StoreCount;
    private readonly Label _heroCoins;

    public MenuHero()
    {
        Order = Layer.Menu;
        Panel window = this.AddMenuWindow();
        OwnPage = window.Add(new Node(), -272, 0);
        ShopPage = window.Add(new MenuHeroShop { Active = false }, -272, 0);
        // Indexed by TeamView, StorageView and ShopView, so the detail must list its button groups
        // in that order.
        m_Button_Detail = window.Add(new HeroDetail(), 337, 0).ButtonGroups;
        window.AddCloseButton(Btn_Close, 565, 224);

        m_TabImg = OwnPage.AddTabs(-255, 236, 150, (GetString("str_hero_team"), Btn_My), (GetString("str_hero_storage"), Btn_Store));
        OwnPage.AddLabel(GetString("str_hero_deck"), 82, 236, 110, 36, TextStyle.Faint with { Size = 20 }, TextAlign.Right);
        m_DecTabImg = OwnPage.AddTabs(174, 236, 56, ("1", Btn_Dec1), ("2", Btn_Dec2), ("3", Btn_Dec3));

        Panel team = OwnPage.AddWell(0, -29, PageWidth, 464);
        m_Grid = team.Add(new Grid(HeroCell.Columns, HeroCell.Pitch), 0, 225);

        Node storage = OwnPage.Add(new Node { Active = false });
        m_Grid_Store = storage.AddScrollGrid(0, 3, PageWidth, 400, HeroCell.Columns, HeroCell.Pitch).Grid;
        (_, m_StoreCount) = storage.AddCounter("icon_heroes", -247, -233, 140);
        storage.AddButton(GetString("str_hero_sort"), Btn_Pretty, -106, -233, 122, 54, Theme.Blue);
        (_, _heroCoins) = storage.AddCounter("herocoin", 50, -233, 136);
        storage.AddPriceButton(GetString("str_hero_extend", ExtensionPlaces), Btn_Extend, 230, -233, 200, 62)
            .Show("herocoin", $"{ExtensionHeroCoins}");
        // ShowView passes the view's number to ShowOnly, so the team must stay at 0 and the
        // storage at 1, as in m_TabImg.
        m_BackPan = [team, storage];
    }

    /// <summary>The page of the team and the storage.</summary>
    public Node OwnPage { get; }

    public Node ShopPage { get; }
}
