/*
 * Parses a JSON object of clips, in document order, into a dictionary that Find searches by state.
 * An "extends" entry brings in a shared motion, parsed by this same constructor and cached by path
 * for later figures.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace FifteenBanners.Engine;

/// <summary>A figure's animation states by name. A motion may extend a shared one of <c>assets/Art/Motions</c>.</summary>
public sealed class Motion
{
    private static readonly ConcurrentDictionary<string, Motion> Shared = new();

    private readonly Dictionary<string, Clip> _clips = [];

    internal Motion(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            if (entry.Name == "extends")
            {
                string file = $"Art/Motions/{entry.Value.GetString()}.json";
                // The clips are copied, so overriding one here leaves the cached motion as it was.
                // The copy replaces the dictionary, so "extends" must precede the other entries.
                _clips = new(Shared.GetOrAdd(file, path => new Motion(Assets.ReadText(path)))._clips);
            }
            else
            {
                // "like" can name only a clip already read or inherited; another name throws.
                Clip? model = entry.Value.TryGetProperty("like", out JsonElement like) ? _clips[like.GetString()!] : null;
                _clips[entry.Name] = new Clip(entry.Value, model);
            }
        }
    }

    private Motion()
    {
    }

    internal static Motion None { get; } = new();

    public Clip? Find(string state) => _clips.GetValueOrDefault(state);
}
