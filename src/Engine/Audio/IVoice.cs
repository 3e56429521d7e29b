namespace FifteenBanners.Engine;

/// <summary>One playback of one clip, which can be started again and again.</summary>
public interface IVoice
{
    /// <summary>From 0 to 1; more is played as 1. A change is heard at once.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    /// <summary>Plays from the beginning, also when already playing.</summary>
    void Play();

    void Stop();
}
