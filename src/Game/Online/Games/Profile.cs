using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Online;

/// <summary>Who the player is. The id is the only key to their records on the server, so it is never logged.</summary>
public sealed partial class Profile(string id)
{
    public const string FileName = "profile.json";

    /// <summary>128 bits.</summary>
    private const int IdDigits = 32;

    public string Id { get; } = id;

    public string Name { get; set; } = PlayerNames.Usual;

    /// <summary>The identifiers of the unlocked achievements.</summary>
    public List<string> Achievements { get; private init; } = [];

    public static Profile New() => new(RandomNumberGenerator.GetHexString(IdDigits, lowercase: true));

    /// <summary>
    /// Null when the text is not a profile. A name edited by hand is tidied as one given to the game, for servers take no other.
    /// </summary>
    public static Profile? Read(string text)
    {
        try
        {
            var json = JsonElement.Parse(text);
            return json.Text("id") is { Length: > 0 } id && json.Text("name") is { } name
                ? new Profile(id) { Name = PlayerNames.Own(name), Achievements = Unlocked(json) }
                : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A fresh profile with the id of a damaged one, if that can still be made out.</summary>
    public static Profile? Salvage(string text) => IdPattern().Match(text) is { Success: true } id ? new Profile(id.Value) : null;

    public string ToJson() => new JsonObject
    {
        ["id"] = Id,
        ["name"] = Name,
        ["achievements"] = new JsonArray([.. Achievements.Select(each => (JsonNode)each)]),
    }.ToJsonString();

    private static List<string> Unlocked(JsonElement json) =>
        json.TryGetProperty("achievements", out JsonElement list) ? [.. list.EnumerateArray().Select(each => each.ToString())] : [];

    [GeneratedRegex(@"\b[0-9a-f]{32}\b")]
    private static partial Regex IdPattern();
}
