/*
 * Fulfils the audio interfaces without sound: a voice keeps its volume but never reports that it
 * is playing, even after Play.
 */
namespace FifteenBanners.Engine;

/// <summary>The device of a machine that has none.</summary>
public sealed class SilentAudio : IAudioDevice
{
    public IVoice CreateVoice(string clip, bool loops) => new SilentVoice();

    private sealed class SilentVoice : IVoice
    {
        public float Volume { get; set; }

        public bool IsPlaying => false;

        public void Play()
        {
        }

        public void Stop()
        {
        }
    }
}
