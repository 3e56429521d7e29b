namespace FifteenBanners.Engine;

/// <summary>Renders one stroke or note of a layer: an oscillator, two filters and an envelope.</summary>
internal static class Tone
{
    private const float Rate = Synthesizer.SampleRate;
    private const float ReleaseSeconds = 0.02f;

    // Pitch, cut-off and loudness move slowly, so they are worked out once for this many samples.
    private const int Block = 16;

    public static float[] Render(SoundLayer layer, float? note, float seconds)
    {
        float[] samples = new float[(int)(seconds * Rate)];
        var noise = new Random(samples.Length);
        float lowCut = 1 - MathF.Exp(-MathF.Tau * layer.Above / Rate);
        float step = 0, cut = 0, damping = 0, gain = 0, band = 0, low = 0, rumble = 0;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float time = i / Rate;
            if (i % Block == 0)
            {
                float progress = time / seconds;
                float vibrato = 1 + (layer.Vibrato[1] * MathF.Sin(MathF.Tau * layer.Vibrato[0] * time));
                step = (note ?? Glide(layer.Pitch, progress)) * vibrato / Rate;
                cut = MathF.Tan(MathF.PI * Glide(layer.Below, progress) / Rate);
                damping = 1 / (1 + (cut * (cut + (1 / layer.Ring))));
                gain = layer.Gain * MathF.Pow(1 - progress, layer.Decay);
            }

            phase += step;
            float raw = layer.Wave == Wave.Noise ? (2 * noise.NextSingle()) - 1 : Oscillate(layer.Wave, phase, step);

            // A state-variable low-pass, which stays stable however fast its cut-off sweeps.
            float bandNow = damping * (band + (cut * (raw - low)));
            float lowNow = low + (cut * bandNow);
            (band, low) = ((2 * bandNow) - band, (2 * lowNow) - low);
            rumble += lowCut * (lowNow - rumble);
            samples[i] = (lowNow - rumble) * gain * Math.Min(1, Math.Min(time / layer.Attack, (seconds - time) / ReleaseSeconds));
        }

        return samples;
    }

    private static float Glide(float[] ends, float progress) => ends[0] * MathF.Pow(ends[^1] / ends[0], progress);

    private static float Oscillate(Wave wave, double phase, float step) => wave switch
    {
        Wave.Triangle => (4 * Math.Abs(Turn(phase + 0.75) - 0.5f)) - 1,
        Wave.Saw => Saw(phase, step),
        Wave.Square => Saw(phase, step) - Saw(phase + 0.5, step),
        Wave.Ensemble => (Saw(phase, step) + Saw((phase * 1.004) + 0.3, step) + Saw((phase * 0.995) + 0.6, step)) / 2,
        Wave.Metal => (Sine(phase) + (0.6f * Sine(phase * 2.76)) + (0.35f * Sine(phase * 5.4))) / 1.5f,
        _ => Sine(phase),
    };

    private static float Turn(double phase) => (float)(phase - Math.Floor(phase));

    private static float Sine(double phase) => MathF.Sin(MathF.Tau * Turn(phase));

    // The jump is rounded off over a sample on either side; left sharp, high notes would sound sour.
    private static float Saw(double phase, float step)
    {
        float turn = Turn(phase);
        float after = Math.Max(0, 1 - (turn / step));
        float before = Math.Max(0, 1 - ((1 - turn) / step));
        return (2 * turn) - 1 + (after * after) - (before * before);
    }
}
