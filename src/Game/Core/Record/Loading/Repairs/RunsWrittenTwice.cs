namespace FifteenBanners.Game.Core;

/// <summary>
/// A run of bytes written twice is the one damage that adds what was never there, and it is taken out again: the copy
/// stands right after the run that it repeats, and reaches the place where the text stopped reading.
/// </summary>
internal static class RunsWrittenTwice
{
    /// <summary>Far longer than a hero. A copy longer still is not sought.</summary>
    public const int LongestCopy = 1024;

    // Each copy that may have been taken out is read. A text that repeats itself this often holds no copy that one damage
    // made, and reading on would only hold up the start.
    private const int LongestSearch = 256;

    /// <summary>
    /// The text with each copy taken out that damage may have written between two places, the longest copy first, as a
    /// short run that repeats by chance, such as two zeros, is far more common than a long one. A copy that cuts an escape
    /// or a list in two leaves a text that does not read, which the caller tells.
    /// </summary>
    public static IEnumerable<string> Undone(string text, int from, int to)
    {
        int tries = 0;
        for (int length = Math.Min(text.Length / 2, LongestCopy); length > 0; length--)
        {
            // The copy itself, which begins at the end of the run, reaches from the one place to the other.
            for (int at = Math.Max(0, from - (2 * length) - 1); at <= Math.Min(to + 1 - length, text.Length - (2 * length)); at++)
            {
                if (text[at] == text[at + length] && text.AsSpan(at, length).SequenceEqual(text.AsSpan(at + length, length)))
                {
                    if (++tries > LongestSearch)
                    {
                        yield break;
                    }

                    yield return text.Remove(at, length);
                }
            }
        }
    }
}
