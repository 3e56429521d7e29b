namespace FifteenBanners.Game.Units;

/// <summary>The atlases of unit pictures. A portrait is the unit's own doll, standing still.</summary>
public static class Portraits
{
    /// <summary>The name of the blank portrait among the heroes.</summary>
    public const string Nobody = "1000";

    private const string BossPrefix = "boss";

    /// <summary>Named by hero number.</summary>
    public static SpriteAtlas Heroes { get; } = name =>
        name == Nobody ? Art.Load("hero_nobody") : UnitCatalog.Hero(int.Parse(name)).Look.Load();

    /// <summary>Named by enemy number, or "boss1" to "boss12".</summary>
    public static SpriteAtlas Enemies { get; } = name =>
        (name.StartsWith(BossPrefix, StringComparison.Ordinal)
            ? UnitCatalog.Boss(int.Parse(name[BossPrefix.Length..]) - 1)
            : UnitCatalog.Monster(int.Parse(name))).Look.Load();
}
