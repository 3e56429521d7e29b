/*
 * Draws named figures onto one sheet and writes it as a PNG. Each description is loaded into a
 * figure, and the largest width and height among them set the size of all cells. Without a clip
 * each figure takes one cell; with one, each takes a row of eight cells that show the state at
 * evenly spaced moments.
 */
using System.CommandLine;

namespace FifteenBanners.Playtest;

/// <summary>The <c>figure</c> command: a quick look at drawings while they are being made.</summary>
internal static class FigureCommand
{
    private const int FramesOfAClip = 8;

    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = "The PNG to write." };
        var figures = new Argument<string[]>("FIGURE") { Description = "Name[:palette[:grade[:variant]]]" };
        var clip = new Option<string?>("--clip") { Description = "Shows this state in eight frames, a row for each figure." };
        var zoom = new Option<float>("--zoom") { Description = "Magnification.", DefaultValueFactory = _ => 1 };
        var columns = new Option<int>("--columns") { DefaultValueFactory = _ => FramesOfAClip };
        return new Command("figure", "Draws figures on a sheet.") { file, figures, clip, zoom, columns }.Doing(arguments =>
        {
            string[] names = arguments.GetRequiredValue(figures);
            Sheet sheet = Draw(names, arguments.GetValue(clip), arguments.GetValue(zoom), Math.Min(arguments.GetValue(columns), 99));
            sheet.Write(arguments.GetRequiredValue(file));
            Commands.PrintJson(new { figures = names.Length });
        });
    }

    private static Sheet Draw(string[] names, string? state, float zoom, int columns)
    {
        Figure[] figures = Array.ConvertAll(names, Load);
        Vector2 largest = Vector2.Max(figures.Select(figure => figure.Size).Aggregate(Vector2.Max), new Vector2(64));
        // Figures no larger than 64 by 64 at zoom 1 get cells of 74.56 by 94.56 without a clip. A
        // clip gets a wider margin, 1.3 times the figure instead of 1.04.
        Vector2 cell = (largest * zoom * (state is null ? 1.04f : 1.3f)) + new Vector2(8, 28);
        // A clip needs one column per frame, so --columns counts only for still figures; three
        // names with the default of eight give three columns.
        var sheet = new Sheet(state is null ? Math.Min(columns, names.Length) : FramesOfAClip, cell);
        foreach ((string name, Figure figure) in names.Zip(figures))
        {
            if (state is null)
            {
                sheet.Add(name, new Sprite { Figure = figure, Scale = new Vector2(zoom) });
                continue;
            }

            // The clip is looked up here for its length, and so that an unknown state fails with
            // the figure's name.
            Clip clip = figure.Motion.Find(state) ?? throw new PlaytestException($"{name} has no state \"{state}\".");
            for (int frame = 0; frame < FramesOfAClip; frame++)
            {
                // The moments start at 0 and stop one step short of the end: a clip of 2 seconds
                // is shown at 0, 0.25 and so on up to 1.75.
                float time = clip.Length * frame / FramesOfAClip;
                var holder = new Node { Scale = new Vector2(zoom) };
                holder.Add(new Doll(() => figure) { HeldAt = time }, 0, (figure.Size.Y / 2) - figure.Top).Play(state);
                sheet.Add($"{name} {time:0.00}", holder);
            }
        }

        return sheet;
    }

    private static Figure Load(string description)
    {
        // The empty words fill in for parts left out, so that indexes 1 to 3 exist even for a bare
        // name: "name:red" gives the palette red and empty texts for grade and variant. Parts
        // after the fourth are ignored.
        string[] words = [.. description.Split(':'), "", "", ""];
        string? palette = words[1].Length > 0 ? words[1] : null;
        return Art.Load(words[0], new FigureStyle(palette, StringToInteger(words[2]), StringToInteger(words[3])));
    }
}
