/*
 * Shows each scene of Gallery.Scenes in four pairs of language and cap and expects no ScreenLint
 * faults; a scene added to that dictionary becomes a case by itself.
 */
namespace FifteenBanners.Game.Tests;

public class GalleryTests
{
    public static TheoryData<string> Scenes => [.. Gallery.Scenes.Keys];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_screen_is_readable_and_in_reach_in_every_language(string scene)
    {
        (KEY, bool)[] showings = [(KEY.English, false), (KEY.English, true), (KEY.Korean, false), (KEY.Japanese, true)];
        foreach ((KEY language, bool capped) in showings)
        {
            using PreparedGame game = Gallery.Show(scene, language, capped);
            Assert.Empty(ScreenLint.Faults(game));
        }
    }
}
