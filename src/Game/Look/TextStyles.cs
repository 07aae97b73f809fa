namespace Cloudpeak.Look;

/// <summary>
/// The type scale, as members of <see cref="TextStyle"/>. The styles without an outline are given in their colours for paper;
/// a label of the kit turns them light by itself on a dark <see cref="Ground"/>.
/// </summary>
public static class TextStyles
{
    extension(TextStyle)
    {
        public static TextStyle Title => Strong(56, Palette.Ink);

        public static TextStyle Heading => Strong(38, Palette.Ink);

        /// <summary>The name of a row, a card or a value.</summary>
        public static TextStyle Name => Strong(34, Palette.Ink);

        public static TextStyle Body => Strong(32, Palette.Ink);

        /// <summary>A number that matters.</summary>
        public static TextStyle Figure => Strong(44, Palette.Ink);

        public static TextStyle Caption => new(30, Palette.InkSoft);

        public static TextStyle Small => Strong(26, Palette.InkSoft);

        public static TextStyle Gain => Strong(30, Palette.Gain);

        public static TextStyle Warning => Strong(30, Palette.Cinnabar);

        /// <summary>Gold on lacquer, bronze on paper.</summary>
        public static TextStyle Gilt => Strong(34, Palette.GoldLight);

        /// <summary>Legible over any picture.</summary>
        public static TextStyle OverArt => Strong(32, Palette.PaperLight).Outlined(Palette.Night);

        /// <summary>Counts on cells and figures on bars.</summary>
        public static TextStyle Digits => Strong(28, Palette.PaperLight).Outlined(Palette.Night, 5);

        /// <summary>
        /// Figures on a bar whose loss lingers in cream behind them: the cream is as light as the figures, so their night
        /// edge is drawn at its widest.
        /// </summary>
        public static TextStyle DigitsOnCream => TextStyle.Digits.Outlined(Palette.Night, 7);

        /// <summary>A headline over art: a victory, a chapter, a reward.</summary>
        public static TextStyle Banner => Strong(72, Palette.GoldLight).Outlined(Palette.Umber, 10);

        public static TextStyle Damage => Strong(56, Palette.PaperLight).Outlined(Palette.Night, 7);

        public static TextStyle Critical => Strong(96, Palette.Full).Outlined(Palette.Umber, 12);
    }

    internal static TextStyle Strong(float size, Color color) => new(size, color) { Bold = true };
}
