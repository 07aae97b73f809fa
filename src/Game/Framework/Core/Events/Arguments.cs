using System.Globalization;

namespace Cloudpeak.Framework;

/// <summary>Reads the argument arrays of events, panels and views by position.</summary>
public static class Arguments
{
    /// <summary>An argument that must be there, and of this type. Numbers and enums convert to one another.</summary>
    public static T Arg<T>(this object?[] args, int index) => Adapted<T>(args.ElementAtOrDefault(index)) switch
    {
        T value => value,
        null => throw new ArgumentException($"Argument {index}, a {typeof(T).Name}, is missing."),
        var other => throw new ArgumentException($"Argument {index} is a {other.GetType().Name}, not a {typeof(T).Name}."),
    };

    /// <summary>An optional argument: the fallback when it is missing, null or of another type.</summary>
    public static T Arg<T>(this object?[] args, int index, T fallback) =>
        Adapted<T>(args.ElementAtOrDefault(index)) is T value ? value : fallback;

    /// <summary>An optional argument: null (or zero) when it is missing or of another type.</summary>
    public static T? ArgOrDefault<T>(this object?[] args, int index) => args.Arg<T?>(index, default);

    static object? Adapted<T>(object? given) => given switch
    {
        null or T => given,
        _ when !IsNumber(given.GetType()) || !IsNumber(typeof(T)) => given,
        _ when typeof(T).IsEnum => Enum.ToObject(typeof(T), given),
        _ => Convert.ChangeType(given, typeof(T), CultureInfo.InvariantCulture),
    };

    static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Double;
}
