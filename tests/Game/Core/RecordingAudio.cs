/*
 * Stands in for real sound: each Play adds the clip and its volume at that moment to one list
 * shared by the device's voices, which play on until stopped.
 */
namespace FifteenBanners.Game.Tests;

/// <summary>Speakers whose voices never finish.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    public List<string> Played { get; } = [];

    public IVoice CreateVoice(string clip, bool loops) => new Voice(clip, Played);

    private sealed class Voice(string clip, List<string> played) : IVoice
    {
        public float Volume { get; set; }

        public bool IsPlaying { get; private set; }

        public void Play()
        {
            IsPlaying = true;
            played.Add($"{clip} {Volume}");
        }

        public void Stop() => IsPlaying = false;
    }
}
