namespace FifteenBanners.Game.Core;

/// <summary>A number that reads but lies beyond the game's reach is brought within it.</summary>
internal static class Bounds
{
    private const int LargestTeam = 15;

    // Far beyond what the game sells. It only keeps a wild number from becoming a wild array.
    private const int LargestCapacity = 10_000;

    // A wait so long is no cooldown, and a far longer one would not even count down.
    private const float LongestWait = 86_400;

    public static void Mend(Mending mending)
    {
        UserData record = mending.Record;
        Keep(mending, ref record.Stage, 1, MasterManager.StageLimit);
        Keep(mending, ref record.Slot, 5, LargestTeam);
        Keep(mending, ref record.SelectDec, 0, MenuHero.DeckCount - 1);
        Keep(mending, ref record.VsLevel, 0, 1);
        Keep(mending, ref record.PvCLv, 0, 9);
        Keep(mending, ref record.PvCStage, 0, 9);
        Keep(mending, ref record.MineBuildLv, 0, 5);
        Keep(mending, ref record.HeroBag, 0, LargestCapacity);
        Keep(mending, ref record.ItemBagSpace, Shop.SmallestBag, Shop.LargestBag);
        Keep(mending, ref record.m_Pickax, 0, int.MaxValue);
        KeepAll(mending, record.m_Volum, 0, 1);
        KeepAll(mending, record.WolrdStage, 1, MasterManager.StageLimit);
        if (record.MineTime > LongestWait)
        {
            (record.MineTime, mending.FoundDamage) = (MineManager.Cooldown, true);
        }
    }

    public static void Keep<T>(Mending mending, ref T value, T least, T most)
        where T : INumber<T>
    {
        mending.FoundDamage |= value < least || value > most;
        value = T.Clamp(value, least, most);
    }

    private static void KeepAll<T>(Mending mending, T[] values, T least, T most)
        where T : INumber<T>
    {
        foreach (ref T value in values.AsSpan())
        {
            Keep(mending, ref value, least, most);
        }
    }
}
