using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Cloudpeak.Engine.Audio;

/// <summary>Samples of one channel, and the plain WAV file that holds them.</summary>
public sealed record Wave(short[] Samples, int Rate)
{
    const int HeaderSize = 44;
    const int RateOffset = 24;

    public float Seconds => (float)Samples.Length / Rate;

    /// <summary>Reads a file that <see cref="ToBytes"/> wrote.</summary>
    public static Wave Read(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[HeaderSize];
        file.ReadExactly(header);
        var samples = new short[(file.Length - HeaderSize) / sizeof(short)];
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return new Wave(samples, BinaryPrimitives.ReadInt32LittleEndian(header[RateOffset..]));
    }

    public byte[] ToBytes()
    {
        const short Pcm = 1, Channels = 1, BitsPerSample = 16;
        const int FormatSize = 16;

        var data = MemoryMarshal.AsBytes(Samples.AsSpan());
        var bytes = new byte[HeaderSize + data.Length];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        writer.Write(bytes.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Rate);
        writer.Write(Rate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return bytes;
    }
}
