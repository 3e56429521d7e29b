/*
 * Writes a picture of every scene in each language, once with a new record and once with a capped
 * one, then the sheets. Create turns the arguments into a folder, a pattern and a viewport for
 * Draw, which gets its games from Gallery and prints the counts and faults as JSON at the end.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace FifteenBanners.Playtest;

/// <summary>The <c>gallery</c> command.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "A pattern of file names.", DefaultValueFactory = _ => "" };
        var height = new Option<int>("--height") { Description = "The window's height in pixels.", DefaultValueFactory = _ => 720 };
        // The width follows from the height at 16:9 in whole numbers: 720 gives 1280.
        return new Command("gallery", "Draws every screen in each language, and sheets of all pictures.") { folder, only, height }
            .Doing(arguments => Draw(
                arguments.GetRequiredValue(folder),
                new Regex(arguments.GetRequiredValue(only)),
                new Viewport(arguments.GetValue(height) * 16 / 9, arguments.GetValue(height))));
    }

    private static void Draw(string folder, Regex only, Viewport viewport)
    {
        // Names are filtered before any game starts, so a narrow pattern also saves the starts.
        var screens = (
            from scene in Gallery.Scenes.Keys
            from language in Enum.GetValues<KEY>()
            from capped in (bool[])[false, true]
            let name = $"{scene}.{language}.{(capped ? "capped" : "new")}"
            where only.IsMatch(name)
            select (scene, language, capped, name)).ToList();
        List<string> faults = [];
        foreach ((string scene, KEY language, bool capped, string name) in screens)
        {
            using PreparedGame game = Gallery.Show(scene, language, capped);
            game.Shot(Path.Combine(folder, $"{name}.png"), viewport);
            // Linting comes after the shot because it calls Reveal on buttons. AddRange reads all
            // faults while the game is still open.
            faults.AddRange(ScreenLint.Faults(game).Select(fault => $"{name}: {fault}"));
        }

        List<string> sheets = [.. Gallery.Sheets.Keys.Where(name => only.IsMatch($"sheet-{name}"))];
        foreach (string name in sheets)
        {
            using var game = PreparedGame.Start();
            Gallery.Sheets[name]().Write(Path.Combine(folder, $"sheet-{name}.png"));
        }

        Commands.PrintJson(new { screens = screens.Count, sheets = sheets.Count, faults });
    }
}
