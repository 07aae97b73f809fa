namespace Cloudpeak.Net.Rpc;

/// <summary>The bits that say which members or elements follow, most significant first. It lies in the segment itself.</summary>
readonly ref struct PresenceMask
{
    readonly Span<byte> bytes;

    PresenceMask(ISegment segment, int count) => bytes = segment.Advance((count - 1) / 8 + 1);

    public bool this[int index] => (bytes[index / 8] & Bit(index)) != 0;

    public static PresenceMask Read(ISegment segment, int count) => new(segment, count);

    public static PresenceMask Reserve(ISegment segment, int count)
    {
        var mask = new PresenceMask(segment, count);
        mask.bytes.Clear();
        return mask;
    }

    public void Set(int index) => bytes[index / 8] |= Bit(index);

    static byte Bit(int index) => (byte)(0x80 >> (index % 8));
}
