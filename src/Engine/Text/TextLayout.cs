/*
 * Turns a TextRequest into positioned glyph runs, measured from the middle of the box. The
 * constructor does the work in order: it maps each rune to a glyph, lowers the size until Fits
 * accepts the broken lines, evens them out if asked, and builds the runs. Widths are kept in units
 * of the font size, so advances stay the same while the text shrinks, and become layout units only
 * when multiplied by FontSize. BreakLines rewrites _lines on each call, so the last call decides
 * what is drawn.
 */
using System.Text;

namespace FifteenBanners.Engine;

/// <summary>A text broken into lines at the largest size that fits its box, ready to be drawn.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float LineHeight = 1.28f;
    private const float BaselineBelowMiddle = 0.37f;
    private const float SmallestSize = 4;
    private const string NeverStartsLine = "、。，．・：！？）」』】ー～…っゃゅょァィゥェォッャュョ%,.!?)";
    private const string NeverEndsLine = "（「『【(";

    private readonly List<Letter> _letters = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];

    public TextLayout(TextRequest request)
    {
        Typefaces faces = Typefaces.Current;
        foreach ((string piece, Color? color) in request.ReadsMarks ? ColorMarks.Split(request.Text) : [(request.Text, null)])
        {
            _letters.AddRange(piece.EnumerateRunes().Select(rune => new Letter(rune, faces.Find(rune), color)));
        }

        FontSize = request.FontSize;
        // Fits must come first in the condition because it also breaks the lines for the current
        // size; when the size limit ends the loop, _lines still matches FontSize. The limit is
        // tested before subtracting, so 4.5 can end at 3.5, perhaps still too large for the box.
        while (!Fits(request) && FontSize > SmallestSize)
        {
            FontSize -= 1;
        }

        if (request.Balances && _lines.Count > 1)
        {
            Balance(request.Box.X / FontSize);
        }

        float height = _lines.Count * LineHeight * FontSize;
        float top = request.AlignTop ? -request.Box.Y / 2 : -height / 2;
        foreach ((int start, int end, float width) in _lines)
        {
            float slack = request.Box.X - (width * FontSize);
            // The enum's values 0, 1 and 2 count halves of the slack. In a box 200 wide, a line of
            // 120 leaves 80 and starts at -100, -60 or -20.
            float left = (-request.Box.X / 2) + (slack * (int)request.Align / 2);
            AddRuns(start, end, left, top + (((LineHeight / 2) + BaselineBelowMiddle) * FontSize));
            top += LineHeight * FontSize;
        }
    }

    public float FontSize { get; }

    public List<Run> Runs { get; } = [];

    public List<string> Lines => _lines.ConvertAll(line => string.Concat(_letters[line.Start..line.End].Select(letter => letter.Rune)));

    public void Dispose() => Runs.ForEach(run => run.Blob.Dispose());

    private bool Fits(TextRequest request)
    {
        Vector2 box = request.Box / FontSize;
        BreakLines(request.Wraps ? box.X : float.MaxValue);
        // The first line counts as 1 and each further one as 1.28, so three lines need 3.56, or
        // 71.2 units at size 20. The width test catches words that could not be broken.
        return 1 + ((_lines.Count - 1) * LineHeight) <= box.Y && _lines.TrueForAll(line => line.Width <= box.X);
    }

    /// <summary>Breaks the lines again in the least room that still holds them in as many.</summary>
    private void Balance(float room)
    {
        int count = _lines.Count;
        float least = 0;
        // A bisection: room moves only to widths that need no more than count lines, least only to
        // widths that need more.
        for (int halving = 0; halving < 16; halving++)
        {
            float tried = (least + room) / 2;
            BreakLines(tried);
            (least, room) = _lines.Count > count ? (tried, room) : (least, tried);
        }

        // The last width tried may have been too narrow, so the lines are broken once more at one
        // that held.
        BreakLines(room);
    }

    private void BreakLines(float room)
    {
        _lines.Clear();
        int start = 0;
        int lastBreak = 0;
        int lastPhrase = 0;
        float width = 0;
        for (int i = 0; i < _letters.Count; i++)
        {
            if (_letters[i].Rune.Value == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && CanBreak(_letters[i - 1].Rune, _letters[i].Rune))
            {
                lastBreak = i;
                lastPhrase = StartsPhrase(_letters[i - 1].Rune, _letters[i].Rune) ? i : lastPhrase;
            }

            width += _letters[i].Glyph.Advance;
            // A space may overhang, since one space before a break is left out of the line. Breaks
            // at or before start belong to earlier lines, so a word with no break inside runs past
            // room. With advances of 1 and room 3, "ab cd" overflows at c: the line is 0..2, and
            // the next starts at 3 with width 1.
            if (width > room && lastBreak > start && _letters[i].Rune.Value != ' ')
            {
                int next = lastPhrase > start ? lastPhrase : lastBreak;
                AddLine(start, _letters[next - 1].Rune.Value == ' ' ? next - 1 : next);
                (start, width) = (next, WidthOf(next, i + 1));
            }
        }

        AddLine(start, _letters.Count);
    }

    // Korean and English break at spaces; Japanese between almost any two letters.
    private static bool CanBreak(Rune before, Rune after) =>
        before.Value == ' '
        || ((IsJapanese(before) || IsJapanese(after))
            && !NeverStartsLine.Contains((char)after.Value)
            && !NeverEndsLine.Contains((char)before.Value));

    // A Japanese phrase ends in hiragana or a stop. A line is broken inside one only where it holds nothing else.
    private static bool StartsPhrase(Rune before, Rune after) =>
        before.Value is ' ' or '、' or '。' or '：' or '！' or '？' or '）' || (IsHiragana(before) && !IsHiragana(after));

    private static bool IsHiragana(Rune letter) => letter.Value is >= 0x3041 and <= 0x309F;

    private static bool IsJapanese(Rune letter) =>
        letter.Value is (>= 0x3000 and <= 0x30FF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    private void AddLine(int start, int end) => _lines.Add((start, end, WidthOf(start, end)));

    private float WidthOf(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
        {
            width += _letters[i].Glyph.Advance;
        }

        return width;
    }

    private void AddRuns(int start, int end, float x, float baseline)
    {
        // A run has one font and one colour, so a change of either begins another. The first
        // letter matches itself, so glyphs is not empty and start moves on.
        while (start < end)
        {
            Letter first = _letters[start];
            ushort[] glyphs = [.. _letters[start..end]
                .TakeWhile(letter => letter.Color == first.Color && letter.Glyph.Face == first.Glyph.Face)
                .Select(letter => letter.Glyph.Id)];
            using SKFont font = Typefaces.NewFont(first.Glyph.Face, FontSize);
            using var builder = new SKTextBlobBuilder();
            builder.AddRun(glyphs, font);
            Runs.Add(new Run(builder.Build()!, x, baseline, first.Color));
            x += WidthOf(start, start + glyphs.Length) * FontSize;
            start += glyphs.Length;
        }
    }

    /// <summary>Letters of one face and colour on one line.</summary>
    public readonly record struct Run(SKTextBlob Blob, float X, float Y, Color? Color);

    private readonly record struct Letter(Rune Rune, Typefaces.Glyph Glyph, Color? Color);
}
