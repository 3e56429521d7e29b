namespace FifteenBanners.Game.Core;

/// <summary>The clock text of the countdowns.</summary>
public static class Timer
{
    /// <summary>Minutes and seconds, with the hours in front when there are any.</summary>
    public static string timer(float time)
    {
        int hours = (int)(time / 3600);
        string rest = $"{(int)(time % 3600) / 60:D2}:{(int)(time % 60):D2}";
        return hours > 0 ? $"{hours:D2}:{rest}" : rest;
    }
}
