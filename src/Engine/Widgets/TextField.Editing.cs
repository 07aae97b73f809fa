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
            if (Rune.IsControl(rune) || (Filter is { } filter && !character.All(filter)))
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
