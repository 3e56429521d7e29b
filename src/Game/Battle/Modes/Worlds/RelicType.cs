namespace FifteenBanners.Game.Battle;

/// <summary>The two relics of an element: one adds attack points to its heroes, the other health points.</summary>
public enum RelicType
{
    AP,
    HP,
}
