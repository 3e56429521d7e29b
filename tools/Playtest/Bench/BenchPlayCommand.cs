using System.CommandLine;
using System.Diagnostics;
using FifteenBanners.Desktop;
using SkiaSharp;

namespace FifteenBanners.Playtest;

/// <summary>The <c>bench-play</c> command: times what a player waits for, in the real window and in real time.</summary>
internal sealed class BenchPlayCommand(bool brief)
{
    private const double LookSeconds = 1;
    private const double SampleSeconds = 8;

    private readonly Dictionary<string, double> _figures = [];

    private static double SinceLaunch => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static Command Create()
    {
        var blank = new Option<bool>("--blank") { Description = "Times the first frame of an empty window instead." };
        var brief = new Option<bool>("--brief") { Description = "Stops after the first frame." };
        return new Command("bench-play", "Times the first frame, the longest frames of play, and sleep mode.") { blank, brief }
            .Doing(arguments => Commands.PrintJson(arguments.GetValue(blank)
                ? new() { ["firstFrameMs"] = Math.Round(SkiaWindow.Show(() => new BlankWindow()).FirstFrame) }
                : new BenchPlayCommand(arguments.GetValue(brief)).Play()));
    }

    private Dictionary<string, double> Play()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), """{"language_select": true}""");
        using IEnumerator<Wait> tour = Tour(folder).GetEnumerator();
        Launcher.Play(folder.Path, serverAddress: null, playerName: null, beforeFrame: () => tour.MoveNext());
        return _figures;
    }

    private IEnumerable<Wait> Tour(TempFolder folder)
    {
        yield return Wait.Frame;
        _figures["firstFrameMs"] = Math.Round(SinceLaunch);
        if (brief)
        {
            App.Quit();
            yield break;
        }

        // The record is read only when the start-up screen ends, so making it does not count against the first frame.
        File.WriteAllText(folder.File(SaveStore.FileOf(Playerdata.StoreKey)), RecordJson.Write(BenchBattle.Record()));
        while (App.Scene is not MainScene)
        {
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        _figures["homeMs"] = Math.Round(SinceLaunch);

        TabManager tabs = TabManager._instance;
        (string Name, Action Begin, double Seconds)[] stops =
        [
            ("home", () => { }, LookSeconds),
            ("heroes", tabs.Btn_Hero, LookSeconds),
            ("recruit", tabs.Btn_Hero_SHop, LookSeconds),
            ("bag", tabs.Btn_Bag, LookSeconds),
            ("shop", tabs.Btn_Shop, LookSeconds),
            ("book", Hub.OpenBook, LookSeconds),
            ("join", () => { Hub.m_Book.Active = false; BenchBattle.Join(); }, 1.5),
            ("firstBlows", () => { }, BenchBattle.WarmUpSeconds),
            ("battle", () => { }, SampleSeconds),
            ("sleep", () => Hub.OpenSleepMode(true), SampleSeconds),
        ];
        foreach (Wait frame in stops.SelectMany(stop => Watch(stop.Name, stop.Begin, stop.Seconds)))
        {
            yield return frame;
        }

        App.Quit();
    }

    private IEnumerable<Wait> Watch(string name, Action begin, double seconds)
    {
        var clock = Stopwatch.StartNew();
        (TimeSpan processor, TimeSpan last, TimeSpan longest) = (Environment.CpuUsage.TotalTime, TimeSpan.Zero, TimeSpan.Zero);
        begin();
        while (last.TotalSeconds < seconds)
        {
            yield return Wait.Frame;
            (longest, last) = (TimeSpan.FromTicks(Math.Max(longest.Ticks, (clock.Elapsed - last).Ticks)), clock.Elapsed);
        }

        _figures[$"{name}LongestMs"] = Math.Round(longest.TotalMilliseconds);
        if (seconds == SampleSeconds)
        {
            _figures[$"{name}Cores"] = Math.Round((Environment.CpuUsage.TotalTime - processor) / last, 2);
        }
    }

    private sealed class BlankWindow() : SkiaWindow(waitsForDisplay: true)
    {
        private int _frames;

        public double FirstFrame { get; private set; }

        protected override void Paint(SKCanvas canvas, Viewport viewport)
        {
            canvas.Clear(SKColors.Black);
            if (++_frames == 2)
            {
                FirstFrame = SinceLaunch;
                Exit();
            }
        }
    }
}
