namespace FifteenBanners.Game.Core;

/// <summary>
/// A deck holds only heroes that were kept, each at its new storage position and once, and no more than the open slots;
/// a deck more than the game has was made by a run written twice.
/// </summary>
internal static class Decks
{
    /// <param name="kept">For each storage position of the stored heroes, whether its hero was kept.</param>
    public static void Mend(Mending mending, List<bool> kept)
    {
        // Every save writes the decks, so a record with heroes and no decks lost them.
        UserData record = mending.Record;
        string stored = record.HeroDec;
        bool gone = stored.Length == 0 && kept.Count > 0 && !mending.OlderGame;
        List<List<int>> read = NestedTexts.ListsOf(mending, ref record.HeroDec, out bool unread, MenuHero.DeckCount);
        if (read.Count > MenuHero.DeckCount
            && RunsWrittenTwice.Undone(stored, 0, stored.Length)
                .FirstOrDefault(text => Attempt.Or(() => NestedLists.Read(text), []).Count == MenuHero.DeckCount)
                is { } undoubled)
        {
            (record.HeroDec, mending.FoundDamage) = (undoubled, true);
            read = NestedTexts.ListsOf(mending, ref record.HeroDec, out unread, MenuHero.DeckCount);
        }

        List<List<int>> decks = [.. read.Take(MenuHero.DeckCount)];
        List<List<int>> mended = decks.ConvertAll(deck => deck
            .Where(position => kept.ElementAtOrDefault(position))
            .Select(position => kept.Take(position).Count(isKept => isKept))
            .Distinct()
            .Take(record.Slot)
            .ToList());
        record.HeroDec = NestedTexts.Mended(mending, record.HeroDec, NestedLists.Write(read), NestedLists.Write(mended));
        if (gone || record.HeroDec.Length == 0 && kept.Count > 0)
        {
            record.HeroDec = NestedLists.Write(Enumerable.Repeat(Enumerable.Empty<int>(), MenuHero.DeckCount));
        }

        mending.DeckPlaces = mended.Sum(deck => deck.Count);
        mending.LostDeckPlaces |= mending.DeckPlaces < decks.Sum(deck => deck.Count) || unread || gone
            || read.Count > MenuHero.DeckCount || mending.LostFields.Contains(nameof(UserData.HeroDec));
        mending.FoundDamage |= mending.LostDeckPlaces;
    }
}
