namespace FifteenBanners.Game.Units;

/// <summary>The unit definitions, keyed by the path column of their table.</summary>
public static class UnitCatalog
{
    public static IReadOnlyDictionary<string, UnitDefinition> Heroes { get; } = Read("Heroes");

    public static IReadOnlyDictionary<string, UnitDefinition> Monsters { get; } = Read("Monsters");

    /// <summary>Keyed "Boss1" to "Boss12".</summary>
    public static IReadOnlyDictionary<string, UnitDefinition> Bosses { get; } = Read("Bosses");

    public static UnitDefinition Hero(int no) => Heroes[HeroManager.Instance.m_HeroXmlList[no].Path];

    public static UnitDefinition Monster(int no) => Monsters[HeroManager.Instance.m_EnemyXmlList[no].Path];

    /// <param name="no">The boss's row, from 0.</param>
    public static UnitDefinition Boss(int no) => Bosses[$"Boss{no + 1}"];

    private static Dictionary<string, UnitDefinition> Read(string file) =>
        Assets.ReadJson<Dictionary<string, UnitDefinition>>($"Units/{file}.json");
}
