/*
 * Computes a text by recursive descent while reading it, without building a tree. Evaluate takes
 * one expression; Bind takes clauses and multiplies them into sets of variables. Comparison calls
 * Sum, which calls Product, then Power, then Operand, so a deeper method binds tighter. They share
 * a position that only moves forward, so an instance serves for one pass over its text.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// Evaluates the arithmetic of the table notation: numbers, variables, calls of the named <see cref="Curves"/>,
/// <c>+ - * / % ^</c> and comparisons, which give 1 or 0. A fault is a <see cref="FormatException"/>.
/// </summary>
sealed class Expression(string text, ImmutableDictionary<string, double> variables)
{
    int position;

    public static double Evaluate(string text, ImmutableDictionary<string, double> variables)
    {
        var expression = new Expression(text, variables);
        var value = expression.Comparison();
        expression.ExpectEnd();
        return value;
    }

    /// <summary>Every combination of values that clauses such as <c>r=1..5; k=1, 3</c> give, the first varying slowest.</summary>
    public static IEnumerable<ImmutableDictionary<string, double>> Bind(string clauses, ImmutableDictionary<string, double> outer)
    {
        // With no clauses, the outer variables come back as the one combination. The query is
        // lazy, so a fault in a clause shows only when the caller enumerates the result.
        IEnumerable<ImmutableDictionary<string, double>> all = [outer];
        // A clause is parsed anew for every combination so far, so it can use the variables before
        // it: r=1..2; k=r..2 gives (1,1), (1,2) and (2,2).
        foreach (var clause in clauses.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            all = all.SelectMany(bound => new Expression(clause, bound).Clause());
        return all;
    }

    List<ImmutableDictionary<string, double>> Clause()
    {
        var name = Take(char.IsAsciiLetterOrDigit);
        Expect("=");
        List<ImmutableDictionary<string, double>> bound = [];
        do
        {
            var first = Comparison();
            var last = Accept("..") ? Comparison() : first;
            // Values go up by 1 from the first: 0.5..2 gives 0.5 and 1.5, and a range that ends
            // below its start gives none.
            for (var value = first; value <= last; value++)
                bound.Add(variables.SetItem(name, value));
        } while (Accept(","));
        ExpectEnd();
        return bound;
    }

    double Comparison()
    {
        var left = Sum();
        // The longer signs are tried first, since < would take the front of <= and leave its =
        // where an operand is due. One comparison is read at a level, so 1<2<3 faults at the
        // second sign.
        bool? holds = Accept("==") ? left == Sum()
            : Accept("!=") ? left != Sum()
            : Accept("<=") ? left <= Sum()
            : Accept(">=") ? left >= Sum()
            : Accept("<") ? left < Sum()
            : Accept(">") ? left > Sum()
            : null;
        return holds is { } truth ? Convert.ToDouble(truth) : left;
    }

    double Sum()
    {
        var value = Product();
        while (AcceptAny("+-") is { } sign)
            value += sign == '+' ? Product() : -Product();
        return value;
    }

    double Product()
    {
        var value = Power();
        while (AcceptAny("*/%") is { } operation)
            value = operation switch { '*' => value * Power(), '/' => value / Power(), _ => value % Power() };
        return value;
    }

    double Power()
    {
        // A minus covers the power after it, so -2^2 is -4. The exponent is read by Power again,
        // which allows 2^-1 and groups from the right: 2^3^2 is 2^9, or 512.
        if (Accept("-"))
            return -Power();
        var value = Operand();
        return Accept("^") ? Math.Pow(value, Power()) : value;
    }

    double Operand()
    {
        if (Accept("("))
        {
            var inner = Comparison();
            Expect(")");
            return inner;
        }
        if (Take(char.IsAsciiDigit) is { Length: > 0 } whole)
        {
            // The dots of a range are ruled out first, or 1..5 would lose its first dot to a
            // decimal point.
            var fraction = !Sees("..") && Accept(".") ? Take(char.IsAsciiDigit) : "0";
            return double.Parse($"{whole}.{fraction}", CultureInfo.InvariantCulture);
        }
        var name = Take(char.IsAsciiLetterOrDigit);
        if (name.Length == 0)
            throw Fault("a number or a name");
        if (Accept("("))
            return Curves.Call(name, Arguments());
        // A variable hides a curve of the same name that is called without arguments.
        return variables.TryGetValue(name, out var value) ? value : Curves.Call(name, []);
    }

    List<double> Arguments()
    {
        List<double> arguments = [Comparison()];
        while (Accept(","))
            arguments.Add(Comparison());
        Expect(")");
        return arguments;
    }

    string Take(Func<char, bool> belongs)
    {
        SkipBlanks();
        var start = position;
        while (position < text.Length && belongs(text[position]))
            position++;
        return text[start..position];
    }

    bool Sees(string token)
    {
        SkipBlanks();
        return text.AsSpan(position).StartsWith(token);
    }

    bool Accept(string token)
    {
        if (!Sees(token))
            return false;
        position += token.Length;
        return true;
    }

    char? AcceptAny(string operators)
    {
        SkipBlanks();
        return position < text.Length && operators.Contains(text[position]) ? text[position++] : null;
    }

    void Expect(string token)
    {
        if (!Accept(token))
            throw Fault($"'{token}'");
    }

    void ExpectEnd()
    {
        SkipBlanks();
        if (position < text.Length)
            throw Fault("an operator");
    }

    void SkipBlanks()
    {
        while (position < text.Length && text[position] == ' ')
            position++;
    }

    FormatException Fault(string expected) => new($"Expected {expected} at character {position + 1} of '{text}'.");
}
