namespace FifteenBanners.Playtest;

/// <summary>A battle, and the stage at which a player is meant to be ready for it.</summary>
public sealed record Challenge(string Name, int Stage, Action Join)
{
    private const int WorldsOpenAt = 101;
    private const int LastPvCRound = 9;

    private static readonly int[] LadderStages =
        [31, 51, 100, 101, 300, 301, 1000, 1001, 3000, 10_000, 20_000, 50_000, 100_000, 200_000];

    /// <summary>The first six bosses are always open, and are spread over the way to the seventh's gate.</summary>
    private static readonly int[] BossStages = [40, 100, 200, 400, 700, 1000, 1501, 3001, 6001, 10_001, 50_001, 200_001];

    /// <summary>All levels are always open. These are the stages for winning a level's last round.</summary>
    private static readonly int[] PvCStages = [150, 600, 1800, 4200, 10_000, 20_000, 70_000, 130_000, 250_000, 500_000];

    public static IEnumerable<Challenge> Ladder => LadderStages.Select(AtStage);

    public static IEnumerable<Challenge> Bosses =>
        BossStages.Select((stage, boss) => new Challenge($"boss {boss + 1}", stage, () => DJManager._instance.JoinBoss(boss + 1)));

    public static IEnumerable<Challenge> Worlds => Enumerable.Range(0, 5)
        .Select(world => new Challenge($"world {world + 1}", WorldsOpenAt, () => DJManager._instance.JoinWolrdDJ(world)));

    public static IEnumerable<Challenge> PvC =>
        PvCStages.Select((stage, level) => new Challenge($"PvC {level + 1}", stage, () => JoinPvC(level)));

    public static Challenge AtStage(int stage) => new($"stage {stage}", stage, () => DJManager._instance.JoinStage());

    private static void JoinPvC(int level)
    {
        (Playerdata.Record.PvCLv, Playerdata.Record.PvCStage) = (level, LastPvCRound);
        PvCPopup._instance.Set_NextPvCEnemy(level);
        PvCPopup._instance.Set_PvC(level);
        DJManager._instance.JoinPVC();
    }
}
