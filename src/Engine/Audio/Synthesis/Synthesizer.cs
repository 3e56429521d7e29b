/*
 * Turns a recipe into samples by summing its layers' notes into a dry buffer, adding up to three
 * fading echoes and scaling the result to the recipe's peak. Render works out when and how long
 * each note sounds, Tone.Render makes its samples, and Add mixes them in at an offset. In a
 * looping recipe, sound that runs past the end wraps round to the start; otherwise it is cut there
 * and the last 882 samples fade out.
 */
namespace FifteenBanners.Engine;

/// <summary>Turns a recipe into mono samples.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44_100;

    private const int Echoes = 3;
    private const int FadeOutSamples = SampleRate / 50;

    public static float[] Render(SoundRecipe recipe)
    {
        float secondsPerBeat = 60 / recipe.Tempo;
        float[] dry = new float[(int)MathF.Round(recipe.Length * secondsPerBeat * SampleRate)];
        foreach (SoundLayer layer in recipe.Layers)
        {
            // Keyed by pitch and length, so a note repeated within the layer is rendered once and
            // only mixed in again.
            Dictionary<(float?, float), float[]> tones = [];
            IEnumerable<(float, float, float?)> notes =
                layer.Notes.Length == 0 ? [(0, recipe.Length - layer.Start, null)] : Score.Read(layer.Notes, recipe.Length);
            foreach ((float beat, float beats, float? pitch) in notes)
            {
                float seconds = layer.Length ?? (beats * secondsPerBeat);
                if (!tones.TryGetValue((pitch, seconds), out float[]? tone))
                {
                    tones[(pitch, seconds)] = tone = Tone.Render(layer, pitch, seconds);
                }

                Add(dry, tone, (layer.Start + beat) * secondsPerBeat, 1, recipe.Loops);
            }
        }

        float[] mix = [.. dry];
        for (int echo = 1; echo <= Echoes && recipe.Echo[1] > 0; echo++)
        {
            // Reads dry, not mix, so echoes do not echo each other; a level of 0.5 gives gains of
            // 0.5, 0.25 and 0.125.
            Add(mix, dry, echo * recipe.Echo[0] * secondsPerBeat, MathF.Pow(recipe.Echo[1], echo), recipe.Loops);
        }

        float scale = recipe.Peak / mix.Max(Math.Abs);
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] *= recipe.Loops ? scale : scale * Math.Min(1, (mix.Length - 1f - i) / FadeOutSamples);
        }

        return mix;
    }

    private static void Add(float[] mix, float[] sound, float seconds, float gain, bool wraps)
    {
        int start = (int)(seconds * SampleRate);
        for (int i = 0; i < sound.Length && (wraps || start + i < mix.Length); i++)
        {
            mix[(start + i) % mix.Length] += sound[i] * gain;
        }
    }
}
