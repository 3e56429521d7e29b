using System.Text;
using System.Text.Json;
using System.Threading;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace FifteenBanners.Server;

/// <summary>The seven requests. Every field is checked before anything changes, and no reply repeats the id.</summary>
/// <param name="clock">
/// Paces each player's saves and results, measures what each sender adds to the database, and shares the places to wait
/// among the senders; without it all is taken as it comes.
/// </param>
internal sealed class Protocol(GameDatabase database, Action<string> log, TimeProvider? clock)
{
    private const string GameVersion = "48";
    private const string PvpVersion = "48";

    /// <summary>The game takes a reply of up to nine characters for "no record".</summary>
    private const string NoRecord = "none";

    private const string Full = "The server is full.";

    private static readonly TimeSpan FullNews = TimeSpan.FromHours(1);

    private readonly Pace? _results = clock is null ? null : new Pace(Limits.ResultPace, clock);
    private readonly Pace? _saves = clock is null ? null : new Pace(Limits.SavePace, clock);
    private readonly Growth? _growth = clock is null ? null : new Growth(clock, database);

    private long _toldFull;
    private long _toldSize;

    public async Task Answer(HttpContext context)
    {
        string reply;
        try
        {
            reply = await Route(context.Request);
        }
        catch (BadHttpRequestException refusal)
        {
            (context.Response.StatusCode, reply) = (refusal.StatusCode, refusal.Message);
            if (refusal is Refusal { RetryAfterSeconds: var seconds })
            {
                context.Response.Headers.RetryAfter = seconds.ToString();
            }
        }
        catch (NoRoomException error)
        {
            Tell(ref _toldSize, error.Message);
            (context.Response.StatusCode, reply) = (StatusCodes.Status507InsufficientStorage, Full);
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL)
        {
            // Nothing of a refused change is kept, and the changes go on once there is room again. A disk that is nearly
            // full takes some changes and not others, so the host hears of it once an hour at most.
            Tell(ref _toldFull, "The disk is full: saves, entries and results are refused until there is room.");
            (context.Response.StatusCode, reply) = (StatusCodes.Status507InsufficientStorage, Full);
        }
        catch (SqliteException error)
        {
            log($"The database failed: {error.Message}");
            bool busy = error.SqliteErrorCode is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED;
            (context.Response.StatusCode, reply) = busy
                ? (StatusCodes.Status503ServiceUnavailable, error.Message)
                : (StatusCodes.Status500InternalServerError, "The database failed.");
            if (busy)
            {
                // The places to wait empty within the few seconds that a change may wait.
                context.Response.Headers.RetryAfter = "1";
            }
        }

        await Results.Text(reply, "text/plain; charset=utf-8").ExecuteAsync(context);
    }

    /// <summary>Tells the host of a lasting state once an hour at most.</summary>
    /// <param name="told">When the host was last told of it, in <see cref="Environment.TickCount64"/>; 0 for never.</param>
    private void Tell(ref long told, string line)
    {
        long now = Environment.TickCount64;
        long last = Interlocked.Read(ref told);
        if ((last == 0 || now - last >= FullNews.TotalMilliseconds) && Interlocked.CompareExchange(ref told, now, last) == last)
        {
            log(line);
        }
    }

    /// <summary>"^" joins the two lists of a group, so inside them it is escaped.</summary>
    private static string ToJson(IEnumerable<RankedPlayer> players) =>
        JsonSerializer.Serialize(players.Select(player => new Dictionary<string, string>
        {
            ["point"] = player.Points.ToString(),
            ["username"] = player.Entry.Name,
            ["stage"] = player.Entry.Stage.ToString(),
            ["relicap"] = player.Entry.RelicAp,
            ["relichp"] = player.Entry.RelicHp,
            ["teamdec"] = player.Entry.Team,
        })).Replace("^", @"\u005E");

    private async Task<string> Route(HttpRequest request) => (request.Method, request.Path.Value) switch
    {
        ("POST", "/hero/Save_Data2.php") => await Save(await Form.Read(request), Sender(request)),
        ("POST", "/hero/Load_Data.php") => database.Load((await Form.Read(request)).Filled("userid")) ?? NoRecord,
        ("POST", "/hero/Dec_Data_test.php") => await Enter(await Form.Read(request), Sender(request)),
        ("POST", "/hero/Ranking2_test.php") => List(await Form.Read(request)),
        ("GET", "/WebTime.php") => DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(),
        ("GET", "/Version.php") => GameVersion,
        ("GET", "/PvpVersion.php") => PvpVersion,
        _ => throw new BadHttpRequestException("No such request.", StatusCodes.Status404NotFound),
    };

