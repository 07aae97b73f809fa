using System.Text;

namespace Cloudpeak.Engine.Widgets;

/// <summary>
/// Text with colour and bold tags, centred unless aligned otherwise. It is as large as its text, and wraps where its parent or
/// its own width leaves too little room.
/// </summary>
public class Label : Graphic
{
    /// <summary>A parent cannot squeeze a label below this many characters, so a count on a small badge never wraps.</summary>
    const float LeastCharacters = 6;

    const float SmallestShrink = 0.5f;

    Paragraph? paragraph;
    (TextBlock Block, Vector2 Box, Anchor Alignment)? typeset;
    TextStyle style;

    public Label(string text = "", TextStyle? style = null)
    {
        this.style = style ?? TextStyle.Default;
        Role = Role.Text;
        Text = text;
    }

    /// <summary>The text with its tags. Null is taken as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            string text = value ?? "";
            if (text == field)
                return;
            SetContent(ref field, text);
            TapPolicy.NoteFaceChanged(this);
        }
    } = "";

    /// <summary>The text as the player reads it.</summary>
    public string PlainText => ReadsTags ? RichText.Strip(Text) : Text;

    /// <summary>
    /// Whether the label shows any text: a label whose text, as the player reads it, is blank shows none, and is neither read
    /// nor kept clear of, nor hides what lies under it. Spaces and the marks that draw nothing (a zero-width space or joiner,
    /// a byte-order mark) are blank.
    /// </summary>
    public bool ShowsText => PlainText.Any(letter => !IsBlank(letter));

    static bool IsBlank(char letter) =>
        char.IsWhiteSpace(letter) || char.GetUnicodeCategory(letter) == System.Globalization.UnicodeCategory.Format;

    public TextStyle Style { get => style; set => SetContent(ref style, value); }

    public override Color Color
    {
        get => style.Color;
        set
        {
            if (value == style.Color)
                return;
            if (value.WithAlpha(1) != style.Color.WithAlpha(1))
                DropTypesetting();
            SetVisual(ref style, style with { Color = value });
        }
    }

    /// <summary>Adjusts the colours and outline that are drawn, and leaves <see cref="Style"/> as it was set.</summary>
    protected Func<TextStyle, TextStyle>? Finish { get; set => SetContent(ref field, value); }

    public float FontSize { get => style.Size; set => Style = style with { Size = value }; }

    public Color OutlineColor { get => style.OutlineColor; set => Style = style with { OutlineColor = value }; }

    /// <summary>Turn it off for text that a player typed.</summary>
    public bool ReadsTags { get; set => SetContent(ref field, value); } = true;

    public bool Wraps { get; set => SetContent(ref field, value); } = true;

    /// <summary>Makes the text smaller, down to half its size, until it fits its box.</summary>
    public bool ShrinksToFit { get; set => SetContent(ref field, value); }

    /// <summary>The size below which <see cref="ShrinksToFit"/> never goes, where that is more than half the text's size.</summary>
    public float LeastSize { get; set => SetContent(ref field, value); }

    float SmallestSize => Math.Max(style.Size * SmallestShrink, Math.Min(LeastSize, style.Size));

    /// <summary>
    /// Ends the text with "…" where it would leave its box: at the end of the last line that fits, or of the
    /// <see cref="MostLines"/>th.
    /// </summary>
    public bool CutsToFit { get; set => SetContent(ref field, value); }

    /// <summary>With <see cref="CutsToFit"/>, the most lines that the text is set in, however tall its box; 0 for any.</summary>
    public int MostLines { get; set => SetContent(ref field, value); }

    /// <summary>Whether the text is drawn cut short.</summary>
    public bool IsCut => Typeset(Bounds.Deflate(Padding).Size).Paragraph != Paragraph;

    /// <summary>The width of the text if it did not wrap.</summary>
    public float PreferredWidth => Paragraph.NaturalWidth * style.Size + Padding.Horizontal;

    /// <summary>The height of the text at the label's present width.</summary>
    public float PreferredHeight => MeasureHeight(Width - Padding.Horizontal) + Padding.Vertical;

    public int LineCount => Typeset(Bounds.Deflate(Padding).Size).LineCount;

    /// <summary>The font size that the text is drawn at, after any shrinking.</summary>
    public float FittedFontSize => Typeset(Bounds.Deflate(Padding).Size).FontSize;

    /// <summary>Where the text is drawn, in the label's own space: empty while it has none.</summary>
    public Rect InkBounds
    {
        get
        {
            if (!ShowsText)
                return default;
            var box = Bounds.Deflate(Padding);
            return box.Align(Typeset(box.Size).Size, Alignment);
        }
    }

    /// <summary>Whether the text sticks out of the label's box, or the label out of the sides of its row or column.</summary>
    public bool Overflows
    {
        get
        {
            var box = Bounds.Deflate(Padding).Size;
            return ShowsText && (!Typeset(box).Fits(box) || (Parent is Flow flow && !Floating && Width > flow.Width + 1));
        }
    }

    Paragraph Paragraph => paragraph ??= new Paragraph(RichText.Parse(Text, style.Bold, ReadsTags), style.LetterSpacing);

    /// <summary>Keeps to one line, or with <paramref name="wrap"/> to a given height, by making the text smaller.</summary>
    public Label Shrink(bool wrap = false)
    {
        (ShrinksToFit, Wraps) = (true, wrap);
        return this;
    }

    /// <summary>Keeps to its box, or to <paramref name="mostLines"/>, by cutting the text short with "…".</summary>
    public Label Cut(int mostLines = 0)
    {
        (CutsToFit, MostLines) = (true, mostLines);
        return this;
    }

    public Label NoWrap()
    {
        Wraps = false;
        return this;
    }

    protected override WidthRange MeasureWidth()
    {
        float natural = Paragraph.NaturalWidth * style.Size;
        float least = Wraps || CutsToFit ? Math.Min(natural, LeastCharacters * style.Size) : natural;
        return new WidthRange(ShrinksToFit ? least * SmallestSize / style.Size : least, natural);
    }

    protected override float MeasureHeight(float width)
    {
        int lines = Paragraph.Break(WrapWidth(width) / style.Size).Count;
        return (CutsToFit && MostLines > 0 ? Math.Min(lines, MostLines) : lines) * style.LineHeight * style.Size;
    }

    protected override void DrawWhole(Painter painter, Rect bounds)
    {
        if (Text.Length == 0)
            return;
        var box = bounds.Deflate(Padding);
        var block = Typeset(box.Size);
        painter.DrawArtwork(block, box.Align(block.Size, Alignment).Inflate(block.Bleed), Color.White.WithAlpha(Color.A));
    }

    float WrapWidth(float width) => Wraps ? width : float.PositiveInfinity;

    TextBlock Typeset(Vector2 box)
    {
        if (typeset is { } known && known.Box == box && known.Alignment == Alignment)
            return known.Block;

        DropTypesetting();
        var block = SetAt(Paragraph, style.Size, box.X);
        while (ShrinksToFit && !block.Fits(box) && block.FontSize > SmallestSize)
            block = SetAt(Paragraph, Math.Max(block.FontSize - 1, SmallestSize), box.X);
        // A text of no glyphs, such as one of tags alone, has nothing to cut.
        if (CutsToFit && Paragraph.Glyphs.Length > 0 && (!block.Fits(box) || (MostLines > 0 && block.LineCount > MostLines)))
            block = CutShort(block.FontSize, box);
        typeset = (block, box, Alignment);
        return block;
    }

    /// <summary>
    /// The text up to where it leaves the box, ended with "…": of the lines that fit, or of <see cref="MostLines"/>, as much of
    /// the last as leaves room for the "…". A box too low for one line still gets one.
    /// </summary>
    TextBlock CutShort(float size, Vector2 box)
    {
        float lineHeight = style.LineHeight * size;
        int room = Math.Max(1, (int)((box.Y + 0.5f + (style.LineHeight - 1) * size) / lineHeight));
        if (MostLines > 0)
            room = Math.Min(room, MostLines);

        var glyphs = Paragraph.Glyphs;
        var lines = Paragraph.Break(WrapWidth(box.X) / size);
        int end = lines[Math.Min(room, lines.Count) - 1].End;
        while (true)
        {
            while (end > 0 && Rune.IsWhiteSpace(glyphs[end - 1].Rune))
                end--;
            var last = end > 0 ? glyphs[end - 1] : glyphs[0];
            var cut = new Paragraph([.. glyphs[..end], last with { Rune = new Rune('…') }], style.LetterSpacing);
            var block = SetAt(cut, size, box.X);
            if (end == 0 || (block.LineCount <= room && block.Size.X <= box.X + 0.5f))
                return block;
            end--;
        }
    }

    TextBlock SetAt(Paragraph paragraph, float size, float width) =>
        new(paragraph, (Finish?.Invoke(style) ?? style) with { Size = size }, WrapWidth(width), Alignment.Fraction().X);

    void DropTypesetting()
    {
        RasterCache.Release(typeset?.Block);
        typeset = null;
    }

    void SetContent<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        paragraph = null;
        DropTypesetting();
        SetLayout(ref field, value);
    }
}
