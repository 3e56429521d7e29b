namespace FifteenBanners.Game.Battle;

/// <summary>The battle mode.</summary>
public enum DJType
{
    PvC = 1,

    /// <summary>The stage ladder.</summary>
    Feed,
    Boss,
    Infinity,
    PvP,

    /// <summary>No battle.</summary>
    Home,

    /// <summary>An element world.</summary>
    Wolrd,
}
