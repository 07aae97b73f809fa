/*
 * Forwards typed names to the generic readers of SegmentValues, so the wire format is decided
 * there and in ValueKind, not here. The array form reads a count and then the elements; the list
 * form reads the same array and copies it into a List; the Generic form creates the caller's own
 * collection type and hands it to a converter with that array. The three forms of one element kind
 * therefore accept the same bytes.
 */
namespace Cloudpeak.Net.Codec;

/// <summary>The collection readers of <see cref="SegmentValues"/> under the name of each element kind.</summary>
public static class SegmentCollections
{
    extension(ISegment segment)
    {
        // Bytes take a shortcut in ReadElements: after the count they are copied out as one block
        // instead of being read singly.
        public byte[] ReadByteArray() => segment.ReadArray<byte>();
        // The shortcut tests for exactly byte, so signed bytes are read one by one, still at one
        // byte per element.
        public sbyte[] ReadSByteArray() => segment.ReadArray<sbyte>();
        // An element is true only for a byte of 1; a 0, 2 or 255 comes back as false.
        public bool[] ReadBooleanArray() => segment.ReadArray<bool>();
        // From here up to the decimals an element has a variable width: a count byte, then that
        // many bytes. The array 1, 300 is 01 02 01 01 02 2C 01, where the leading 01 02 is the
        // element count.
        public short[] ReadInt16Array() => segment.ReadArray<short>();
        public ushort[] ReadUInt16Array() => segment.ReadArray<ushort>();
        public char[] ReadCharArray() => segment.ReadArray<char>();
        public int[] ReadInt32Array() => segment.ReadArray<int>();
        public uint[] ReadUInt32Array() => segment.ReadArray<uint>();
        public float[] ReadFloatArray() => segment.ReadArray<float>();
        public float[] ReadSingleArray() => segment.ReadArray<float>();
        public long[] ReadInt64Array() => segment.ReadArray<long>();
        public ulong[] ReadUInt64Array() => segment.ReadArray<ulong>();
        public double[] ReadDoubleArray() => segment.ReadArray<double>();
        // Ticks alone travel, so the dates come back with Kind Unspecified.
        public DateTime[] ReadDateTimeArray() => segment.ReadArray<DateTime>();
        public TimeSpan[] ReadTimeSpanArray() => segment.ReadArray<TimeSpan>();
        public DateTimeOffset[] ReadDateTimeOffsetArray() => segment.ReadArray<DateTimeOffset>();
        // Takes sixteen bytes per element, with no count byte in front of them.
        public decimal[] ReadDecimalArray() => segment.ReadArray<decimal>();
        // A text written as null comes back as an empty string, so the array holds no nulls.
        public string[] ReadStringArray() => segment.ReadArray<string>();

        // The whole array is read before the list is made, so a refused count or a short buffer
        // throws without leaving a partly filled list.
        public List<byte> ReadByteList() => segment.ReadList<byte>();
        public List<sbyte> ReadSByteList() => segment.ReadList<sbyte>();
        public List<bool> ReadBooleanList() => segment.ReadList<bool>();
        public List<short> ReadInt16List() => segment.ReadList<short>();
        public List<ushort> ReadUInt16List() => segment.ReadList<ushort>();
        public List<char> ReadCharList() => segment.ReadList<char>();
        public List<int> ReadInt32List() => segment.ReadList<int>();
        public List<uint> ReadUInt32List() => segment.ReadList<uint>();
        public List<float> ReadFloatList() => segment.ReadList<float>();
        public List<float> ReadSingleList() => segment.ReadList<float>();
        public List<long> ReadInt64List() => segment.ReadList<long>();
        public List<ulong> ReadUInt64List() => segment.ReadList<ulong>();
        public List<double> ReadDoubleList() => segment.ReadList<double>();
        public List<DateTime> ReadDateTimeList() => segment.ReadList<DateTime>();
        public List<TimeSpan> ReadTimeSpanList() => segment.ReadList<TimeSpan>();
        public List<DateTimeOffset> ReadDateTimeOffsetList() => segment.ReadList<DateTimeOffset>();
        public List<decimal> ReadDecimalList() => segment.ReadList<decimal>();
        public List<string> ReadStringList() => segment.ReadList<string>();

        // The constraint only binds the caller. The element kind is looked up again at run time
        // from the ICollection interface that T implements, and T is made through its
        // parameterless constructor.
        public T ReadByteGeneric<T>() where T : ICollection<byte>, new() => segment.ReadGeneric<T>();
        public T ReadSByteGeneric<T>() where T : ICollection<sbyte>, new() => segment.ReadGeneric<T>();
        public T ReadBooleanGeneric<T>() where T : ICollection<bool>, new() => segment.ReadGeneric<T>();
        public T ReadInt16Generic<T>() where T : ICollection<short>, new() => segment.ReadGeneric<T>();
        public T ReadUInt16Generic<T>() where T : ICollection<ushort>, new() => segment.ReadGeneric<T>();
        public T ReadCharGeneric<T>() where T : ICollection<char>, new() => segment.ReadGeneric<T>();
        public T ReadInt32Generic<T>() where T : ICollection<int>, new() => segment.ReadGeneric<T>();
        public T ReadUInt32Generic<T>() where T : ICollection<uint>, new() => segment.ReadGeneric<T>();
        public T ReadSingleGeneric<T>() where T : ICollection<float>, new() => segment.ReadGeneric<T>();
        public T ReadInt64Generic<T>() where T : ICollection<long>, new() => segment.ReadGeneric<T>();
        public T ReadUInt64Generic<T>() where T : ICollection<ulong>, new() => segment.ReadGeneric<T>();
        public T ReadDoubleGeneric<T>() where T : ICollection<double>, new() => segment.ReadGeneric<T>();
        public T ReadDateTimeGeneric<T>() where T : ICollection<DateTime>, new() => segment.ReadGeneric<T>();
        public T ReadTimeSpanGeneric<T>() where T : ICollection<TimeSpan>, new() => segment.ReadGeneric<T>();
        public T ReadDateTimeOffsetGeneric<T>() where T : ICollection<DateTimeOffset>, new() => segment.ReadGeneric<T>();
        public T ReadDecimalGeneric<T>() where T : ICollection<decimal>, new() => segment.ReadGeneric<T>();
        public T ReadStringGeneric<T>() where T : ICollection<string>, new() => segment.ReadGeneric<T>();
    }
}
