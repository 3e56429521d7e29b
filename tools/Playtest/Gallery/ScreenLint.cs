/*
 * Checks a running game for raw texts, tiny labels, missing pictures and buttons outside the
 * screen, and describes each fault in a line. Faults is an iterator, so nothing is checked until
 * the caller reads it, and the game must still be open then.
 */
using System.Text.RegularExpressions;

namespace FifteenBanners.Playtest;

/// <summary>Finds what a player would take for a bug on the screen that is shown.</summary>
public static partial class ScreenLint
{
    private const float SmallestReadable = 13;

    public static IEnumerable<string> Faults(GameDriver game)
    {
        foreach (string text in RawTexts(game))
        {
            yield return $"raw text: {text}";
        }

        foreach (Label label in game.Labels)
        {
            if (label.FittedSize < SmallestReadable)
            {
                yield return $"shrunk to {label.FittedSize}: {label.Text}";
            }
        }

        foreach (Sprite sprite in game.Runtime.Scene.Ui.FindActive<Sprite>())
        {
            if (sprite.Atlas == Art.Files && sprite.SpriteName.Length > 0 && !Art.Exists(sprite.SpriteName))
            {
                yield return $"no such picture: {sprite.SpriteName}";
            }
        }

        // Buttons in a scroll view may rightly lie outside until scrolled to, so they are left
        // out.
        foreach (Button button in game.Buttons.Where(button => button.Closest<ScrollView>() is null))
        {
            game.Reveal(button);
            // Positions count from the middle of the screen: on one 1000 wide, a button 100 wide
            // at x 460 reaches 510, past the edge at 500.
            if (!Vector2.LessThanOrEqualAll(Vector2.Abs(button.Position.AsVector2()) + (button.Size / 2), Theme.Screen / 2))
            {
                yield return $"off the screen: {GameDriver.NameOf(button)}";
            }
        }
    }

    /// <summary>The shown texts that hold a key, a placeholder or a failed sum.</summary>
    public static IEnumerable<string> RawTexts(GameDriver game) =>
        game.Labels.Where(label => label.ReadsMarks && RawText().IsMatch(label.Text)).Select(label => label.Text);

    [GeneratedRegex(@"str_\w+|\{\d\}|NaN")]
    private static partial Regex RawText();
}
