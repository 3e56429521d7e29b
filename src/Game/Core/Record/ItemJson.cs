using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Core;

/// <summary>An item as the saved bag holds it.</summary>
public static class ItemJson
{
    public static string Write(ItemData item) =>
        new JsonObject { ["no"] = item.No, ["lv"] = item.Lv, ["tv0"] = item.TrueValue[0], ["tv1"] = item.TrueValue[1] }.ToJsonString();

    /// <summary>Null for a text that is not an item, or is one that the table lacks.</summary>
    public static ItemData? Read(string text)
    {
        try
        {
            return Read(JsonElement.Parse(text), "no", "lv", "tv0", "tv1");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal static ItemData? Read(JsonElement json, string noKey, string levelKey, string firstValueKey, string secondValueKey)
    {
        if (ItemManager.Instance.m_AllGradeItemXmlList.ElementAtOrDefault(json.Whole(noKey)) is not { } row)
        {
            return null;
        }

        ItemData item = ItemManager.NItemData(row);
        item.Lv = json.Whole(levelKey);
        item.TrueValue = [json.Real(firstValueKey), json.Real(secondValueKey)];
        return item;
    }
}
