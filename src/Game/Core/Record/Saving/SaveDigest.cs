using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace FifteenBanners.Game.Core;

/// <summary>
/// What the game knows of one text of the record that it wrote: the SHA-256 of its exact bytes, their length, when it
/// was written, and its counts. Its line carries a check of its own, so a damaged line costs only itself.
/// </summary>
public sealed record SaveDigest(string Sha256, long Length, DateTimeOffset Written, RecordCounts Counts)
{
    private const int CheckLength = 16;

    public static SaveDigest Of(byte[] bytes, DateTimeOffset written, RecordCounts counts) =>
        new(HashOf(bytes), bytes.Length, written, counts);

    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The entry of a line, or null when the line does not match its own check.</summary>
    public static SaveDigest? FromLine(string line)
    {
        int last = line.LastIndexOf(' ');
        if (last < 0 || line[(last + 1)..] != CheckOf(line[..last]))
        {
            return null;
        }

        string[] parts = line[..last].Split(' ');
        bool read = parts.Length == 6
            & long.TryParse(parts.ElementAtOrDefault(1), NumberStyles.None, CultureInfo.InvariantCulture, out long length)
            & DateTimeOffset.TryParseExact(
                parts.ElementAtOrDefault(2), "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTimeOffset written)
            & int.TryParse(parts.ElementAtOrDefault(3), NumberStyles.None, CultureInfo.InvariantCulture, out int heroes)
            & int.TryParse(parts.ElementAtOrDefault(4), NumberStyles.None, CultureInfo.InvariantCulture, out int items)
            & int.TryParse(parts.ElementAtOrDefault(5), NumberStyles.None, CultureInfo.InvariantCulture, out int places);
        return read ? new SaveDigest(parts[0], length, written, new RecordCounts(heroes, items, places)) : null;
    }

    public bool Matches(string hash, long length) => hash == Sha256 && length == Length;

    public string ToLine()
    {
        string entry = string.Join(
            ' ',
            Sha256,
            Length.ToString(CultureInfo.InvariantCulture),
            Written.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture),
            Counts.Heroes.ToString(CultureInfo.InvariantCulture),
            Counts.Items.ToString(CultureInfo.InvariantCulture),
            Counts.DeckPlaces.ToString(CultureInfo.InvariantCulture));
        return $"{entry} {CheckOf(entry)}";
    }

    private static string CheckOf(string entry) => HashOf(Encoding.UTF8.GetBytes(entry))[..CheckLength];
}
