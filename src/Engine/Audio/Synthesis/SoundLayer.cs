namespace FifteenBanners.Engine;

/// <summary>One tone of a recipe or, with notes, one instrument. A pair of numbers glides from the first to the second.</summary>
public sealed class SoundLayer
{
    public Wave Wave { get; init; }

    /// <summary>In hertz. A line of notes sets the pitch itself.</summary>
    public float[] Pitch { get; init; } = [440];

    /// <summary>The cut-off of the low-pass filter, in hertz.</summary>
    public float[] Below { get; init; } = [9000];

    /// <summary>The cut-off of the high-pass filter, in hertz.</summary>
    public float Above { get; init; } = 25;

    /// <summary>How much the low-pass filter rings at its cut-off.</summary>
    public float Ring { get; init; } = 0.7f;

    public float Gain { get; init; } = 1;

    public float Start { get; init; }

    /// <summary>In seconds. Without it a note lasts as long as it is written.</summary>
    public float? Length { get; init; }

    public float Attack { get; init; } = 0.003f;

    /// <summary>How steeply the tone dies away: 0 holds it, 1 is a straight line, more is percussive.</summary>
    public float Decay { get; init; } = 2;

    /// <summary>The rate in hertz and the depth, as a share of the pitch.</summary>
    public float[] Vibrato { get; init; } = [0, 0];

    /// <summary>
    /// Bars of notes, repeated to fill the clip. "C#4:2" lasts two beats, and a note without a length as long as the one
    /// before it. "C4+E4" is a chord, "x" a stroke at the layer's own pitch, and "-" a rest.
    /// </summary>
    public string[] Notes { get; init; } = [];
}
