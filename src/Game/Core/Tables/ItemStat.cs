namespace FifteenBanners.Game.Core;

/// <summary>What a value of an item raises.</summary>
public enum ItemStat
{
    None,
    Attack,
    HitPoints,
    Armor,
    Penetration,
    Dodge,
    CriticalChance,
    CriticalMultiplier,
    Resistance,
    StunChance,
}
