using System.Text.Json;

namespace FifteenBanners.Game.Core;

public sealed partial class HeroManager
{
    public static List<HeroData> Get_HeroStore() => Playerdata.Instance.HeroStoreList;

    /// <summary>Appends a copy of a hero to the storage.</summary>
    public static void Go_HeroStore(HeroData hero) => Get_HeroStore().Add(NHeroData(hero));

    public static void ParseHeroStore() => Playerdata.Instance.HeroStoreList = JsonToHeroData(Playerdata.Record.string_HeroStore);

    /// <summary>Moves the heroes of the record's older slots to the end of the storage.</summary>
    public static void Parse_HeroData()
    {
        foreach (string text in Playerdata.Record.HeroData.Where(text => text.Length > 0))
        {
            var json = JsonElement.Parse(text);
            if (json.GetPropertyCount() > 0 && HeroJson.Read(json) is { } hero)
            {
                Go_HeroStore(hero);
            }
        }
    }

    /// <summary>Reads a list of heroes.</summary>
    /// <param name="standIn">The row for a hero that the table lacks. Without it such a hero is left out.</param>
    /// <exception cref="JsonException">The text is not a list of heroes.</exception>
    public static List<HeroData> JsonToHeroData(string? jsonString, int? standIn = null)
    {
        if (string.IsNullOrEmpty(jsonString))
        {
            return [];
        }

        if (JsonElement.Parse(jsonString) is not { ValueKind: JsonValueKind.Array } list)
        {
            throw new JsonException("The heroes are not a list.");
        }

        List<HeroData> heroes = [.. list.EnumerateArray().Select(json => HeroJson.Read(json, standIn)).OfType<HeroData>()];
        foreach ((int index, HeroData hero) in heroes.Index())
        {
            hero.Lv = Math.Min(hero.Lv, MaxLv);
            hero.StoreIdx = index;
        }

        return heroes;
    }
}
