using System.Text;

namespace FifteenBanners.Game.Online;

/// <summary>Names that players choose themselves.</summary>
public static class PlayerNames
{
    private const int MostLetters = 24;

    /// <summary>What a player is called who has given no name.</summary>
    public const string Usual = "Player";

    /// <summary>The name on one line, and short enough for a label.</summary>
    public static string Tidy(string name) => string.Concat(
        name.Trim().EnumerateRunes().Take(MostLetters).Select(letter => Rune.IsControl(letter) ? new Rune(' ') : letter));

    /// <summary>The player's own name, tidied, or the usual one for a blank: servers take no other.</summary>
    public static string Own(string name) => Tidy(name) is var tidy && !string.IsNullOrWhiteSpace(tidy) ? tidy : Usual;
}
