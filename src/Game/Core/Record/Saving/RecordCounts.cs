using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Core;

/// <summary>How many heroes, bag items and deck places a record holds, by which a loss is told exactly.</summary>
public readonly record struct RecordCounts(int Heroes, int Items, int DeckPlaces)
{
    /// <summary>
    /// The counts of a record, as its nested texts hold them, with the heroes of the older slots that the main screen moves
    /// into the storage; a text that does not read counts none.
    /// </summary>
    public static RecordCounts Of(UserData record) =>
        new(
            HeroesIn(record.string_HeroStore) + (record.HeroData?.Count(slot => slot is { Length: > 0 } and not "{}") ?? 0),
            record.string_ItemData?.Count(item => !string.IsNullOrEmpty(item)) ?? 0,
            PlacesIn(record.HeroDec));

    private static int HeroesIn(string? list)
    {
        try
        {
            return string.IsNullOrEmpty(list) ? 0 : JsonNode.Parse(list) is JsonArray heroes ? heroes.Count : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    private static int PlacesIn(string? decks)
    {
        try
        {
            return NestedLists.Read(decks ?? "").Sum(deck => deck.Count);
        }
        catch (JsonException)
        {
            return 0;
        }
    }
}
