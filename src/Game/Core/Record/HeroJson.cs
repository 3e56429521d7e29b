using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Core;

/// <summary>A hero as the saved record and an uploaded team hold it.</summary>
public static class HeroJson
{
    /// <summary>These came with later versions, in this order, so the first one missing ends the reading of them.</summary>
    internal static readonly string[] LaterKeys = ["sps", "sps2", "range"];

    /// <summary>The keys of a hero with its two item slots, in the order in which they are written.</summary>
    internal static readonly string[] Keys = [.. Write(Equipped()).Select(pair => pair.Key)];

    public static JsonObject Write(HeroData hero)
    {
        var json = new JsonObject
        {
            ["no"] = hero.No,
            ["lv"] = hero.Lv,
            ["point"] = hero.Point,
            ["sps"] = hero.SpecialSkill,
            ["sps2"] = hero.SpecialSkill2,
            ["range"] = hero.SaveRange,
            ["p_ap"] = hero.P_Ap,
            ["p_hp"] = hero.P_Hp,
            ["p_armor"] = hero.P_Armor,
            ["p_miss"] = hero.P_Miss,
            ["p_resist"] = hero.P_Resist,
            ["p_void"] = hero.P_Void,
            ["p_crirate"] = hero.P_CriRate,
            ["p_criap"] = hero.P_CriAp,
            ["p_blow"] = hero.P_Blow,
            ["p_stun"] = hero.P_Stun,
        };
        foreach ((int slot, ItemData item) in hero.Item.Index())
        {
            json[$"itemNo{slot}"] = item.No;
            json[$"itemLv{slot}"] = item.Lv;
            json[$"itemTruevalue0_{slot}"] = item.TrueValue[0];
            json[$"itemTruevalue1_{slot}"] = item.TrueValue[1];
        }

        return json;
    }

    /// <summary>Where a key comes among those of a hero, or -1 for one that no hero holds.</summary>
    internal static int Order(string key) => Array.IndexOf(Keys, key);

    /// <summary>A worn item that the table lacks reads as the empty one.</summary>
    /// <param name="standIn">The row for a hero that the table lacks. Without it such a hero reads as null.</param>
    /// <exception cref="JsonException">The element is not a hero.</exception>
    public static HeroData? Read(JsonElement json, int? standIn = null)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            json = JsonElement.Parse(json.GetString()!);
        }

        List<HeroData> table = HeroManager.Instance.m_HeroXmlList;
        if ((table.ElementAtOrDefault(json.Whole("no")) ?? table.ElementAtOrDefault(standIn ?? -1)) is not { } row)
        {
            return null;
        }

        HeroData hero = HeroManager.NHeroData(row);
        hero.Lv = json.Whole("lv");
        hero.Point = json.Whole("point");
        hero.P_Ap = json.Whole("p_ap");
        hero.P_Hp = json.Whole("p_hp");
        hero.P_Armor = json.Whole("p_armor");
        hero.P_Miss = json.Whole("p_miss");
        hero.P_Resist = json.Whole("p_resist");
        hero.P_Void = json.Whole("p_void");
        hero.P_CriRate = json.Whole("p_crirate");
        hero.P_CriAp = json.Whole("p_criap");
        hero.P_Blow = json.Whole("p_blow");
        hero.P_Stun = json.Whole("p_stun");

        int[] later = [.. LaterKeys.TakeWhile(key => json.Has(key)).Select(key => json.Whole(key)), 0, 0, 0];
        (hero.SpecialSkill, hero.SpecialSkill2, hero.SaveRange) = (later[0], later[1], later[2]);

        for (int slot = 0; slot < hero.Item.Count; slot++)
        {
            hero.Item[slot] = ItemJson.Read(json, $"itemNo{slot}", $"itemLv{slot}", $"itemTruevalue0_{slot}", $"itemTruevalue1_{slot}")
                ?? new ItemData();
        }

        return hero;
    }

    private static HeroData Equipped()
    {
        var hero = new HeroData();
        hero.Main();
        return hero;
    }
}
