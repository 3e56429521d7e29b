namespace FifteenBanners.Engine;

/// <summary>Seeded uniform rolls. The rules draw from one generator; looks and sounds from another.</summary>
public static class Chance
{
    private static Random _rules = new(0);

    /// <summary>For what only changes a picture or a sound, so that it never shifts the outcome of a battle.</summary>
    public static Random Looks { get; private set; } = new(0);

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => _rules.Next(min, max);

    public static float Range(float min, float max) => min + ((max - min) * _rules.NextSingle());

    /// <summary>True in <paramref name="percent"/> rolls of a hundred.</summary>
    public static bool Percent(int percent) => Range(0, 100) < percent;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Restarts both generators.</summary>
    public static void Reset(int seed)
    {
        _rules = new Random(seed);
        Looks = new Random(~seed);
    }
}