    private async Task<string> Save(Form form, string sender)
    {
        _ = form.Whole("hack");
        string id = form.Filled("userid");
        string record = form.Filled("data");
        int bytes = Encoding.UTF8.GetByteCount(record);
        if (bytes > Limits.LongestRecord)
        {
            throw new BadHttpRequestException("The record is over 256 KB.", StatusCodes.Status413PayloadTooLarge);
        }

        string player = Convert.ToHexString(GameDatabase.KeyOf(id));
        if (_saves?.Admits(player) == false)
        {
            throw new Refusal("One save a second.", StatusCodes.Status429TooManyRequests, Limits.SavePace);
        }

        Grant? grant = null;
        try
        {
            grant = Grow(sender, id, bytes, () => database.SaveSize(id));
            await database.Save(id, record, Shared(sender), Keeping(grant));
            return "saved";
        }
        catch (Exception)
        {
            GiveBack(_saves, player, grant);
            throw;
        }
    }

    private async Task<string> Enter(Form form, string sender)
    {
        string id = form.Filled("userid");
        var entry = new Entry(
            form.Text("username", 2 * Limits.LongestName, EntryShape.IsName),
            form.Whole("stage", 1, Limits.HighestStage),
            form.Text("relicap", EntryShape.LongestLevels, EntryShape.AreLevels),
            form.Text("relichp", EntryShape.LongestLevels, EntryShape.AreLevels),
            form.Text("teamdec", EntryShape.LongestTeam, EntryShape.IsTeam));
        if (form.OneOf("flag", 0, 1) == 0)
        {
            _ = form.Whole("point");
            string[] texts = [entry.Name, entry.RelicAp, entry.RelicHp, entry.Team];
            long bytes = texts.Sum(text => (long)Encoding.UTF8.GetByteCount(text));
            Grant? grant = Grow(sender, id, bytes, () => database.EntrySize(id));
            try
            {
                return (await database.Register(id, entry, Shared(sender), Keeping(grant)))?.ToString() ?? "join";
            }
            catch (Exception)
            {
                GiveBack(null, "", grant);
                throw;
            }
        }

        int point = form.OneOf("point", Points.Win, Points.Loss);
        string player = Convert.ToHexString(GameDatabase.KeyOf(id));
        if (_results?.Admits(player) == false)
        {
            throw new Refusal("One result every five seconds.", StatusCodes.Status429TooManyRequests, Limits.ResultPace);
        }

        try
        {
            return (await database.AddPoints(id, point, Shared(sender)))?.ToString()
                ?? throw new BadHttpRequestException("The player has no entry.", StatusCodes.Status404NotFound);
        }
        catch (Exception)
        {
            GiveBack(_results, player, null);
            throw;
        }
    }

    /// <summary>
    /// Lets a change through if what it adds fits the allowances. A known player's save or entry takes the place of their
    /// last, so it adds only what it is longer by; a new player is counted as large as the room that they are given.
    /// </summary>
    /// <returns>What the change has taken, to be kept with it; null for the game's own server, which counts nothing.</returns>
    private Grant? Grow(string sender, string id, long bytes, Func<long?> before) =>
        _growth?.Take(sender, bytes - (before() ?? 0), !database.IsKnown(id));

    private Action? Keeping(Grant? grant) => grant is null ? null : () => _growth!.Keep(grant);

    /// <summary>A refused change takes nothing: neither its player's turn to send, nor its sender's allowances.</summary>
    private void GiveBack(Pace? pace, string player, Grant? grant)
    {
        pace?.GiveBack(player);
        if (grant is not null)
        {
            _growth!.GiveBack(grant);
        }
    }

    private static string Sender(HttpRequest request) => Guards.Sender(request.HttpContext.Connection.RemoteIpAddress);

    /// <summary>The game's own server has one player, whose changes wait only for each other.</summary>
    private string? Shared(string sender) => clock is null ? null : sender;

    private string List(Form form)
    {
        int skipped = form.OneOf("pageidx", 0, 20, 40, 60, 80);
        if (form.OneOf("flag", 0, 1) == 0)
        {
            _ = form.Text("userid");
            return ToJson(database.Top(skipped, Points.Page));
        }

        (List<RankedPlayer> upward, List<RankedPlayer> downward) = database.Group(form.Filled("userid"), Points.GroupHalf);

        // The game shows no group whose first list is empty, so for the player at the top the nearest below comes first.
        if (upward.Count == 0 && downward.Count > 0)
        {
            upward.Add(downward[0]);
            downward.RemoveAt(0);
        }

        return $"{ToJson(upward)}^{ToJson(downward)}";
    }
}
