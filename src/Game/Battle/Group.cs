namespace FifteenBanners.Game.Battle;

/// <summary>The side that a unit fights on.</summary>
public enum Group
{
    /// <summary>The player's team.</summary>
    MY = 1,

    /// <summary>A computer team of the PvC ladder.</summary>
    ENEMY,
    MONSTER,
    BOSS,

    /// <summary>Another player's uploaded team.</summary>
    PVP,
}
