using System.Text;

namespace Cloudpeak.Engine.Text;

/// <summary>A run of glyphs on one line, and its width as a multiple of the font size.</summary>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Measured glyphs, and the rules for breaking them into lines. All lengths are multiples of the font size.</summary>
sealed class Paragraph
{
    const string NeverFirst = "，。、；：？！）】》〉」』〕］｝”’…—～·％,.;:?!)]}%";
    const string NeverLast = "（【《〈「『〔［｛“‘([{￥$";
    const float Slack = 1e-3f;

    readonly float[] advances;
    readonly float letterSpacing;

    public Paragraph(Glyph[] glyphs, float letterSpacing)
    {
        Glyphs = glyphs;
        this.letterSpacing = letterSpacing;
        advances = Array.ConvertAll(glyphs, glyph => Fonts.Lookup(glyph.Rune, glyph.Bold).Advance + letterSpacing);
        NaturalWidth = Break(float.PositiveInfinity).Max(line => line.Width);
    }

    public Glyph[] Glyphs { get; }

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float NaturalWidth { get; }

    public float AdvanceOf(int index) => advances[index];

    /// <summary>The lines at a given width: always one at least.</summary>
    public List<TextLine> Break(float maxWidth)
    {
        List<TextLine> lines = [];
        for (int start = 0; ;)
        {
            int end = EndOfLine(start, maxWidth);
            bool wrapped = end < Glyphs.Length && !Is(end, '\n');
            lines.Add(Line(start, end, trimEnd: wrapped));
            if (end == Glyphs.Length)
                return lines;
            if (wrapped && IsOrphanAt(end) && end - start > 2 && CanBreakBefore(end - 1))
                lines[^1] = Line(start, --end, trimEnd: true);
            start = wrapped ? end : end + 1;
        }
    }

    /// <summary>
    /// Whether the last line of the paragraph, or of a part of it that ends at a line break, would hold a single glyph if it
    /// began here: one is taken down to keep it company.
    /// </summary>
    bool IsOrphanAt(int start) => !Is(start, ' ') && (start + 1 == Glyphs.Length || Is(start + 1, '\n'));

    static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    static bool IsWordPart(Rune rune) => rune.IsAscii && rune.Value > ' ';

    bool Is(int index, char character) => Glyphs[index].Rune.Value == character;

    int EndOfLine(int start, float maxWidth)
    {
        float width = -letterSpacing;
        int lastBreak = start;
        for (int i = start; i < Glyphs.Length; i++)
        {
            if (Is(i, '\n'))
                return i;
            if (i > start && CanBreakBefore(i))
                lastBreak = i;
            width += advances[i];
            if (width > maxWidth + Slack && i > start && !Is(i, ' '))
                return lastBreak > start ? lastBreak : i;
        }
        return Glyphs.Length;
    }

    bool CanBreakBefore(int index)
    {
        Rune before = Glyphs[index - 1].Rune, after = Glyphs[index].Rune;
        bool insideWord = IsWordPart(before) && IsWordPart(after);
        return !insideWord && !Is(index, ' ') && !IsIn(NeverFirst, after) && !IsIn(NeverLast, before);
    }

    TextLine Line(int start, int end, bool trimEnd)
    {
        while (trimEnd && end > start && Is(end - 1, ' '))
            end--;
        float width = 0;
        for (int i = start; i < end; i++)
            width += advances[i];
        return new TextLine(start, end, Math.Max(0, width - letterSpacing));
    }
}
