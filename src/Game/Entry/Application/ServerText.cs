using System.Globalization;
using System.Text;

using Cloudpeak.Logging;

namespace Cloudpeak.Entry;

/// <summary>
/// A text that the server or another player chose, made fit for the log or for the screen. The server may be anyone's, so its
/// text can hold anything: line breaks that would forge a log line, terminal escapes, the screen's own colour tags, or page
/// after page.
/// </summary>
public static class ServerText
{
    /// <summary>The most characters of a server's text that the log takes.</summary>
    public const int MostLogged = 200;

    /// <summary>The most characters, and lines, of a server's text that a hint shows.</summary>
    public const int MostShown = 200, MostShownLines = 8;

    /// <summary>
    /// The most characters of an id that a line shows, more than a generated one has; and of a name, as many as the longest
    /// that the game lets a player choose.
    /// </summary>
    public const int MostInLine = 40, MostInName = 18;

    /// <summary>One line: a character that a log reader could take for a break or an instruction is written as its escape.</summary>
    public static string ForLog(string? text) => LogText.Quote(text, MostLogged);

    /// <summary>
    /// The text as it reads, for a label that reads no tags: its line breaks kept, its blank lines and invisible characters
    /// left out, and cut short with "…" past a few lines.
    /// </summary>
    public static string ForHint(string? text)
    {
        var lines = (text ?? "").ReplaceLineEndings("\n").Split('\n')
            .Select(line => string.Concat(line.Where(character => !IsHidden(character))).Trim())
            .Where(line => line.Length > 0)
            .ToList();
        string shown = string.Join('\n', lines.Take(MostShownLines));
        string cut = Cut(shown, MostShown);
        return cut.Length < shown.Length || lines.Count > MostShownLines ? cut + "…" : cut;
    }

    /// <summary>
    /// One line, for a name or an id that another player or the server chose: its breaks and tabs read as spaces, its invisible
    /// characters are left out, and past <paramref name="most"/> characters it is cut short with "…".
    /// </summary>
    public static string ForLine(string? text, int most = MostInLine)
    {
        var line = new StringBuilder();
        foreach (char character in text ?? "")
        {
            if (char.IsWhiteSpace(character))
            {
                if (line.Length > 0 && line[^1] != ' ')
                    line.Append(' ');
            }
            else if (!IsHidden(character))
            {
                line.Append(character);
            }
        }

        string shown = line.ToString().TrimEnd();
        string cut = Cut(shown, most);
        return cut.Length < shown.Length ? cut + "…" : cut;
    }

    /// <summary>A longer text that the server chose, as a mail's body: its lines kept, its invisible characters left out.</summary>
    public static string ForParagraph(string? text) =>
        string.Join('\n', (text ?? "").ReplaceLineEndings("\n").Split('\n').Select(line => string.Concat(line.Where(character => !IsHidden(character)))));

    /// <summary>Shows <see cref="ForLine"/> of a text, its tags as the characters they are.</summary>
    public static void ShowRemoteLine(this Label label, string? text, int most = MostInLine)
    {
        label.ReadsTags = false;
        label.Text = ForLine(text, most);
    }

    /// <summary>Shows <see cref="ForParagraph"/> of a text, its tags as the characters they are.</summary>
    public static void ShowRemoteParagraph(this Label label, string? text)
    {
        label.ReadsTags = false;
        label.Text = ForParagraph(text);
    }

    /// <summary>Controls, line and paragraph separators and formatting characters such as the ones that turn text around.</summary>
    static bool IsHidden(char character) => char.GetUnicodeCategory(character) is UnicodeCategory.Control
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format;

    /// <summary>The first characters of the text, never half of a pair that makes one.</summary>
    static string Cut(string text, int most)
    {
        if (text.Length <= most)
            return text;
        return text[..(char.IsHighSurrogate(text[most - 1]) ? most - 1 : most)];
    }
}
