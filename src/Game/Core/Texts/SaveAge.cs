namespace FifteenBanners.Game.Core;

/// <summary>How long ago a save was written, said plainly, as in "3 minutes ago".</summary>
public static class SaveAge
{
    public static string Text(TimeSpan age) => age switch
    {
        { TotalMinutes: < 1 } => GetString("str_age_moment"),
        { TotalHours: < 1 } => Count("str_age_minute", "str_age_minutes", (int)age.TotalMinutes),
        { TotalDays: < 1 } => Count("str_age_hour", "str_age_hours", (int)age.TotalHours),
        _ => Count("str_age_day", "str_age_days", (int)Math.Min(age.TotalDays, int.MaxValue)),
    };

    private static string Count(string one, string more, int count) => count == 1 ? GetString(one) : GetString(more, count);
}
