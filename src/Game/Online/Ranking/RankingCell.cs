namespace FifteenBanners.Game.Online;

/// <summary>One row of the ranking board. A tap chooses its player as the opponent.</summary>
[Template("Prefab/Cell/RankingCell")]
public sealed class RankingCell : Node
{
    public readonly Panel m_Ring;

    private readonly RankingLine _line;
    private RankingEntry? _entry;
    private int m_Idx;

    public RankingCell()
    {
        Button face = this.AddCell(Btn_ShowTeamDec, RankingLine.Width, RankingLine.Height);
        _line = face.Add(new RankingLine());
        m_Ring = face.AddSelection(RankingLine.Width, RankingLine.Height);
    }

    /// <param name="page">How many ranks come before the list.</param>
    public void Set_Cell(int idx, int page, RankingEntry entry, bool showRank)
    {
        (m_Idx, _entry, Active) = (idx, entry, true);
        _line.Show(entry, showRank ? idx + page + 1 : null);
    }

    public void Cell_Off() => Active = false;

    public void Btn_ShowTeamDec()
    {
        if (_entry is not null)
        {
            TopRanking._instance.ShowTeamDec(_entry);
            TopRanking._instance.Set_Ring(m_Idx);
        }
    }
}
