/*
 * Sets the console encoding first, so that all later input and output uses it without a byte order
 * mark, then lets the root command parse the arguments and returns the chosen subcommand's exit
 * code.
 */
using System.CommandLine;
using System.Text;
using FifteenBanners.Playtest;

// Scripts and JSON are UTF-8, whatever the locale says.
Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

var root = new RootCommand("Plays the real game without a window.")
{
    RunCommand.Create(),
    GalleryCommand.Create(),
    MonkeyCommand.Create(),
    SoakCommand.Create(),
    KillCommand.Create(),
    BenchCommand.Create(),
    BenchPlayCommand.Create(),
    BenchLoadCommand.Create(),
    CampaignCommand.Create(),
    BalanceCommand.Create(),
    FigureCommand.Create(),
    ServerBenchCommand.Create(),
};
return root.Parse(args).Invoke();
