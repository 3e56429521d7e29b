namespace FifteenBanners.Game.Battle;

/// <summary>What can ail a unit.</summary>
public enum Status
{
    /// <summary>Neither walks nor attacks.</summary>
    Freeze,

    /// <summary>Walks and attacks at half speed.</summary>
    Wet,

    /// <summary>Is healed by half.</summary>
    HealBlock,

    /// <summary>Neither walks nor attacks.</summary>
    Stun,
    KnockBack,
}
