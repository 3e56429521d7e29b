using System.Diagnostics;

namespace FifteenBanners.Desktop.Tests;

/// <summary>An X server without a screen, on which the real program is started and clicked.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "FifteenBanners.Desktop.dll");

    private readonly List<Process> _processes = [];
    private readonly string _display = "";

    public VirtualDesktop() =>
        _display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x720x24").StandardOutput.ReadLine();

    public Process StartGame(string dataFolder) => Start("dotnet", Game, "--data", dataFolder);

    /// <summary>Starts the game where it finds no display.</summary>
    public Process StartGameBlind(string dataFolder) => Start("env", "-u", "DISPLAY", "dotnet", Game, "--data", dataFolder);

    /// <summary>Clicks a point given in layout units, as fast as a mouse can.</summary>
    public void Click(int x, int y) => Run("xdotool", "mousemove", $"{640 + x}", $"{360 - y}", "click", "1");

    public void Run(string program, params string[] arguments) => Start(program, arguments).WaitForExit();

    public void Dispose()
    {
        foreach (Process process in Enumerable.Reverse(_processes))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    private Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = _display;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("XDG_RUNTIME_DIR");
        _processes.Add(Process.Start(start)!);
        return _processes[^1];
    }
}
