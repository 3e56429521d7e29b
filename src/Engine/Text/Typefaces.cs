using System.Text;

namespace FifteenBanners.Engine;

/// <summary>The system's bold faces for one language, and each letter's glyph in the first face that has it.</summary>
internal sealed class Typefaces
{
    private const float MeasuringSize = 64;

    private static readonly Dictionary<string, Typefaces> ByLanguage = [];

    private readonly Dictionary<Rune, Glyph> _glyphs = [];
    private readonly List<SKFont> _fonts = [];
    private readonly string[] _tags;

    private Typefaces(string language)
    {
        // Latin letters come from the East Asian face too, so that mixed lines have one look.
        (_tags, char sample) = language == "Japanese" ? (new[] { "ja" }, 'あ') : (["ko"], '한');
        _fonts.Add(NewFont(Match(sample) ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold), MeasuringSize));
    }

    public static Typefaces Current =>
        ByLanguage.TryGetValue(TextTable.Language, out Typefaces? faces)
            ? faces
            : ByLanguage[TextTable.Language] = new Typefaces(TextTable.Language);

    public static SKFont NewFont(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    public Glyph Find(Rune letter)
    {
        if (_glyphs.TryGetValue(letter, out Glyph glyph))
        {
            return glyph;
        }

        SKFont? font = _fonts.Find(candidate => candidate.ContainsGlyph(letter.Value));
        if (font is null && !Rune.IsControl(letter) && Match(letter.Value) is { } face)
        {
            _fonts.Add(font = NewFont(face, MeasuringSize));
        }

        font ??= _fonts[0];
        ushort id = font.GetGlyph(letter.Value);
        return _glyphs[letter] = new Glyph(font.Typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>The width of a text at font size 1.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (Rune letter in text.EnumerateRunes())
        {
            width += Find(letter).Advance;
        }

        return width;
    }

    private SKTypeface? Match(int letter) => SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, _tags, letter);

    /// <summary>A letter's shape in a face, and its width at font size 1.</summary>
    public readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
}
