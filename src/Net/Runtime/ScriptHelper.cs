namespace Cloudpeak.Net.Runtime;

/// <summary>The source positions that the log quotes for server calls, keyed by "full type name.method".</summary>
public static class ScriptHelper
{
    static Dictionary<string, SequencePoint>? cache;

    public static IReadOnlyDictionary<string, SequencePoint> Cache =>
        cache ??= PersistHelper.Deserialize<Dictionary<string, SequencePoint>>("sourceCodeTextPoint.json");

    internal static void Reset() => cache = null;
}

/// <summary>Where a method starts in the source.</summary>
public readonly record struct SequencePoint(string? FilePath, int StartLine);
