namespace FifteenBanners.Game.Battle;

// The computer's teams: how strong each level's are, and who stands in them next.
public sealed partial class PvCPopup
{
    /// <summary>A hero that never fights for the computer, and the one that takes its place.</summary>
    private const int BarredHero = 106, BarredHeroStandIn = 105;

    private static readonly (int HeroLevel, int LevelsPerRound, int Heroes, int Grade)[] Levels =
    [
        (10, 5, 5, 1),
        (100, 20, 7, 1),
        (350, 50, 10, 1),
        (1000, 100, 10, 2),
        (2500, 200, 13, 2),
        (5000, 500, 15, 2),
        (8000, 800, 15, 3),
        (12_000, 1500, 15, 3),
        (20_000, 2000, 15, 3),
        (35_000, 2500, 15, 3),
    ];

    /// <summary>The hero numbers of each level's next line-up. The record has them only as of the last save.</summary>
    private readonly List<List<int>> m_PvCEnemySet = [];

    /// <summary>The level of the opponents' heroes in a round, counted from 0.</summary>
    public static int Get_PvCEnemyLv(int lv, int stage) => Levels[lv].HeroLevel + (stage * Levels[lv].LevelsPerRound);

    /// <param name="lv">The hero's level.</param>
    public static PvCStat Get_PvCStat(int lv) => lv <= 100 ? default : new PvCStat
    {
        P_Ap = lv / 5,
        P_Hp = lv / 5,
        P_Void = Math.Min(lv / 50, 50),
        P_Armor = Math.Min(lv / 50, 50),
        P_Miss = Math.Min(lv / 100, 10),
        P_Resist = Math.Min(lv / 250, 10),
        P_CriRate = Math.Min(lv / 50, 20),
        P_CriAp = Math.Min(lv / 100, 20),
    };

    public IReadOnlyList<int> Get_PvCEnemy(int lv) => m_PvCEnemySet[lv];

    public void Set_NextPvCEnemy(int pvcLv) => m_PvCEnemySet[pvcLv] = RollLineUp(pvcLv);

    public void Save_PvCEnemySet() => Playerdata.Record.PvCNos = NestedLists.Write(m_PvCEnemySet);

    private static int Select_PcV_Enemy(int lv)
    {
        int no = Chance.Pick(HeroManager.Instance.Get_HeroGrade(Levels[lv].Grade));
        return no == BarredHero ? BarredHeroStandIn : no;
    }

    private static List<int> RollLineUp(int lv) => [.. Enumerable.Range(0, Levels[lv].Heroes).Select(_ => Select_PcV_Enemy(lv))];

    private void Load_PvCEnemySet()
    {
        if (Playerdata.Record.PvCNos.Length == 0)
        {
            Playerdata.Record.PvCStage = 0;
        }

        // A round without opponents would never end, so a line-up that the record lacks is rolled anew.
        List<List<int>> stored = NestedLists.Read(Playerdata.Record.PvCNos);
        for (int lv = 0; lv < Levels.Length; lv++)
        {
            m_PvCEnemySet.Add(stored.ElementAtOrDefault(lv) is { Count: > 0 } lineUp ? lineUp : RollLineUp(lv));
        }
    }
}
