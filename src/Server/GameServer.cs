using System.Threading;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace FifteenBanners.Server;

/// <summary>A running server. It starts in the background, and leaves the console and the signals to the program around it.</summary>
public sealed class GameServer : IDisposable
{
    public const string DatabaseName = "server.db";

    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    private GameDatabase? _database;
    private WebApplication? _web;
    private string? _keptDatabase;

    /// <param name="urls">Where to listen; several addresses are joined by semicolons.</param>
    /// <param name="log">Hears of failures, on any thread.</param>
    /// <param name="sharing">For a server of its own; without it the server is the game's, for its one player alone.</param>
    public GameServer(string urls, string databaseFile, Action<string>? log = null, Sharing? sharing = null)
    {
        Address = Task.Run(() => Start(urls, databaseFile, Heedless(log ?? (_ => { })), sharing));
        KeptDatabase = Address.ContinueWith(_ => _keptDatabase, TaskScheduler.Default);
    }

    /// <summary>The first address that the server listens on, once it does. It fails when the server cannot start.</summary>
    public Task<Uri> Address { get; }

    /// <summary>
    /// Where the game's own server has put a damaged database before it started afresh, once it has started or failed to;
    /// null when there was none. A shared server refuses to start on a damaged database instead.
    /// </summary>
    public Task<string?> KeptDatabase { get; }

    /// <summary>A server for this machine alone, on a free port.</summary>
    public static GameServer OnLoopback(string databaseFile, Action<string>? log = null) =>
        new("http://127.0.0.1:0", databaseFile, log);

    /// <summary>Gives the requests under way a moment to finish, and closes the database.</summary>
    public void Dispose() => Task.Run(Stop).Wait();

    private async Task<Uri> Start(string urls, string databaseFile, Action<string> log, Sharing? sharing)
    {
        try
        {
            _database = Open(databaseFile, log, sharing);
            WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
            builder.WebHost.UseKestrelCore().UseUrls(urls.Split(';'));
            builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
            if (sharing is not null)
            {
                Guards.Add(builder, sharing);
            }

            _web = builder.Build();
            if (sharing is not null)
            {
                Guards.Use(_web, sharing);
            }

            _database.MostBytes = sharing is null ? null : MostBytes(databaseFile, sharing);
            _web.Run(new Protocol(_database, log, sharing?.Clock).Answer);
            await _web.StartAsync();
            return new Uri(_web.Urls.First());
        }
        catch (Exception error)
        {
            string advice = error is InvalidDataException ? " Restore a backup, or move the file away to start afresh." : "";
            log($"The server cannot start: {error.Message}{advice}");
            throw;
        }
    }

    /// <summary>
    /// The game's own server puts a damaged database aside and starts afresh: its player cannot mend the file, and a server
    /// that fails every request helps nobody.
    /// </summary>
    private GameDatabase Open(string file, Action<string> log, Sharing? sharing)
    {
        try
        {
            return new GameDatabase(file, sharing?.MostPages);
        }
        catch (InvalidDataException damage) when (sharing is null)
        {
            _keptDatabase = DatabaseFile.SetAside(file);
            log($"{damage.Message} It is kept as {_keptDatabase}, and a fresh one takes its place.");
            return new GameDatabase(file);
        }
    }

    /// <summary>
    /// A line that cannot be written is lost, and changes no answer: the error output may be on the disk that is full.
    /// </summary>
    private static Action<string> Heedless(Action<string> log) => line =>
    {
        try
        {
            log(line);
        }
        catch (Exception)
        {
            // Nowhere is left to tell it.
        }
    };

    /// <summary>What the host allows, or else half of what the disk has free now beside what the database takes.</summary>
    private long? MostBytes(string file, Sharing sharing)
    {
        if (sharing.MostBytes is not null || file == GameDatabase.InMemory)
        {
            return sharing.MostBytes;
        }

        // Windows knows a drive by its root, and Unix by any path on it.
        string path = Path.GetFullPath(file);
        var disk = new DriveInfo(OperatingSystem.IsWindows() ? Path.GetPathRoot(path)! : Path.GetDirectoryName(path)!);
        return _database!.Bytes() + (disk.AvailableFreeSpace / 2);
    }

    private async Task Stop()
    {
        await Task.WhenAny(Address);
        if (Interlocked.Exchange(ref _web, null) is { } web)
        {
            await web.StopAsync(Grace);
            await web.DisposeAsync();
        }

        _database?.Dispose();
    }

    /// <summary>Takes the place of the default lifetime, which would claim Ctrl-C and SIGTERM.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
