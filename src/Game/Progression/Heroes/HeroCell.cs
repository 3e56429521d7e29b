/*
 * Shows one record or slot of a hero grid and decides what a tap on it does. Set_Cell, EmptySlot
 * and LockSlot leave behind the flags that Btn_Click reads later. Unless a callback replaces the
 * tap, a hero opens the shared HeroDetail card, which is handed PrintLevel, JoinTeam or Recruit to
 * run once its own button has been used. A locked slot leads through OfferSlot to OpenSlot
 * instead, and an empty one opens nothing.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>One place of a hero grid: a hero of the team, the storage or a shop, or an empty or locked team slot.</summary>
[Template("Prefab/Cell/HeroCell")]
public sealed partial class HeroCell : Node
{
    /// <summary>How many team slots may be open before each of these stages is reached.</summary>
    private static readonly (int UntilStage, int Slots)[] SlotLimits = [(51, 5), (201, 7), (601, 9), (1001, 11), (1501, 13)];

    private int m_Idx;
    private HeroData m_Herodata = new();
    private bool m_HeroShopFlag;
    private bool m_StoreFlag;
    private bool m_EmptyFlag;
    private bool m_LockFlag;
    /// <summary>
    /// Set by Get_MaxSlot as a side effect, so that method must run before this is read.
    /// </summary>
    private int m_UnLockStage;
    private Action<HeroData>? m_Callback;

    /// <param name="shop">Set for the cells of the hero shop and of the storage.</param>
    /// <param name="callback">Replaces all that a tap does.</param>
    public void Set_Cell(int idx, HeroData data, bool shop, bool store, Action<HeroData>? callback)
    {
        (m_Idx, m_Herodata, m_HeroShopFlag, m_StoreFlag, m_Callback) = (idx, data, shop, store, callback);
        ShowAs(empty: false, locked: false);
        HeroManager.Set_CharImg(m_Char, data);
        HeroManager.Set_TypeImg(data.Type, _element);
        _ring.OutlineColor = ItemManager.GradeColor(data.Grade - 1);
        PrintLevel();
    }

    public void EmptySlot() => ShowAs(empty: true, locked: false);

    public void LockSlot() => ShowAs(empty: false, locked: true);

    public void OffSlot() => Active = false;

    /// <summary>Marks a stored hero as a member of the selected deck.</summary>
    public void Selected(bool flag) => m_Select.Active = flag;

    public void Btn_Click()
    {
        if (m_Callback is not null)
        {
            m_Callback(m_Herodata);
            return;
        }

        // A hero ticked as a deck member must not be offered for adding again. With the button
        // gone, the text at the same place on the card shows instead.
        HeroDetail._instance.m_AddBtn.Active = !m_Select.Active;
        if (m_LockFlag)
        {
            OfferSlot();
        }
        else if (!m_EmptyFlag)
        {
            OpenDetail();
        }
    }

    private void OpenDetail()
    {
        HeroDetail detail = HeroDetail._instance;
        // Storage cells carry the shop flag as well, so the store flag has to be tested first;
        // otherwise a stored hero would be opened as one for sale.
        if (m_StoreFlag)
        {
            detail.Set_Detail(m_Idx, m_Herodata, JoinTeam);
        }
        else if (m_HeroShopFlag)
        {
            // The card gets a copy, so what it does to its hero leaves the shop's own row alone.
            detail.Set_Detail(m_Idx, HeroManager.NHeroData(m_Herodata), Recruit);
        }
        else
        {
            detail.Set_Detail(m_Idx, m_Herodata, PrintLevel);
        }

        detail.Frame(this);
    }

    private void PrintLevel() => HeroManager.Label_Color(m_Herodata.Lv, m_Text);

    private void JoinTeam()
    {
        MenuHero._instance.Add_Dec(m_Idx);
        Selected(true);
    }

    private void Recruit()
    {
        HeroManager.Go_HeroStore(m_Herodata);
        if (Playerdata.Record.FirstTime(TutorialMark.FirstPurchase))
        {
            Hub.Teach(GetString("str_tuto_buy"));
            TabManager._instance.Btn_Hero();
            MenuHero._instance.Set_Grid_Store(false);
            MenuHero._instance.Tuto_First_Buy_Hero();
        }
    }

    /// <summary>
    /// Takes the first row whose stage has not been reached, so the rows must stay in rising order.
    /// At stage 50 the limit is 5; at stage 51 it is 7, and m_UnLockStage becomes 201, the stage
    /// that OfferSlot names when it refuses.
    /// </summary>
    private int Get_MaxSlot()
    {
        foreach ((int untilStage, int slots) in SlotLimits)
        {
            if (Playerdata.Record.Stage < untilStage)
            {
                m_UnLockStage = untilStage;
                return slots;
            }
        }

        return MenuHero.MaxSlots;
    }

    private void OfferSlot()
    {
        if (Playerdata.Record.Slot >= Get_MaxSlot())
        {
            Hub.Tell(GetString("str_need_stage", m_UnLockStage));
            return;
        }

        // Read once, so that the price in the question is also the one passed on for payment.
        int price = MenuHero.NextSlotPrice;
        Hub.Ask(GetString("str_slot_extend", price), yes: () => Hub.CheckDia(false, price, OpenSlot));
    }

    private void OpenSlot()
    {
        Playerdata.Record.Slot++;
        MenuHero._instance.Set_Grid(false);
    }
}
