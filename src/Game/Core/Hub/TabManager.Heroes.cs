/*
 * Opens the own-heroes page and the recruit page, which share one menu window. Both buttons go
 * through ToggleHeroPage, which closes the window if the wanted page is showing and otherwise
 * opens, fills and selects it.
 */
namespace FifteenBanners.Game.Core;

public sealed partial class TabManager
{
    private Node Myhero => MenuHero._instance.OwnPage;

    private Node HeroShop => MenuHero._instance.ShopPage;

    public void Btn_Hero()
    {
        if (Playerdata.Record.FirstTime(TutorialMark.HeroTab))
        {
            Hub.TutorialOff();
            Hub.Teach(GetString("str_tuto_hero"));
        }

        ToggleHeroPage(Myhero, MenuHero._instance.ShowChosenView);
    }

    public void Btn_Hero_SHop()
    {
        if (Playerdata.Record.FirstTime(TutorialMark.RecruitTab))
        {
            Hub.Teach(GetString("str_tuto_shop"));
        }

        ToggleHeroPage(HeroShop, MenuHeroShop._instance.Set_Grid_Shop);
    }

    private void ToggleHeroPage(Node page, Action fill)
    {
        // ActiveInTree also takes in the parents: a page can keep its own flag while the window
        // around it is closed.
        if (page.ActiveInTree)
        {
            m_Menu[HeroMenu].Active = false;
            return;
        }

        Set_Menu(HeroMenu);
        fill();
        Myhero.Active = page == Myhero;
        HeroShop.Active = page == HeroShop;
    }
}
