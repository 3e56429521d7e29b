/*
 * Keeps the chosen opponent and leads from that choice to a fight. A tapped ranking row calls
 * ShowTeamDec, which stores the team, name and levels and redraws the right side; a tapped team
 * cell then calls Set_HeroDeatil. Btn_Fight checks both teams and the tickets before Fight starts
 * the battle. Init takes the choice back whenever a view is opened or switched.
 */
namespace FifteenBanners.Game.Online;

public sealed partial class TopRanking
{
    private const int RefillGems = 100;

    private readonly List<TeamDecCell> m_DecCellList = [];

    /// <summary>The chosen opponent's heroes, or none. The choice lasts through the battle, which reads it.</summary>
    public List<HeroData> m_PvPTeamDecList { get; private set; } = [];

    public string m_PvPEnemyName { get; private set; } = "";

    /// <summary>The chosen opponent's stage and relic levels.</summary>
    public PvPEnemyData? EnemyData { get; private set; }

    /// <summary>Chooses an opponent and shows their heroes.</summary>
    public void ShowTeamDec(RankingEntry opponent)
    {
        (m_PvPTeamDecList, m_PvPEnemyName) = (opponent.Team, opponent.Name);
        EnemyData = new PvPEnemyData(opponent.Stage, opponent.RelicAp, opponent.RelicHp);
        Set_Grid_TeamDec();
        _detail.Clear();
        // A fight needs the group view and at least one hero. In the top list a team can be looked
        // at only.
        m_FightBtn.Active = m_State && opponent.Team.Count > 0;
        // An empty team is reported first, in either view. Otherwise the group view needs no hint,
        // since the button stands there.
        _hint.Text = opponent.Team.Count == 0 ? GetString("str_pvp_empty_team") : m_State ? "" : GetString("str_pvp_hint_top");
    }

    public void Set_HeroDeatil(HeroData hero) => _detail.Show(hero, EnemyData);

    public void Btn_Fight()
    {
        SoundManager._instance.PlaySound_Click();
        // The opponent's list is tested first, so RequireTeam is not asked when there is nobody to
        // fight.
        if (m_PvPTeamDecList.Count == 0 || !MenuHero._instance.RequireTeam())
        {
            return;
        }

        if (Playerdata.Record.PvPTicket > 0)
        {
            Fight();
        }
        else
        {
            // The refill runs as a callback of the gem check, after the player has agreed to the
            // question.
            Hub.Ask(GetString("str_pvp_refill"), yes: () => Hub.CheckDia(popup: false, RefillGems, RefillAndFight));
        }
    }

    private void RefillAndFight()
    {
        // The cap makes this a full refill of 10, and the fight then takes one, which leaves 9.
        PvPManager.Set_PvPTicket(PvPManager.MaxTickets);
        Fight();
    }

    private void Fight()
    {
        DJManager._instance.JoinPVP();
        PvPManager.Set_PvPTicket(-1);
        // Closing only deactivates the board, so the chosen team and levels stay readable for the
        // battle.
        Close();
    }

    /// <summary>
    /// Puts a new empty list in place of the old one. Clearing the old list would also empty the
    /// team of the RankingEntry that it came from. The grid is redrawn after that, so every place
    /// comes out locked.
    /// </summary>
    private void Init()
    {
        (m_PvPTeamDecList, m_FightBtn.Active) = ([], false);
        _hint.Text = GetString("str_pvp_hint_choose");
        _detail.Clear();
        Set_Grid_TeamDec();
        Set_Ring(-1);
    }

    private void Set_Grid_TeamDec()
    {
        // The cells are made on the first call and reused afterwards. MaxSlots is enough, because
        // RankingEntry cuts a team to that number when reading it.
        while (m_DecCellList.Count < MenuHero.MaxSlots)
        {
            m_DecCellList.Add(m_Grid_TeamDec.Add(Templates.Create<TeamDecCell>("Prefab/Cell/TeamDecCell")));
        }

        foreach ((int place, TeamDecCell cell) in m_DecCellList.Index())
        {
            if (place < m_PvPTeamDecList.Count)
            {
                cell.Set_Cell(m_PvPTeamDecList[place]);
            }
            else
            {
                cell.Lock_Cell();
            }
        }
    }
}
