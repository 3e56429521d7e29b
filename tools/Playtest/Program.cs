using System.CommandLine;
using FifteenBanners.Playtest;

var root = new RootCommand("Plays the real game without a window.")
{
    RunCommand.Create(),
    GalleryCommand.Create(),
    MonkeyCommand.Create(),
    SoakCommand.Create(),
    KillCommand.Create(),
    BenchCommand.Create(),
    BenchPlayCommand.Create(),
    FigureCommand.Create(),
    ServerBenchCommand.Create(),
};
return root.Parse(args).Invoke();
