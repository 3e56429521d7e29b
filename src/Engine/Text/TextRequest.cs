namespace FifteenBanners.Engine;

/// <summary>Everything that decides how a label's text is laid out.</summary>
internal readonly record struct TextRequest(
    string Text, Vector2 Box, float FontSize, TextAlign Align, bool AlignTop, bool Wraps, bool Balances, bool ReadsMarks, string Language);
