using FifteenBanners.Game;
using FifteenBanners.Server;
using SkiaSharp;

namespace FifteenBanners.Playtest;

/// <summary>Plays the real game on simulated time, through the same input as the window.</summary>
public class GameDriver : IDisposable
{
    private readonly FolderLock _lock;
    private readonly GameServer? _ownServer;
    private readonly Task<Uri> _server;
    private Renderer? _renderer;

    /// <summary>Boots the game, which then stands on its start-up screen.</summary>
    /// <param name="server">Without one the game gets a server of its own.</param>
    /// <param name="database">That server's database; by default the one in the data folder.</param>
    /// <param name="autoSaveSeconds">The period of the saves that the game makes by itself; by default the player's.</param>
    public GameDriver(
        Host host, Uri? server = null, string? playerName = null, string? database = null,
        float autoSaveSeconds = MasterManager.AutoSaveSeconds)
    {
        _lock = new FolderLock(host.DataFolder);
        database ??= Path.Combine(host.DataFolder, GameServer.DatabaseName);
        _server = server is null ? (_ownServer = GameServer.OnLoopback(database, host.Log)).Address : Task.FromResult(server);
        Runtime = GameApp.Start(host, new GameOptions(_server, playerName, _ownServer?.KeptDatabase, autoSaveSeconds));
        Frame();
    }

    public Runtime Runtime { get; }

    public Uri Server => _server.Result;

    /// <summary>The labels that are shown, from back to front.</summary>
    public IEnumerable<Label> Labels =>
        Runtime.Scene.World.FindActive<Label>().Concat(Runtime.Scene.Ui.FindActive<Label>()).Where(label => label.Text.Length > 0);

    /// <summary>The shown labels' texts, as the player reads them.</summary>
    public List<string> Texts => [.. Labels.Select(label => label.PlainText)];

    /// <summary>The shown buttons, covered or not, from back to front.</summary>
    public IEnumerable<Button> Buttons => Runtime.Scene.Ui.FindActive<Button>();

    /// <summary>The name that a script knows a button by: "Class.Handler".</summary>
    public static string NameOf(Button button) => $"{button.Handler.Method.DeclaringType?.Name}.{button.Handler.Method.Name}";

    /// <summary>Lets one frame pass. Time stands still while a request to the server is under way.</summary>
    public void Frame()
    {
        if (!Runtime.HasQuit)
        {
            Runtime.WaitForOutsideWork();
            Runtime.Frame();
        }
    }

    /// <summary>Lets unscaled seconds pass.</summary>
    public void Wait(double seconds)
    {
        double end = Time.UnscaledNow + seconds - 1e-6;
        while (Time.UnscaledNow < end && !Runtime.HasQuit)
        {
            Frame();
        }
    }

    /// <summary>Lets frames pass until a condition holds, and fails when it does not within the unscaled seconds given.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 120)
    {
        double end = Time.UnscaledNow + seconds;
        while (!condition())
        {
            if (Time.UnscaledNow > end || Runtime.HasQuit)
            {
                throw new PlaytestException($"Waited {seconds} s in vain. On the screen: {string.Join(" | ", Texts)}");
            }

            Frame();
        }
    }

    /// <summary>Clicks the shown button number <paramref name="index"/> of those bound to "Class.Handler".</summary>
    public void Tap(string handler, int index = 0)
    {
        if (!TryTap(handler, index))
        {
            string why = Find(handler, index) is null ? "is not shown" : "is covered or off the screen";
            throw new PlaytestException($"{handler} {index} {why}. On the screen: {string.Join(" | ", Texts)}");
        }
    }

    /// <summary>Clicks a button, and answers its question with YES.</summary>
    public void Confirm(string handler, int index = 0)
    {
        Tap(handler, index);
        Tap("CPopup.Btn_YES");
    }

    public bool TryTap(string handler, int index = 0)
    {
        TakeReplies();
        return Find(handler, index) is { } button && TryTap(button);
    }

    /// <summary>Scrolls to a button and clicks it, unless something covers it.</summary>
    public bool TryTap(Button button)
    {
        TakeReplies();
        if (!Reveal(button))
        {
            return false;
        }

        Click(button.Position.AsVector2());
        return true;
    }

    /// <summary>Scrolls a widget into view unless its list is covered, and tells whether the pointer can then reach it.</summary>
    public bool Reveal(Widget widget)
    {
        if (widget.Closest<ScrollView>() is { } view && Runtime.Input.WidgetAt(view.Position.AsVector2())?.Closest<ScrollView>() == view)
        {
            view.ScrollTo(widget);
        }

        return Runtime.Input.IsUncovered(widget);
    }

    public Button? Find(string handler, int index = 0) =>
        Buttons.Where(button => IsBoundTo(button, handler)).ElementAtOrDefault(index);

    /// <summary>Presses and releases the pointer at a point of the screen, and lets a frame pass.</summary>
    public void Click(Vector2 point)
    {
        Runtime.Input.PressPointer(point);
        Runtime.Input.ReleasePointer(point);
        Frame();
    }

    public void Type(string text)
    {
        if (Runtime.Input.Focus is null)
        {
            throw new PlaytestException("No text field is shown.");
        }

        Runtime.Input.Type(text);
        Frame();
    }

    public void Back()
    {
        Runtime.Input.ReleaseBack();
        Frame();
    }

    public void Pause()
    {
        Runtime.Pause();
        Frame();
    }

    /// <summary>The running record, as a save would write it.</summary>
    public string RecordText() =>
        Runtime.Scene is MainScene
            ? Playerdata.Instance.DataToString() ?? throw new PlaytestException("The record cannot be written.")
            : RecordJson.Write(Playerdata.Record);

    /// <summary>Draws the screen as the window would, and throws the picture away.</summary>
    public void Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Viewport.Default.Width, Viewport.Default.Height));
        (_renderer ??= new Renderer()).Draw(Runtime.Scene, surface.Canvas, Viewport.Default);
    }

    /// <summary>Writes the screen as a PNG.</summary>
    public void Shot(string file, Viewport? viewport = null) =>
        (_renderer ??= new Renderer()).WritePng(Runtime.Scene, viewport ?? Viewport.Default, file);

    public void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    protected virtual void Close()
    {
        // A save that writes beside the game ends as it would in a process killed a moment later, not in the next game.
        Runtime.WaitForOutsideWork();
        _renderer?.Dispose();
        _ownServer?.Dispose();
        _lock.Dispose();
    }

    /// <summary>
    /// Lets a frame pass if replies wait. The next frame hands them back before it plays the input, and one may cover
    /// the button that a click was meant for; the screen is judged as the click will meet it.
    /// </summary>
    private void TakeReplies()
    {
        if (Runtime.IsAwaiting)
        {
            Frame();
        }
    }

    private static bool IsBoundTo(Button button, string handler) =>
        NameOf(button) == handler || $"{button.Handler.Target?.GetType().Name}.{button.Handler.Method.Name}" == handler;
}
