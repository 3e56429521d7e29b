namespace FifteenBanners.Game.Core;

/// <summary>In scope in every file of the game.</summary>
public static class Shortcuts
{
    /// <summary>The hub, through which nearly every screen tells, asks and pays.</summary>
    public static MasterManager Hub => MasterManager._instance;
}
