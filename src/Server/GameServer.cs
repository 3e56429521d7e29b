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

    /// <param name="urls">Where to listen; several addresses are joined by semicolons.</param>
    /// <param name="log">Hears of failures, on any thread.</param>
    public GameServer(string urls, string databaseFile, Action<string>? log = null) =>
        Address = Task.Run(() => Start(urls, databaseFile, log ?? (_ => { })));

    /// <summary>The first address that the server listens on, once it does. It fails when the server cannot start.</summary>
    public Task<Uri> Address { get; }

    /// <summary>A server for this machine alone, on a free port.</summary>
    public static GameServer OnLoopback(string databaseFile, Action<string>? log = null) =>
        new("http://127.0.0.1:0", databaseFile, log);

    /// <summary>Gives the requests under way a moment to finish, and closes the database.</summary>
    public void Dispose() => Task.Run(Stop).Wait();

    private async Task<Uri> Start(string urls, string databaseFile, Action<string> log)
    {
        try
        {
            _database = new GameDatabase(databaseFile);
            WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
            builder.WebHost.UseKestrelCore().UseUrls(urls.Split(';'));
            builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
            _web = builder.Build();
            _web.Run(new Protocol(_database, log).Answer);
            await _web.StartAsync();
            return new Uri(_web.Urls.First());
        }
        catch (Exception error)
        {
            log($"The server cannot start: {error.Message}");
            throw;
        }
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
