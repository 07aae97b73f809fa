using System.Collections.Concurrent;

namespace Cloudpeak.Net.Rpc;

public static partial class NetConvertBinary
{
    /// <summary>Numbers 69 to 75 are kept for a host that registers its own vectors, rectangle and colours.</summary>
    const ushort FirstOperationIndex = 76;

    static readonly ConcurrentDictionary<ushort, Type> HashToTypeDict = new();
    static readonly ConcurrentDictionary<Type, ushort> TypeToHashDict = new();
    static readonly ConcurrentDictionary<Type, (string[] Only, string[] Ignored)> memberFilters = new();

    static ushort NextIndex => (ushort)(HashToTypeDict.IsEmpty ? 0 : HashToTypeDict.Keys.Max() + 1);

    /// <summary>Forgets every registration and member list, and numbers the standard types again from 0.</summary>
    public static bool Init()
    {
        HashToTypeDict.Clear();
        TypeToHashDict.Clear();
        memberFilters.Clear();
        map.Clear();
        nonSerialized = typeof(NonSerializedAttribute);
        AddSerializeBaseType();
        return true;
    }

    public static void AddBaseType<T>() => AddBaseType(typeof(T));

    public static void AddSerializeType<T>(string[]? onlyFields = null, string[]? ignoreFields = null) =>
        AddSerializeType(typeof(T), onlyFields, ignoreFields);

    public static void AddSerializeType(Type type, string[]? onlyFields = null, string[]? ignoreFields = null) =>
        AddSerializeType(type, NextIndex, onlyFields, ignoreFields);

    public static void AddSerializeType(Type type, ushort typeHash, string[]? onlyFields = null, string[]? ignoreFields = null)
    {
        if (TypeToHashDict.ContainsKey(type) || !HashToTypeDict.TryAdd(typeHash, type))
            throw new ArgumentException($"已经添加{type}键，不需要添加了!");
        TypeToHashDict[type] = typeHash;
        memberFilters[type] = (onlyFields ?? [], ignoreFields ?? []);
        map.TryRemove(type, out _);
    }

    public static Type? IndexToType(ushort typeIndex) => HashToTypeDict.GetValueOrDefault(typeIndex);

    public static ushort TypeToIndex(Type type) => TypeToHashDict.TryGetValue(type, out ushort index)
        ? index
        : throw new KeyNotFoundException($"没有注册[{type}]类为序列化对象, 请使用NetConvertBinary.AddSerializeType<{type}>()进行注册类型!");

    static void AddBaseType(Type type)
    {
        if (!TypeToHashDict.ContainsKey(type))
            AddSerializeType(type);
    }

    static void AddSerializeBaseType()
    {
        Type[] arrays = Array.ConvertAll(BaseKinds, kind => kind.MakeArrayType());
        Type[] standard =
        [
            .. BaseKinds, typeof(DBNull), typeof(Type), .. arrays,
            .. BaseKinds.Concat(arrays).Select(item => typeof(List<>).MakeGenericType(item)),
            typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Rect), typeof(Color), typeof(Color32),
        ];
        for (ushort index = 0; index < standard.Length; index++)
            AddSerializeType(standard[index], index);
        AddSerializeType(typeof(Operation), FirstOperationIndex);
        AddSerializeType<Operation[]>();
        AddSerializeType<OperationList>();
    }

    internal record struct Vector2(float x, float y);
    internal record struct Vector3(float x, float y, float z);
    internal record struct Vector4(float x, float y, float z, float w);
    internal record struct Quaternion(float x, float y, float z, float w);
    internal record struct Rect(float x, float y, float width, float height);
    internal record struct Color(float r, float g, float b, float a);
    internal record struct Color32(byte r, byte g, byte b, byte a);
}
