using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Threading;

namespace FifteenBanners.Server.Tests;

/// <summary>Speaks the wire protocol to a server.</summary>
/// <param name="from">The loopback address that it connects from; else the system's choice.</param>
internal sealed class Caller(Uri server, IPAddress? from = null) : IDisposable
{
    public const string SavePath = "/hero/Save_Data2.php";
    public const string LoadPath = "/hero/Load_Data.php";
    public const string EntryPath = "/hero/Dec_Data_test.php";
    public const string ListPath = "/hero/Ranking2_test.php";

    /// <summary>A hero as the game uploads it, with an item in the second slot.</summary>
    public const string Hero =
        """{"no":92,"lv":1,"point":0,"sps":0,"sps2":0,"range":-1,"p_ap":0,"p_hp":0,"p_armor":0,"p_miss":0,"p_resist":0"""
        + ""","p_void":0,"p_crirate":0,"p_criap":0,"p_blow":0,"p_stun":0,"itemNo0":0,"itemLv0":0,"itemTruevalue0_0":0"""
        + ""","itemTruevalue1_0":0,"itemNo1":8,"itemLv1":3,"itemTruevalue0_1":12.5,"itemTruevalue1_1":5}""";

    /// <summary>A hero as the game writes it with every number at its longest: a whole one, and a float.</summary>
    public static readonly string LongestHero = Regex.Replace(Hero, @"(""\w+""):[^,}]+", number =>
        $"{number.Groups[1]}:{(number.Value.Contains("Truevalue", StringComparison.Ordinal) ? "-1.02125844E-22" : int.MinValue)}");

    /// <summary>The letters that the game keeps of a name, each as long as a letter can be.</summary>
    public static readonly string LongestName = string.Concat(Enumerable.Repeat("\U0001D538", 24));

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false, ConnectCallback = From(server, from) })
    {
        BaseAddress = server,
    };

    /// <summary>Opens a connection from an address, and sends nothing.</summary>
    public static async Task<Socket> Connect(IPAddress from, Uri server, CancellationToken cancel = default)
    {
        var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(IPAddress.Parse(server.Host.Trim('[', ']')), server.Port, cancel);
            return socket;
        }
        catch (Exception)
        {
            socket.Dispose();
            throw;
        }
    }

    public static string Form(Dictionary<string, string> fields) =>
        string.Join('&', fields.Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value)}"));

    public static string Team(int heroes, string hero = Hero) => $"[{string.Join(',', Enumerable.Repeat(hero, heroes))}]";

    public static Dictionary<string, string>[] Rows(string list) => JsonSerializer.Deserialize<Dictionary<string, string>[]>(list)!;

    public static string Names(string list) => string.Join(' ', Rows(list).Select(row => row["username"]));

    /// <param name="sender">Whom a proxy in front would say that it forwards the request for.</param>
    public async Task<(HttpStatusCode Status, string Text)> Post(string path, string form, string? sender = null)
    {
        (HttpStatusCode status, string text, _) = await Send(path, form, sender);
        return (status, text);
    }

    /// <inheritdoc cref="Post(string, string, string?)"/>
    /// <returns>The reply, and when it says to try again, if it does.</returns>
    public async Task<(HttpStatusCode Status, string Text, TimeSpan? RetryAfter)> Send(string path, string form, string? sender = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        if (sender is not null)
        {
            request.Headers.Add("X-Forwarded-For", sender);
        }

        using HttpResponseMessage response = await Http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync(), response.Headers.RetryAfter?.Delta);
    }

    /// <summary>Posts a form as bytes, which may be no text at all.</summary>
    public async Task<(HttpStatusCode Status, string Text)> Post(string path, byte[] form)
    {
        using var content = new ByteArrayContent(form);
        content.Headers.ContentType = new("application/x-www-form-urlencoded");
        using HttpResponseMessage response = await Http.PostAsync(path, content);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public Task<string> Save(string id, string record) =>
        Accepted(SavePath, $"userid={id}&data={Uri.EscapeDataString(record)}&hack=0");

    public Task<string> Load(string id) => Accepted(LoadPath, $"userid={id}");

    /// <summary>Registers the player whose id is "id-" and the name, or with points reports their result.</summary>
    public static string EntryForm(string name, int point = 0, string team = "[]") =>
        $"userid=id-{Uri.EscapeDataString(name)}&username={Uri.EscapeDataString(name)}&point={point}"
        + $"&teamdec={Uri.EscapeDataString(team)}"
        + $"&stage=77&relicap=1,2,3,4,5&relichp=5,4,3,2,1&flag={(point == 0 ? 0 : 1)}";

    /// <inheritdoc cref="EntryForm"/>
    public Task<string> Enter(string name, int point = 0, string team = "[]") =>
        Accepted(EntryPath, EntryForm(name, point, team));

    public Task<string> Top(int page = 0) => Accepted(ListPath, $"userid=&flag=0&pageidx={page}");

    public async Task<string[]> Group(string name) =>
        (await Accepted(ListPath, $"userid=id-{Uri.EscapeDataString(name)}&flag=1&pageidx=0")).Split('^');

    public void Dispose() => Http.Dispose();

    private static Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>>? From(Uri server, IPAddress? from) =>
        from is null
            ? null
            : async (context, cancel) => new NetworkStream(await Connect(from, server, cancel), ownsSocket: true);

    private async Task<string> Accepted(string path, string form)
    {
        (HttpStatusCode status, string text) = await Post(path, form);
        Assert.Equal(HttpStatusCode.OK, status);
        return text;
    }
}
