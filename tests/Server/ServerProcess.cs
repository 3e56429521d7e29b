using System.Diagnostics;

namespace FifteenBanners.Server.Tests;

/// <summary>The standalone server in a process of its own, on loopback, with a file limit of its own.</summary>
internal sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process _process;

    private ServerProcess(Process process, Uri address) => (_process, Address) = (process, address);

    public Uri Address { get; }

    public bool HasExited => _process.HasExited;

    /// <param name="files">The most files that it may hold open, sockets among them.</param>
    public static async Task<ServerProcess> Start(string database, int files, params string[] options)
    {
        string command = string.Join(' ', ["exec dotnet", typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0",
            "--db", database, .. options]);
        Process process = Process.Start(new ProcessStartInfo("sh", ["-c", $"ulimit -n {files} && {command}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string? greeting = await process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        _ = process.StandardError.ReadToEndAsync();
        return new ServerProcess(process, new Uri(greeting!.Split(' ')[^1]));
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
