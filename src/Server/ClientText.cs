using System.Globalization;
using System.Text;

namespace Cloudpeak.Server;

/// <summary>
/// Text that a client chose: account ids, names, the names of its calls. A stranger can put anything there, such as a line
/// break that would forge a line of the operator's console, a terminal's escape, a mark that turns text around, or the
/// game's own colour tags. This says which ids to take, cleans names for the rankings, and makes any of it fit for one line.
/// </summary>
static class ClientText
{
    /// <summary>The most characters of a client's text that a line of the log takes.</summary>
    public const int MostLogged = 200;

    /// <summary>
    /// Whether an account id is one that a game could have made: its ids are generated, so they are printable text that holds
    /// no control, break, formatting or direction character and no markup bracket, and is not blank.
    /// </summary>
    public static bool IsAccountId(string id) =>
        !string.IsNullOrWhiteSpace(id) && !id.EnumerateRunes().Any(rune => IsHidden(rune) || IsMarkup(rune));

    /// <summary>
    /// The form of an account id by which look-alikes are told apart: without white space of any kind (a no-break or an
    /// ideographic space among it), each wide letter, digit or sign as its narrow one, and in lower case. Two ids of one form would show
    /// as one, so a new id is refused whose form is another's.
    /// </summary>
    public static string IdKey(string id)
    {
        var key = new StringBuilder(id.Length);
        foreach (var rune in id.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune))
                key.Append(Rune.ToLowerInvariant(Narrow(rune)).ToString());
        }

        return key.ToString();
    }

    /// <summary>A wide form of a printable ASCII character as that character; any other as it is.</summary>
    static Rune Narrow(Rune rune) => rune.Value is >= WideFirst and <= WideFirst + ('~' - '!')
        ? new Rune(rune.Value - WideFirst + '!')
        : rune;

    const int WideFirst = 0xFF01;

    /// <summary>
    /// A name for the rankings, without what the game's own naming never lets in: the characters that its text field does not
    /// take (controls, breaks, formatting and direction characters, variation selectors) and the markup brackets that its word
    /// filter refuses. A name that the game made comes out as it went in.
    /// </summary>
    public static string Clean(string? text)
    {
        var kept = new StringBuilder();
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            if (!IsHidden(rune) && !IsMarkup(rune) && !IsVariationSelector(rune.Value))
                kept.Append(rune.ToString());
        }

        return kept.ToString().Trim();
    }

    /// <summary>One line: what a terminal or a reader could take for a break or an order is written as its escape.</summary>
    public static string ForLog(string? text) => LogText.Quote(text, MostLogged);

    /// <summary>Controls, line and paragraph separators, and formatting characters such as those that turn text around.</summary>
    static bool IsHidden(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format;

    static bool IsMarkup(Rune rune) => rune.Value is '<' or '>';

    static bool IsVariationSelector(int character) => character is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;
}
