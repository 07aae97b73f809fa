using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Cloudpeak.Engine.Audio;

/// <summary>Samples of one channel, and the plain WAV file that holds them.</summary>
public sealed record Wave(short[] Samples, int Rate)
{
    const int HeaderSize = 44;
    const int RateOffset = 24;

    public float Seconds => (float)Samples.Length / Rate;

    /// <summary>
    /// Reads a file that <see cref="ToBytes"/> wrote. A file damaged so that it holds no rate of samples is a file error, as
    /// one cut short is: the mixer could not play it.
    /// </summary>
    public static Wave Read(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[HeaderSize];
        file.ReadExactly(header);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(header[RateOffset..]);
        if (rate <= 0)
            throw new IOException($"{path} holds no sound: its rate of samples is {rate}.");
        var samples = new short[(file.Length - HeaderSize) / sizeof(short)];
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return new Wave(samples, rate);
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
