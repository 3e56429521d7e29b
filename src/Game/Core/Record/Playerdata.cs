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

    private bool _failsQuietly;

    /// <summary>The bag: every owned item that no hero wears.</summary>
    public List<ItemData> ItemDataList = [];

    /// <summary>The owned heroes, in storage order.</summary>
    public List<HeroData> HeroStoreList = [];

    /// <summary>Short for <c>Instance.userdata</c>.</summary>
    public static UserData Record => Instance.userdata;

    /// <summary>How the record was found at start-up.</summary>
    public LoadResult Origin { get; private set; } = new(LoadOutcome.Sound);

    /// <summary>A server copy has been stored for the next start. Nothing of this run may be saved over it.</summary>
    public bool IsReplaced { get; private set; }

    public static string HeroList_ToJson_String(IEnumerable<HeroData> herolist) =>
        new JsonArray([.. herolist.Select(HeroJson.Write)]).ToJsonString();

    /// <summary>Installs what the start-up screen found in the data folder.</summary>
    public void Set_Data(LoadResult data)
    {
        (Origin, userdata) = (data, data.Record ?? userdata);

        // The language was lost with the record, and the news of that is no use in one that the player cannot read.
        if (data is { Record: null, Outcome: not LoadOutcome.Sound }
            && App.Preferences.GetNumber(SavedLanguage) is > 0 and float language)
        {
            userdata.Language = (int)language;
        }
    }

    /// <summary>
    /// Writes the whole record, and beside it the video cooldown, which must end with the rewards that it holds.
    /// A failure is shown to the player, and the stored record stays as it was.
    /// </summary>
    /// <returns>Whether the record was stored.</returns>
    public bool SaveUserData()
    {
        if (IsReplaced || DataToString() is not { } text || !Store(text))
        {
            return false;
        }

        Shop._instance.SaveTime(false);
        App.Preferences.SetNumber(SavedLanguage, userdata.Language);
        if (userdata.Stage > 1)
        {
            App.Preferences.SetFlag(SaveFlag, true);
        }

        return true;
    }

    /// <summary>
    /// Saves as <see cref="SaveUserData()"/> does, but only when the record differs from the stored one, as the game does
    /// of its own accord while it is played.
    /// </summary>
    /// <param name="quietly">A failure is only logged, and not shown to the player.</param>
    /// <returns>False when the record differs from the stored one and could not be stored.</returns>
    public bool SaveChanges(bool quietly)
    {
        if (IsReplaced)
        {
            return true;
        }

        _failsQuietly = quietly;
        try
        {
            return DataToString() is { } text && (text == App.Saves.ReadFile(SaveStore.FileOf(StoreKey)) || SaveUserData());
        }
        finally
        {
            _failsQuietly = false;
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
            ReportFailure("str_save_build_failed", error.ToString());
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

    private void ReportFailure(string key, string cause)
    {
        App.Log($"The save failed: {cause}");
        if (!_failsQuietly)
        {
            Hub.Tell(GetString(key));
        }
    }

    private void Replace(UserData copy)
    {
        copy.MineTime = MineManager.Cooldown;
        if (Store(RecordJson.Write(copy)))
        {
            Shop._instance.SaveTime(true);
            Hub.Tell(GetString("str_save_complete"), Hub.QuitDelay);
            IsReplaced = true;
        }
    }

    private bool Store(string text)
    {
        try
        {
            if (Origin.Outcome == LoadOutcome.Inaccessible)
            {
                throw new IOException("The stored record could not be read or copied at start-up, so it is not overwritten.");
            }

            App.Saves.Write(StoreKey, text);
            return true;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            ReportFailure("str_save_store_failed", error.Message);
            return false;
        }
    }
}
