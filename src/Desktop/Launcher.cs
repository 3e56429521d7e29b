using System.ComponentModel;
using System.Diagnostics;
using FifteenBanners.Game;
using FifteenBanners.Server;

namespace FifteenBanners.Desktop;

/// <summary>Puts the data folder, the window, the speakers and the game together.</summary>
public static class Launcher
{
    /// <param name="beforeFrame">Called once for each turn of the window's loop, for whoever measures it.</param>
    /// <returns>The exit code.</returns>
    public static int Play(string dataFolder, string? serverAddress, string? playerName, Action? beforeFrame = null)
    {
        try
        {
            using var folderLock = new FolderLock(dataFolder);
            using GameServer? server = serverAddress is null
                ? GameServer.OnLoopback(Path.Combine(dataFolder, GameServer.DatabaseName), Console.Error.WriteLine)
                : null;
            var speakers = new Speakers();
            var host = new Host
            {
                DataFolder = dataFolder,
                Seed = Random.Shared.Next(),
                Audio = speakers,
                OpenBrowser = OpenBrowser,
                Log = Console.Error.WriteLine,
                OnError = Console.Error.WriteLine,
            };
            var options = new GameOptions(
                server?.Address ?? Task.FromResult(new Uri(serverAddress!)), playerName, server?.KeptDatabase);
            var boot = new GameBoot(host, options);
            SkiaWindow.Show(() => new GameWindow(boot, speakers.Update + beforeFrame));
            return 0;
        }
        catch (Exception error) when (error is IOException or NoDisplayException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    // The address goes to the system's opener as one argument. No shell ever reads it.
    private static void OpenBrowser(Uri address)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            Process.Start(opener, [address.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception error)
        {
            Console.Error.WriteLine($"{address} could not be opened: {error.Message}");
        }
    }
}
