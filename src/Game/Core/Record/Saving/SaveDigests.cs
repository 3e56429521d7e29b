using System.Globalization;
using System.Text;

namespace FifteenBanners.Game.Core;

/// <summary>
/// The file of digests beside the record: one line for every text of it that the game wrote and that is still on the
/// disk, and a last line that counts them, so that a file that lost lines is told from one that never held them.
/// </summary>
public static class SaveDigests
{
    public const string FileName = "userdata.digests";

    private const string EndMark = "end";

    /// <summary>The entries whose lines are whole, or null when there is no such file, as before the game kept one.</summary>
    public static List<SaveDigest>? Read(SaveStore saves) => ReadWhole(saves)?.Entries;

    /// <summary>As <see cref="Read"/>, and whether every line of the file is whole, and none is missing.</summary>
    public static (List<SaveDigest> Entries, bool IsWhole)? ReadWhole(SaveStore saves)
    {
        if (saves.ReadFile(FileName) is not { } text)
        {
            return null;
        }

        List<SaveDigest> entries = [];
        bool isWhole = false;
        bool damaged = false;
        foreach (string line in text.Split('\n'))
        {
            if (line.Length == 0)
            {
                continue;
            }

            if (!isWhole && SaveDigest.FromLine(line) is { } entry)
            {
                entries.Add(entry);
            }
            else if (!isWhole && line == EndLine(entries.Count))
            {
                isWhole = true;
            }
            else
            {
                damaged = true;
            }
        }

        return (entries, isWhole && !damaged);
    }

    public static void Write(SaveStore saves, IEnumerable<SaveDigest> entries)
    {
        var text = new StringBuilder();
        int count = 0;
        foreach (SaveDigest entry in entries)
        {
            text.Append(entry.ToLine()).Append('\n');
            count++;
        }

        saves.WriteFile(FileName, text.Append(EndLine(count)).Append('\n').ToString());
    }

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

    private static string EndLine(int count)
    {
        string end = $"{EndMark} {count.ToString(CultureInfo.InvariantCulture)}";
        return $"{end} {SaveDigest.HashOf(Encoding.UTF8.GetBytes(end))[..16]}";
    }
}
