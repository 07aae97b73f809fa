namespace Cloudpeak.Net.Codec;

/// <summary>The one-byte checksum of a frame's length. Despite the name it is a substitution, not a polynomial code.</summary>
public static class CRCHelper
{
    /// <summary>T[i] = (3^(i+1) mod 257) - 1: a permutation, because 3 generates the group of 257.</summary>
    static readonly byte[] CRCCode = BuildTable();

    public static byte CRC8(ReadOnlySpan<byte> buffer) => CRC8(buffer, 0, buffer.Length);

    /// <param name="len">The index at which to stop; not a count.</param>
    public static byte CRC8(ReadOnlySpan<byte> buffer, int off, int len)
    {
        byte sum = 0;
        for (int i = off; i < len; i++)
            sum ^= CRCCode[sum ^ buffer[i]];
        return sum;
    }

    static byte[] BuildTable()
    {
        var table = new byte[256];
        for (int i = 0, power = 3; i < table.Length; i++, power = power * 3 % 257)
            table[i] = (byte)(power - 1);
        return table;
    }
}
