namespace FifteenBanners.Game.Progression;

/// <summary>The item popup: shows one item, and equips, upgrades or destroys it.</summary>
[Template("Prefab/Popup/ItemDetail")]
public sealed partial class ItemDetail : SingleNode<ItemDetail>
{
    private const int OneMorePrice = 100;

    private ItemData m_Item = new();
    private int m_SlotIdx;

    /// <summary>The hero that wears the item or is to wear it; null when the bag was opened from the menu.</summary>
    private HeroData? m_Hero;

    /// <summary>The item is worn rather than in the bag.</summary>
    private bool m_HaveFlag;

    /// <summary>
    /// Takes the owned item away from where it is kept. A boss's drop can take over the popup while a question
    /// is open, so a question holds on to this action and to its item instead of reading the fields at its answer.
    /// </summary>
    private Action m_CallBack = () => { };

    /// <summary>The level that a hero needs to wear an item of a grade.</summary>
    public static int LevelToWear(int itemgrade) => itemgrade switch { 4 => 1000, 5 => 2500, 6 => 7000, _ => 0 };

    public static bool ItemLvCheck(int herolv, int itemgrade) => herolv >= LevelToWear(itemgrade);

    /// <summary>Opens an owned item with its actions.</summary>
    /// <param name="idx">The slot that the item is worn in, or is to go into.</param>
    /// <param name="heroIdx"><see cref="BagPopup.Nobody"/> when no hero is concerned.</param>
    /// <param name="callback">Takes a bag item out of the bag; null for a worn one.</param>
    /// <param name="hero">By default the one that the hero detail shows.</param>
    public void Set_Popup(int idx, ItemData item, int heroIdx, bool have, Action? callback, HeroData? hero)
    {
        HeroData? wearer = heroIdx == BagPopup.Nobody ? null : hero ?? HeroDetail._instance.m_MenuHerodata;
        (m_SlotIdx, m_Hero, m_HaveFlag) = (idx, wearer, have);
        m_CallBack = callback ?? (() => wearer?.Item[wearer.Item.IndexOf(item)] = new ItemData());
        m_Btn_Main.Active = wearer is not null;
        m_Btn_Main.Caption.Text = GetString(have ? "str_item_takeoff" : "str_item_add");
        Show(item, m_Btns);
    }

    /// <summary>Shows an item that has just come into the bag.</summary>
    /// <param name="itemboxflag">False offers one more of its grade.</param>
    public void Set_Popup(ItemData item, bool itemboxflag)
    {
        Show(item, itemboxflag ? _received : m_Btns2);
        BagPopup._instance.Set_Grid();
    }

    public void DetailOff(bool flag)
    {
        if (!flag && m_HaveFlag)
        {
            m_HaveFlag = false;
            RedrawHero();
        }

        Active = flag;
    }

    public void Btn_Close() => DetailOff(false);

    public void Btn_Main()
    {
        if (m_HaveFlag)
        {
            TakeOff();
        }
        else if (m_Hero is { } hero && ItemLvCheck(hero.Lv, m_Item.Grade))
        {
            Equip(hero);
        }
        else
        {
            Hub.Tell(GetString("str_item_notyet"));
            return;
        }

        BagPopup._instance.CloseBag();
        DetailOff(false);
    }

    public void Btn_OneMore()
    {
        int grade = m_Item.Grade;
        BagPopup.PayForItem(OneMorePrice, () => Receive(grade, family: 0));
    }

    public void Btn_Destroy()
    {
        (int grade, Action remove) = (m_Item.Grade, m_CallBack);
        Hub.Ask(GetString("str_item_destroy_ok"), yes: () =>
        {
            Hub.SetItemPiece(grade, 1);
            remove();
            DetailOff(false);
            Hub.Tell($"{grade + 1}{GetString("str_item_powder_get")}");
        });
    }

    /// <summary>Rolls a new item into the bag, shows it and saves.</summary>
    /// <param name="family">0 for any.</param>
    public void Receive(int grade, int family)
    {
        Set_Popup(ItemManager.Instance.Get_RadomItem(grade, family), itemboxflag: true);
        Playerdata.Instance.SaveUserData();
    }

    private static void RedrawHero()
    {
        HeroDetail._instance.Set_ItemSlot();
        HeroDetail._instance.ReSet_Detail();
    }

    private void TakeOff()
    {
        if (BagPopup.RequireRoom())
        {
            m_CallBack();
            ItemManager.Add_ItemList(m_Item);
        }
    }

    private void Equip(HeroData hero)
    {
        m_CallBack();
        if (hero.Item[m_SlotIdx] is { No: not 0 } replaced)
        {
            ItemManager.Add_ItemList(replaced);
        }

        hero.Item[m_SlotIdx] = m_Item;
        RedrawHero();
    }
}
