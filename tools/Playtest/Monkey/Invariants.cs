/*
 * Checks the state of a running game and throws a PlaytestException through Require at the first
 * rule broken. The monkey runs CheckState after every move and CheckTexts after a tap, while
 * CheckSave is a move of its own and CheckLoaded follows a restart. The checks read static game
 * state, so a game must be running when they are called.
 */
using System.Text.Json.Nodes;

namespace FifteenBanners.Playtest;

/// <summary>What holds of a running game whatever the player does. Each check throws when it does not.</summary>
public static class Invariants
{
    /// <summary>
    /// The caller builds the message even when the check holds, so it must be buildable in a good
    /// state too.
    /// </summary>
    public static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new PlaytestException(otherwise);
        }
    }

    public static void CheckState()
    {
        UserData record = Playerdata.Record;
        double[] amounts =
        [
            record.Gold, record.Dia, record.HeroCoin, record.Powder, record.TotalPowder, record.AutoVideo, record.m_ResetTicket,
            record.PvCTicket, record.PvPTicket, record.m_ItemBoxCount, record.m_ItemBox2Count, record.m_ItemBox3Count,
            .. record.ItemPiece, .. record.ItemPiece2, .. record.StoneType, .. HeroManager.Get_HeroStore().Select(hero => hero.Point),
        ];
        // NaN fails as well, since it is not >= 0.
        Require(amounts.All(amount => amount >= 0), "A currency is negative.");

        List<HeroData> team = MenuHero._instance.HeroTeam();
        Require(team.Distinct().Count() == team.Count, "A hero stands twice in the deck.");

        Node[] waysToBattle = [Hub.m_BossPopup, Hub.m_PvCPopup, Hub.m_WorldMap, Hub.m_TopRanking];
        // During a fade, or at home, an open way is allowed.
        Require(
            Hub.m_FadeFlag || TabManager._instance.IsAtHome || !waysToBattle.Any(way => way.Active),
            "A way into a battle is open away from home.");
    }

    public static void CheckTexts(GameDriver game) =>
        Require(!ScreenLint.RawTexts(game).Any(), $"Raw text on the screen: {string.Join(" | ", game.Texts)}");

    /// <summary>The running record's text needs no repair, and reads back as the heroes and items that are owned.</summary>
    public static void CheckSave(string text)
    {
        var read = RecordRepair.Mend(text);
        List<HeroData> heroes = HeroManager.JsonToHeroData(read.Record.string_HeroStore);
        Require(!read.FoundDamage && RecordJson.Write(read.Record) == text, "The save needs repair.");
        // Compares with the running record, so the text passed in must have been taken from it
        // just before.
        Require(Playerdata.HeroList_ToJson_String(heroes) == Playerdata.Record.string_HeroStore, "The heroes do not read back equal.");
    }

    /// <summary>A game that has just started holds the stored record.</summary>
    public static void CheckLoaded(string stored, string running)
    {
        Require(Playerdata.Instance.Origin.Outcome == LoadOutcome.Sound, $"The save was found {Playerdata.Instance.Origin.Outcome}.");
        JsonNode loaded = JsonNode.Parse(running)!;
        // Walks the stored fields only: one that the running record has added passes, while one it
        // has lost reads as null and fails unless null was stored.
        foreach ((string field, JsonNode? value) in JsonNode.Parse(stored)!.AsObject())
        {
            Require(JsonNode.DeepEquals(value, loaded[field]), $"{field} was saved as {value}, and loaded as {loaded[field]}.");
        }
    }
}
