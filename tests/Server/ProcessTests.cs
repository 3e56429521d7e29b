/*
 * Runs the server as a child process under dotnet, over a database file in a temporary folder, to
 * check what shows only from outside: its output, its exit code and what a kill leaves on disk.
 * Both tests start it through Launch and then judge the streams and files it left. The first also
 * opens the same database again with a server inside the test process.
 */
using System.Diagnostics;
using System.Text;

namespace FifteenBanners.Server.Tests;

/// <summary>The server as a program of its own.</summary>
public sealed class ProcessTests : IDisposable
{
    /// <summary>
    /// Bounds the waits for the greeting and for the exit, so that a server that hangs fails the
    /// test with a TimeoutException instead of stalling the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fifteen-banners-");

    private string Database => Path.Combine(_folder.FullName, GameServer.DatabaseName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task What_was_answered_survives_a_kill_and_the_id_is_written_nowhere()
    {
        using Process process = Launch();
        try
        {
            string? greeting = await process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
            // Launch asks for port 0, which lets the system choose one, so the real address is
            // known only from the last word of the greeting.
            using var first = new Caller(new Uri(greeting!.Split(' ')[^1]));
            await first.Enter("Ann");
            await first.Enter("Ann", point: 3);
            await first.Save("id-Ann", "a year of progress");
        }
        finally
        {
            // A kill allows no orderly shutdown, so whatever is read back below was stored before
            // it. The output streams end with the process, which lets ReadToEndAsync return.
            process.Kill();
            await process.WaitForExitAsync();
        }

        // Latin-1 turns every byte into one character, so binary files can be searched for the id
        // too.
        string written = await process.StandardOutput.ReadToEndAsync() + await process.StandardError.ReadToEndAsync()
            + string.Concat(_folder.GetFiles().Select(file => File.ReadAllText(file.FullName, Encoding.Latin1)));
        Assert.DoesNotContain("id-Ann", written, StringComparison.Ordinal);

        using var again = GameServer.OnLoopback(Database);
        using var second = new Caller(await again.Address);
        // 103 is the 100 that an entry begins with plus the one result of 3.
        Assert.Equal(("a year of progress", "103"), (await second.Load("id-Ann"), await second.Enter("Ann")));
    }

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.BehindAValidHeader)]
    [InlineData(Damage.OnePage)]
    public async Task A_damaged_database_is_left_alone_and_the_server_names_it_in_one_line(string damage)
    {
        byte[] damaged = await Damage.Write(Database, damage);

        using Process process = Launch();
        await process.WaitForExitAsync().WaitAsync(Patience);

        Assert.Equal(1, process.ExitCode);
        string said = await process.StandardError.ReadToEndAsync();
        string line = Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The server cannot start: {Database} is damaged: ", line);
        Assert.Equal(damaged, File.ReadAllBytes(Database));
    }

    private Process Launch() => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--db", Database])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
}
