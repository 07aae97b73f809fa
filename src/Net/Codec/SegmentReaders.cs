/*
 * Decodes single values from a segment, with Advance as the one place that checks the buffer's end
 * and moves Position. Integers wider than a byte, and the floats, dates, enumerations and text
 * lengths built on them, go through ReadInteger, which takes a count byte and that many bytes;
 * decimals and the Fixed readers have set widths. Values must be read in the order of writing, as
 * the bytes carry no type.
 */
using System.Buffers.Binary;
using System.Text;

namespace Cloudpeak.Net.Codec;

/// <summary>Reads the single values that <see cref="SegmentWriters"/> writes. Reading is bounded by the buffer's end.</summary>
public static class SegmentReaders
{
    extension(ISegment segment)
    {
        public byte[] Read(int count) => segment.Advance(count).ToArray();

        public byte ReadByte() => segment.Advance(1)[0];
        public sbyte ReadSByte() => (sbyte)segment.ReadByte();
        public bool ReadBoolean() => segment.ReadByte() == 1;
        public ushort ReadUInt16() => (ushort)segment.ReadUInt32();
        // The cast restores the sign: -1 travels as FF FF, is read as 65535 and becomes -1 again.
        public short ReadInt16() => (short)segment.ReadUInt32();
        public char ReadChar() => (char)segment.ReadUInt32();
        public uint ReadUInt32() => (uint)ReadInteger(segment, sizeof(uint));
        public int ReadInt32() => (int)segment.ReadUInt32();
        public ulong ReadUInt64() => ReadInteger(segment, sizeof(ulong));
        public long ReadInt64() => (long)segment.ReadUInt64();
        public float ReadSingle() => BitConverter.UInt32BitsToSingle(segment.ReadUInt32());
        public float ReadFloat() => segment.ReadSingle();
        public double ReadDouble() => BitConverter.UInt64BitsToDouble(segment.ReadUInt64());
        public DateTime ReadDateTime() => new(segment.ReadInt64());
        public TimeSpan ReadTimeSpan() => new(segment.ReadInt64());
        public DateTimeOffset ReadDateTimeOffset() => new(segment.ReadInt64(), TimeSpan.Zero);
        // The length is an ordinary integer, so the writer's lone zero for no text reads as length
        // 0 and gives an empty string.
        public string ReadString() => Encoding.UTF8.GetString(segment.Advance(segment.ReadInt32()));
        public object ReadEnum(Type type) => Enum.ToObject(type, segment.ReadInt32());
        public T ReadEnum<T>() where T : struct, Enum => (T)segment.ReadEnum(typeof(T));

        public ushort ReadUInt16Fixed() => BinaryPrimitives.ReadUInt16LittleEndian(segment.Advance(2));
        public uint ReadUInt32Fixed() => BinaryPrimitives.ReadUInt32LittleEndian(segment.Advance(4));
        public ulong ReadUInt64Fixed() => BinaryPrimitives.ReadUInt64LittleEndian(segment.Advance(8));

        public decimal ReadDecimal()
        {
            // Declarators run left to right, which gives the wire order flags, high, low, middle;
            // the constructor below wants low, middle, high, flags.
            int flags = (int)segment.ReadUInt32Fixed(), high = (int)segment.ReadUInt32Fixed();
            int low = (int)segment.ReadUInt32Fixed(), middle = (int)segment.ReadUInt32Fixed();
            return new decimal([low, middle, high, flags]);
        }

        /// <summary>
        /// Reads an element count, and refuses one that the remaining bytes cannot hold before anything is made.
        /// </summary>
        public int ReadCount(int elementsPerByte = 1)
        {
            int count = segment.ReadInt32();
            ArgumentOutOfRangeException.ThrowIfNegative(count);
            // An element takes at least one byte, so by default ten remaining bytes allow at most
            // ten elements. The product is a long because an int could overflow.
            ArgumentOutOfRangeException.ThrowIfGreaterThan(count, (long)(segment.Length - segment.Position) * elementsPerByte);
            return count;
        }
    }

    // Bytes beyond the width fold back onto the low ones; peers rely on the count byte never being refused.
    static ulong ReadInteger(ISegment segment, int width)
    {
        var bytes = segment.Advance(segment.ReadByte());
        ulong value = 0;
        // The lowest byte comes first: 2C 01 gives 0x2C + 0x01 * 256 = 300. The cast to ulong
        // matters, as an int shift would wrap at 32 bits. With no bytes the value stays 0.
        for (int i = 0; i < bytes.Length; i++)
            value |= (ulong)bytes[i] << (8 * (i % width));
        return value;
    }
}
