using System.Text;

namespace FifteenBanners.Game.Online;

/// <summary>Names that players choose themselves.</summary>
public static class PlayerNames
{
    private const int MostLetters = 24;

    /// <summary>The name on one line, and short enough for a label.</summary>
    public static string Tidy(string name) => string.Concat(
        name.Trim().EnumerateRunes().Take(MostLetters).Select(letter => Rune.IsControl(letter) ? new Rune(' ') : letter));
}
