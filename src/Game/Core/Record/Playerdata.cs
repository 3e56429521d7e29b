using System.Runtime.ExceptionServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Core;

/// <summary>Holds the record, and the lists that are the truth between saves.</summary>
public sealed class Playerdata : Singleton<Playerdata>
{
    public const string StoreKey = "userdata";
    public const string New_Data_Path = "newuserdata.txt";

    private const string SaveFlag = "saveflag";
    private const string SavedLanguage = "language";

    public UserData userdata = new();

    /// <summary>The write of a save that the game made by itself, which runs beside the game.</summary>
    private Task<Exception?> _writing = Task.FromResult<Exception?>(null);

    /// <summary>A save that the game makes by itself is under way: it tells the player of a failure only once.</summary>
    private bool _savesByItself;

    /// <summary>The player has been told that a save failed, and none has been stored since.</summary>
    private bool _failureTold;

    /// <summary>The stored record was repaired, so the previous one is the last that was sound, and the next save keeps it.</summary>
    private bool _keepsPrevious;

    /// <summary>The bag: every owned item that no hero wears.</summary>
    public List<ItemData> ItemDataList = [];

    /// <summary>The owned heroes, in storage order.</summary>
    public List<HeroData> HeroStoreList = [];

    /// <summary>Short for <c>Instance.userdata</c>.</summary>
    public static UserData Record => Instance.userdata;

    /// <summary>How the record was found at start-up.</summary>
    public LoadResult Origin { get; private set; } = new(LoadOutcome.Sound);

    /// <summary>Why the last save that failed did, in the player's words.</summary>
    public string Failure { get; private set; } = "";

    /// <summary>A server copy has been stored for the next start. Nothing of this run may be saved over it.</summary>
    public bool IsReplaced { get; private set; }

    public static string HeroList_ToJson_String(IEnumerable<HeroData> herolist) =>
        new JsonArray([.. herolist.Select(HeroJson.Write)]).ToJsonString();

    /// <summary>Installs what the start-up screen found in the data folder.</summary>
    public void Set_Data(LoadResult data)
    {
        (Origin, userdata) = (data, data.Record ?? userdata);
        _keepsPrevious = data.Outcome == LoadOutcome.Repaired;

        // Damage may have reached the language, and an older record may hold an older one: the language kept at the last
        // save holds then, for the news of the damage too, which is no use in a language that the player cannot read.
        if (data is not { Outcome: LoadOutcome.Sound, Record: not null } && KeptLanguage() is { } language)
        {
            userdata.Language = (int)language;
        }
    }

    /// <summary>Keeps the record's language beside it, where damage to the record cannot reach it.</summary>
    public void KeepLanguage() => App.Preferences.SetNumber(SavedLanguage, userdata.Language);

    /// <summary>
    /// Writes the video cooldown, then the whole record, so that no stored record holds a video's reward without its
    /// cooldown. A failure is shown to the player, and the stored record stays as it was.
    /// </summary>
    /// <returns>Whether the record was stored.</returns>
    public bool SaveUserData()
    {
        if (IsReplaced || DataToString() is not { } text)
        {
            return false;
        }

        Shop._instance.SaveTime(false);
        if (!Store(text))
        {
            return false;
        }

        KeepPreferences();
        return true;
    }

    /// <summary>
    /// Saves as <see cref="SaveUserData()"/> does, when the record differs from the stored one, as the game does of its
    /// own accord while it is played. Only the text is made now: the disk's part runs beside the game, so that no frame
    /// waits for it. A failure is told once, and never over a box that waits for an answer.
    /// </summary>
    public void SaveChanges()
    {
        // A store that refused at start-up refuses all this run, and the player was told then.
        if (IsReplaced || Origin.Outcome == LoadOutcome.Inaccessible || !_writing.IsCompleted)
        {
            return;
        }

        _savesByItself = true;
        try
        {
            if (DataToString() is { } text)
            {
                // Kept first, so that no moment holds a stored video reward without its cooldown.
                Shop._instance.KeepLongerTime();
                SaveStore saves = App.Saves;
                _writing = Task.Run(() => WriteChanges(saves, text));
                App.Await(_writing, ChangesWritten);
            }
        }
        finally
        {
            _savesByItself = false;
        }
    }

    /// <summary>Takes a record downloaded from the server: asks the player, stores it for the next start, and quits.</summary>
    public void SaveUserData(string data)
    {
        if (Downloaded(data) is not { } copy)
        {
            Hub.Tell(GetString("str_download_damaged"));
            return;
        }

        App.Log($"데이터 버전 :{copy.Version}  기기 버전:  {userdata.Version}");
        if (userdata.Version < copy.Version)
        {
            Hub.Tell(GetString("str_version_fail"));
            return;
        }

        Hub.Ask(GetString("str_cloud_load") + GetString("str_check_Version") + copy.Stage, yes: () => Replace(copy));
    }

