/*
 * Finds drawings by file name and reads them on demand, with two caches: parsed XML by name, and
 * finished figures by name and style. Load goes through Document, so a second style of a drawing
 * reuses its parsed file.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace FifteenBanners.Engine;

/// <summary>The drawings under <c>assets/Art</c>, each known by its file name, whatever folder it lies in.</summary>
public static class Art
{
    /// <summary>
    /// File names must be unique across all folders, since ToDictionary throws on a repeated key.
    /// </summary>
    private static readonly Dictionary<string, string> Paths =
        Assets.List("Art", "*.svg").ToDictionary(path => Path.GetFileNameWithoutExtension(path));

    private static readonly ConcurrentDictionary<string, XElement> Documents = new();
    private static readonly ConcurrentDictionary<(string Name, FigureStyle Style), Figure> Figures = new();

    /// <summary>The atlas of all files, in the default style.</summary>
    public static SpriteAtlas Files { get; } = name => Load(name);

    public static IEnumerable<string> Names => Paths.Keys;

    public static bool Exists(string name) => Paths.ContainsKey(name);

    public static Figure Load(string name, FigureStyle style = default) =>
        Figures.GetOrAdd((name, style), static key =>
        {
            try
            {
                return new SvgReader(key.Style).Read(Document(key.Name));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // An unknown name also ends up here, through the lookup in Paths. Nothing is
                // cached on failure, so the next Load tries again.
                throw new InvalidDataException($"The drawing \"{key.Name}\" cannot be read: {error.Message}", error);
            }
        });

    internal static XElement Document(string name) =>
        Documents.GetOrAdd(name, static key => XElement.Parse(Assets.ReadText(Paths[key])));
}
