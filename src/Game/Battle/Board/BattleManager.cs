namespace FifteenBanners.Game.Battle;

/// <summary>Keeps the damage that each team member deals, and drives the board that shows it.</summary>
public sealed class BattleManager : Singleton<BattleManager>
{
    private readonly List<BattleData> m_BtdataList = [];

    /// <summary>The line-up that joined. The deck may have changed since.</summary>
    private List<HeroData> m_HeroList = [];

    private static BattlePopup Board => Hub.m_BattlePopup;

    public static void StartAllEnemy() => HeroCreator._instance.m_EenemyOBJList.ForEach(static unit => unit.StartHero());

    /// <summary>Starts every member of the selected deck at no damage.</summary>
    public void Set_HeroList()
    {
        // Copies, because a hero may be evolved or sold while its unit fights.
        m_HeroList = MenuHero._instance.HeroTeam().ConvertAll(HeroManager.NHeroData);
        m_BtdataList.Clear();
        m_BtdataList.AddRange(new BattleData[m_HeroList.Count]);
    }

    /// <summary>Shows the board afresh, which releases the opponents, or hides it.</summary>
    public void OnBattlePopup(bool flag)
    {
        Board.Active = flag;
        if (flag)
        {
            Board.ReSetScore();
            Board.SetPopup();
        }
    }

    public void PlusDamage(int idx, float damage) => m_BtdataList[idx] = new BattleData(idx, m_BtdataList[idx].Damage + damage);

    public void StartSorting()
    {
        if (!SleepMode._instance.m_SleepFlag)
        {
            Board.PrintScore([.. m_BtdataList.OrderByDescending(static entry => entry.Damage)], m_HeroList);
        }
    }

    /// <summary>Leaves the board as it stands.</summary>
    public void BattleEnd() => Board.StopTimer();
}
