using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Cloudpeak.Framework;

/// <summary>Reads the argument arrays of panels, views and events by position.</summary>
public static class Arguments
{
    /// <summary>The argument at a position. Numbers and enums convert to one another; anything else amiss throws.</summary>
    public static T Get<T>(this object?[] args, int index) => args.TryGet(index, out T? value)
        ? value
        : throw new ArgumentException($"Argument {index} is {args.ElementAtOrDefault(index) ?? "missing"}, not a {typeof(T).Name}.");

    public static T GetOr<T>(this object?[] args, int index, T fallback) => args.TryGet(index, out T? value) ? value : fallback;

    static bool TryGet<T>(this object?[] args, int index, [NotNullWhen(true)] out T? value)
    {
        object? given = args.ElementAtOrDefault(index);
        if (given is not (null or T) && IsNumber(given.GetType()) && IsNumber(typeof(T)))
        {
            given = typeof(T).IsEnum
                ? Enum.ToObject(typeof(T), given)
                : Convert.ChangeType(given, typeof(T), CultureInfo.InvariantCulture);
        }
        value = given is T typed ? typed : default;
        return given is T && value is not null;
    }

    static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Double;
}
