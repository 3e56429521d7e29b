/*
 * Builds the command that starts a game on the given data folder and has a Script drive it,
 * reading steps from a file or standard input and writing results to standard output.
 */
using System.CommandLine;

namespace FifteenBanners.Playtest;

/// <summary>The <c>run</c> command.</summary>
internal static class RunCommand
{
    public static Command Create()
    {
        var file = new Argument<FileInfo?>("FILE")
        {
            Description = "The script; standard input without it.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var data = new Option<string>("--data") { Description = "The data folder.", Required = true };
        var server = new Option<string>("--server") { Description = "The game server's address. Without it the built-in one starts." };
        Option<int> seed = Commands.SeedOption();
        return new Command("run", "Follows a script, and ends without saving.") { file, data, seed, server }.Doing(arguments =>
        {
            using TextReader script = arguments.GetValue(file)?.OpenText() ?? Console.In;
            // A null address selects the built-in server; one that is given must be absolute, or
            // the Uri constructor throws.
            using var game = new GameDriver(
                new Host { DataFolder = arguments.GetRequiredValue(data), Seed = arguments.GetValue(seed) },
                arguments.GetValue(server) is { } address ? new Uri(address) : null);
            new Script(game, Console.Out).Follow(script);
        });
    }
}
