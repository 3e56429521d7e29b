/*
 * Builds the command that runs one Monkey for the given game minutes and prints its report as
 * JSON. A failed run is turned into an exception that names the seed.
 */
using System.CommandLine;

namespace FifteenBanners.Playtest;

/// <summary>The <c>monkey</c> command.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var minutes = new Option<double>("--minutes") { Description = "How long to play, in game minutes.", Required = true };
        var data = new Option<string>("--data") { Description = "The data folder. Without it a scratch folder is used." };
        var record = new Option<StartingRecord>("--record") { Description = "The record to start from, if the folder holds none." };
        Option<int> seed = Commands.SeedOption();
        var command = new Command("monkey", "Taps, drags and types at random, and checks the game as it goes.")
        {
            seed, minutes, data, record,
        };
        return command.Doing(arguments =>
        {
            // Declared before the monkey, so it is disposed after it, when the game and server
            // have let go of the folder.
            using var scratch = new TempFolder();
            string folder = arguments.GetValue(data) ?? scratch.Path;
            using var monkey = new Monkey(folder, arguments.GetValue(seed), arguments.GetValue(record));
            MonkeyReport report = monkey.Play(arguments.GetValue(minutes));
            Commands.PrintJson(report);
            // Thrown only after the report is printed, so a failed run still yields its JSON.
            if (report.Failure is not null)
            {
                throw new PlaytestException($"Seed {report.Seed}: {report.Failure}");
            }
        });
    }
}
