namespace FifteenBanners.Game.Online;

/// <summary>What a <see cref="RewardedAd"/> reports.</summary>
public enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    RewardEarned,
    Closed,
}
