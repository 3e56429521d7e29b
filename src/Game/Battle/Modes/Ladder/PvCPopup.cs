/*
 * Runs the ladder screen from the choice of a level to the start of a run. OnCreate loads the
 * line-ups, which OnEnable needs when it refreshes the cells, selects the recorded level and
 * prints tickets and coins. Btn_Fight checks the ticket and the team, and JoinPvC then pays and
 * hands over to DJManager.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>The ladder: ten levels of computer teams. One ticket buys a run of up to ten rounds on one of them.</summary>
[Template("Prefab/Popup/PvCPopup")]
public sealed partial class PvCPopup : SingleNode<PvCPopup>
{
    private const int RunsPerQuestion = 15;

    /// <summary>The selected level, from 0.</summary>
    public int m_PvCLv { get; private set; }

    /// <summary>Selects a level.</summary>
    public void Set_PvC(int idx)
    {
        // Stored before the rest, because Print_Reward at the end reads it.
        m_PvCLv = idx;
        m_CellList.ConvertAll(cell => cell.m_Select).ShowOnly(idx);
        _levelName.Text = NewPvCCell.NameOf(idx);
        _nextRound.Text = GetString("str_pvc_next", Playerdata.Record.PvCStage + 1);
        IReadOnlyList<int> lineUp = Get_PvCEnemy(idx);
        foreach ((int place, PvCOpponent opponent) in _opponents.Index())
        {
            opponent.Active = place < lineUp.Count;
            if (opponent.Active)
            {
                // All opponents share one level, which grows with the rounds won: on the second
                // level after 3 wins it is 100 + 3 * 20 = 160.
                opponent.Show(lineUp[place], Get_PvCEnemyLv(idx, Playerdata.Record.PvCStage));
                opponent.Place(place, lineUp.Count);
            }
        }

        Print_Reward();
    }

    public void Print_PvCTicket()
    {
        m_BTCount.Text = $"{Playerdata.Record.PvCTicket}/{PvCManager.MaxTickets}";
        _hint.Text = GetString(Playerdata.Record.PvCTicket > 0 ? "str_pvc_hint" : "str_pvc_no_ticket");
        _fightButton.Color = Playerdata.Record.PvCTicket > 0 ? Theme.Orange : Theme.Purple;
    }

    public void Btn_Fight()
    {
        SoundManager._instance.PlaySound_Click();
        if (Playerdata.Record.PvCTicket <= 0 || !MenuHero._instance.RequireTeam())
        {
            return;
        }

        // A draw of 0 brings the question instead of the fight. The ticket is spent only in
        // JoinPvC, so the macro answer closes the popup without costing one.
        if (Chance.Range(0, RunsPerQuestion) > 0)
        {
            JoinPvC();
        }
        else
        {
            Hub.AskIfHuman(human: JoinPvC, macro: () => Active = false);
        }
    }

    public void Btn_Tip() => Hub.Teach(GetString("str_tip_pvc"));

    public void Btn_Close()
    {
        SoundManager._instance.PlaySound_Close();
        Active = false;
    }

    protected override void OnCreate() => Load_PvCEnemySet();

    protected override void OnEnable()
    {
        Set_Grid();
        Set_PvC(Playerdata.Record.PvCLv);
        Print_PvCTicket();
        _coins.Text = $"{Playerdata.Record.HeroCoin:N0}";
    }

    private void Set_Grid()
    {
        for (int i = 0; i < Levels.Length; i++)
        {
            // Adds a cell only where the list is still too short, so later openings reuse the
            // cells and just refresh them.
            if (i == m_CellList.Count)
            {
                m_CellList.Add(m_Grid.Add(Templates.Create<NewPvCCell>("Prefab/Cell/NewPvCCell")));
            }

            m_CellList[i].Set_Cell(i);
        }
    }

    private void Print_Reward()
    {
        foreach ((int step, Label label) in m_Label_Reward.Index())
        {
            // Asks for the pay at exactly the wins of each step: the second level, worth 14 coins,
            // shows 8, 10, 11 and 14 after rounding.
            label.Text = $"x{PvCManager.PvCReward(m_PvCLv, PvCManager.RewardSteps[step].Wins)}";
        }
    }

    /// <summary>
    /// Set_PvCTicket adds, so -1 spends a ticket and reprints the count. The level recorded here is
    /// the one that ClearFailorSuccess pays for when the run ends.
    /// </summary>
    private void JoinPvC()
    {
        PvCManager.Set_PvCTicket(-1);
        Playerdata.Record.PvCLv = m_PvCLv;
        DJManager._instance.JoinPVC();
        Active = false;
    }
}
