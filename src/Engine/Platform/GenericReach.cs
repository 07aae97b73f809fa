using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace Cloudpeak.Engine.Platform;

/// <summary>
/// The generic code that a method's body reaches with all its type arguments known: the methods it calls of generic types and
/// generic methods closed over given types, such as a list of the game's own values, and every method of the generic types
/// that it constructs, whose iterators and comparers are reached only through an interface. Code over value types is made
/// for each instantiation at its first call; compiled into no assembly beforehand, it is what a new screen or skill stops for.
/// </summary>
static class GenericReach
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly OpCode[] OneByte = new OpCode[0x100], TwoByte = new OpCode[0x100];

    static GenericReach()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            ushort value = (ushort)code.Value;
            if (code.Size == 1)
                OneByte[value] = code;
            else
                TwoByte[value & 0xFF] = code;
        }
    }

    /// <summary>The closed generic methods that the body of <paramref name="method"/> calls, and those of the generic types it constructs.</summary>
    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        byte[]? body;
        try
        {
            body = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception failure) when (failure is InvalidOperationException or BadImageFormatException)
        {
            yield break;
        }
        if (body is null)
            yield break;

        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (int token in MethodTokens(body))
        {
            MethodBase? called;
            try
            {
                called = method.Module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception failure) when (failure is ArgumentException or TypeLoadException or MissingMemberException
                or BadImageFormatException or FileNotFoundException)
            {
                continue;
            }
            if (called is null || !IsClosedGeneric(called))
                continue;
            yield return called;
            if (called is ConstructorInfo { DeclaringType: { IsGenericType: true } constructed })
            {
                foreach (var member in constructed.GetMethods(Declared).Concat<MethodBase>(constructed.GetConstructors(Declared)))
                {
                    if (!member.IsAbstract && !member.ContainsGenericParameters)
                        yield return member;
                }
            }
        }
    }

    /// <summary>Code of a generic type or method whose type arguments are all known, which no other compiles for it.</summary>
    public static bool IsClosedGeneric(MethodBase method) =>
        (method.IsConstructedGenericMethod || method.DeclaringType is { IsConstructedGenericType: true })
        && !method.ContainsGenericParameters && method.DeclaringType is { ContainsGenericParameters: false };

    /// <summary>What to give <see cref="System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(RuntimeMethodHandle, RuntimeTypeHandle[])"/>: the type's arguments, then the method's.</summary>
    public static RuntimeTypeHandle[] Instantiation(MethodBase method) =>
        [.. (method.DeclaringType?.GetGenericArguments() ?? []).Concat(method.IsGenericMethod ? method.GetGenericArguments() : [])
            .Select(type => type.TypeHandle)];

    /// <summary>The tokens of the methods that the instructions of a body call, construct or take the address of.</summary>
    static List<int> MethodTokens(byte[] body)
    {
        var tokens = new List<int>();
        for (int at = 0; at < body.Length;)
        {
            var code = body[at] == 0xFE && at + 1 < body.Length ? TwoByte[body[++at]] : OneByte[body[at]];
            at++;
            int operand = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch when at + 4 <= body.Length => 4 + 4 * BinaryPrimitives.ReadInt32LittleEndian(body.AsSpan(at)),
                _ => 4,
            };
            if (code.OperandType == OperandType.InlineMethod && at + 4 <= body.Length)
                tokens.Add(BinaryPrimitives.ReadInt32LittleEndian(body.AsSpan(at)));
            at += operand;
        }
        return tokens;
    }
}
