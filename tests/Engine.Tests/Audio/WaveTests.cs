using Cloudpeak.Engine.Audio;
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Engine.Tests.Audio;

/// <summary>A damaged sound file is a file error, which the speaker logs, not samples that the mixer cannot play.</summary>
public sealed class WaveTests : IDisposable
{
    readonly string file = Path.GetTempFileName();

    public WaveTests() => StaticState.Reset();

    public void Dispose() => File.Delete(file);

    /// <summary>A file cut short in its header, and headers whose rate is no rate, which would stall or break the mixer.</summary>
    public static TheoryData<string> Damaged => ["empty", "cut in its header", "rate of none", "rate below none"];

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsAFileError(string damage)
    {
        var bytes = new Wave([100, 200, 300], Mixer.Rate).ToBytes();
        File.WriteAllBytes(file, damage switch
        {
            "empty" => [],
            "cut in its header" => bytes[..30],
            "rate of none" => WithRate(bytes, 0),
            _ => WithRate(bytes, -Mixer.Rate),
        });

        var error = Record.Exception(() => Wave.Read(file));
        Assert.True(error?.IsFileError(), $"{damage}: {error?.GetType().Name ?? "read"}");
    }

    static byte[] WithRate(byte[] bytes, int rate)
    {
        BitConverter.TryWriteBytes(bytes.AsSpan(24), rate);
        return bytes;
    }
}