    /// <summary>Refreshes the nested texts and returns the record's text; on a failure tells the player and returns null.</summary>
    public string? DataToString()
    {
        try
        {
            userdata.string_HeroStore = HeroList_ToJson_String(HeroStoreList);
            userdata.HeroData = [.. Enumerable.Repeat("{}", UserData.OlderHeroSlots)];
            userdata.string_ItemData =
                [.. ItemDataList.Select(ItemJson.Write), .. UserData.Blanks(Math.Max(0, userdata.ItemBagSpace - ItemDataList.Count))];
            MenuHero._instance.Save_Dec();
            PvCPopup._instance.Save_PvCEnemySet();
            return RecordJson.Write(userdata);
        }
        catch (Exception error)
        {
            ReportFailure(GetString("str_save_build_failed"), error.ToString());
            return null;
        }
    }

    /// <summary>
    /// The downloaded record, mended, or null when any of it does not read: a stored record is better played on with a
    /// stand-in here and there, but a download is better refused.
    /// </summary>
    private static UserData? Downloaded(string data)
    {
        try
        {
            var repair = new RecordRepair(data);
            return repair.FoundUnreadable ? null : repair.Record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <returns>What refused, or null when the text is stored.</returns>
    private Exception? WriteChanges(SaveStore saves, string text)
    {
        try
        {
            return saves.ReadFile(SaveStore.FileOf(StoreKey)) == text ? null : Write(saves, text);
        }
        catch (Exception error)
        {
            // A fault of the game's own, which the main thread is to meet as it meets any other.
            return error;
        }
    }

    private void ChangesWritten(Exception? error)
    {
        if (error is null)
        {
            // The player was told that the game keeps trying: now it is through.
            if (_failureTold)
            {
                Hub.OpenMesaage(GetString("save_complete"));
            }

            _failureTold = false;
            KeepPreferences();
            return;
        }

        if (!SafeFile.IsDiskError(error))
        {
            ExceptionDispatchInfo.Throw(error);
        }

        _savesByItself = true;
        ReportFailure(FailureOf(error), error.Message);
        _savesByItself = false;
    }

    /// <summary>What the player is told of a disk that refused a save.</summary>
    private string FailureOf(Exception error) => Origin.Outcome == LoadOutcome.Inaccessible
        ? GetString("str_record_inaccessible")
        : SafeFile.RefusalOf(error) switch
        {
            DiskRefusal.Full => GetString("str_save_disk_full"),
            DiskRefusal.NotAllowed => GetString("str_save_not_allowed"),
            DiskRefusal.FolderInTheWay => GetString("str_save_folder_in_way", Path.GetFileName(((FolderInTheWayException)error).Folder)),
            _ => GetString("str_save_store_failed"),
        };

    /// <summary>
    /// Tells the player why a save failed, and that the saves of the game's own go on trying, as they do while the record
    /// differs from the stored one: closing the game would lose the play since the last save. They stop only for a
    /// stored record that the disk would not let be read, of which the player was told at the start.
    /// </summary>
    private void ReportFailure(string failure, string cause)
    {
        App.Log($"The save failed: {cause}");
        Failure = failure;
        if (!_savesByItself || (!_failureTold && !Hub.m_Popup.Active))
        {
            Hub.Tell(Origin.Outcome == LoadOutcome.Inaccessible ? failure : failure + "\n" + GetString("str_save_keeps_trying"));
            _failureTold = true;
        }
    }

    private void Replace(UserData copy)
    {
        copy.MineTime = MineManager.Cooldown;

        // First, as at every save: the copy may hold the reward of a video watched here.
        Shop._instance.SaveTime(true);
        if (Store(RecordJson.Write(copy)))
        {
            Hub.Tell(GetString("str_save_complete"), Hub.QuitDelay);
            IsReplaced = true;
        }
    }

    /// <summary>The language kept at the last save, or null when none of the game's languages is kept.</summary>
    private static KEY? KeptLanguage() =>
        App.Preferences.FindNumber(SavedLanguage) is { } number && (int)number == number && (KEY)(int)number is var language
        && Enum.IsDefined(language) ? language : null;

    private void KeepPreferences()
    {
        KeepLanguage();
        if (userdata.Stage > 1)
        {
            App.Preferences.SetFlag(SaveFlag, true);
        }
    }

    private bool Store(string text)
    {
        // A save that the game made by itself may still be writing an older text, which must not come last.
        _writing.Wait();
        if (Write(App.Saves, text) is { } error)
        {
            ReportFailure(FailureOf(error), error.Message);
            return false;
        }

        _failureTold = false;
        return true;
    }

    /// <summary>The disk's part of every save, which may run beside the game.</summary>
    /// <returns>The disk's refusal, or null when the text is stored.</returns>
    private Exception? Write(SaveStore saves, string text)
    {
        try
        {
            if (Origin.Outcome == LoadOutcome.Inaccessible)
            {
                throw new IOException("The stored record could not be read or copied at start-up, so it is not overwritten.");
            }

            if (_keepsPrevious)
            {
                saves.Overwrite(StoreKey, text);
                _keepsPrevious = false;
            }
            else
            {
                saves.Write(StoreKey, text);
            }

            return null;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            return error;
        }
    }
}
