/*
 * Pins down when nodes get their lifecycle calls, how routines wait, end and fail, how positions
 * pass through parents, and which addresses are opened. Probe and Sleep write what happens to them
 * into the shared list of calls, and the tests compare that list, order included, after running a
 * set number of frames.
 */
namespace FifteenBanners.Engine.Tests;

public class LifecycleTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_node_is_created_and_started_once_and_steps_only_while_its_ancestors_are_active()
    {
        var parent = new Node { Active = false };
        Ui.Add(parent).Add(new Probe(_calls));
        Frames(1);
        Assert.Empty(_calls);

        parent.Active = true;
        Frames(1);
        parent.Active = false;
        Frames(1);
        // Each switch tells the node at once and none cancel out: these three give enable,
        // disable, enable, and the frame then adds one step without a second start.
        parent.Active = true;
        parent.Active = false;
        parent.Active = true;
        Frames(1);

        Assert.Equal("create enable start step disable enable disable enable step", string.Join(' ', _calls));
    }

    [Fact]
    public void A_hidden_window_is_created_with_its_parent_but_not_enabled()
    {
        var screen = new Node();
        screen.AddHidden(new Node()).Add(new Probe(_calls));
        Ui.Add(screen);
        Frames(1);

        Assert.Equal(["create"], _calls);
    }

    /// <summary>
    /// At 60 frames a second, 0.3 seconds take 18 frames; speed 3 cuts them to 6 unless the wait is
    /// unscaled, and 30 frames a second halve them to 9.
    /// </summary>
    [Theory]
    [InlineData(1, 60, false, 18)]
    [InlineData(3, 60, false, 6)]
    [InlineData(3, 60, true, 18)]
    [InlineData(1, 30, false, 9)]
    public void A_wait_follows_the_game_speed_and_the_frame_rate(float speed, int frameRate, bool unscaled, int frames)
    {
        (Time.Scale, Runtime.FrameRate) = (speed, frameRate);
        Ui.StartRoutine(Sleep(unscaled ? Wait.UnscaledSeconds(0.3f) : Wait.Seconds(0.3f)));

        Frames(frames - 1);
        Assert.Equal(["began"], _calls);
        Frames(1);
        Assert.Equal(["began", "woke", "finally"], _calls);
    }

    [Fact]
    public void Hiding_a_node_ends_its_routines_for_good_and_none_starts_while_it_is_hidden()
    {
        Node parent = Ui.Add(new Node());
        Node child = parent.Add(new Node());
        child.StartRoutine(Sleep(Wait.Frame));

        parent.Active = false;
        // A refused start gives null and runs none of the routine, so "began" appears just once
        // below.
        Assert.Null(child.StartRoutine(Sleep(Wait.Frame)));
        parent.Active = true;
        Frames(2);

        // Hiding the node disposes of the waiting routine: its finally block runs, but "woke"
        // never comes.
        Assert.Equal(["began", "finally"], _calls);
    }

    [Fact]
    public void An_exception_ends_the_run_unless_the_host_takes_it()
    {
        // A routine runs to its first yield as it starts, so the exception comes in the next frame
        // and not here.
        Ui.StartRoutine(Fail());
        Assert.Throws<InvalidOperationException>(Runtime.Frame);

        var window = new Runtime(new Host { DataFolder = Folder, OnError = _ => _calls.Add("logged") }, () => new Scene());
        window.Scene.Ui.StartRoutine(Fail());
        window.Scene.Ui.StartRoutine(Sleep(Wait.Frame));
        window.Frame();
        window.Frame();
        // The failed routine takes neither the frame nor the routine after it down: "woke" still
        // follows "logged".
        Assert.Equal(["began", "logged", "woke", "finally"], _calls);
    }

    [Fact]
    public void A_position_set_under_a_turned_and_scaled_parent_reads_back()
    {
        // The scale and the quarter turn make the child's offset of 1 upwards 2 sideways, and with
        // the flip it points right: 10 + 2 = 12.
        Node child = Ui.Add(new Node { Flipped = true, Rotation = 90, Scale = new Vector2(2) }, 10, 0).Add(new Node(), 0, 1);
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Position) < 1e-4);

        child.Position = new Vector3(3, 4, 5);
        Assert.True(Vector3.Distance(new Vector3(3, 4, 5), child.Position) < 1e-4);
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe & https://example.org", false)]
    public void Only_a_web_address_is_opened(string address, bool opens)
    {
        // The runtime is not kept, as App.OpenUrl finds the host of the newest one by itself.
        _ = new Runtime(new Host { DataFolder = Folder, OpenBrowser = uri => _calls.Add(uri.AbsoluteUri) }, () => new Scene());
        App.OpenUrl(address);
        Assert.Equal(opens ? [address] : [], _calls);
    }

    private static IEnumerator<Wait> Fail()
    {
        yield return Wait.Frame;
        throw new InvalidOperationException();
    }

    private IEnumerator<Wait> Sleep(Wait wait)
    {
        try
        {
            _calls.Add("began");
            yield return wait;
            _calls.Add("woke");
        }
        finally
        {
            _calls.Add("finally");
        }
    }

    private sealed class Probe(List<string> calls) : Node, IFrameStep
    {
        public void Step() => calls.Add("step");

        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnDisable() => calls.Add("disable");
    }
}
