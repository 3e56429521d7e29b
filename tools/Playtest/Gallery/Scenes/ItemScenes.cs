/*
 * Fills the bag with known contents and opens the item popups. Open leaves a single item of a
 * chosen grade and level, so a tap on ItemCell can only mean that one; Item and GradeUp start
 * there, and the upgrade scenes start from Item. The rest build on Bag, Picker or Box, or open a
 * popup directly.
 */
namespace FifteenBanners.Playtest;

/// <summary>The bag and the popups of items.</summary>
public static class ItemScenes
{
    [GalleryScene("bag")]
    public static void Bag(PreparedGame game)
    {
        game.Tap("TabManager.Btn_Bag");
        game.TryTap("CPopup.Btn_OK");
    }

    [GalleryScene("bag-tutorial")]
    public static void Tutorial(PreparedGame game) => game.Tap("TabManager.Btn_Bag");

    [GalleryScene("bag-pieces")]
    public static void Pieces(PreparedGame game)
    {
        Bag(game);
        game.Tap("BagPopup.Btn_Piece");
    }

    [GalleryScene("bag-exchange")]
    public static void Exchange(PreparedGame game)
    {
        Bag(game);
        game.Tap("BagPopup.Btn_Exchange");
    }

    [GalleryScene("bag-picker")]
    public static void Picker(PreparedGame game)
    {
        // The bag gets exactly one item, and a blank one replaces what the first hero wore in the
        // first slot, all before Team opens the window.
        ItemManager.Bag.Clear();
        ItemManager.Instance.Get_RadomItem(2, 0);
        HeroManager.Get_HeroStore()[0].Item[0] = new ItemData();
        HeroScenes.Team(game);
        game.Tap("HeroDetail.Btn_Item1");
    }

    [GalleryScene("item-equip")]
    public static void Equip(PreparedGame game)
    {
        Picker(game);
        game.Tap("ItemCell.OnClick");
    }

    [GalleryScene("item")]
    public static void Item(PreparedGame game) => Open(game, grade: 4, level: 7);

    [GalleryScene("item-upgrade")]
    public static void Upgrade(PreparedGame game)
    {
        Item(game);
        game.Tap("ItemDetail.Btn_Upgrad");
    }

    [GalleryScene("item-upgraded")]
    public static void Upgraded(PreparedGame game)
    {
        // The pieces are set first, so they are there when Btn_DiaUpgrade is tapped.
        Hub.SetItemPiece(4, 2);
        Upgrade(game);
        game.Tap("ItemDetail.Btn_DiaUpgrade");
    }

    [GalleryScene("item-upgrade-failed")]
    public static void UpgradeFailed(PreparedGame game)
    {
        Item(game);
        // Reports the failure directly, so the picture does not hang on how a real upgrade ends.
        // Index 0 is the one item from Open.
        Hub.UpgradeResult(false, ItemManager.Bag[0]);
    }

    [GalleryScene("item-grade-up")]
    public static void GradeUp(PreparedGame game)
    {
        Open(game, grade: 5, level: 10);
        game.Tap("ItemDetail.Btn_Evlove");
    }

    [GalleryScene("item-box")]
    public static void Box(PreparedGame game)
    {
        ItemManager.Bag.Clear();
        // Adds a box, so that a record without any still has one to open.
        Playerdata.Record.m_ItemBoxCount++;
        Bag(game);
        game.Tap("BagPopup.Btn_OpenItemBox");
    }

    [GalleryScene("item-new")]
    public static void NewItem(PreparedGame game)
    {
        Box(game);
        game.Tap("ItemBoxOpen.Btn_Click");
    }

    [GalleryScene("item-drop")]
    public static void Drop(PreparedGame game) => ItemDetail._instance.Set_Popup(ItemManager.Instance.Get_RadomItem(6, 0), false);

    private static void Open(PreparedGame game, int grade, int level)
    {
        ItemManager.Bag.Clear();
        // The level is set on the returned item, which relies on it being the same object that
        // lies in the bag.
        ItemManager.Instance.Get_RadomItem(grade, 0).Lv = level;
        Bag(game);
        game.Tap("ItemCell.OnClick");
    }
}
