/*
 * Pairs a type with the delegates that write and read it, which is how SegmentValues gets from a
 * run-time type to the typed methods of SegmentWriters and SegmentReaders. Lookups by type or type
 * code return null for an unknown kind, and the caller decides whether to throw. The tables are
 * built once and only read afterwards.
 */
using System.Collections.Frozen;

namespace Cloudpeak.Net.Codec;

/// <summary>A kind of value that the codec writes directly, for callers that know the kind only at run time.</summary>
sealed record ValueKind(Type Type, Action<ISegment, object?> Write, Func<ISegment, object> Read)
{
    static readonly FrozenDictionary<Type, ValueKind> ByType = new[]
    {
        Make<bool>(SegmentWriters.Write, SegmentReaders.ReadBoolean),
        Make<char>(SegmentWriters.Write, SegmentReaders.ReadChar),
        Make<sbyte>(SegmentWriters.Write, SegmentReaders.ReadSByte),
        Make<byte>(SegmentWriters.Write, SegmentReaders.ReadByte),
        Make<short>(SegmentWriters.Write, SegmentReaders.ReadInt16),
        Make<ushort>(SegmentWriters.Write, SegmentReaders.ReadUInt16),
        Make<int>(SegmentWriters.Write, SegmentReaders.ReadInt32),
        Make<uint>(SegmentWriters.Write, SegmentReaders.ReadUInt32),
        Make<long>(SegmentWriters.Write, SegmentReaders.ReadInt64),
        Make<ulong>(SegmentWriters.Write, SegmentReaders.ReadUInt64),
        Make<float>(SegmentWriters.Write, SegmentReaders.ReadSingle),
        Make<double>(SegmentWriters.Write, SegmentReaders.ReadDouble),
        Make<decimal>(SegmentWriters.Write, SegmentReaders.ReadDecimal),
        Make<DateTime>(SegmentWriters.Write, SegmentReaders.ReadDateTime),
        Make<TimeSpan>(SegmentWriters.Write, SegmentReaders.ReadTimeSpan),
        Make<DateTimeOffset>(SegmentWriters.Write, SegmentReaders.ReadDateTimeOffset),
        new(typeof(string), (segment, value) => segment.Write((string?)value), SegmentReaders.ReadString),
    }.ToFrozenDictionary(kind => kind.Type);

    /// <summary>
    /// Must stay below ByType, since static fields initialize in textual order. TimeSpan and
    /// DateTimeOffset share the code Object and are left out, so they can be found only by type.
    /// </summary>
    static readonly FrozenDictionary<TypeCode, ValueKind> ByCode = ByType.Values
        .Where(kind => Type.GetTypeCode(kind.Type) != TypeCode.Object)
        .ToFrozenDictionary(kind => Type.GetTypeCode(kind.Type));

    public static ValueKind? Of(TypeCode code) => ByCode.GetValueOrDefault(code);

    /// <summary>
    /// Enumerations are not in the table; their kind is built on demand for the given type, and the
    /// value travels as an int.
    /// </summary>
    public static ValueKind? Of(Type? type) => type switch
    {
        null => null,
        { IsEnum: true } => new(type, (segment, value) => segment.Write(Convert.ToInt32(value)), s => s.ReadEnum(type)),
        _ => ByType.GetValueOrDefault(type),
    };

    /// <summary>
    /// Wraps typed delegates as untyped ones. Unboxing to a nullable T lets a null through, which
    /// is then written as T's default.
    /// </summary>
    static ValueKind Make<T>(Action<ISegment, T> write, Func<ISegment, T> read) where T : struct =>
        new(typeof(T), (segment, value) => write(segment, (T?)value ?? default), segment => read(segment));
}
