using System.Text.Json;
using System.Text.Json.Serialization;

namespace FifteenBanners.Engine;

/// <summary>The read-only files under <c>assets/</c>, found beside the program or in a folder above it.</summary>
public static class Assets
{
    private static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string Root { get; } = FindRoot();

    public static string ReadText(string path) => File.ReadAllText(Path.Combine(Root, path));

    /// <summary>Reads camel-cased JSON. An unknown key is an error, so that a misspelling cannot go unnoticed.</summary>
    public static T ReadJson<T>(string path) =>
        JsonSerializer.Deserialize<T>(ReadText(path), JsonOptions) ?? throw new InvalidDataException($"{path} is empty.");

    /// <summary>The paths of the matching files in a folder and below it, in ordinal order.</summary>
    public static IEnumerable<string> List(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string root = Path.Combine(folder.FullName, "assets");
            if (File.Exists(Path.Combine(root, "settings.json")))
            {
                return root;
            }
        }

        throw new DirectoryNotFoundException("The assets folder was not found beside the program or above it.");
    }
}
