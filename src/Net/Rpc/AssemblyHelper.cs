using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Reflection;

namespace Cloudpeak.Net.Rpc;

/// <summary>
/// Turns types into wire names and back. Only the protocol's own types resolve (the base kinds, types with a
/// <see cref="WireNameAttribute"/>, and arrays, lists, sets and dictionaries of them), so a peer can make us create no other.
/// </summary>
public static class AssemblyHelper
{
    // A peer chooses the names: these bound what it can make us build and remember.
    const int MaxBrackets = 3, MaxRememberedMisses = 1024, MaxRememberedLength = 256;

    static readonly FrozenDictionary<string, Type> WireTypes = typeof(AssemblyHelper).Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(WireNameAttribute)))
        .Concat(NetConvertBinary.BaseKinds)
        .Concat([typeof(DBNull), typeof(List<>), typeof(HashSet<>), typeof(Dictionary<,>)])
        .ToFrozenDictionary(GetTypeName);

    static readonly ConcurrentDictionary<string, Type> TypeDict = new();
    static readonly ConcurrentDictionary<string, bool> NotTypes = new();

    public static string GetTypeName(Type type)
    {
        if (type.GetElementType() is { } element)
            return GetTypeName(element) + "[]";
        if (type.IsConstructedGenericType)
            return GetTypeName(type.GetGenericTypeDefinition())
                + $"[{string.Join(',', type.GenericTypeArguments.Select(GetTypeName))}]";
        return type.GetCustomAttribute<WireNameAttribute>()?.Name ?? type.FullName ?? type.Name;
    }

    /// <summary>Lets one more type arrive as an argument.</summary>
    public static void AddFindType(Type type) => TypeDict[GetTypeName(type)] = type;

    public static Type? GetType(string typeName)
    {
        var type = Find(typeName);
        if (type is null)
            NDebug.LogError($"找不到类型:{typeName}, 类型太复杂时需要使用 AssemblyHelper.AddFindType(type) 标记后面要查找的类");
        return type;
    }

    internal static void Reset()
    {
        TypeDict.Clear();
        NotTypes.Clear();
    }

    static Type? Find(string name)
    {
        if (TypeDict.TryGetValue(name, out var known))
            return known;
        if (NotTypes.ContainsKey(name))
            return null;
        int brackets = StringHelper.FindHitCount(name, '[');
        var type = brackets switch
        {
            0 => WireTypes.GetValueOrDefault(name),
            > MaxBrackets => null,
            _ when name.EndsWith("[]", StringComparison.Ordinal) => FindElement(name[..^2])?.MakeArrayType(),
            _ => FindGeneric(name),
        };

        // Text after a generic name's last bracket is ignored, so only the plain spelling is worth keeping.
        if (type is not null && name == GetTypeName(type))
            TypeDict[name] = type;
        else if (brackets == 0 && name.Length <= MaxRememberedLength && NotTypes.Count < MaxRememberedMisses)
            NotTypes[name] = true;
        return type;
    }

    static Type? FindElement(string name) => Find(name) is { ContainsGenericParameters: false } type ? type : null;

    static Type? FindGeneric(string name)
    {
        int open = name.IndexOf('[');
        if (Find(name[..open]) is not { IsGenericTypeDefinition: true } definition)
            return null;
        string rest = name[(open + 1)..];
        StringHelper.RemoveHit(ref rest, ']', StringHelper.FindHitCount(rest, '['));
        int arity = definition.GetGenericArguments().Length;
        string[] parts = arity == 1 ? [rest] : rest.Split(',', arity + 1);
        Type[] arguments = [.. parts.Select(FindElement).OfType<Type>()];
        return parts.Length == arity && arguments.Length == arity ? definition.MakeGenericType(arguments) : null;
    }
}
