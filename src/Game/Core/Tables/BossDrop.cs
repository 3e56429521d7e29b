namespace FifteenBanners.Game.Core;

/// <summary>What each of the twelve bosses drops: two grades, counted from 1, and their chances in percent.</summary>
public sealed class BossDrop
{
    public readonly int[] Grade1 = [1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 7];
    public readonly int[] Rate1 = [90, 40, 80, 40, 80, 40, 80, 40, 80, 40, 80, 100];
    public readonly int[] Grade2 = [2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 8];
    public readonly int[] Rate2 = [10, 60, 20, 60, 20, 60, 20, 60, 20, 60, 20, 0];
}
