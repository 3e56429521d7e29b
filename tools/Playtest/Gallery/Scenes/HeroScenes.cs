namespace FifteenBanners.Playtest;

/// <summary>The hero window, the growth screen and the book.</summary>
public static class HeroScenes
{
    [GalleryScene("heroes-tutorial")]
    public static void Tutorial(PreparedGame game) => game.Tap("TabManager.Btn_Hero");

    [GalleryScene("heroes-team")]
    public static void Team(PreparedGame game)
    {
        Pick(game, "TabManager.Btn_Hero");
        game.Tap("HeroDetail.Btn_LvUp");
        game.TryTap("CPopup.Btn_OK");
    }

    [GalleryScene("heroes-storage")]
    public static void Storage(PreparedGame game)
    {
        Pick(game, "TabManager.Btn_Hero");
        game.Tap("MenuHero.Btn_Store");
        game.Tap("HeroCell.Btn_Click", HeroManager.Get_HeroStore().Count / 6);
    }

    [GalleryScene("heroes-recruit")]
    public static void Recruit(PreparedGame game) => Pick(game, "TabManager.Btn_Hero_SHop");

    private static void Pick(PreparedGame game, string tab)
    {
        game.Tap(tab);
        game.TryTap("CPopup.Btn_OK");
        game.Tap("HeroCell.Btn_Click");
    }
}
