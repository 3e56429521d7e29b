/*
 * Times the first frame, page changes, battle, sleep mode and saves of the game as a player meets
 * them, in a real window and by the real clock. Play launches the game on a temporary folder and
 * moves Tour on by one step before each frame, so the code between two yields runs ahead of one
 * frame. Tour makes its record, waits for the home scene, then passes its stops to Watch and ends
 * with Saving. They all write into _figures, which is printed once the window has closed. With
 * --blank none of this runs, and an empty window is timed instead.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using FifteenBanners.Desktop;
using SkiaSharp;

namespace FifteenBanners.Playtest;

/// <summary>The <c>bench-play</c> command: times what a player waits for, in the real window and in real time.</summary>
internal sealed class BenchPlayCommand(bool brief)
{
    private const double LookSeconds = 1;
    /// <summary>
    /// Also a marker: Watch works out processor use only for stops whose length equals this value,
    /// so giving another stop this length adds a figure for it.
    /// </summary>
    private const double SampleSeconds = 8;
    /// <summary>
    /// The wait begins again after each save, so a sample of 8 seconds holds at most about 32
    /// saves.
    /// </summary>
    private const float SaveEverySeconds = 0.25f;

    private readonly Dictionary<string, double> _figures = [];

    /// <summary>
    /// Counts from the start of the process, so the loading of the runtime before any code here is
    /// part of the figure.
    /// </summary>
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
        // Only MoveNext is called and the yielded Wait is not looked at, so a yield in Tour lasts
        // one frame whatever its value.
        Launcher.Play(folder.Path, serverAddress: null, playerName: null, beforeFrame: () => tour.MoveNext());
        return _figures;
    }

    private IEnumerable<Wait> Tour(TempFolder folder)
    {
        // The first step stops here before the first frame. The next step comes ahead of the
        // second frame, when the first is done and can be timed.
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

        // The home scene has only just been found, so one more frame lets it be drawn before the
        // clock is read.
        yield return Wait.Frame;
        _figures["homeMs"] = Math.Round(SinceLaunch);

        // The stops below bind to this instance as the array is built, so it can be read only
        // after the home scene has come up.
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
        // SelectMany and Concat are lazy: a stop begins only when the one before has run its time,
        // and Saving only after the sleep sample. The order matters, as the battle must be joined
        // and warmed up before it is sampled. The stops take 6 × 1 + 1.5 + 40 + 8 + 8 = 63.5
        // seconds.
        foreach (Wait frame in stops.SelectMany(stop => Watch(stop.Name, stop.Begin, stop.Seconds)).Concat(Saving()))
        {
            yield return frame;
        }

        App.Quit();
    }

    /// <summary>
    /// For an even count this is the upper of the two middle values: of 32 it takes the 17th
    /// smallest. An empty list throws.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>Fills the storage and the bag to the most that the shops sell, from the capped record.</summary>
    private static void Fill()
    {
        UserData capped = Records.Capped();
        (Playerdata.Record.HeroBag, Playerdata.Record.ItemBagSpace) = (capped.HeroBag, capped.ItemBagSpace);
        // Heroes already in storage keep their places and only the rest is filled: with room for
        // 100 and 4 stored, 96 are added.
        List<HeroData> storage = HeroManager.Get_HeroStore();
        storage.AddRange(HeroManager.JsonToHeroData(capped.string_HeroStore).Take(capped.HeroBag - storage.Count));
        ItemManager.Bag.AddRange(capped.string_ItemData.Select(ItemJson.Read).OfType<ItemData>().Take(capped.ItemBagSpace));
    }

    /// <summary>
    /// Times, in the battle and with a full record, the saves that the game makes by itself, one every few frames, and
    /// then the whole saves that a pause makes.
    /// </summary>
    private IEnumerable<Wait> Saving()
    {
        // The stop before this one left sleep mode on, and the saves are to be timed in the
        // visible battle.
        Hub.OpenSleepMode(false);
        Fill();

        // A record that was read at start-up has long been collected into the oldest generation.
        GC.Collect();
        yield return Wait.Frame;
        (List<double> byItself, List<double> whole) = ([], []);
        Routine? saves = Hub.StartRoutine(C_Saves(byItself, Playerdata.Instance.SaveChanges));
        foreach (Wait frame in Watch("saving", () => { }, SampleSeconds))
        {
            yield return frame;
        }

        // The first routine must end before the second starts, or both kinds of save would run at
        // once and weigh on each other's times.
        saves?.Stop();
        saves = Hub.StartRoutine(C_Saves(whole, () => Playerdata.Instance.SaveUserData()));
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < SampleSeconds;)
        {
            yield return Wait.Frame;
        }

        saves?.Stop();
        _figures["recordKb"] = Math.Round(Encoding.UTF8.GetByteCount(Playerdata.Instance.DataToString()!) / 1024.0);
        (_figures["autoSaveMs"], _figures["autoSaveLongestMs"]) = (Math.Round(Median(byItself), 1), Math.Round(byItself.Max(), 1));
        (_figures["saveMs"], _figures["saveLongestMs"]) = (Math.Round(Median(whole), 1), Math.Round(whole.Max(), 1));
    }

    /// <summary>Changes the record and saves it, again and again, and times each save.</summary>
    private static IEnumerator<Wait> C_Saves(List<double> times, Action save)
    {
        while (true)
        {
            // Unscaled, so the pace of the saves does not follow the game's speed. The loop has no
            // end of its own; the caller stops the routine.
            yield return Wait.UnscaledSeconds(SaveEverySeconds);
            // Gives each save something new to write, before the clock starts.
            Playerdata.Record.Gold++;
            var clock = Stopwatch.StartNew();
            save();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
    }

    private IEnumerable<Wait> Watch(string name, Action begin, double seconds)
    {
        // Started before begin, so the work of opening a page counts towards the first frame.
        // Steps that end at 40, 56 and 73 ms last 40, 16 and 17, and the longest is 40.
        var clock = Stopwatch.StartNew();
        (TimeSpan processor, TimeSpan last, TimeSpan longest) = (Environment.CpuUsage.TotalTime, TimeSpan.Zero, TimeSpan.Zero);
        begin();
        while (last.TotalSeconds < seconds)
        {
            yield return Wait.Frame;
            (longest, last) = (TimeSpan.FromTicks(Math.Max(longest.Ticks, (clock.Elapsed - last).Ticks)), clock.Elapsed);
        }

        _figures[$"{name}LongestMs"] = Math.Round(longest.TotalMilliseconds);
        // Processor time of the whole process over elapsed time: 4 seconds of work in a sample of
        // 8 gives 0.5 cores. Short looks are left out.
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
            // The second Paint marks the end of the first frame, the same moment at which Tour
            // reads its own first frame.
            if (++_frames == 2)
            {
                FirstFrame = SinceLaunch;
                Exit();
            }
        }
    }
}
