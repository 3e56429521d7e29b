/*
 * Drives the game from the window's loop: Update paces and feeds it, Paint draws its scene, and
 * OnExiting decides whether the window may close. Each Update waits for the pacer, delivers input
 * and then runs the frames that are due, so the first of them already sees that input. A quit by
 * the game or a signal leads to Exit and so to OnExiting, which may cancel it.
 */
using System.Runtime.InteropServices;
using FifteenBanners.Game.Core;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace FifteenBanners.Desktop;

/// <summary>The window that the game is played in. The game runs on while it is unfocused or minimised.</summary>
internal sealed class GameWindow : SkiaWindow
{
    private const int RestingTurnsPerDraw = 8;
    private const int IconSide = 64;
    private const uint SdlRgba32 = 0x16762004;

    private readonly GameBoot _boot;
    private readonly Action _beforeFrame;
    private readonly FramePacer _pacer = new();
    private readonly EventWatch _events = new();
    private readonly PosixSignalRegistration[] _signals;
    /// <summary>
    /// Set by a signal handler on another thread and read by Update, hence volatile.
    /// </summary>
    private volatile bool _signalled;
    private bool _closeWasRefused;
    private int _restingTurns;

    public GameWindow(GameBoot boot, Action beforeFrame)
        : base(waitsForDisplay: true)
    {
        _boot = boot;
        _beforeFrame = beforeFrame;
        // Cancel holds off the system's default action, which would end the process before it
        // could save.
        _signals = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, context => _signalled = context.Cancel = true));
    }

    /// <summary>
    /// Blocks until the boot task is done, and rethrows its exception if it failed.
    /// </summary>
    private Runtime Runtime => _boot.Runtime;

    protected override void Initialize()
    {
        base.Initialize();
        using SKBitmap icon = Art.Load("app_icon").ToBitmap(IconSide);
        // The surface only points at the bitmap's pixels, so it must be freed before the icon is
        // disposed.
        nint surface = Sdl.CreateSurface(icon.GetPixels(), IconSide, IconSide, 32, icon.RowBytes, SdlRgba32);
        Sdl.SetWindowIcon(Window.Handle, surface);
        Sdl.FreeSurface(surface);
    }

    protected override void Update(GameTime gameTime)
    {
        // The first call gives 0, so the first turn draws without running a game frame.
        int frames = _pacer.AwaitFrames(Runtime.FrameRate);
        Sdl.GetWindowSize(Window.Handle, out int width, out int height);
        // Pointer positions come in window units, which can differ from drawable pixels on a
        // scaled display.
        bool hadInput = _events.Deliver(Runtime, new Viewport(width, height));
        Runtime.Guard(_beforeFrame);
        for (; frames > 0 && !Runtime.HasQuit; frames--)
        {
            Runtime.Frame();
        }

        if (Runtime.HasQuit || _signalled)
        {
            // After a refused exit the loop goes on. A flag left set would call Exit again on the
            // next turn, and that one would close unsaved.
            _signalled = false;
            Exit();
        }

        // The counter advances only on resting turns without input: turns 1 to 7 are suppressed
        // and turn 8 draws.
        if (_events.IsMinimized || (Runtime.IsResting && !hadInput && ++_restingTurns % RestingTurnsPerDraw != 0))
        {
            SuppressDraw();
        }
    }

    protected override void Paint(SKCanvas canvas, Viewport viewport)
    {
        try
        {
            _boot.Renderer.Draw(Runtime.Scene, canvas, viewport);
        }
        catch (Exception error) when (Runtime.Reported(error))
        {
            // Undoes the saves, clips and transforms that the broken drawing left behind, since
            // the canvas is used again for the next picture.
            canvas.RestoreToCount(0);
        }
    }

    /// <summary>
    /// Closing, or a signal such as Ctrl-C, saves first. When the save fails the game stays open, says why and asks
    /// whether to quit without it; closing again then quits all the same.
    /// </summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The order matters: a game that has quit, or a scene other than MainScene, counts as
        // saved and no save is tried.
        bool saved = Runtime.HasQuit || Runtime.Scene is not MainScene || MasterManager._instance.SaveForQuit();
        args.Cancel = !saved && !_closeWasRefused;
        if (args.Cancel)
        {
            MasterManager._instance.AskToQuitUnsaved(App.Quit);
        }

        // Never reset, so a failed save can hold the window open only once.
        _closeWasRefused = true;
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // From here on a signal has its default effect again.
            Array.ForEach(_signals, signal => signal.Dispose());
            _events.Dispose();
            _boot.Renderer.Dispose();
        }

        base.Dispose(disposing);
    }
}
