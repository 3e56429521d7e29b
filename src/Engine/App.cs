using System.Diagnostics.CodeAnalysis;

namespace FifteenBanners.Engine;

/// <summary>Game code's short way to the services of the current run.</summary>
public static class App
{
    public static Scene Scene => Runtime.Current.Scene;

    public static Input Input => Runtime.Current.Input;

    public static SaveStore Saves => Runtime.Current.Saves;

    public static Preferences Preferences => Runtime.Current.Preferences;

    public static string DataFolder => Runtime.Current.Host.DataFolder;

    public static int FrameRate
    {
        get => Runtime.Current.FrameRate;
        set => Runtime.Current.FrameRate = value;
    }

    public static void Log(string text) => Runtime.Current.Host.Log(text);

    /// <summary>The wall clock's time now.</summary>
    public static DateTimeOffset Now => Runtime.Current.Host.Clock();

    public static void Quit() => Runtime.Current.Quit();

    /// <inheritdoc cref="Runtime.Await"/>
    public static void Await<T>(Task<T> work, Action<T> then) => Runtime.Current.Await(work, then);

    public static bool CanOpen(string? address) => IsWebAddress(address, out _);

    /// <summary>Shows a web page. Anything but an http or https address opens nothing.</summary>
    public static void OpenUrl(string? address)
    {
        if (IsWebAddress(address, out Uri? uri))
        {
            Runtime.Current.Host.OpenBrowser(uri);
        }
    }

    private static bool IsWebAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
