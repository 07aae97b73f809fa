/*
 * Turns markup into glyphs that each carry a colour and weight, for text to be measured and
 * painted. PairedTags first settles which tags count, then Parse walks those in text order,
 * copying the text between them and keeping a stack of looks, so that a closing tag brings back
 * the look around its pair.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Cloudpeak.Engine.Text;

/// <summary>One character with what its tags say of it; no colour means the label's own.</summary>
readonly record struct Glyph(Rune Rune, Color? Color, bool Bold);

/// <summary>Reads nested colour and bold tags. A tag that is malformed, unknown or without its partner prints as it is.</summary>
public static partial class RichText
{
    static readonly Dictionary<string, string> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000",
        ["blue"] = "#0000ff",
        ["brown"] = "#a52a2a",
        ["cyan"] = "#00ffff",
        ["gray"] = "#808080",
        ["green"] = "#008000",
        ["grey"] = "#808080",
        ["lime"] = "#00ff00",
        ["magenta"] = "#ff00ff",
        ["orange"] = "#ffa500",
        ["purple"] = "#800080",
        ["red"] = "#ff0000",
        ["white"] = "#ffffff",
        ["yellow"] = "#ffff00",
    };

    /// <summary>
    /// Group 1 matches only in an opening colour tag, which is how the code below tells colour from
    /// bold.
    /// </summary>
    [GeneratedRegex("<(?:b|/b|/color|color=([#0-9A-Za-z]+))>")]
    private static partial Regex Tag { get; }

    /// <summary>Wraps a text in a colour tag.</summary>
    public static string Colored(this string text, Color color) => $"<color={color}>{text}</color>";

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Strip(string markup) =>
        markup.Contains('<') ? string.Concat(Parse(markup, bold: false).Select(glyph => glyph.Rune.ToString())) : markup;

    internal static Glyph[] Parse(string markup, bool bold, bool readTags = true)
    {
        List<Glyph> glyphs = new(markup.Length);
        Stack<Glyph> outer = [];
        var look = new Glyph(default, null, bold);
        int next = 0;
        foreach (var tag in readTags && markup.Contains('<') ? PairedTags(markup) : [])
        {
            Append(tag.Index);
            // Skips the tag itself: in "a<b>c</b>d" the first tag is at 1 with length 3, so the
            // next run starts at 4.
            next += tag.Length;
            if (IsClosing(tag))
            {
                // Never finds the stack empty, since PairedTags yields only whole, properly nested
                // pairs.
                look = outer.Pop();
                continue;
            }
            outer.Push(look);
            look = ColorOf(tag) is { } color ? look with { Color = color } : look with { Bold = true };
        }
        Append(markup.Length);
        return [.. glyphs];

        void Append(int end)
        {
            foreach (var rune in markup.AsSpan(next..end).EnumerateRunes())
                glyphs.Add(look with { Rune = rune });
            next = end;
        }
    }

    static IEnumerable<Match> PairedTags(string markup)
    {
        List<Match> paired = [];
        Stack<Match> open = [];
        foreach (Match tag in Tag.Matches(markup))
        {
            // A closing tag is tried against the innermost open one only, so in
            // "<b>x<color=red>y</b>" nothing pairs and all three tags print.
            if (!IsClosing(tag))
                open.Push(tag);
            else if (open.TryPeek(out var opening) && opening.Groups[1].Success == (tag.Value == "</color>"))
            {
                open.Pop();
                // A pair whose colour cannot be read is still taken off the stack, so tags around
                // it can pair, but both its tags print.
                if (!opening.Groups[1].Success || ColorOf(opening) is not null)
                    paired.AddRange(opening, tag);
            }
        }
        // Inner pairs are completed before outer ones, whereas Parse needs the tags in text order.
        return paired.OrderBy(tag => tag.Index);
    }

    static bool IsClosing(Match tag) => tag.ValueSpan[1] == '/';

    static Color? ColorOf(Match tag) =>
        Color.TryParse(ColorNames.GetValueOrDefault(tag.Groups[1].Value, tag.Groups[1].Value), out var color) ? color : null;
}
