/*
 * Checks text from markup to pixels: which tags are read, where lines break, and how a label
 * measures, shrinks, cuts and draws what it holds. Markup and line breaking are tested without a
 * stage, while labels are shown on the one the base class resets. The expected sizes rest on
 * full-width characters being as wide as the font size.
 */
using System.Text;
using SkiaSharp;

namespace Cloudpeak.Engine.Tests.Text;

public class TextTests : StageTest
{
    /// <summary>
    /// At this size and line height a Chinese character takes 20 by 20, so a width of 100 holds
    /// five.
    /// </summary>
    static readonly TextStyle Plain = new(20, Color.Black) { LineHeight = 1 };

    /// <summary>
    /// A tag that is not understood stays in the text with its closing half, while a sound pair
    /// around it is still removed. A colour of four digits, a pair left open and an unknown tag all
    /// count as plain text.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>红<b>粗</b></color><color=Red>名</color>", "红粗名")]
    [InlineData("<color=#ff00>坏</color>", "<color=#ff00>坏</color>")]
    [InlineData("<b>a<color=nope>b</color>c</b>", "a<color=nope>b</color>c")]
    [InlineData("<b>未闭", "<b>未闭")]
    [InlineData("1<2</b><i>x</i>", "1<2</b><i>x</i>")]
    public void OnlyWellFormedPairsAreTags(string markup, string shown) => Assert.Equal(shown, RichText.Strip(markup));

    [Fact]
    public void AnInnerColourGivesWayToTheOuterAgain()
    {
        var glyphs = RichText.Parse("<color=red>a<color=#00ff0080><b>b</b></color>c</color>d", bold: false);

        // The third character is red again once the inner pair closes; the last has no colour from
        // the markup, hence null.
        Assert.Equal(["#FF0000", "#00FF0080", "#FF0000", null], glyphs.Select(glyph => glyph.Color?.ToString()));
        Assert.Equal([false, true, false, false], glyphs.Select(glyph => glyph.Bold));
    }

    /// <summary>
    /// Width is counted in characters. Five in a width of four break as three and two, so that no
    /// character is left alone at the end. A comma may not begin a line, nor an opening bracket end
    /// one, and "+100%" stays whole. Even a width of 0 takes one character a line.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 4, "一二三四|五六")]
    [InlineData("一二三四五", 4, "一二三|四五")]
    [InlineData("一二三四\n五", 4, "一二三四|五")]
    [InlineData("一二三四五\n六", 4, "一二三|四五|六")]
    [InlineData("一二三四，五", 4, "一二三|四，五")]
    [InlineData("一二三（四）", 4, "一二三|（四）")]
    [InlineData("一二三+100%", 4, "一二三|+100%")]
    [InlineData("一二 三四", 2, "一二|三四")]
    [InlineData("一\n\n二\n", 4, "一||二|")]
    [InlineData("。。。", 0, "。|。|。")]
    [InlineData("", 4, "")]
    public void LinesBreakByChineseRules(string text, float width, string expected)
    {
        var lines = new Paragraph(RichText.Parse(text, bold: false), letterSpacing: 0).Break(width);

        // The space at a break and the newlines lie outside the lines' ranges, so they are missing
        // from the joined text.
        Assert.Equal(expected, string.Join('|', lines.Select(line => text[line.Start..line.End])));
    }

    [Fact]
    public void ALabelKnowsItsPreferredSizeAndWhenItOverflows()
    {
        var label = Show(new Label("<b>云峰</b>开宗录云峰开", Plain).Size(100, 20));
        // Eight characters show, the tags taking no room: 8 * 20 = 160 on one line, whatever the
        // box. In a width of 100 they need two lines, thus a height of 40.
        Assert.Equal(160, label.PreferredWidth, 0.01f);
        Assert.Equal(40, label.PreferredHeight);
        Assert.True(label.Overflows);

        label.Height = 40;
        Assert.False(label.Overflows);

        Assert.True(label.NoWrap().Overflows);
    }

