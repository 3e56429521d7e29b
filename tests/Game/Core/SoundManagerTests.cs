/*
 * Checks which clips reach the audio device and how loud, by playing them through the sound
 * manager of a prepared game and comparing the recorder's list with the expected one.
 */
namespace FifteenBanners.Game.Tests;

public class SoundManagerTests
{
    [Fact]
    public void A_clip_sounds_three_times_at_most_and_not_at_all_when_effects_are_off()
    {
        var speakers = new RecordingAudio();
        using var game = PreparedGame.Start(Records.New().And(record => record.m_Volum = [0.25f, 0.5f]), audio: speakers);
        SoundManager sounds = SoundManager._instance;

        // The fourth identical call is dropped, so three entries stand for four.
        for (int i = 0; i < 4; i++)
        {
            sounds.PlaySound_Sword(2);
        }

        sounds.PlaySound_Magic(17);
        Playerdata.Record.m_Volum[1] = 0;
        sounds.SetVolum();
        sounds.PlaySound_Gun(1);

        Assert.Equal(
            ["Sound/BGM/1 0.25", "Sound/Sword/2 0.5", "Sound/Sword/2 0.5", "Sound/Sword/2 0.5", "Sound/Magic/17 0.9"],
            speakers.Played);
    }
}
