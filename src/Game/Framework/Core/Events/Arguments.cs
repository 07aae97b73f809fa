namespace Cloudpeak.Framework;

/// <summary>Reads the argument arrays of events, panels and views by position.</summary>
public static class Arguments
{
    /// <summary>An argument that must be there, and of this type.</summary>
    public static T Arg<T>(this object?[] args, int index) => args.ElementAtOrDefault(index) switch
    {
        T value => value,
        null => throw new ArgumentException($"Argument {index}, a {typeof(T).Name}, is missing."),
        var other => throw new ArgumentException($"Argument {index} is a {other.GetType().Name}, not a {typeof(T).Name}."),
    };

    /// <summary>An optional argument: the fallback when it is missing, null or of another type.</summary>
    public static T Arg<T>(this object?[] args, int index, T fallback) =>
        args.ElementAtOrDefault(index) is T value ? value : fallback;

    /// <summary>An optional argument: null (or zero) when it is missing or of another type.</summary>
    public static T? ArgOrDefault<T>(this object?[] args, int index) => args.Arg<T?>(index, default);
}
