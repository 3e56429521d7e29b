namespace FifteenBanners.Game.Battle;

/// <summary>Counts the ladder's tickets, and pays a run when it ends.</summary>
public static class PvCManager
{
    public const int MaxTickets = 10;
    public const int Rounds = 10;

    /// <summary>The hero coins for a full run of each level.</summary>
    private static readonly int[] m_RewardValue = [10, 14, 18, 22, 26, 30, 34, 38, 42, 50];

    /// <summary>The share of those coins that a run pays once so many rounds are won.</summary>
    public static IReadOnlyList<(int Wins, float Share)> RewardSteps { get; } = [(2, 0.6f), (5, 0.7f), (7, 0.8f), (Rounds, 1)];

    /// <summary>Adds tickets, up to the cap.</summary>
    public static void Set_PvCTicket(int value)
    {
        Playerdata.Record.PvCTicket = Math.Min(Playerdata.Record.PvCTicket + value, MaxTickets);
        PvCPopup._instance.Print_PvCTicket();
    }

    /// <param name="pvcStage">The rounds won.</param>
    public static int PvCReward(int pvcLv, int pvcStage) =>
        (int)Round(m_RewardValue[pvcLv] * RewardSteps.LastOrDefault(step => step.Wins <= pvcStage).Share);

    /// <summary>Ends the run.</summary>
    /// <param name="flag">Whether the round being fought was won.</param>
    public static void ClearFailorSuccess(bool flag)
    {
        UserData record = Playerdata.Record;
        ClearPvC(record.PvCLv, record.PvCStage, flag);
        record.PvCStage = record.PvCLv = 0;
    }

    private static void ClearPvC(int pvcLv, int pvcStage, bool clear)
    {
        int wins = pvcStage + (clear ? 1 : 0);
        int coins = PvCReward(pvcLv, wins);
        Hub.OpenMesaage(GetString("str_get_herocoin", wins, coins));
        Hub.SetHeroCoin(coins);
    }
}
