namespace FifteenBanners.Game.Progression;

public sealed partial class Shop
{
    private readonly Button[] m_TabImg;
    private readonly Node[] m_Menu;
    private readonly ShopCard[] m_GoldPrice;
    private readonly ShopCard m_BagExtendPrice;
    private readonly Label m_ResetTicketCount;
    private readonly Label _boxCount;
    private readonly Label _coinCount;
    private readonly Label _skipCount;
    private readonly Label _videoCoinCount;
    private readonly Label _speedStock;
    private readonly TextButton[] m_VideoCool;

    public Shop()
    {
        Order = Layer.Menu;
        Panel window = this.AddMenuWindow();
        m_TabImg = window.AddTabs(
            ("str_shop_basics", Btn_Tab_Other), ("str_shop_supplies", Btn_Tab_Item), ("str_shop_free", Btn_Tab_DIa));
        window.AddCloseButton(Btn_Close, 574, 234);
        Panel well = window.AddWell(0, -32, 1200, 454);
        m_Menu = [AddShelf(well, 4), AddShelf(well, 3), AddShelf(well, 3)];

        Node shelf = m_Menu[GoldTab];
        m_GoldPrice =
        [
            shelf.Add(ForGems("gold1", "gold", SmallGold, Btn_BuyGold1)),
            shelf.Add(ForGems("gold2", "gold", LargeGold, Btn_BuyGold2)),
        ];
        m_ResetTicketCount = shelf.Add(ForGems("reset", "ticket_reset", ResetTicket, Btn_ResetTicket)).Remark;
        m_BagExtendPrice = shelf.Add(new ShopCard("bag", "icon_bag", BagStep, Btn_BagExtend, "", "dia"));

        shelf = m_Menu[ItemTab];
        _boxCount = shelf.Add(ForGems("boxes", "box2", LowBoxes, Btn_LowItemBox)).Remark;
        _coinCount = shelf.Add(ForGems("coins", "herocoin", HeroCoins, Btn_Buy_HeroCion)).Remark;
        _skipCount = shelf.Add(ForGems("skips", "icon_video", Skips, Btn_Skip)).Remark;

        shelf = m_Menu[VideoTab];
        ShopCard gems = shelf.Add(ForVideo("gems", "dia", VideoGems, Btn_Video_Dia));
        ShopCard coins = shelf.Add(ForVideo("coins", "herocoin", VideoHeroCoins, Btn_Video_HeroCoin));
        ShopCard speed = shelf.Add(ForVideo("speed", "icon_speed", VideoSpeedSeconds / 60, Btn_Video_Speedx3));
        (_videoCoinCount, _speedStock) = (coins.Remark, speed.Remark);
        m_VideoCool = [gems.Button, coins.Button, speed.Button];
    }

    private static Grid AddShelf(Node well, int goods) => well.Add(new Grid(goods, new Vector2(1184f / goods, 454)), 0, 227);

    private static ShopCard ForGems(string good, string picture, Offer offer, Action buy) =>
        new(good, picture, offer.Amount, buy, $"{offer.Gems}", "dia");

    private static ShopCard ForVideo(string good, string picture, int amount, Action watch) =>
        new(good, picture, amount, watch, "", "icon_video");
}
