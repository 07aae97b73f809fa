using System.Collections.Concurrent;
using System.Reflection;

namespace Cloudpeak.Net.Rpc;

/// <summary>Knows which members of a type travel, and numbers the types for the indexed form of the encoding.</summary>
public static partial class NetConvertBinary
{
    const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The types that travel as one scalar, in the order of their registry numbers.</summary>
    internal static readonly Type[] BaseKinds =
    [
        typeof(short), typeof(int), typeof(long), typeof(ushort), typeof(uint), typeof(ulong), typeof(float), typeof(double),
        typeof(bool), typeof(char), typeof(string), typeof(byte), typeof(sbyte), typeof(DateTime), typeof(decimal),
    ];

    static readonly ConcurrentDictionary<Type, Member[]> map = new();
    static Type nonSerialized = typeof(NonSerializedAttribute);

    static NetConvertBinary() => Init();

    /// <summary>Chooses the marker that keeps members off the wire from now on.</summary>
    public static void MakeNonSerializedAttribute<T>() where T : Attribute => nonSerialized = typeof(T);

    public static void WriteObject(ISegment segment, Type type, object target, bool recordType = false, bool ignore = false) =>
        new ObjectWriter(segment, recordType, ignore).WriteObject(type, target);

    public static object? ReadObject(ISegment segment, Type type, bool recordType = false, bool ignore = false) =>
        new ObjectReader(segment, recordType, ignore).ReadObject(type);

    /// <summary>
    /// Public fields, then public read-write properties; each group in declaration order, a base class's first.
    /// </summary>
    internal static Member[] GetMembers(Type type) => map.GetOrAdd(type, BuildMembers);

    internal static void RequireRegistered(Type type, bool ignore)
    {
        if (!ignore && !TypeToHashDict.ContainsKey(type))
            throw new NotSupportedException($"你没有标记此类[{type}]为可序列化! 请使用NetConvertBinary.AddNetworkType<T>()方法进行添加此类为可序列化类型!");
    }

    internal static void RequireBaseKey(Member dictionary)
    {
        if (!dictionary.ItemType.IsBaseKind)
            throw new NotSupportedException("字典Key必须是基础类型！");
    }

    internal static void LogEncodingFailure(object? value, Exception error) =>
        NDebug.LogError($"序列化:{value}出错 详细信息:{error}");

    static Member[] BuildMembers(Type type)
    {
        if (type.IsArray || type.IsGenericType || BaseKinds.Contains(type))
            return [new Member(type.ToString(), type)];
        var fields = Chosen(type, type.GetFields(PublicInstance)).Select(field => new FPMember(field));
        var properties = Chosen(type, type.GetProperties(PublicInstance))
            .Where(property => property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0)
            .Select(property => new FPMember(property));
        return [.. fields.Concat(properties).Where(CanTravel)];
    }

    static IEnumerable<T> Chosen<T>(Type type, T[] members) where T : MemberInfo
    {
        var (only, ignored) = memberFilters.GetValueOrDefault(type, ([], []));
        return members
            .Where(member => !member.IsDefined(nonSerialized) && !ignored.Contains(member.Name))
            .Where(member => only.Length == 0 || only.Contains(member.Name))
            .OrderBy(member => InheritanceDepth(member.DeclaringType))
            .ThenBy(member => member.MetadataToken);
    }

    static int InheritanceDepth(Type? type) => type is null ? 0 : 1 + InheritanceDepth(type.BaseType);

    static bool CanTravel(Member member) =>
        Member.ItemTypesOf(member.Type) is { Length: > 0 } items ? items.All(CanSerialized) : CanSerialized(member.Type);

    static bool CanSerialized(Type type)
    {
        if (type == typeof(Type) || type == typeof(object))
            return false;
        if (!type.IsClass || type == typeof(string))
            return true;
        var items = Member.ItemTypesOf(type);
        return items.All(CanSerialized) && (items.Length == 1 || type.GetConstructor(Type.EmptyTypes) is not null);
    }
}
