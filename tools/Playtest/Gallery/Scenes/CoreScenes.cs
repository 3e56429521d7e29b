/*
 * Opens the main screen's popups, by tapping handlers or by calling Hub directly. Options and
 * HelpStats are also the first steps of deeper scenes, and scenes in other classes start from
 * Options too. The two failed saves differ in what triggers the save: a button or quitting.
 */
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

    [GalleryScene("help-stats")]
    public static void HelpStats(PreparedGame game) => game.Tap("MasterManager.OpenIconComment");

    [GalleryScene("help-basics")]
    public static void HelpBasics(PreparedGame game)
    {
        HelpStats(game);
        game.Tap("TipPopup.Tab_Type");
    }

    [GalleryScene("difficulty")]
    public static void Difficulty(PreparedGame game)
    {
        Hub.OpenVsLevel();
        game.Frame();
    }

    [GalleryScene("tutorial-return")]
    public static void TutorialReturn(PreparedGame game)
    {
        Hub.TutorialSet(1);
        game.Frame();
    }

    [GalleryScene("message-and-note")]
    public static void MessageAndNote(PreparedGame game)
    {
        game.Tap("TabManager.Btn_StageClick");
        game.Back();
    }

    /// <summary>The longest news of a failed save: a folder stands where the temporary file belongs.</summary>
    [GalleryScene("save-failed")]
    public static void SaveFailed(PreparedGame game)
    {
        // Must come before the taps, as the save started by Btn_LocalSave has to run into the
        // folder.
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "userdata.json.tmp"));
        game.Tap("MasterManager.Btn_SaveLoad");
        game.Tap("SaveLoad.Btn_LocalSave");
    }

    [GalleryScene("save-failed-quit")]
    public static void SaveFailedQuit(PreparedGame game)
    {
        // The same obstacle as in SaveFailed, met here by the save on the way out: Back raises the
        // question and Btn_YES accepts it.
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "userdata.json.tmp"));
        game.Back();
        game.Tap("CPopup.Btn_YES");
    }
}
