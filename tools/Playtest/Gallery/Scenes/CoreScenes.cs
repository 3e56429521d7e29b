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

    /// <summary>A record changed outside the game: the question between it and the game's last save.</summary>
    [GalleryScene("save-changed")]
    public static void SaveChanged(PreparedGame game)
    {
        var written = new StoredSave(SaveHistory.PreviousFile, null, null);
        var changed = new LoadResult(LoadOutcome.Changed, KeptFile: "userdata.changed-12.json", Age: TimeSpan.FromMinutes(59), Written: written);
        changed.TellPlayer();
        game.Frame();
    }

    /// <summary>A damaged record, and the newest save that checks out played on instead.</summary>
    [GalleryScene("save-verified")]
    public static void SaveVerified(PreparedGame game)
    {
        new LoadResult(LoadOutcome.Verified, KeptFile: "userdata.damaged-12.json", Age: TimeSpan.FromHours(23)).TellPlayer();
        game.Frame();
    }

    /// <summary>A record gone, and an older one, of which the repair lost what the digests count exactly.</summary>
    [GalleryScene("save-missing-lost")]
    public static void SaveMissingLost(PreparedGame game)
    {
        new LoadResult(LoadOutcome.Missing, Lost: new RecordCounts(100, 100, 45)).TellPlayer();
        game.Frame();
    }

    /// <summary>A damaged record, and a sound older one played on that holds fewer items than the repair kept.</summary>
    [GalleryScene("save-rolled-back-fewer")]
    public static void SaveRolledBackFewer(PreparedGame game)
    {
        var damage = RecordRepair.Mend(RecordJson.Write(new UserData()));
        new LoadResult(LoadOutcome.RolledBack, KeptFile: "userdata.damaged-12.json", Damage: damage, HoldsFewer: true).TellPlayer();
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
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "userdata.json.tmp"));
        game.Tap("MasterManager.Btn_SaveLoad");
        game.Tap("SaveLoad.Btn_LocalSave");
    }

    [GalleryScene("save-failed-quit")]
    public static void SaveFailedQuit(PreparedGame game)
    {
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "userdata.json.tmp"));
        game.Back();
        game.Tap("CPopup.Btn_YES");
    }
}
