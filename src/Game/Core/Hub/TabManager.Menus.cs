/*
 * Handles the buttons that open and close the menu windows. Set_Menu does the switching, and
 * opening a window also closes the bag and the hub's popups. The bag, boss and ladder screens are
 * popups outside m_Menu, so their handlers open them and then call Set_Menu with NoMenu to clear
 * the windows.
 */
namespace FifteenBanners.Game.Core;

// The menu windows, of which one at most is open.
public sealed partial class TabManager
{
    /// <summary>
    /// Lies outside the indexes of m_Menu, so it selects no window.
    /// </summary>
    public const int NoMenu = -1;
    public const int HeroMenu = 0;
    public const int BuildMenu = 1;
    public const int ShopMenu = 2;

    private static Node Myhero => MenuHero._instance.OwnPage;

    private static Node HeroShop => MenuHero._instance.ShopPage;

    public void Set_Menu(int idx)
    {
        m_Menu.ShowOnly(idx);
        // Closing must stop here: Btn_Bag, Btn_Boss and Btn_PVC call this just after opening their
        // popup, which the lines below could close again.
        if (idx == NoMenu)
        {
            return;
        }

        BagPopup._instance.CloseBag();
        Hub.OffPopUp();
        if (idx == HeroMenu)
        {
            HeroDetail._instance.LockDetatil(true);
        }
    }

    public void Btn_Hero()
    {
        if (TeachOnce(TutorialMark.HeroTab, "str_tuto_hero"))
        {
            Hub.TutorialOff();
        }

        ToggleHeroPage(Myhero, MenuHero._instance.ShowChosenView);
    }

    public void Btn_Hero_SHop()
    {
        TeachOnce(TutorialMark.RecruitTab, "str_tuto_shop");
        ToggleHeroPage(HeroShop, MenuHeroShop._instance.Set_Grid_Shop);
    }

    public void Btn_Build()
    {
        // Stage 100 still gets the message; stage 101 is the first to open the window.
        if (Playerdata.Record.Stage > LastBeginnerStage)
        {
            Set_Menu(BuildMenu);
            BuildManager._instance.Set_Mine();
        }
        else
        {
            Hub.OpenMesaage(GetString("str_stage_limit", LastBeginnerStage));
        }
    }

    public void Btn_Shop()
    {
        if (m_Menu[ShopMenu].Active)
        {
            Set_Menu(NoMenu);
            return;
        }

        Set_Menu(ShopMenu);
        Shop._instance.Restock();
    }

    public void Btn_Bag()
    {
        TeachOnce(TutorialMark.BagTab, "str_tuto_bag");
        if (BagPopup._instance.GetActive())
        {
            BagPopup._instance.CloseBag();
            return;
        }

        BagPopup._instance.OpenBag(BagPopup.Nobody, BagPopup.Nobody);
        Hub.OffPopUp();
        Set_Menu(NoMenu);
    }

    public void Btn_Boss()
    {
        Hub.OnBossPopup();
        Set_Menu(NoMenu);
    }

    public void Btn_PVC()
    {
        Hub.OpenPvCPopup();
        Set_Menu(NoMenu);
    }

    /// <summary>Explains a button on its first use, and tells whether this was it.</summary>
    private static bool TeachOnce(TutorialMark mark, string textKey)
    {
        bool first = Playerdata.Record.FirstTime(mark);
        if (first)
        {
            Hub.Teach(GetString(textKey));
        }

        return first;
    }

    private void ToggleHeroPage(Node page, Action fill)
    {
        // With the own-heroes page showing, a press on its tab closes the window, while a press on
        // the recruit tab finds HeroShop inactive and goes on to swap pages.
        if (page.ActiveInTree)
        {
            Set_Menu(NoMenu);
            return;
        }

        Set_Menu(HeroMenu);
        fill();
        // The two flags are set from one comparison each, so choosing a page also hides the other.
        Myhero.Active = page == Myhero;
        HeroShop.Active = page == HeroShop;
    }
}
