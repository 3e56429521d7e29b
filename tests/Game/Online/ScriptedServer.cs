using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace FifteenBanners.Game.Tests;

/// <summary>A server on loopback that says whatever a test wants. Requests are known by the file name of their path.</summary>
internal sealed class ScriptedServer : IDisposable
{
    public const string Save = "Save_Data2.php";
    public const string Load = "Load_Data.php";
    public const string Entry = "Dec_Data_test.php";
    public const string List = "Ranking2_test.php";
    public const string Clock = "WebTime.php";
    public const string AppVersion = "Version.php";
    public const string PvpVersion = "PvpVersion.php";

    /// <summary>In place of a reply: an error status, with a body that would pass for a high version or a time.</summary>
    public const string Broken = "500";

    /// <summary>In place of a reply: an error status with an empty body.</summary>
    public const string Mute = "mute";

    /// <summary>In place of a reply: the connection is cut.</summary>
    public const string Down = "down";

    private readonly WebApplication _web;

    public ScriptedServer()
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _web = builder.Build();
        _web.Run(Answer);
        Task.Run(() => _web.StartAsync()).Wait();
    }

    public Uri Address => new(_web.Urls.First());

    public ConcurrentDictionary<string, string> Replies { get; } = new()
    {
        [Save] = "saved",
        [Entry] = "join\n",
        [List] = "[]",
        [AppVersion] = "48",
        [PvpVersion] = "48",
    };

    /// <summary>No reply leaves before this has ended.</summary>
    public Task Delay { get; set; } = Task.CompletedTask;

    /// <summary>How long the server thinks over each of these requests before it answers.</summary>
    public ConcurrentDictionary<string, TimeSpan> Pauses { get; } = new();

    public ConcurrentQueue<(string Name, string Body)> Requests { get; } = new();

    public static string Row(
        string name, string team = "[]", string point = "100", string stage = "60", string relics = "0,0,0,0,0") =>
        JsonSerializer.Serialize(new { point, username = name, stage, relicap = relics, relichp = relics, teamdec = team });

    public static string Rows(params IEnumerable<string> rows) => $"[{string.Join(',', rows)}]";

    /// <summary>In place of a reply: a refusal with its status and reason, that says to try again in so many seconds.</summary>
    public static string Refusal(int status, int retryAfter, string reason) => $"refused {status} {retryAfter} {reason}";

    public void Dispose() => Task.Run(async () => await _web.DisposeAsync()).Wait();

    private async Task Answer(HttpContext context)
    {
        string name = Path.GetFileName(context.Request.Path);
        using var body = new StreamReader(context.Request.Body);
        Requests.Enqueue((name, await body.ReadToEndAsync()));
        await Delay;
        await Task.Delay(Pauses.GetValueOrDefault(name));
        string reply = Replies.GetValueOrDefault(name, Broken);
        if (reply == Down)
        {
            context.Abort();
            return;
        }

        if (reply.Split(' ', 4) is ["refused", var status, var retryAfter, var reason])
        {
            context.Response.StatusCode = int.Parse(status);
            context.Response.Headers.RetryAfter = retryAfter;
            await context.Response.WriteAsync(reason);
            return;
        }

        context.Response.StatusCode = reply is Broken or Mute ? 500 : 200;
        await context.Response.WriteAsync(reply == Mute ? "" : reply);
    }
}