    /// <summary>
    /// Seven characters fit at 100 / 7, taken down to 14. Eleven would need about 9, below half of
    /// 20, so the size stays at 10 and 110 overflows 100.
    /// </summary>
    [Theory]
    [InlineData(5, 20, false)]
    [InlineData(7, 14, false)]
    [InlineData(11, 10, true)]
    public void ShrinkingStopsAtHalfTheSize(int characters, float fontSize, bool overflows)
    {
        var label = Show(new Label(new string('云', characters), Plain).Shrink().Width(100));

        Assert.Equal((fontSize, overflows, 1), (label.FittedFontSize, label.Overflows, label.LineCount));
    }

    /// <summary>
    /// The box holds three lines of five. Fifteen characters are cut by the limit of two lines,
    /// sixteen by the box itself, where 0 sets no limit of lines. Cutting leaves the font size
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("云峰开", false, 0, 1, false)]
    [InlineData("云峰开宗录云峰开宗录", false, 0, 1, true)]
    [InlineData("云峰开宗录云峰开宗录云峰开宗录", true, 2, 2, true)]
    [InlineData("云峰开宗录云峰开宗录云峰开宗录云", true, 0, 3, true)]
    [InlineData("云峰开宗录云峰开宗录", true, 0, 2, false)]
    public void CuttingEndsTheTextWithAnEllipsisWhereItLeavesItsBox(string text, bool wraps, int mostLines, int lines, bool cut)
    {
        var label = new Label(text, Plain).Cut(mostLines).Width(100);
        label.Wraps = wraps;
        Show(label.Height(60));

        Assert.Equal((lines, cut, false, 20f), (label.LineCount, label.IsCut, label.Overflows, label.FittedFontSize));
    }

    [Fact]
    public void ACutLabelIsAsTallAsItsMostLines()
    {
        var label = Show(new Label(new string('云', 40), Plain).Cut(3).Width(100));

        // Forty characters would need eight lines; the limit makes it 3 * 20 = 60.
        Assert.Equal((60f, 3, true), (label.PreferredHeight, label.LineCount, label.IsCut));
    }

    [Fact]
    public void ShrinkingStopsAtTheLeastSize()
    {
        var label = Show(new Label(new string('云', 11), Plain).Shrink().Cut().Width(100));
        label.LeastSize = 16;

        // Shrinking comes first and ends at 16, not at half the size; 11 * 16 = 176 is still too
        // wide, so the rest is cut.
        Assert.Equal((16f, true, false, 1), (label.FittedFontSize, label.IsCut, label.Overflows, label.LineCount));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<b></b>")]
    public void AnEmptyTextInABoxLowerThanALineHasNothingToCut(string text)
    {
        var label = Show(new Label(text, Plain).Cut().Width(100).Height(10));

        Assert.False(label.IsCut);
        Assert.InRange(label.LineCount, 0, 1);
    }

    [Fact]
    public void ANewColourOrTextIsDrawn()
    {
        var label = Show(new Label("■", new TextStyle(200, Color.Red)));
        Assert.Equal("#FF0000", ColorAt(0, 0));

        label.Color = Color.Blue;
        Assert.Equal("#0000FF", ColorAt(0, 0));

        // The colour in the markup wins over the label's own, which is still blue.
        label.Text = "■".Colored(Color.Green);
        Assert.Equal("#00FF00", ColorAt(0, 0));
    }

    [Fact]
    public void ACharacterThatNoFontHasTakesNoRoomAndLeavesNoBox()
    {
        const string Undrawable = "\u0378\U0010FFFD";
        // Makes sure of the ground for the test: with a font that has these characters, the rest
        // would prove nothing.
        Assert.DoesNotContain(Undrawable.EnumerateRunes(), Fonts.CanDraw);
        Assert.True(Fonts.CanDraw(new Rune('云')));

        float alone = Show(new Label("云峰", Plain)).PreferredWidth;
        Assert.Equal(alone, Show(new Label($"云{Undrawable}峰", Plain)).PreferredWidth);

        Show(new Label(Undrawable, new TextStyle(200, Color.Red)));
        Assert.Equal(0, RedPixels());
    }

    static int RedPixels()
    {
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        StageRenderer.Draw(canvas, Screen, waitForArt: true);
        // The loose bounds also count the stronger part of softened edges, so a thin outline of a
        // box would be found.
        return bitmap.Pixels.Count(pixel => pixel.Red > 128 && pixel.Green < 100);
    }
}
