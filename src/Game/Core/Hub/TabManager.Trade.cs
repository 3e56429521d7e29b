/*
 * Toggles the shop, a menu window restocked on opening, and the bag, a popup outside m_Menu.
 */
namespace FifteenBanners.Game.Core;

public sealed partial class TabManager
{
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
        if (Playerdata.Record.FirstTime(TutorialMark.BagTab))
        {
            Hub.Teach(GetString("str_tuto_bag"));
        }

        if (BagPopup._instance.GetActive())
        {
            BagPopup._instance.CloseBag();
            return;
        }

        BagPopup._instance.OpenBag(BagPopup.Nobody, BagPopup.Nobody);
        Hub.OffPopUp();
        // Comes after OpenBag without harm to the bag, since Set_Menu returns early for NoMenu.
        Set_Menu(NoMenu);
    }
}
