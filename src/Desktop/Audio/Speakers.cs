/*
 * Renders the sound clips to 16-bit samples on a background task and plays them through XNA sound
 * effects. CreateVoice returns a Voice that has no sound instance until a Play gets one from Open.
 * A looped voice played before the samples are ready queues itself in _waiting, and Update plays
 * it once the task has completed; a one-shot played that early is dropped. The clips, the queue
 * and the device flag have no lock, so Play, Stop and Update belong on one thread.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace FifteenBanners.Desktop;

/// <summary>The machine's audio device. Clips are synthesised off the main thread at start; with no device the game is silent.</summary>
internal sealed class Speakers : IAudioDevice
{
    private readonly Task<Dictionary<string, byte[]>> _samples = Task.Run(SynthesiseAll);
    private readonly Dictionary<string, SoundEffect> _clips = [];
    private readonly List<Voice> _waiting = [];
    private bool _hasDevice = true;

    public IVoice CreateVoice(string clip, bool loops) => new Voice(this, clip, loops);

    /// <summary>Starts the music that was asked for before it was ready. Call it on every frame.</summary>
    public void Update()
    {
        if (_waiting.Count > 0 && _samples.IsCompleted)
        {
            // Play calls Stop, which removes the voice from _waiting, so the calls run over a
            // copy.
            Voice[] voices = [.. _waiting];
            _waiting.Clear();
            Array.ForEach(voices, voice => voice.Play());
        }
    }

    private static Dictionary<string, byte[]> SynthesiseAll() =>
        SoundRecipe.ReadAll().ToDictionary(clip => clip.Key, clip => ToSixteenBits(Synthesizer.Render(clip.Value)));

    /// <summary>
    /// Full scale 1 becomes 32767, and -0.5 becomes -16383, as the cast cuts off the fraction.
    /// </summary>
    private static byte[] ToSixteenBits(float[] samples) =>
        MemoryMarshal.AsBytes(Array.ConvertAll(samples, sample => (short)(sample * short.MaxValue)).AsSpan()).ToArray();

    private SoundEffectInstance? Open(string clip, bool loops)
    {
        if (!_hasDevice || !_samples.IsCompleted)
        {
            return null;
        }

        try
        {
            if (!_clips.TryGetValue(clip, out SoundEffect? effect))
            {
                _clips[clip] = effect = new SoundEffect(_samples.Result[clip], Synthesizer.SampleRate, AudioChannels.Mono);
                // Later calls find the effect in _clips, so the raw bytes need not be kept.
                _samples.Result.Remove(clip);
            }

            // A looped instance has no gap at its seam, as the media player's songs do.
            SoundEffectInstance instance = effect.CreateInstance();
            instance.IsLooped = loops;
            return instance;
        }
        catch (NoAudioHardwareException)
        {
            // Nothing sets this back, so after one failure no voice tries to open the device
            // again.
            _hasDevice = false;
            return null;
        }
    }

    private sealed class Voice(Speakers speakers, string clip, bool loops) : IVoice
    {
        private SoundEffectInstance? _instance;

        public float Volume
        {
            get;
            set
            {
                field = Math.Clamp(value, 0, 1);
                _instance?.Volume = field;
            }
        }

        public bool IsPlaying => _instance?.State == SoundState.Playing;

        public void Play()
        {
            Stop();
            if (loops && !speakers._samples.IsCompleted)
            {
                speakers._waiting.Add(this);
                return;
            }

            // The instance is kept for replays. A null from Open leaves the field empty, and the
            // next Play asks again.
            _instance ??= speakers.Open(clip, loops);
            _instance?.Volume = Volume;
            _instance?.Play();
        }

        public void Stop()
        {
            // Without this, a loop stopped before the samples were ready would still start later.
            speakers._waiting.Remove(this);
            _instance?.Stop();
        }
    }
}
