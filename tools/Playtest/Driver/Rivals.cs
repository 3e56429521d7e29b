/*
 * Puts entries on a server by posting the form fields straight to it, without booting a game. Both
 * Enter overloads end in Send, the first after turning the heroes into the team's text.
 */
namespace FifteenBanners.Playtest;

/// <summary>Other players on a server, whose names are also their ids.</summary>
public static class Rivals
{
    public static void Enter(Uri server, string name, IEnumerable<HeroData> team, int stage = 50, string relics = "0,0,0,0,0") =>
        Enter(server, name, Playerdata.HeroList_ToJson_String(team), stage, relics);

    public static void Enter(Uri server, string name, string team, int stage = 50, string relics = "0,0,0,0,0") =>
        Send(server, "/hero/Dec_Data_test.php", EntryFields(name, team, stage, relics, flag: 0, point: 0));

    public static (string, string)[] EntryFields(string name, string team, int stage, string relics, int flag, int point) =>
    [
        ("userid", name), ("username", name), ("point", $"{point}"), ("teamdec", team),
        ("stage", $"{stage}"), ("relicap", relics), ("relichp", relics), ("flag", $"{flag}"),
    ];

    /// <summary>Sends a form, or without one a GET, and waits for the reply.</summary>
    public static string Send(Uri server, string path, params (string, string)[] fields)
    {
        // A path with a leading slash replaces any path in the server's address.
        Task<Uri> address = Task.FromResult(new Uri(server, path));
        // Blocks the calling thread until the reply is in. An error in the reply becomes a
        // PlaytestException, so callers get text only on success.
        HttpReply reply = (fields.Length == 0 ? Http.Get(address) : Http.Post(address, fields)).Result;
        return reply.Error is null ? reply.Text : throw new PlaytestException($"{path}: {reply.Error}");
    }
}
