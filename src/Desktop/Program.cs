using System.CommandLine;
using FifteenBanners.Desktop;

var data = new Option<string>("--data")
{
    Description = "The folder of your save.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "FifteenBanners"),
};
var command = new RootCommand("Fifteen Banners") { data };
command.SetAction(arguments => Launcher.Play(arguments.GetRequiredValue(data)));

// The game answers Ctrl-C and SIGTERM itself, with a save.
return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
