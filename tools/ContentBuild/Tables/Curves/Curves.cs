using System.Reflection;
using System.Text.Json;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// What the table notation can call: every public member of <see cref="Growth"/>, <see cref="Campaign"/>, <see cref="Foes"/>,
/// <see cref="Economy"/>, <see cref="Ids"/> and <see cref="Arithmetic"/>, by its name with a small first letter.
/// </summary>
static class Curves
{
    static readonly Dictionary<string, MethodInfo> ByName =
        new[] { typeof(Growth), typeof(Campaign), typeof(Foes), typeof(Economy), typeof(Ids), typeof(Arithmetic) }
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .ToDictionary(method => JsonNamingPolicy.CamelCase.ConvertName(method.Name.Replace("get_", "")));

    public static double Call(string name, IReadOnlyList<double> arguments)
    {
        var method = ByName.GetValueOrDefault(name) ?? throw new FormatException($"'{name}' is neither a variable nor a curve.");
        var parameters = method.GetParameters();
        if (parameters.Length != arguments.Count)
            throw new FormatException($"'{name}' takes ({string.Join(", ", parameters.Select(parameter => parameter.Name))}).");
        try
        {
            var values = parameters.Zip(arguments, (parameter, value) => Convert.ChangeType(value, parameter.ParameterType));
            return Convert.ToDouble(method.Invoke(null, [.. values]));
        }
        catch (TargetInvocationException error) when (error.InnerException is IndexOutOfRangeException)
        {
            throw new FormatException($"'{name}' has no value for ({string.Join(", ", arguments)}).");
        }
    }
}

/// <summary>The few general functions of the table notation.</summary>
static class Arithmetic
{
    public static double Min(double a, double b) => Math.Min(a, b);

    public static double Max(double a, double b) => Math.Max(a, b);

    public static double Floor(double value) => Math.Floor(value);

    /// <summary>Rounds to two significant digits, as a price or a reward should read.</summary>
    public static double Tidy(double value)
    {
        var unit = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(Math.Max(1, value))) - 1));
        return Math.Round(value / unit) * unit;
    }
}
