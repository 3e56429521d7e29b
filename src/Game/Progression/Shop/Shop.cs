/*
 * Sells goods for gems and refreshes what the window shows. Each buy handler passes a price and a
 * delivery action to Sell, which hands both to Hub.CheckDia; after a delivery, Print_Owned
 * rewrites the stock counts from the record. The gold packs pay the amounts stored by
 * Set_Gold_Price, which start at zero, so it has to run before they are sold. Tabs switch through
 * TabDepth, which shows one shelf and colours its button.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>The shop window: goods for gems, and goods for watching a video.</summary>
public sealed partial class Shop : SingleNode<Shop>
{
    public const int SmallestBag = 50;
    public const int LargestBag = 100;

    private const int GoldTab = 0;
    private const int ItemTab = 1;
    private const int VideoTab = 2;
    private const int BagStep = 5;

    /// <summary>A gold pack holds the gold of so many kills at the present stage.</summary>
    private static readonly Offer SmallGold = new(Amount: 600, Gems: 30);
    /// <summary>
    /// The large pack gives 24 kills' worth of gold per gem, against 20 for the small one.
    /// </summary>
    private static readonly Offer LargeGold = new(Amount: 6000, Gems: 250);
    private static readonly Offer ResetTicket = new(Amount: 1, Gems: 50);
    private static readonly Offer Skips = new(Amount: 20, Gems: 100);
    private static readonly Offer HeroCoins = new(Amount: 100, Gems: 200);
    private static readonly Offer LowBoxes = new(Amount: 4, Gems: 100);

    private float m_GoldPrice1;
    private float m_GoldPrice2;

    private static UserData Record => Playerdata.Record;

    /// <summary>
    /// Each step already bought adds 100 gems: a bag of 50 costs 100 to extend, one of 55 costs
    /// 200, and the last step, from 95, costs 1000.
    /// </summary>
    public static int ExtenPrice() => ((Record.ItemBagSpace - SmallestBag) / BagStep * 100) + 100;

    /// <summary>Fixes what the gold packs hold. They pay that, however far the stage moves on while they are shown.</summary>
    public void Set_Gold_Price()
    {
        m_GoldPrice1 = SmallGold.Amount * MasterManager.ShowGiveGold();
        m_GoldPrice2 = LargeGold.Amount * MasterManager.ShowGiveGold();
        m_GoldPrice[0].ShowGold(m_GoldPrice1);
        m_GoldPrice[1].ShowGold(m_GoldPrice2);
    }

    /// <summary>
    /// Adds to the stock and prints it; a count of 0, as Restock passes, only refreshes the label.
    /// </summary>
    public void Set_ResetTicket(int cnt)
    {
        Record.m_ResetTicket += cnt;
        m_ResetTicketCount.Text = GetString("str_shop_owned", Record.m_ResetTicket);
    }

    public void Print_ExtendPrice()
    {
        m_BagExtendPrice.Show("dia", Record.ItemBagSpace >= LargestBag ? "X" : $"{ExtenPrice()}");
        _bagSize.Text = GetString("str_shop_bag_size", Record.ItemBagSpace, LargestBag);
    }

    /// <summary>Brings the amounts and prices up to date.</summary>
    public void Restock()
    {
        Set_Gold_Price();
        Set_ResetTicket(0);
        Print_ExtendPrice();
        Print_Owned();
    }

    public void Btn_Tab_Other()
    {
        ChooseTab(GoldTab);
        // Only this tab shows goods whose amount or price varies, so it needs more than the stock
        // counts that ChooseTab prints.
        Restock();
    }

    public void Btn_Tab_Item() => ChooseTab(ItemTab);

    public void Btn_Tab_DIa() => ChooseTab(VideoTab);

    public void Btn_Close()
    {
        SoundManager._instance.PlaySound_Close();
        Active = false;
    }

    public void Btn_BuyGold1() => Sell(SmallGold.Gems, () => Hub.SetGold(m_GoldPrice1));

    public void Btn_BuyGold2() => Sell(LargeGold.Gems, () => Hub.SetGold(m_GoldPrice2));

    public void Btn_ResetTicket() => Sell(ResetTicket.Gems, () => Set_ResetTicket(ResetTicket.Amount));

    public void Btn_Skip() => Sell(Skips.Gems, () =>
    {
        Record.AutoVideo += Skips.Amount;
        Hub.OpenMesaage(GetString("str_shop_skips_left", Record.AutoVideo));
    });

    public void Btn_Buy_HeroCion() => Sell(HeroCoins.Gems, () => Hub.SetHeroCoin(HeroCoins.Amount));

    public void Btn_LowItemBox() => Sell(LowBoxes.Gems, () =>
    {
        Record.m_ItemBox2Count += LowBoxes.Amount;
        Playerdata.Instance.SaveUserData();
    });

    public void Btn_BagExtend()
    {
        if (Record.ItemBagSpace >= LargestBag)
        {
            Record.ItemBagSpace = LargestBag;
            Hub.Tell(GetString("str_not_allow"));
            return;
        }

        // The price is taken at the present size, before the bag grows. The delivery then prints
        // the price of the next step, or "X" at the limit.
        Sell(ExtenPrice(), () =>
        {
            Record.ItemBagSpace += BagStep;
            Print_ExtendPrice();
        });
    }

    protected override void OnCreate()
    {
        // TabDepth is called directly, as ChooseTab would also play the tab sound.
        TabDepth(GoldTab);
        // Resumes from the stored number of seconds as it stands, so time spent outside the game
        // does not shorten the wait.
        StartCooldown(App.Preferences.GetNumber(CooldownKey));
    }

    /// <summary>
    /// The delivery runs only when CheckDia calls back, so code placed after a call to Sell cannot
    /// assume that the goods were handed over. Printing comes after the delivery so that the labels
    /// include it.
    /// </summary>
    private void Sell(int gems, Action deliver) => Hub.CheckDia(true, gems, () =>
    {
        deliver();
        Print_Owned();
    });

    private void ChooseTab(int tab)
    {
        SoundManager._instance.PlaySound_Tab();
        TabDepth(tab);
        Print_Owned();
    }

    private void TabDepth(int tab)
    {
        m_TabImg.Highlight(tab);
        m_Menu.ShowOnly(tab);
    }

    /// <summary>
    /// Hero coins appear on two shelves, for gems and for videos, and both labels are set together
    /// to keep them equal.
    /// </summary>
    private void Print_Owned()
    {
        _boxCount.Text = GetString("str_shop_owned", Record.m_ItemBox2Count);
        _skipCount.Text = GetString("str_shop_owned", Record.AutoVideo);
        _coinCount.Text = _videoCoinCount.Text = GetString("str_shop_owned", Record.HeroCoin);
        _speedStock.Text = GetString("str_shop_owned", Core.Timer.timer(Record.TimeSpeedx3));
    }

    private readonly record struct Offer(int Amount, int Gems);
}
