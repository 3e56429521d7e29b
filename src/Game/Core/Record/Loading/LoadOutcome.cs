namespace FifteenBanners.Game.Core;

/// <summary>In what state the stored record was found.</summary>
public enum LoadOutcome
{
    /// <summary>It was whole, or there was none.</summary>
    Sound,

    /// <summary>Lesser damage was mended.</summary>
    Repaired,

    /// <summary>It did not read, and the previous good record took its place.</summary>
    RolledBack,

    /// <summary>It did not read, and there was nothing to fall back on.</summary>
    StartedAnew,

    /// <summary>The disk refused to read or copy it. It is left alone, and this run cannot save.</summary>
    Inaccessible,

    /// <summary>It was damaged or gone, and the newest save that the game wrote and that checks out took its place.</summary>
    Verified,

    /// <summary>It was gone, and an older save, which the game cannot vouch for, took its place.</summary>
    Missing,

    /// <summary>It reads whole but is not as the game wrote it: the player chooses between it and the game's last save.</summary>
    Changed,
}
