using System.Globalization;
using System.Text;

namespace Cloudpeak.Logging;

/// <summary>
/// Text made fit for one line of a log. Text from outside, such as what a server, a client or a file chose, can hold line
/// breaks that would forge a line, a terminal's escapes, or page after page: it is quoted cut short, with a count of what is
/// left out, and whatever a reader could take for a break or an order is written as its escape.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of outside text that a line quotes.</summary>
    public const int MostQuoted = 200;

    /// <summary>Outside text for a line: at most <paramref name="most"/> of its characters, escaped, and how long it was if longer.</summary>
    public static string Quote(string? text, int most = MostQuoted)
    {
        text ??= "";
        string escaped = Escape(Cut(text, most));
        return text.Length > most ? $"{escaped}… ({text.Length} characters)" : escaped;
    }

    /// <summary>
    /// The whole text on one line: a backslash, a break, a control, a line or paragraph separator, a character that formats or
    /// turns text around, or half of a pair that makes none, is written as its escape. Text without them comes out as it went in.
    /// </summary>
    public static string Escape(string text)
    {
        var line = new StringBuilder(text.Length);
        for (int at = 0; at < text.Length; at++)
        {
            char character = text[at];
            bool pair = char.IsSurrogatePair(text, at);
            if (character == '\\')
                line.Append(@"\\");
            else if ((!pair && char.IsSurrogate(character)) || IsHidden(char.GetUnicodeCategory(text, at)))
                line.Append(character switch { '\n' => @"\n", '\r' => @"\r", '\t' => @"\t", _ => $@"\u{(pair ? char.ConvertToUtf32(text, at) : character):x4}" });
            else
                line.Append(text, at, pair ? 2 : 1);
            if (pair)
                at++;
        }

        return line.Length == text.Length ? text : line.ToString();
    }

    /// <summary>Controls, line and paragraph separators, and formatting characters such as those that turn text around.</summary>
    public static bool IsHidden(UnicodeCategory category) => category is UnicodeCategory.Control
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format;

    /// <summary>The first characters of the text, never half of a pair that makes one.</summary>
    static string Cut(string text, int most) =>
        text.Length <= most ? text : text[..(char.IsHighSurrogate(text[most - 1]) ? most - 1 : most)];
}
