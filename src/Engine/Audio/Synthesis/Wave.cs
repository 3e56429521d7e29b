namespace FifteenBanners.Engine;

/// <summary>The raw sound of a layer.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,

    /// <summary>A struck metal bar: a few partials that are not harmonics.</summary>
    Metal,

    /// <summary>Three saws slightly out of tune, like a section of strings or horns.</summary>
    Ensemble,
}
