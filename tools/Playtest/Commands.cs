/*
 * Turns a command's action into a handler that catches what it throws and answers with an exit
 * code, and writes results as JSON. Commands attach their work through Doing and print through
 * PrintJson, while errors go to the error stream.
 */
using System.CommandLine;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace FifteenBanners.Playtest;

/// <summary>What the commands share: one-line JSON on standard output, and exit code 1 on any failure.</summary>
internal static class Commands
{
    private static readonly JsonSerializerOptions OneLine = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static Option<int> SeedOption() => new("--seed") { Description = "The seed of all chance.", DefaultValueFactory = _ => 1 };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, OneLine);

    public static void PrintJson<T>(T value) => Console.WriteLine(ToJson(value));

    public static Command Doing(this Command command, Action<ParseResult> action)
    {
        command.SetAction(arguments =>
        {
            try
            {
                action(arguments);
                return 0;
            }
            catch (Exception error)
            {
                // A playtest or I/O failure explains itself in its message; anything else is
                // unexpected, so its type and stack trace are printed too.
                Console.Error.WriteLine(error is PlaytestException or IOException ? error.Message : error.ToString());
                return 1;
            }
        });
        return command;
    }
}
