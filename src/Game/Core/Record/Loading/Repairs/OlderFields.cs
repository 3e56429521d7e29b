namespace FifteenBanners.Game.Core;

/// <summary>
/// The heroes and the bag of the older fields move into the newer ones, which the game reads. A game that wrote the older
/// list of heroes wrote no newer one, so an older list beside a newer one was made by damage, and gives way to it.
/// </summary>
internal static class OlderFields
{
    public static void Move(Mending mending)
    {
        UserData record = mending.Record;
        if (record.HeroStore.Length > 0)
        {
            mending.FoundDamage |= record.string_HeroStore.Length > 0;
            record.string_HeroStore = record.string_HeroStore.Length > 0 ? record.string_HeroStore : record.HeroStore;
            record.HeroStore = "";
        }

        string[] older = record.ItemData;
        if (older.Any(text => text.Length > 0))
        {
            // Older slots that begin with a gap are no whole bag, and are added to the newer one instead of replacing it.
            record.string_ItemData = older[0].Length > 0
                ? older
                : [.. record.string_ItemData.TakeWhile(text => text.Length > 0), .. older.Where(text => text.Length > 0)];
        }

        record.ItemData = UserData.Blanks(UserData.OlderBagSlots);
    }
}
