/*
 * Loads each drawing by name to prove that it can be read, and compares the lifetime of each
 * effect that is not a text with the clip it plays.
 */
namespace FifteenBanners.Game.Tests;

public sealed class ArtTests
{
    [Fact]
    public void Every_drawing_can_be_read() => Assert.All(Art.Names, name => Assert.True(Art.Load(name).Size.X > 0));

    [Fact]
    public void Every_effect_has_its_drawing_and_lasts_as_long_as_its_clip() =>
        Assert.All(EffectDefinition.All.Values.Where(effect => effect.Text is null), effect =>
        {
            Assert.True(Art.Exists(effect.Figure!), effect.Figure);
            Clip? clip = Art.Load(effect.Figure!).Motion.Find(Doll.Idle);
            // A looping or missing idle clip has no end to wait for, so a lifetime of 0 is
            // expected.
            Assert.Equal(clip is { Loops: false } ? clip.Length : 0, effect.Lifetime, 0.001);
        });
}
