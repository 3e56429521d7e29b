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
}
