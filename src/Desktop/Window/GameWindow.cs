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

    private readonly Runtime _runtime;
    private readonly Action _beforeFrame;
    private readonly Renderer _renderer = new();
    private readonly FramePacer _pacer = new();
    private readonly EventWatch _events = new();
    private readonly PosixSignalRegistration[] _signals;
    private volatile bool _signalled;
    private bool _closeWasRefused;
    private int _restingTurns;

    public GameWindow(Runtime runtime, Action beforeFrame)
        : base(waitsForDisplay: true)
    {
        _runtime = runtime;
        _beforeFrame = beforeFrame;
        _signals = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, context => _signalled = context.Cancel = true));
    }

    protected override void Initialize()
    {
        base.Initialize();
        using SKBitmap icon = Art.Load("app_icon").ToBitmap(IconSide);
        nint surface = Sdl.CreateSurface(icon.GetPixels(), IconSide, IconSide, 32, icon.RowBytes, SdlRgba32);
        Sdl.SetWindowIcon(Window.Handle, surface);
        Sdl.FreeSurface(surface);
    }

    protected override void Update(GameTime gameTime)
    {
        int frames = _pacer.AwaitFrames(_runtime.FrameRate);
        Sdl.GetWindowSize(Window.Handle, out int width, out int height);
        bool hadInput = _events.Deliver(_runtime, new Viewport(width, height));
        _runtime.Guard(_beforeFrame);
        for (; frames > 0 && !_runtime.HasQuit; frames--)
        {
            _runtime.Frame();
        }

        if (_runtime.HasQuit || _signalled)
        {
            _signalled = false;
            Exit();
        }

        if (_events.IsMinimized || (_runtime.IsResting && !hadInput && ++_restingTurns % RestingTurnsPerDraw != 0))
        {
            SuppressDraw();
        }
    }

    protected override void Paint(SKCanvas canvas, Viewport viewport)
    {
        try
        {
            _renderer.Draw(_runtime.Scene, canvas, viewport);
        }
        catch (Exception error) when (_runtime.Reported(error))
        {
            canvas.RestoreToCount(0);
        }
    }

    /// <summary>Closing saves first. When the save fails the game stays open and says so; closing again then quits all the same.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        bool saved = _runtime.HasQuit || _runtime.Scene is not MainScene || MasterManager._instance.SaveForQuit();
        args.Cancel = !saved && !_closeWasRefused;
        _closeWasRefused = true;
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Array.ForEach(_signals, signal => signal.Dispose());
            _events.Dispose();
            _renderer.Dispose();
        }

        base.Dispose(disposing);
    }
}
