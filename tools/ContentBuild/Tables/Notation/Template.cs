/*
 * Replaces each outermost pair of braces in a text by its value. Expand finds the pairs, and
 * Evaluate tells from the signs in a form whether it is a list, a choice, a word, a cell or a
 * number. Texts inside a form go back through Expand, so braces nest. Variables and open cells are
 * passed down in copies of the record, so one branch cannot disturb another.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// Expands the braces of a row's cells, as docs/content.md describes. A fault is a <see cref="FormatException"/>.
/// </summary>
/// <param name="Words">The shared word lists, by name.</param>
/// <param name="Cells">The row's cells as written.</param>
/// <param name="Variables">The values of the row's variables.</param>
/// <param name="Origin">The row of another table that this one is derived from.</param>
sealed partial record Template(
    IReadOnlyDictionary<string, string[]> Words,
    IReadOnlyDictionary<string, string> Cells,
    ImmutableDictionary<string, double> Variables,
    Template? Origin = null)
{
    const string ListSeparators = "|$,";

    /// <summary>
    /// The columns being expanded on the way down to this copy. A cell may use another twice side
    /// by side, but not itself at any depth, which would recurse without end.
    /// </summary>
    ImmutableHashSet<string> OpenCells { get; init; } = [];

    public string ExpandCell(string column)
    {
        if (OpenCells.Contains(column))
            throw new FormatException($"The cell '{column}' refers to itself.");
        if (!Cells.TryGetValue(column, out var text))
            throw new FormatException($"There is no cell '{column}'.");
        return text.Contains('{') ? (this with { OpenCells = OpenCells.Add(column) }).Expand(text) : text;
    }

    public string Expand(string text)
    {
        var result = new StringBuilder();
        var done = 0;
        for (int open; (open = text.IndexOf('{', done)) >= 0;)
        {
            var close = IndexOutsideBraces(text, '}', open + 1);
            if (close < 0)
                throw new FormatException($"A brace of '{text}' is never closed.");
            result.Append(text, done, open - done).Append(Evaluate(text[(open + 1)..close]));
            done = close + 1;
        }
        return result.Append(text, done, text.Length - done).ToString();
    }

    string Evaluate(string form)
    {
        var mark = form.IndexOfAny([':', '?']);
        if (mark >= 0)
            return EvaluateCompound(form[..mark], form[mark], form[(mark + 1)..].TrimStart());
        if (WordForm().Match(form) is { Success: true, Groups: var groups })
            return Pick(FindWords(groups[1].Value), groups[2].Value);
        // {^name} expands the origin's cell with this row's variables; the origin has its own open
        // cells, so a cell may use its namesake there. {~x} keeps up to three decimals, while
        // plain {x} is rounded to a whole number, 2.5 to 3.
        return form switch
        {
            ['@', .. var column] => ExpandCell(column),
            ['^', .. var column] when Origin != null => (Origin with { Variables = Variables }).ExpandCell(column),
            ['~', .. var exact] => Number(exact).ToString("0.###", CultureInfo.InvariantCulture),
            _ => Whole(form).ToString(CultureInfo.InvariantCulture),
        };
    }

    string EvaluateCompound(string head, char mark, string body)
    {
        // {,i=1..3:{i}} gives 1,2,3. Empty entries are left out, so a condition in the body can
        // skip items without a stray separator.
        if (head is [var separator, .. var clauses] && ListSeparators.Contains(separator))
        {
            var entries = Expression.Bind(clauses, Variables).Select(bound => (this with { Variables = bound }).Expand(body));
            return string.Join(separator, entries.Where(entry => entry.Length > 0));
        }
        var choices = SplitChoices(body);
        if (mark == ':')
            return Pick(choices, head);
        // Only the chosen side is expanded, and a false condition without a second choice gives an
        // empty text.
        return Expand(Number(head) != 0 ? choices[0] : choices.ElementAtOrDefault(1) ?? "");
    }

    string Pick(IReadOnlyList<string> choices, string index)
    {
        var number = Whole(index);
        if (number < 1 || number > choices.Count)
            throw new FormatException($"'{index}' is {number}, but there are {choices.Count} choices.");
        // Indexes count from 1. The entry is expanded in turn, so a word list can hold braces too.
        return Expand(choices[(int)number - 1]);
    }

    string[] FindWords(string name) =>
        Words.TryGetValue(name, out var words) ? words : throw new FormatException($"There is no word list '{name}'.");

    long Whole(string expression) => (long)Math.Round(Number(expression), MidpointRounding.AwayFromZero);

    /// <summary>
    /// Doubles divide by zero without an exception, so an infinite or undefined result is stopped
    /// here, before it is rounded or written.
    /// </summary>
    double Number(string expression) => Expression.Evaluate(expression, Variables) is var value && double.IsFinite(value)
        ? value
        : throw new FormatException($"'{expression}' is not a finite number.");

    static List<string> SplitChoices(string body)
    {
        List<string> choices = [];
        var start = 0;
        for (int slash; (slash = IndexOutsideBraces(body, '/', start)) >= 0; start = slash + 1)
            choices.Add(body[start..slash].Trim());
        choices.Add(body[start..].Trim());
        return choices;
    }

    /// <summary>
    /// The start lies inside the current braces, at depth 0. The test comes before the count, so a
    /// closing brace is compared before it lowers the depth: from 1 in {a:{b}} the result is 6, not
    /// 5.
    /// </summary>
    static int IndexOutsideBraces(string text, char wanted, int start)
    {
        var depth = 0;
        for (var i = start; i < text.Length; i++)
        {
            if (depth == 0 && text[i] == wanted)
                return i;
            depth += text[i] switch { '{' => 1, '}' => -1, _ => 0 };
        }
        return -1;
    }

    [GeneratedRegex(@"^(\w+)\[(.+)\]$")]
    private static partial Regex WordForm();
}
