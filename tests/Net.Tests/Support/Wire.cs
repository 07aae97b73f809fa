using System.Numerics;
using System.Text;

namespace Cloudpeak.Net.Tests;

/// <summary>Builds protocol bytes without the code under test, so that a symmetric mistake cannot hide.</summary>
static class Wire
{
    /// <summary>Hexadecimal bytes, and ASCII between single quotes: "02 03 00 'abc'".</summary>
    public static byte[] Hex(string text) =>
    [
        .. text.Split('\'').SelectMany((part, i) =>
            i % 2 == 1 ? Encoding.ASCII.GetBytes(part) : Convert.FromHexString(part.Replace(" ", ""))),
    ];

    public static byte[] Text(string text) => [2, (byte)text.Length, (byte)(text.Length >> 8), .. Encoding.ASCII.GetBytes(text)];

    public static byte[] Integer(int value)
    {
        byte[] bytes = BitConverter.GetBytes(value).AsSpan().TrimEnd((byte)0).ToArray();
        return [(byte)bytes.Length, .. bytes];
    }

    public static byte[] Head(int length)
    {
        byte[] bytes = BitConverter.GetBytes(length);
        int sum = bytes.Aggregate(0, (c, b) => c ^ ((int)BigInteger.ModPow(3, (c ^ b) + 1, 257) - 1));
        return [.. bytes, (byte)sum];
    }

    public static byte[] Frame(params byte[][] messages) =>
        [.. Head(messages.Sum(m => m.Length)), .. messages.SelectMany(m => m)];

    public static byte[] Raw(int cmd, params byte[] payload) => [0x4A, (byte)cmd, .. Integer(payload.Length), .. payload];

    public static byte[] CallMessage(int cmd, params byte[] payload) => [0x44, .. Raw(cmd, payload)[1..]];

    /// <summary>The payload of a call with one integer.</summary>
    public static byte[] IntCall(string name, int value) =>
        [0x80, .. Text(name), .. Text("System.Int32"), 0x80, .. Integer(value)];
}
