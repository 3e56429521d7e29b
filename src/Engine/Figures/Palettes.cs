/*
 * Looks a colour up in the asked palette, then in "Default", and gives null when neither has it.
 * Each palette is parsed on first use and kept by name, so later lookups read no file.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace FifteenBanners.Engine;

/// <summary>The named colours of <c>assets/Art/Palettes</c>. What a palette leaves out comes from "Default".</summary>
internal static class Palettes
{
    private const string Default = "Default";

    private static readonly ConcurrentDictionary<string, Dictionary<string, string>> Loaded = new();

    public static string? Find(string? palette, string color) =>
        Load(palette ?? Default).GetValueOrDefault(color) ?? Load(Default).GetValueOrDefault(color);

    /// <summary>
    /// Callers share the cached dictionary, so it must not be changed after loading.
    /// </summary>
    private static Dictionary<string, string> Load(string name) =>
        Loaded.GetOrAdd(name, static key =>
        {
            using var file = JsonDocument.Parse(Assets.ReadText($"Art/Palettes/{key}.json"));
            return file.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.ToString());
        });
}
