namespace FifteenBanners.Game.Core;

/// <summary>The file of digests beside the record: one line for every text of it that the game wrote and that is still on the disk.</summary>
public static class SaveDigests
{
    public const string FileName = "userdata.digests";

    /// <summary>The entries whose lines are whole, or null when there is no such file, as before the game kept one.</summary>
    public static List<SaveDigest>? Read(SaveStore saves)
    {
        if (saves.ReadFile(FileName) is not { } text)
        {
            return null;
        }

        List<SaveDigest> entries = [];
        foreach (string line in text.Split('\n'))
        {
            if (SaveDigest.FromLine(line.TrimEnd('\r')) is { } entry)
            {
                entries.Add(entry);
            }
        }

        return entries;
    }

    public static void Write(SaveStore saves, IEnumerable<SaveDigest> entries) =>
        saves.WriteFile(FileName, string.Concat(entries.Select(entry => entry.ToLine() + "\n")));

    /// <summary>The entry of the game's own for these bytes, or null when the game never wrote them.</summary>
    public static SaveDigest? Find(IReadOnlyList<SaveDigest> entries, byte[] bytes)
    {
        if (entries.Count == 0)
        {
            return null;
        }

        string hash = SaveDigest.HashOf(bytes);
        return entries.LastOrDefault(entry => entry.Matches(hash, bytes.Length));
    }
}
