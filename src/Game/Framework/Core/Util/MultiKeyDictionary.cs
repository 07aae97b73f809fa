namespace Cloudpeak.Framework;

/// <summary>A dictionary of dictionaries, whose inner ones are made as they are asked for.</summary>
public sealed class MultiKeyDictionary<T1, T2, T3> where T1 : notnull where T2 : notnull
{
    readonly Dictionary<T1, Dictionary<T2, T3>> outer = [];

    public Dictionary<T2, T3> this[T1 key] => outer.TryGetValue(key, out var inner) ? inner : outer[key] = [];

    public bool ContainsKey(T1 key1, T2 key2) => outer.TryGetValue(key1, out var inner) && inner.ContainsKey(key2);
}
