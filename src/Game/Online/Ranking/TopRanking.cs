namespace FifteenBanners.Game.Online;

/// <summary>The ranking board: registers the player's team, and lists the top players or the opponents ranked around them.</summary>
[Template("Prefab/Popup/TopRanking")]
public sealed partial class TopRanking : SingleNode<TopRanking>
{
    /// <summary>The stage from which the board opens.</summary>
    public const int FirstStage = 50;
    public const int PageSize = 20;

    private readonly List<RankingCell> m_CellList = [];

    /// <summary>The requests of an opening are under way, so another opening sends none.</summary>
    private bool m_ClickFlag;

    /// <summary>The view: false for the top list, true for the player's own group, where alone fights are offered.</summary>
    private bool m_State;
    private int m_RankingPage;
    private bool m_PvPVerFlag;

    public void OpenTopRanking()
    {
        if (!m_PvPVerFlag)
        {
            Version._instance.Start_Get_PvpVersion(CheckResult);
            return;
        }

        Active = true;
        Print_PvPTicket();
        Init();
        if (!m_ClickFlag)
        {
            m_ClickFlag = true;
            Php._instance.Dec_Data(Php.Register, 0);
            if (m_State)
            {
                Find_Enemy();
            }
            else
            {
                ShowTop20();
            }
        }
    }

    public void Close() => Active = false;

    public void Reset_ClickFlag() => m_ClickFlag = false;

    public void Print_PvPTicket() => m_BtnCount.Text = $"{Playerdata.Record.PvPTicket}/{PvPManager.MaxTickets}";

    public void Print_MyPoint(int point) => m_MyPoint.Text = $"My Point : {point}";

    /// <summary>Highlights one row, or none for an index outside the list.</summary>
    public void Set_Ring(int idx) => m_CellList.ConvertAll(cell => cell.m_Ring).ShowOnly(idx);

    public void Btn_Top20()
    {
        SoundManager._instance.PlaySound_Click();
        ShowTop20();
    }

    public void Btn_FindEnemy()
    {
        SoundManager._instance.PlaySound_Click();
        Find_Enemy();
    }

    public void Btn_1() => TurnTo(0);

    public void Btn_20() => TurnTo(1);

    public void Btn_40() => TurnTo(2);

    public void Btn_60() => TurnTo(3);

    public void Btn_80() => TurnTo(4);

    public void Btn_Tip() => Hub.Teach(GetString("str_pvp_tip"));

    public void Btn_Close() => Close();

    protected override void OnCreate() => m_TabImg.Highlight(0);

    private void CheckResult(bool outdated)
    {
        m_PvPVerFlag = !outdated;

        // A slow reply may find the player in a battle or the mine, or on the way to one. No other battle may start from there.
        if (m_PvPVerFlag && TabManager._instance.IsRankingInReach)
        {
            OpenTopRanking();
        }
    }

    private void TurnTo(int page)
    {
        SoundManager._instance.PlaySound_Tab();
        m_TabImg.Highlight(page);
        m_RankingPage = page * PageSize;
        ShowTop20();
    }

    private void ShowTop20()
    {
        ShowEmptyView(group: false);
        Php._instance.Ranking(Set_Grid_TopRanking, m_RankingPage);
    }

    private void Find_Enemy()
    {
        ShowEmptyView(group: true);
        if (!Php._instance.MyGroup(Set_Grid_MyGroup))
        {
            Reset_ClickFlag();
        }
    }

    private void ShowEmptyView(bool group)
    {
        while (m_CellList.Count < PageSize)
        {
            m_CellList.Add(m_ScrollView.Grid.Add(Templates.Create<RankingCell>("Prefab/Cell/RankingCell")));
        }

        // The other view's rows go at once: should no list come, they could be fought from here.
        m_CellList.ForEach(cell => cell.Cell_Off());
        (m_State, m_MyPoint.Active, m_PageBtn.Active, _nobody.Active) = (group, group, !group, false);
        _viewTabs.Highlight(group ? 1 : 0);
        Init();
    }

    private bool Set_Grid_TopRanking(string text)
    {
        if (RankingEntry.ReadList(text, PageSize) is not { } entries)
        {
            return false;
        }

        Fill(entries, showRank: true);
        return true;
    }

    /// <summary>The reply holds those above the player, then those below, both nearest first; the player is in neither.</summary>
    private bool Set_Grid_MyGroup(string text)
    {
        int mark = text.IndexOf('^', StringComparison.Ordinal);
        if (mark < 0
            || text.IndexOf('^', mark + 1) >= 0
            || RankingEntry.ReadList(text.AsSpan(0, mark), PageSize, fromEnd: true) is not { } upward
            || RankingEntry.ReadList(text.AsSpan(mark + 1), PageSize) is not { } downward)
        {
            return false;
        }

        upward.Reverse();
        Fill(upward.Count == 0 ? [] : [.. upward, .. downward], showRank: false);
        return true;
    }

    private void Fill(List<RankingEntry?> entries, bool showRank)
    {
        foreach ((int row, RankingCell cell) in m_CellList.Index())
        {
            if (entries.ElementAtOrDefault(row) is { } entry)
            {
                cell.Set_Cell(row, m_RankingPage, entry, showRank);
            }
            else
            {
                cell.Cell_Off();
            }
        }

        _nobody.Active = !m_CellList.Exists(cell => cell.Active);
        m_ScrollView.Offset = 0;
        Reset_ClickFlag();
    }
}
