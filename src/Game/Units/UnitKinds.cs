namespace FifteenBanners.Game.Units;

/// <summary>Builds units from their definitions, finding each kind's class by its name.</summary>
public static class UnitKinds
{
    private static readonly Dictionary<string, Type> Classes =
        typeof(HeroCommon).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(HeroCommon)) && !type.IsAbstract)
            .ToDictionary(type => type.Name);

    public static HeroCommon Create(UnitDefinition definition)
    {
        var unit = (HeroCommon)Activator.CreateInstance(Classes[definition.Kind])!;
        unit.Define(definition);
        return unit;
    }
}
