using System.Globalization;
using System.Text;

namespace Cloudpeak.Engine.Widgets;

public partial class TextField
{
    int PreviousBoundary => Boundaries().LastOrDefault(index => index < caretIndex);

    int NextBoundary => Boundaries().FirstOrDefault(index => index > caretIndex, text.Length);

    internal void Insert(string typed)
    {
        var accepted = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            string character = rune.ToString();
            if (!IsVisible(rune) || (Filter is { } filter && !character.All(filter)))
                continue;
            if (MaxLength > 0 && text.Length + accepted.Length + character.Length > MaxLength)
                break;
            if (Accepts?.Invoke(text.Insert(caretIndex, accepted + character)) != false)
                accepted.Append(character);
        }
        Edit(text.Insert(caretIndex, accepted.ToString()), caretIndex + accepted.Length);
    }

    internal void Compose(string unfinished)
    {
        composition = unfinished;
        Refresh();
    }

    internal void HandleKey(Key key)
    {
        // While it composes, the keys belong to the input method.
        if (composition.Length > 0)
            return;
        switch (key)
        {
            case Key.Backspace:
                Edit(text[..PreviousBoundary] + text[caretIndex..], PreviousBoundary);
                break;
            case Key.Delete:
                Edit(text[..caretIndex] + text[NextBoundary..], caretIndex);
                break;
            case Key.Left or Key.Right:
                Edit(text, key == Key.Left ? PreviousBoundary : NextBoundary);
                break;
            case Key.Home or Key.End:
                Edit(text, key == Key.Home ? 0 : text.Length);
                break;
            case Key.Enter:
                Submitted?.Invoke(text);
                Blur();
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    /// <summary>
    /// Whether a typed or pasted character would show. Control characters and those that no font has do not; nor do joiners,
    /// direction marks and variation selectors, since the text is drawn a character at a time: they would only make texts
    /// that look alike differ, and a name that looks blank pass for one.
    /// </summary>
    static bool IsVisible(Rune rune) =>
        Fonts.CanDraw(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format && !IsVariationSelector(rune.Value);

    static bool IsVariationSelector(int character) => character is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;

    /// <summary>The places where the caret can stand: never inside a surrogate pair or before a combining mark.</summary>
    IEnumerable<int> Boundaries() => StringInfo.ParseCombiningCharacters(text).Append(text.Length);

    void Edit(string newText, int newCaretIndex)
    {
        bool changed = newText != text;
        (text, caretIndex) = (newText, newCaretIndex);
        Compose("");
        if (changed)
            Changed?.Invoke(text);
    }
}
