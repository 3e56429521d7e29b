namespace FifteenBanners.Game.Core;

/// <summary>
/// A key of no known name stands for a known one that is missing: in the place of that name, between the known keys
/// written before and after it, and either the only name missing there or one a few letters away.
/// </summary>
internal static class MisnamedKeys
{
    /// <returns>The position of each key that stands for a missing name, with the name that it stands for.</returns>
    public static List<(int At, string Name)> Of(List<string> keys, List<string> names)
    {
        List<(int, string)> found = [];
        foreach ((int at, string unknown) in keys.Index().Where(pair => !names.Contains(pair.Item)))
        {
            int before = keys.Take(at).Select(key => names.IndexOf(key)).DefaultIfEmpty(-1).Max();
            int after = keys.Skip(at + 1).Select(key => names.IndexOf(key)).Where(index => index >= 0).DefaultIfEmpty(names.Count).First();
            List<string> gap = [.. names.Where((name, index) => index > before && index < after && !keys.Contains(name)
                && !found.Exists(pair => pair.Item2 == name))];
            if (gap.MinBy(name => Distance(name, unknown)) is { } name && (gap.Count == 1 || Distance(name, unknown) <= 2))
            {
                found.Add((at, name));
            }
        }

        return found;
    }

    /// <summary>How many characters must be changed, taken out or put in to make one name of the other.</summary>
    private static int Distance(string one, string other)
    {
        int[] row = [.. Enumerable.Range(0, other.Length + 1)];
        for (int i = 1; i <= one.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= other.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (one[i - 1] == other[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[other.Length];
    }
}
