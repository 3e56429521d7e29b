namespace FifteenBanners.Game.Core;

/// <summary>
/// A bag item that does not read or lies beyond its bounds is dropped alone, and one that is not written as the game
/// writes what it holds is written anew.
/// </summary>
internal static class Bag
{
    // With every number of an item at this, the sums of a hero that holds it still fit.
    private const int LargestStat = HeroNumbers.LargestStat;

    public static void Mend(Mending mending)
    {
        // Only the end of the bag is blank, so a blank before an item is damage of its own, which costs no item.
        UserData record = mending.Record;
        string[] stored = Array.FindAll(record.string_ItemData, text => text.Length > 0);
        string[] sound = Array.FindAll(stored, text => IsSound(mending, text));
        if (sound.Length != stored.Length || stored.Length != record.string_ItemData.TakeWhile(text => text.Length > 0).Count())
        {
            (record.string_ItemData, mending.FoundDamage) = (sound, true);
        }

        // An item's text that is not as the game writes what it holds may hold a number that damage changed.
        if (Array.Exists(sound, text => ItemJson.Write(ItemJson.Read(text)!) != text))
        {
            record.string_ItemData = Array.ConvertAll(sound, text => ItemJson.Write(ItemJson.Read(text)!));
            mending.Changed(nameof(UserData.string_ItemData));
        }

        (mending.Items, mending.ItemsLost) = (sound.Length, mending.ItemsLost + stored.Length - sound.Length);
    }

    private static bool IsSound(Mending mending, string text)
    {
        if (!Attempt.Reads(() => ItemJson.Read(text), out ItemData? item))
        {
            mending.Lost();
            return false;
        }

        return item is { No: > 0, Lv: >= 0 and <= LargestStat, TrueValue: [>= 0 and <= LargestStat, >= 0 and <= LargestStat] };
    }
}
