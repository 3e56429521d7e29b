using System.Text.Json;

namespace FifteenBanners.Engine;

/// <summary>One animation state: tracks, named "part.property", that move a figure's parts.</summary>
public sealed class Clip
{
    private static readonly string[] Properties = ["x", "y", "rotation", "scale", "scaleX", "scaleY", "alpha"];

    private readonly Dictionary<string, Track?[]> _tracks = [];
    private readonly float _authoredLength;
    private readonly float _authoredImpact;

    /// <param name="model">The clip that this one is "like": it lends its tracks, retimed to this impact or length.</param>
    internal Clip(JsonElement json, Clip? model)
    {
        float? length = json.TryGetProperty("length", out JsonElement value) ? value.GetSingle() : null;
        float? impact = json.TryGetProperty("impact", out value) ? value.GetSingle() : null;
        Loops = json.TryGetProperty("loop", out value) ? value.GetBoolean() : model?.Loops ?? false;
        _authoredLength = model?._authoredLength ?? length ?? throw new InvalidDataException("A clip needs a length.");
        _authoredImpact = model?._authoredImpact ?? impact ?? 0;
        Impact = impact ?? model?.Impact ?? 0;
        Length = length ?? (model!.Length - model.Impact + Impact);
        foreach ((string part, Track?[] tracks) in model?._tracks ?? [])
        {
            _tracks[part] = [.. tracks];
        }

        foreach (JsonProperty track in json.EnumerateObject().Where(entry => !IsSetting(entry.Name)))
        {
            if (track.Name.Split('.') is not [string part, string property] || !Properties.Contains(property))
            {
                throw new InvalidDataException($"\"{track.Name}\" is not a track.");
            }

            _tracks.TryAdd(part, new Track?[Properties.Length]);
            _tracks[part][Array.IndexOf(Properties, property)] = new Track(track.Value.GetString()!);
        }
    }

    public float Length { get; }

    /// <summary>When the blow lands, in seconds from the start; 0 for a clip that strikes nothing.</summary>
    public float Impact { get; }

    public bool Loops { get; }

    internal Pose Sample(string part, float time, Pose rest)
    {
        if (!_tracks.TryGetValue(part, out Track?[]? tracks))
        {
            return rest;
        }

        float t = AuthoredTime(Loops ? time % Length : Math.Min(time, Length));
        return new Pose(
            new Vector2(tracks[0]?.At(t) ?? 0, tracks[1]?.At(t) ?? 0),
            tracks[2]?.At(t) ?? 0,
            (tracks[3]?.At(t) ?? 1) * new Vector2(tracks[4]?.At(t) ?? 1, tracks[5]?.At(t) ?? 1),
            tracks[6]?.At(t) ?? rest.Alpha);
    }

    // The wind-up and the follow-through are stretched apart, so that the blow lands exactly at the impact.
    private float AuthoredTime(float time) =>
        time < Impact
            ? time / Impact * _authoredImpact
            : float.Lerp(_authoredImpact, _authoredLength, (time - Impact) / Math.Max(Length - Impact, 0.001f));

    private static bool IsSetting(string key) => key is "length" or "impact" or "loop" or "like";
}
