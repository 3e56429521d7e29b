namespace FifteenBanners.Game.Core;

/// <summary>A ladder line-up holds only heroes of the table, and no more than a team.</summary>
internal static class LineUps
{
    private const int LargestTeam = 15;

    public static void Mend(Mending mending)
    {
        UserData record = mending.Record;
        List<List<int>> lineUps = NestedTexts.ListsOf(mending, ref record.PvCNos, out _);
        IEnumerable<IEnumerable<int>> mended =
            lineUps.Select(lineUp => lineUp.Where(no => no >= 0 && no < mending.HeroRows).Take(LargestTeam));
        record.PvCNos = NestedTexts.Mended(mending, record.PvCNos, NestedLists.Write(lineUps), NestedLists.Write(mended));
    }
}
