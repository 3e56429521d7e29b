/*
 * Builds the shop window: three tabs, a shelf of cards for each, and the labels and buttons that
 * are updated later. Cards with a fixed gem price come from ForGems, while the bag and the video
 * goods get their buttons separately. The constructor only lays things out; stock counts, gold
 * amounts, the bag's price and the watch captions are filled in by the print methods.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class Shop
{
    private readonly Button[] m_TabImg;
    private readonly Node[] m_Menu;
    /// <summary>
    /// The small pack comes first and the large one second, as Set_Gold_Price writes to them by
    /// index.
    /// </summary>
    private readonly ShopCard[] m_GoldPrice;
    private readonly PriceButton m_BagExtendPrice;
    private readonly Label _bagSize;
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
        // The tabs must stand in the order of GoldTab, ItemTab and VideoTab, as must the shelves
        // in m_Menu, because TabDepth uses one index for both.
        m_TabImg = window.AddTabs(
            -512, 234, 176,
            (GetString("str_shop_basics"), Btn_Tab_Other), (GetString("str_shop_supplies"), Btn_Tab_Item),
            (GetString("str_shop_free"), Btn_Tab_DIa));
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
        ShopCard bag = shelf.Add(new ShopCard("bag", "icon_bag", BagStep));
        (_bagSize, m_BagExtendPrice) = (bag.Remark, bag.AddBuyButton(Btn_BagExtend));

        shelf = m_Menu[ItemTab];
        _boxCount = shelf.Add(ForGems("boxes", "box2", LowBoxes, Btn_LowItemBox)).Remark;
        _coinCount = shelf.Add(ForGems("coins", "herocoin", HeroCoins, Btn_Buy_HeroCion)).Remark;
        _skipCount = shelf.Add(ForGems("skips", "icon_video", Skips, Btn_Skip)).Remark;

        shelf = m_Menu[VideoTab];
        ShopCard gems = shelf.Add(new ShopCard("gems", "dia", VideoGems));
        ShopCard coins = shelf.Add(new ShopCard("coins", "herocoin", VideoHeroCoins));
        ShopCard speed = shelf.Add(new ShopCard("speed", "icon_speed", VideoSpeedSeconds / 60));
        (_videoCoinCount, _speedStock) = (coins.Remark, speed.Remark);
        // All three buttons share a single cooldown, so watching for one good blocks the others
        // too.
        m_VideoCool =
            [gems.AddWatchButton(Btn_Video_Dia), coins.AddWatchButton(Btn_Video_HeroCoin), speed.AddWatchButton(Btn_Video_Speedx3)];
    }

    /// <summary>
    /// Four goods get cells 296 wide and three about 394.7, both wider than a card's 280. The 227
    /// is half the well's height, which puts the grid at its top edge.
    /// </summary>
    private static Grid AddShelf(Node well, int goods) => well.Add(new Grid(goods, new Vector2(1184f / goods, 454)), 0, 227);

    private static ShopCard ForGems(string good, string picture, Offer offer, Action buy)
    {
        var card = new ShopCard(good, picture, offer.Amount);
        card.AddBuyButton(buy).ShowGems(offer.Gems);
        return card;
    }
}
