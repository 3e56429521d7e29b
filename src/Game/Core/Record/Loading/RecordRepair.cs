using System.Collections.Frozen;
using System.Text.Json;

namespace FifteenBanners.Game.Core;

/// <summary>Reads a record's text and mends lesser damage, so that the rest of the game can trust what the record holds.</summary>
public static class RecordRepair
{
    /// <param name="olderGame">
    /// The text is the older save file, which a game that knew fewer fields wrote: a field that it lacks takes its default,
    /// and its heroes may stand in no deck.
    /// </param>
    /// <exception cref="JsonException">The text is no record at all.</exception>
    public static MendedRecord Mend(string text, bool olderGame = false)
    {
        var mending = new Mending(olderGame);
        try
        {
            mending.Record = FieldValues.Read(mending, text);
            Shapes.Mend(mending);
            Bounds.Mend(mending);
            Counts.Mend(mending);
            OlderFields.Move(mending);
            Bag.Mend(mending);

            // What is found while the heroes are read is damage to the heroes.
            bool earlier = mending.FoundDamage;
            mending.FoundDamage = false;
            List<bool> kept = HeroList.Mend(mending);
            mending.HeroesDamaged = mending.FoundDamage || mending.LostHeroes;
            mending.FoundDamage |= earlier || mending.HeroesLaidOut;

            Decks.Mend(mending, kept);
            LineUps.Mend(mending);
            if (!mending.FoundDamage && !olderGame)
            {
                Layout.Mend(mending, text);
            }
        }
        catch (InvalidOperationException error)
        {
            // This is how the JSON reader reports an escape that is only half a character.
            throw new JsonException(error.Message, error);
        }

        return new MendedRecord
        {
            Record = mending.Record,
            FoundDamage = mending.FoundDamage,
            FoundUnreadable = mending.FoundUnreadable,
            Heroes = mending.Heroes,
            LostHeroes = mending.LostHeroes,
            HeroesMended = mending.HeroesMended,
            HeroesDamaged = mending.HeroesDamaged,
            HeroesLost = mending.HeroesLost,
            Items = mending.Items,
            ItemsLost = mending.ItemsLost,
            DeckPlaces = mending.DeckPlaces,
            LostDeckPlaces = mending.LostDeckPlaces,
            LostFields = mending.LostFields.ToFrozenSet(),
        };
    }
}
