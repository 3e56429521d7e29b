/*
 * Drives a game from text: Follow reads and trims each line, and Step splits it into words and
 * matches their shape to a call on the game. Only texts and record write to the output.
 */
using System.Text.Json;

namespace FifteenBanners.Playtest;

/// <summary>Follows a script, one step to a line. Empty lines and lines that begin with # are passed over.</summary>
public sealed class Script(GameDriver game, TextWriter output)
{
    public void Follow(TextReader script)
    {
        // Ends at the end of the input or once the game has quit, leaving later lines unread.
        // Skipped lines are counted too, so the number in an error matches the script.
        for (int number = 1; !game.Runtime.HasQuit && script.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                Step(line);
            }
            catch (Exception error) when (error is PlaytestException or FormatException or OverflowException)
            {
                throw new PlaytestException($"Line {number}, \"{line}\": {error.Message}");
            }
        }
    }

    private void Step(string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words)
        {
            case [] or [['#', ..], ..]:
                break;
            case ["wait", string seconds]:
                game.Wait(double.Parse(seconds));
                break;
            // The index is optional and defaults to 0; a further word matches no case and is
            // refused.
            case ["tap", string handler, .. { Length: <= 1 } index]:
                game.Tap(handler, index.Select(int.Parse).FirstOrDefault());
                break;
            case ["tap?", string handler, .. { Length: <= 1 } index]:
                game.TryTap(handler, index.Select(int.Parse).FirstOrDefault());
                break;
            case ["type", ..]:
                // Cut from the line, not the words, so that runs of spaces inside the text
                // survive.
                game.Type(line["type".Length..].TrimStart());
                break;
            case ["back"]:
                game.Back();
                break;
            case ["pause"]:
                game.Pause();
                break;
            case ["texts"]:
                output.WriteLine(Commands.ToJson(game.Texts));
                break;
            case ["record"]:
                output.WriteLine(Commands.ToJson(JsonElement.Parse(game.RecordText())));
                break;
            case ["shot", _, ..]:
                game.Shot(line["shot".Length..].TrimStart());
                break;
            default:
                throw new PlaytestException("No such step.");
        }
    }
}
