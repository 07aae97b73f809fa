/*
 * Encodes single values into a segment, claiming space through Advance, which throws when the
 * buffer is full. Wider integers, floats, dates and enumerations are turned into an unsigned
 * integer and end in Write(ulong), whose output shrinks with the value; bytes, flags, decimals and
 * WriteFixed have set widths. SegmentReaders undoes these encodings but needs the matching reader,
 * for a fixed integer has no count byte.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Cloudpeak.Net.Codec;

/// <summary>Writes single values in the protocol's encodings. Everything is little-endian.</summary>
public static class SegmentWriters
{
    extension(ISegment segment)
    {
        /// <summary>The integer encoding: a count byte, then the value's bytes without the high zero ones.</summary>
        public void Write(ulong value)
        {
            // Rounds the significant bits up to whole bytes: 300 has 9 bits, (9 + 7) / 8 = 2, and
            // is written as 02 2C 01. Zero has none, 7 / 8 = 0, and is the single byte 00.
            int count = (64 - BitOperations.LeadingZeroCount(value) + 7) / 8;
            // Count and value are claimed together, so a full buffer refuses the integer before a
            // byte of it is written.
            var bytes = segment.Advance(1 + count);
            bytes[0] = (byte)count;
            for (int i = 1; i <= count; i++, value >>= 8)
                bytes[i] = (byte)value;
        }

        /// <summary>The text encoding: a zero for no text, else the byte count (always two bytes wide) and UTF-8.</summary>
        public void Write(string? value)
        {
            if (string.IsNullOrEmpty(value))
            {
                segment.WriteByte(0);
                return;
            }

            int length = Encoding.UTF8.GetByteCount(value);
            // The length field is two bytes wide, so a longer text is refused before anything is
            // written; the limit is in UTF-8 bytes, not characters.
            ArgumentOutOfRangeException.ThrowIfGreaterThan(length, ushort.MaxValue);
            // This byte doubles as the count byte of the integer encoding, which lets ReadString
            // take the length with ReadInt32. The text hi becomes 02 02 00 68 69.
            segment.WriteByte(Segment.StringRecordSize);
            segment.WriteFixed((ushort)length);
            Encoding.UTF8.GetBytes(value, segment.Advance(length));
        }

        /// <summary>Four fixed words: flags, high, low, middle.</summary>
        public void Write(decimal value)
        {
            Span<int> words = stackalloc int[4];
            decimal.GetBits(value, words);
            // GetBits yields low, middle, high, flags; the indexes turn that into the wire order.
            foreach (int word in (ReadOnlySpan<int>)[words[3], words[2], words[0], words[1]])
                segment.WriteFixed((uint)word);
        }

        public void WriteByte(byte value) => segment.Advance(1)[0] = value;
        public void WriteSByte(sbyte value) => segment.WriteByte((byte)value);
        public void Write(byte value) => segment.WriteByte(value);
        public void Write(sbyte value) => segment.WriteSByte(value);
        public void Write(bool value) => segment.WriteByte(value ? (byte)1 : (byte)0);
        public void Write(ushort value) => segment.Write((ulong)value);
        // Passing through ushort avoids sign extension to 64 bits: -1 takes 3 bytes instead of 9.
        public void Write(short value) => segment.Write((ushort)value);
        public void Write(char value) => segment.Write((ushort)value);
        public void Write(uint value) => segment.Write((ulong)value);
        public void Write(int value) => segment.Write((uint)value);
        public void Write(long value) => segment.Write((ulong)value);
        public void Write(float value) => segment.Write(BitConverter.SingleToUInt32Bits(value));
        public void Write(double value) => segment.Write(BitConverter.DoubleToUInt64Bits(value));
        public void Write(DateTime value) => segment.Write(value.Ticks);
        public void Write(TimeSpan value) => segment.Write(value.Ticks);
        public void Write(DateTimeOffset value) => segment.Write(value.Ticks);
        // Convert.ToInt32 throws an OverflowException for a member beyond the int range.
        public void Write(Enum value) => segment.Write(Convert.ToInt32(value));

        public void WriteFixed(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(segment.Advance(2), value);
        public void WriteFixed(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(segment.Advance(4), value);
        public void WriteFixed(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(segment.Advance(8), value);

        /// <summary>Copies bytes as they are, with no length.</summary>
        public void WriteRaw(ReadOnlySpan<byte> bytes) => bytes.CopyTo(segment.Advance(bytes.Length));

        public void Write(byte[] bytes, int index, int count) => segment.WriteRaw(bytes.AsSpan(index, count));

        public void Write(byte[] bytes, bool recordLength = true)
        {
            // With the length in front, ReadByteArray can read the result; without it the reader
            // has to know the size.
            if (recordLength)
                segment.Write(bytes.Length);
            segment.WriteRaw(bytes);
        }

        public void Write(sbyte[] bytes, bool recordLength = true) =>
            segment.Write(Array.ConvertAll(bytes, value => (byte)value), recordLength);
    }
}
