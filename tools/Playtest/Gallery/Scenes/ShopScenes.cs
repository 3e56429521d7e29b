/*
 * Opens the shop's tabs, a rewarded video and the coupon box. Basics leads to Supplies and Free,
 * Free to Video, and Video to Cooldown, which only waits longer.
 */
namespace FifteenBanners.Playtest;

/// <summary>The shop, coupons and rewarded videos.</summary>
public static class ShopScenes
{
    [GalleryScene("shop")]
    public static void Basics(PreparedGame game) => game.Tap("TabManager.Btn_Shop");

    [GalleryScene("shop-supplies")]
    public static void Supplies(PreparedGame game)
    {
        Basics(game);
        game.Tap("Shop.Btn_Tab_Item");
    }

    [GalleryScene("shop-free")]
    public static void Free(PreparedGame game)
    {
        Basics(game);
        game.Tap("Shop.Btn_Tab_DIa");
    }

    [GalleryScene("shop-cooldown")]
    public static void Cooldown(PreparedGame game)
    {
        // Video has already waited 1.2 seconds, so the picture comes 6.2 seconds after the tap.
        Video(game);
        game.Wait(5);
    }

    [GalleryScene("video")]
    public static void Video(PreparedGame game)
    {
        Free(game);
        game.Tap("Shop.Btn_Video_Speedx3");
        game.Wait(1.2);
    }

    [GalleryScene("video-offer")]
    public static void Offer(PreparedGame game) => Hub.OpenVideoPopup();

    [GalleryScene("video-skipped")]
    public static void Skipped(PreparedGame game)
    {
        // Set before Offer, so the popup opens with the count in place.
        Playerdata.Record.AutoVideo = 20;
        Offer(game);
    }

    [GalleryScene("coupon")]
    public static void Coupon(PreparedGame game)
    {
        CoreScenes.Options(game);
        game.Tap("Option.Btn_Coupon");
        // Needs at least one coupon in the current settings, and types the first.
        game.Type(Settings.Current.Coupons[0]);
        game.Tap("Coupon.Btn_Coupon_Input");
    }
}
