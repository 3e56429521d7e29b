/*
 * Collects the gallery's scenes and sheets by reflection over this assembly and keeps them as
 * delegates under the names in their attributes. Show builds a record, starts a game from it, runs
 * one scene on that game and returns it still running, so the caller must dispose it.
 */
using System.Reflection;

namespace FifteenBanners.Playtest;

/// <summary>Every screen and sheet that the gallery shows.</summary>
public static class Gallery
{
    public static IReadOnlyDictionary<string, Action<PreparedGame>> Scenes { get; } =
        Marked<GallerySceneAttribute, Action<PreparedGame>>(mark => mark.Name);

    public static IReadOnlyDictionary<string, Func<Sheet>> Sheets { get; } =
        Marked<GallerySheetAttribute, Func<Sheet>>(mark => mark.Name);

    /// <summary>Boots a game and takes it to one of the screens.</summary>
    public static PreparedGame Show(string scene, KEY language, bool capped)
    {
        UserData record = capped ? Records.Capped() : Records.New();
        record.Language = (int)language;
        var game = PreparedGame.Start(record);
        Scenes[scene](game);
        // Takes the pointer away from the last tap before the final frame, so that nothing lies
        // under it in the picture.
        game.Runtime.Input.MovePointer(new Vector2(float.MinValue));
        game.Frame();
        return game;
    }

    /// <summary>
    /// Internal classes are searched too, but a marked method must itself be public and static. A
    /// name used twice makes ToDictionary throw.
    /// </summary>
    private static SortedDictionary<string, TDelegate> Marked<TMark, TDelegate>(Func<TMark, string> nameOf)
        where TMark : Attribute
        where TDelegate : Delegate =>
        new(
            typeof(Gallery).Assembly.GetTypes()
                .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
                .Where(method => method.IsDefined(typeof(TMark)))
                .ToDictionary(method => nameOf(method.GetCustomAttribute<TMark>()!), method => method.CreateDelegate<TDelegate>()),
            StringComparer.Ordinal);
}
