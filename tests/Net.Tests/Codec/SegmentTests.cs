/*
 * Pins the byte format that segments read and write, and the checksum used in the frame head. Over
 * wraps given bytes for reading, and Written returns what an action wrote to a pooled segment.
 * Most values rest on the integer encoding: one byte that tells how many bytes follow, then those
 * bytes in little-endian order, with 0 as a lone 00.
 */
namespace Cloudpeak.Net.Tests;

public class SegmentTests
{
    /// <summary>
    /// Integers drop their high zero bytes: 300 is 0x012C, hence 02 2C 01. Negative ones have none
    /// to drop and take the full width of their type. A non-empty string starts with its UTF-8 byte
    /// count, written here in two bytes, as 02 03 00 for abc. A decimal has no width byte and holds
    /// its flags, high, low and middle parts in that order: 4,294,967,298 is 2 in the low part and
    /// 1 in the middle one.
    /// </summary>
    public static TheoryData<object, string> Values => new()
    {
        { 0, "00" }, { 0u, "00" }, { 1, "01 01" }, { 127, "01 7F" }, { 255, "01 FF" }, { 256, "02 00 01" },
        { 300, "02 2C 01" }, { 65_535, "02 FF FF" }, { 65_536u, "03 00 00 01" }, { 1_000_000, "03 40 42 0F" },
        { int.MaxValue, "04 FF FF FF 7F" }, { -1, "04 FF FF FF FF" }, { -2, "04 FE FF FF FF" },
        { int.MinValue, "04 00 00 00 80" }, { (short)-1, "02 FF FF" }, { (short)-300, "02 D4 FE" },
        { -1L, "08 FF FF FF FF FF FF FF FF" }, { 1_234_567_890_123L, "06 CB 04 FB 71 1F 01" },
        { 1f, "04 00 00 80 3F" }, { 0.5f, "04 00 00 00 3F" }, { -0f, "04 00 00 00 80" }, { 1d, "08 00 00 00 00 00 00 F0 3F" },
        { true, "01" }, { (byte)200, "C8" }, { (sbyte)-1, "FF" }, { '道', "02 53 90" },
        { 1.5m, "00 00 01 00 00 00 00 00 0F 00 00 00 00 00 00 00" },
        { -1.5m, "00 00 01 80 00 00 00 00 0F 00 00 00 00 00 00 00" },
        { 4_294_967_298m, "00 00 00 00 00 00 00 00 02 00 00 00 01 00 00 00" },
        { new DateTime(2000, 1, 1), "08 00 40 E4 47 02 22 C1 08" },
        { "", "00" }, { "abc", "02 03 00 61 62 63" }, { "道", "02 03 00 E9 81 93" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_has_its_documented_bytes(object value, string hex)
    {
        Assert.Equal(Hex(hex), Written(segment => segment.WriteValue(value)));
        var reading = Over(hex);
        Assert.Equal(value, reading.ReadValue(value.GetType()));
        // Reading must use up exactly the bytes written, or the next value in a message would
        // start in the wrong place.
        Assert.Equal(reading.Count, reading.Position);
    }

    [Fact]
    public void Collections_start_with_their_count_in_the_integer_encoding()
    {
        Assert.Equal(Hex("01 02 01 01 02 00 01"), Written(segment => segment.WriteArray(new[] { 1, 256 })));
        Assert.Equal(Hex("01 02 07 08"), Written(segment => segment.Write([7, 8], recordLength: true)));
        // A null string is written as 00, just like an empty one, so the difference is lost on the
        // way.
        Assert.Equal(Hex("01 02 02 03 00 'abc' 00"), Written(segment => segment.Write(new[] { "abc", null })));
        // One second is 10,000,000 ticks, or 0x989680, which takes three bytes.
        Assert.Equal(Hex("01 01 03 80 96 98"), Written(segment => segment.WriteGeneric(new HashSet<TimeSpan> { new(0, 0, 1) })));
        Assert.Equal([MailStatus.UnRead, MailStatus.Readed], Over("01 02 01 01 01 02").ReadList<MailStatus>());
        Assert.Equal([5], Over("01 02 01 05 01 05").ReadInt32Generic<HashSet<int>>());
    }

    [Fact]
    public void Readers_accept_every_width_of_count()
    {
        // The four bytes make 65,537, of which a ushort keeps the low 16 bits, 1.
        Assert.Equal(1, Over("04 01 00 01 00").ReadUInt16());
        // C# takes a shift of 32 on a 32-bit value as 0, so the fifth byte, 2, lands on the first,
        // 1, and gives 3.
        Assert.Equal(3u, Over("05 01 00 00 00 02").ReadUInt32());
        Assert.Equal("abc", Over("01 03 'abc'").ReadString());
        Assert.False(Over("02").ReadBoolean());
        Assert.Equal("", Over("02 00 00").ReadString());
        Assert.Equal(Hex("03 80 96 98"), Written(segment => segment.WriteValue(TimeSpan.FromSeconds(1))));
        Assert.Equal(TimeSpan.FromSeconds(1), Over("03 80 96 98").ReadTimeSpan());
        Assert.Equal(Hex("00"), Written(segment => segment.Write((string?)null)));
        // Room for 65,535 bytes of text and the three bytes of its count.
        using var big = BufferPool.Take(65_538);
        big.Write(new string('a', 65_535));
        Assert.Equal(Hex("02 FF FF"), big.ToArray()[..3]);
    }

    [Fact]
    public void What_does_not_fit_or_has_no_encoding_is_refused()
    {
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => Over("02 01").ReadInt32());
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => Over("04 FF FF FF 7F").ReadInt64Array());
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => Over("00").Write(1));
        Assert.StartsWith("错误!基类不能", Assert.Throws<NotSupportedException>(() => Over("00").WriteArray(new object[1])).Message);
        Assert.Equal("错误!", Assert.Throws<NotSupportedException>(() => Over("00").ReadArray(TypeCode.Object)).Message);
        // A generic list whose element type has no encoding writes nothing and does not throw,
        // unlike the arrays above.
        Assert.Empty(Written(segment => segment.WriteGeneric(new List<Guid> { default })));
    }

    [Fact]
    public void The_checksum_is_the_agreed_one()
    {
        Assert.Equal(Hex("02 08 1A 50 F2 D6"), Enumerable.Range(0, 6).Select(i => CRCHelper.CRC8([(byte)i])));
        Assert.Equal(0x7B, CRCHelper.CRC8(Hex("05 00 00 00")));
        // len is an end index here, not a count: bytes 2 to 5 are summed, and the FF at index 6 is
        // left out.
        Assert.Equal(0x7B, CRCHelper.CRC8(Hex("FF FF 05 00 00 00 FF"), off: 2, len: 6));
    }

    static Segment Over(string hex) => new(Hex(hex), isRecovery: false);

    static byte[] Written(Action<ISegment> write)
    {
        using var segment = BufferPool.Take();
        write(segment);
        return segment.ToArray();
    }
}
