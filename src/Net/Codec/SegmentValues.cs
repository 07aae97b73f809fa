/*
 * Maps run-time types to ValueKind entries and lets those do the encoding, so that values and
 * collections can be handled without static types. Writers find the element kind by reflection or
 * from T, then WriteElements puts the count before the elements. Readers take that count through
 * ReadCount and build an array, from which lists and other collections are made. No type is
 * recorded in the bytes, so the reader has to name the kind that was written.
 */
using System.Collections;

namespace Cloudpeak.Net.Codec;

/// <summary>
/// Writes and reads values and collections by their run-time kind. A collection is its count, then its elements.
/// </summary>
public static class SegmentValues
{
    extension(ISegment segment)
    {
        // A null has no type and thus no kind, so it is refused like an object of an unknown
        // class.
        public void WriteValue(object? value) => (ValueKind.Of(value?.GetType()) ?? throw Refused(value)).Write(segment, value);

        public void WriteArray(Array value) => WriteElements(segment, value, KindOfElements(value) ?? throw Refused(value));

        public void WriteList(IList value) => WriteElements(segment, value, KindOfElements(value) ?? throw Refused(value));

        public void Write<T>(ICollection<T> values) =>
            WriteElements(segment, values, ValueKind.Of(typeof(T)) ?? throw Refused(values));

        /// <summary>Writes nothing at all for a sequence of an unknown kind.</summary>
        public void WriteGeneric(IEnumerable value)
        {
            // Sequences of enumerations are passed over as well, without even a count, so the
            // reader must not expect one.
            if (KindOfElements(value) is { Type.IsEnum: false } kind)
                WriteElements(segment, value, kind);
        }

        /// <summary>Reads nothing and answers null for a code that names no kind.</summary>
        public object? ReadValue(TypeCode typeCode) => ValueKind.Of(typeCode)?.Read(segment);

        public object? ReadValue(Type type) => segment.ReadValue(Type.GetTypeCode(type));

        // A null from ReadValue becomes T's default, in which case nothing was read.
        public T? ReadValue<T>() => segment.ReadValue(typeof(T)) is { } value ? (T)value : default;

        public Array ReadArray(TypeCode typeCode) => ReadElements(segment, ValueKind.Of(typeCode));

        public Array ReadArray(Type type) => ReadElements(segment, ValueKind.Of(type));

        public T[] ReadArray<T>() => (T[])segment.ReadArray(typeof(T));

        public IList ReadList(Type type) => TypeExtend.MakeList(type, segment.ReadArray(type));

        public List<T> ReadList<T>() => [.. segment.ReadArray<T>()];

        public TCollection ReadGeneric<TCollection>() where TCollection : IEnumerable, new() =>
            (TCollection)segment.ReadGeneric(typeof(TCollection));

        public object ReadGeneric(Type type)
        {
            // The count is consumed even when the kind then turns out to be unknown and the next
            // step throws.
            int count = segment.ReadCount();
            var kind = ValueKind.Of(type.GetCollectionItemType()) ?? throw new NotSupportedException("不是基础类型! 请联系作者解决!");
            object collection = type.Create();
            CollectionConvertBase.For(kind.Type).Convert(collection, ReadElements(segment, kind, count));
            return collection;
        }
    }

    static NotSupportedException Refused(object? value) => new($"错误!基类不能序列化这个类:{value}");

    static ValueKind? KindOfElements(IEnumerable values) => ValueKind.Of(values.GetType().GetCollectionItemType());

    static void WriteElements(ISegment segment, IEnumerable values, ValueKind kind)
    {
        // A collection without the non-generic ICollection, such as a HashSet, is enumerated once
        // to count and again to write; both passes must give the same elements, or the count will
        // not match.
        segment.Write(values is ICollection collection ? collection.Count : values.Cast<object?>().Count());
        foreach (object? value in values)
            kind.Write(segment, value);
    }

    static Array ReadElements(ISegment segment, ValueKind? kind) =>
        ReadElements(segment, kind ?? throw new NotSupportedException("错误!"), segment.ReadCount());

    static Array ReadElements(ISegment segment, ValueKind kind, int count)
    {
        // WriteElements puts a byte element down as just itself, so the block can be copied whole.
        if (kind.Type == typeof(byte))
            return segment.Read(count);
        var values = Array.CreateInstance(kind.Type, count);
        for (int i = 0; i < count; i++)
            values.SetValue(kind.Read(segment), i);
        return values;
    }
}
