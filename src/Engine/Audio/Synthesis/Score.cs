/*
 * Turns a layer's written bars into timed pitches: Read walks the words lazily and PitchOf
 * computes each frequency from A4 at 440 Hz.
 */
using System.Globalization;

namespace FifteenBanners.Engine;

/// <summary>Reads a layer's notes.</summary>
internal static class Score
{
    /// <summary>
    /// A letter's index is its semitone above C: D is 2, F is 5, B is 11.
    /// </summary>
    private const string Letters = "C D EF G A B";

    /// <summary>The notes of a line, repeated to fill <paramref name="length"/> beats. A stroke has no pitch.</summary>
    public static IEnumerable<(float Beat, float Beats, float? Pitch)> Read(string[] bars, float length)
    {
        string[] words = string.Join(' ', bars).Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        float beats = 1;
        float beat = 0;
        // The words wrap round. "C4:2 E4" over 5 beats starts notes at 0, 2 and 4, and the last
        // one runs on to 6.
        for (int i = 0; beat < length; i++, beat += beats)
        {
            string[] halves = words[i % words.Length].Split(':');
            beats = halves.Length > 1 ? float.Parse(halves[1], CultureInfo.InvariantCulture) : beats;
            foreach (string note in halves[0].Split('+').Where(note => note != "-"))
            {
                yield return (beat, beats, note == "x" ? null : PitchOf(note));
            }
        }
    }

    private static float PitchOf(string note)
    {
        // For "C#4" this is 0 + 1 = 1, then 1 - 9 = -8 semitones from A4, about 277 Hz.
        int semitone = Letters.IndexOf(note[0], StringComparison.Ordinal) + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0);
        int aboveConcertA = semitone - 9 + (12 * (note[^1] - '4'));
        return 440 * MathF.Pow(2, aboveConcertA / 12f);
    }
}
