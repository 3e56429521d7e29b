namespace FifteenBanners.Game.Core;

/// <summary>
/// A count stops where play could still not soon overflow it, and a wilder one goes well below that, so that the next gain
/// does not call for another repair.
/// </summary>
internal static class Counts
{
    // Far beyond what play can gather. Above it a count would soon overflow into a debt.
    private const int LargestCount = 2_000_000_000;

    public static void Mend(Mending mending)
    {
        // Gems have no cap of their own, but the top bar has room for no more than a count.
        UserData record = mending.Record;
        Keep(mending, ref record.Dia);
        Keep(mending, ref record.HeroCoin);
        Keep(mending, ref record.Powder);
        Keep(mending, ref record.TotalPowder);
        Keep(mending, ref record.AutoVideo);
        Keep(mending, ref record.AttendanceDay);
        Keep(mending, ref record.PvCTicket);
        Keep(mending, ref record.PvPTicket);
        Keep(mending, ref record.m_ResetTicket);
        Keep(mending, ref record.m_ItemBoxCount);
        Keep(mending, ref record.m_ItemBox2Count);
        Keep(mending, ref record.m_ItemBox3Count);
        int[][] lists =
        [
            record.ItemPiece, record.ItemPiece2, record.StoneType,
            record.m_New4BossLv, record.m_BossLv2, record.Relic_Ap, record.Relic_Hp,
        ];
        foreach (int[] counts in lists)
        {
            foreach (ref int count in counts.AsSpan())
            {
                Keep(mending, ref count);
            }
        }
    }

    private static void Keep<T>(Mending mending, ref T count)
        where T : INumber<T>
    {
        T most = T.CreateTruncating(LargestCount);
        Bounds.Keep(mending, ref count, T.Zero, count > most ? most / (T.One + T.One) : most);
    }
}
