namespace FifteenBanners.Game.Core;

/// <summary>What <c>assets/settings.json</c> holds. An empty address is one that is not set.</summary>
public sealed class Settings
{
    public static Settings Current { get; } = Assets.ReadJson<Settings>("settings.json");

    public string CommunityUrl { get; init; } = "";

    public string StoreUrl { get; init; } = "";
}
