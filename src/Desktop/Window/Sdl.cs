/*
 * Binds the SDL 2 functions that the window code calls and finds the library under each platform's
 * file name. The static constructor registers Resolve before the first import can run, and the
 * runtime then asks Resolve where "SDL2" is. Failures come back as return values, which the
 * callers have to check.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace FifteenBanners.Desktop;

/// <summary>The few calls into SDL, the library under MonoGame, that MonoGame does not offer.</summary>
internal static unsafe partial class Sdl
{
    /// <summary>
    /// The imports and the comparison in Resolve must use the same name, or the platform's file
    /// name is not applied.
    /// </summary>
    private const string Library = "SDL2";

    /// <summary>
    /// An assembly can have only one resolver; registering a second throws.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    /// <summary>
    /// Gives 0 on success.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint flags);

    /// <summary>
    /// A raw pointer, because SDL owns the text and marshalling it as a string would try to free
    /// it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    public static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetProcAddress(string name);

    /// <summary>
    /// In pixels, whereas GetWindowSize uses window units: at a scale of 2, a window 800 wide can
    /// be 1600 pixels here.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    public static partial void GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    /// <summary>
    /// Does not copy the pixels; the caller keeps them in place until FreeSurface. The pitch is the
    /// bytes in a row, at least 64 * 4 = 256 for a 64-pixel icon at 32 bits.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watcher, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watcher, nint state);

    /// <summary>
    /// For other names, 0 hands the search back to the runtime's default lookup.
    /// </summary>
    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath) =>
        name != Library
            ? 0
            : NativeLibrary.Load(
                OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
                assembly,
                searchPath);
}
