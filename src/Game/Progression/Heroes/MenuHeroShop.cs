/*
 * Lists heroes in cells that are made on the first visit and kept for later ones. Set_Grid_Shop
 * first puts the shared detail into its shop state, then fills the grid from the hero table if it
 * is still empty.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>The hero window's shop page, which offers every hero of the first grade.</summary>
public sealed class MenuHeroShop : SingleNode<MenuHeroShop>
{
    private readonly Grid m_Grid_Shop;

    public MenuHeroShop()
    {
        this.AddLabel(GetString("str_tab_recruit"), -240, 236, 170, 48, TextStyle.Title, TextAlign.Left);
        this.AddText(GetString("str_recruit_hint"), 90, 236, 470, 52, TextStyle.Faint, TextAlign.Right);
        m_Grid_Shop = this.AddScrollGrid(0, -29, MenuHero.PageWidth, 464, HeroCell.Columns, HeroCell.Pitch).Grid;
    }

    public void Set_Grid_Shop()
    {
        MenuHero._instance.Set_Button(MenuHero.ShopView);
        // Set on each visit, ahead of the early return, because MenuHero.ShowView turns this flag
        // back to false.
        HeroDetail._instance.m_LockItemClick = true;
        if (m_Grid_Shop.Children.Count > 0)
        {
            return;
        }

        List<HeroData> Grade1_list = HeroManager.Instance.m_HeroXmlList.FindAll(row => row.Grade == 1);
        foreach ((int index, HeroData row) in Grade1_list.Index())
        {
            HeroCell cell = m_Grid_Shop.Add(HeroManager.Get_HeroCell());
            cell.Set_Cell(index, HeroManager.NHeroData(row), shop: true, store: false, callback: null);
        }
    }
}
