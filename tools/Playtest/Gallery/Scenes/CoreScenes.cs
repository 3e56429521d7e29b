namespace FifteenBanners.Playtest;

/// <summary>The main screen and its own popups.</summary>
public static class CoreScenes
{
    [GalleryScene("home")]
    public static void Home(PreparedGame game) => game.Frame();

    [GalleryScene("options")]
    public static void Options(PreparedGame game) => game.Tap("MasterManager.OpenOption");

    [GalleryScene("language")]
    public static void Language(PreparedGame game)
    {
        Options(game);
        game.Tap("Option.Btn_Language");
    }

    [GalleryScene("message-and-note")]
    public static void MessageAndNote(PreparedGame game)
    {
        game.Tap("TabManager.Btn_StageClick");
        game.Back();
    }
}
