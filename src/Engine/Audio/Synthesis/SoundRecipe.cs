namespace FifteenBanners.Engine;

/// <summary>How one clip is made. <c>assets/Sound/Gun.json</c> holds the recipes of "Sound/Gun/1", "Sound/Gun/2" and so on.</summary>
public sealed class SoundRecipe
{
    /// <summary>In beats. A beat is a second unless there is a tempo.</summary>
    public required float Length { get; init; }

    public float Tempo { get; init; } = 60;

    /// <summary>What rings past the end of a loop is heard at its beginning, so that there is no seam.</summary>
    public bool Loops { get; init; }

    /// <summary>The loudest sample, where 1 is full scale. Many effects sound at once, so each keeps well below that.</summary>
    public float Peak { get; init; } = 0.13f;

    /// <summary>The delay in beats and the strength of an echo.</summary>
    public float[] Echo { get; init; } = [0, 0];

    public required SoundLayer[] Layers { get; init; }

    /// <summary>Every recipe, by its clip's path.</summary>
    public static Dictionary<string, SoundRecipe> ReadAll() =>
        Assets.List("Sound", "*.json")
            .SelectMany(file => Assets.ReadJson<Dictionary<string, SoundRecipe>>(file)
                .Select(clip => ($"{Path.ChangeExtension(file, null)}/{clip.Key}", clip.Value)))
            .ToDictionary();
}
