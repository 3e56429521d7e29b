/*
 * Defines the command line, checks it and hands the values to Launcher.Play, whose result becomes
 * the exit code. An error added by the validator keeps the action from running, so a bad address
 * is reported before any game starts.
 */
using System.CommandLine;
using FifteenBanners.Desktop;

// DoNotVerify gives the path even when the folder does not exist yet.
var data = new Option<string>("--data")
{
    Description = "The folder of your save.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "FifteenBanners"),
};
var server = new Option<string?>("--server") { Description = "The address of a shared game server. Without it the game runs its own." };
server.Validators.Add(given =>
{
    // App.CanOpen needs an absolute address, so a bare host name is refused.
    if (!App.CanOpen(given.GetValueOrDefault<string?>()))
    {
        given.AddError("--server takes an http or https address.");
    }
});
var name = new Option<string?>("--name") { Description = "The name that other players see." };
var command = new RootCommand("Fifteen Banners") { data, server, name };
command.SetAction(arguments => Launcher.Play(arguments.GetRequiredValue(data), arguments.GetValue(server), arguments.GetValue(name)));

// The game answers Ctrl-C and SIGTERM itself, with a save.
return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
