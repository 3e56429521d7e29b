namespace FifteenBanners.Game.Core;

/// <summary>What <c>assets/settings.json</c> holds. An empty address is one that is not set.</summary>
public sealed class Settings
{
    public static Settings Current { get; } = Assets.ReadJson<Settings>("settings.json");

    /// <summary>The games service's identifiers of achievements 1 to 8.</summary>
    public IReadOnlyList<string> Achievements { get; init; } = [];

    /// <summary>The rewarded videos' ad unit. Without one there are no videos.</summary>
    public string AdUnit { get; init; } = "";

    /// <summary>The coupon codes: the one for item boxes, the one that stage 31 gives away, then the others.</summary>
    public string[] Coupons { get; init; } = [];

    public string CommunityUrl { get; init; } = "";

    public string SavingHelpUrl { get; init; } = "";

    public string StoreUrl { get; init; } = "";
}
