/*
 * Checks the sound recipes as data and the samples rendered from them, without playing anything.
 */
namespace FifteenBanners.Engine.Tests;

public class SoundTests
{
    [Fact]
    public void Every_clip_is_heard_stays_below_full_scale_and_begins_and_ends_without_a_click() =>
        Assert.All(SoundRecipe.ReadAll(), clip =>
        {
            float[] samples = Synthesizer.Render(clip.Value);
            Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.5f);
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 0.01f);
        });

    [Theory]
    [InlineData("Sound/BGM/1")]
    [InlineData("Sound/BGM/2")]
    public void The_music_loops_after_half_a_minute_or_more_with_every_line_in_step(string clip)
    {
        SoundRecipe music = SoundRecipe.ReadAll()[clip];
        // Length counts beats and Tempo beats per minute: 64 beats at 120 would last 32 seconds.
        Assert.True(music.Loops && music.Length * 60 / music.Tempo >= 30);
        Assert.All(music.Layers.SelectMany(layer => layer.Notes).SelectMany(line => line.Split('|')), bar =>
        {
            float beats = 0;
            // A note without a length takes that of the note before it in the bar, so "C4:1 D4
            // E4:2" sums to 1 + 1 + 2 = 4.
            float length = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Sum(note => beats = note.Split(':') is [_, string written] ? float.Parse(written) : beats);
            Assert.Equal(4, length);
        });
    }

    [Fact]
    public void A_note_sounds_at_its_pitch()
    {
        var note = new SoundLayer { Notes = ["Eb4:1"], Decay = 0 };
        float[] samples = Synthesizer.Render(new SoundRecipe { Length = 1, Layers = [note] });
        // Each period crosses zero upwards once, and E flat 4 is about 311 Hz, so one second has
        // about 311 crossings.
        Assert.InRange(samples.Zip(samples[1..]).Count(pair => pair is ( <= 0, > 0)), 310, 312);
    }
}
