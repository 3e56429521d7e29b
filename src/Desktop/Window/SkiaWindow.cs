using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Viewport = FifteenBanners.Engine.Viewport;

namespace FifteenBanners.Desktop;

/// <summary>A resizable MonoGame window whose back buffer Skia draws into. It does not pace itself.</summary>
public abstract class SkiaWindow : Microsoft.Xna.Framework.Game
{
    private const uint SdlVideo = 0x20;
    private const uint GlRgba8 = 0x8058;
    private const int StencilBits = 8;

    private GRContext? _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    static SkiaWindow()
    {
        // The click that gives the window its focus counts, and signals are the game's to answer.
        _ = Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        _ = Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
    }

    protected SkiaWindow(bool waitsForDisplay)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Viewport.Default.Width,
            PreferredBackBufferHeight = Viewport.Default.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = waitsForDisplay,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
    }

    /// <summary>Opens a window and runs it until it closes.</summary>
    /// <exception cref="NoDisplayException">There is nowhere to open it.</exception>
    public static T Show<T>(Func<T> create)
        where T : SkiaWindow
    {
        // Left to try Wayland where there is none, SDL adds a complaint of its own to ours.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            _ = Sdl.SetHint("SDL_VIDEODRIVER", "x11");
        }

        // Without a display SDL falls back on drivers that show nothing.
        if (Sdl.InitSubSystem(SdlVideo) != 0 || Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()) is "offscreen" or "dummy")
        {
            throw new NoDisplayException("no window system");
        }

        try
        {
            using T window = create();
            window.Run();
            return window;
        }
        catch (NoSuitableGraphicsDeviceException error)
        {
            throw new NoDisplayException(error.Message);
        }
    }

    protected abstract void Paint(SKCanvas canvas, Viewport viewport);

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = "Fifteen Banners";
        Sdl.SetWindowMinimumSize(Window.Handle, Viewport.Default.Width / 2, Viewport.Default.Height / 2);

        // Asked for EGL's entry points, a GLX driver answers with addresses that crash when called.
        using var functions =
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : Sdl.GetProcAddress(name));
        _context = GRContext.CreateGl(functions) ?? throw new NoDisplayException("the OpenGL driver is too old");
    }

    protected override void Draw(GameTime gameTime)
    {
        Sdl.GetDrawableSize(Window.Handle, out int width, out int height);
        if (_context is null || width <= 0 || height <= 0)
        {
            return;
        }

        _context.ResetContext();
        if (_surface is null || _target?.Size != new SKSizeI(width, height))
        {
            ReleaseSurface();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        Paint(_surface.Canvas, new Viewport(width, height));
        _context.Flush();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            ReleaseSurface();
            _context?.Dispose();
        }

        base.Dispose(disposing);
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
