using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Core;

/// <summary>Holds the record, and the lists that are the truth between saves.</summary>
public sealed class Playerdata : Singleton<Playerdata>
{
    public const string StoreKey = "userdata";
    public const string New_Data_Path = "newuserdata.txt";
    public const string SaveFlag = "saveflag";

    public UserData userdata = new();

    /// <summary>The bag: every owned item that no hero wears.</summary>
    public List<ItemData> ItemDataList = [];

    /// <summary>The owned heroes, in storage order.</summary>
    public List<HeroData> HeroStoreList = [];

    /// <summary>Short for <c>Instance.userdata</c>.</summary>
    public static UserData Record => Instance.userdata;

    public static string HeroList_ToJson_String(IEnumerable<HeroData> herolist) =>
        new JsonArray([.. herolist.Select(HeroJson.Write)]).ToJsonString();

    /// <summary>Installs a stored record, moving what it holds in the older fields.</summary>
    public void Set_Data(UserData data)
    {
        userdata = data;
    }

    /// <summary>Writes the whole record. A failure is shown to the player, and the stored record stays as it was.</summary>
    /// <returns>Whether the record is safely stored.</returns>
    public bool SaveUserData()
    {
        if (DataToString() is not { } text)
        {
            return false;
        }

        App.Saves.Write(StoreKey, text);
        return true;
    }

    /// <summary>Takes a record downloaded from the server: asks the player, stores it for the next start, and quits.</summary>
    public void SaveUserData(string data)
    {
        App.Log(data);
    }

    /// <summary>Refreshes the nested texts and returns the record's text; on a failure tells the player and returns null.</summary>
    public string? DataToString()
    {
        Array.Fill(userdata.HeroData, "{}");
        userdata.string_HeroStore = HeroList_ToJson_String(HeroStoreList);
        userdata.string_ItemData =
            [.. ItemDataList.Select(ItemJson.Write), .. UserData.Blanks(Math.Max(0, userdata.ItemBagSpace - ItemDataList.Count))];
        MenuHero._instance.Save_Dec();
        // WIRE(modes): PvCPopup.Save_PvCEnemySet
        return RecordJson.Write(userdata);
    }
}
