namespace FifteenBanners.Server;

/// <summary>The ranking's rules: the points that an entry starts with, what a fight adds, and how the lists are cut.</summary>
internal static class Points
{
    public const int Starting = 100;

    public const int Win = 3;

    public const int Loss = -2;

    /// <summary>Points never fall below this.</summary>
    public const int Least = 0;

    /// <summary>The players of a page of the top list.</summary>
    public const int Page = 20;

    /// <summary>The players of a group on each side of the one who asks.</summary>
    public const int GroupHalf = 10;
}
