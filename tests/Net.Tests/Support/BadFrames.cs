namespace Cloudpeak.Net.Tests;

/// <summary>Generates damaged and hostile traffic, the same on every run.</summary>
static class BadFrames
{
    const int FramesPerBatch = 50;

    static readonly string[] TypeNames =
    [
        "System.String", "System.Int64[]", "SingleMailData", "Zelvane0.ZelvanerankData[]", "System.IO.FileStream",
        "System.Collections.Generic.List`1[SingleMailData]", "System.Collections.Generic.List`1[",
        "System.Collections.Generic.Dictionary`2[System.Int32,System.String]", "System.Collections.Generic.List`1",
    ];

    /// <summary>A bad head makes a receiver drop the rest of that receive, so each batch has one, and it comes last.</summary>
    public static IEnumerable<byte[]> Batches(int frames)
    {
        var random = new Random(1);
        for (int made = 0; made < frames; made += FramesPerBatch)
            yield return [.. Enumerable.Range(1, FramesPerBatch - 1).SelectMany(_ => Frame(BadBody(random))), .. BadHead(random)];
    }

    static byte[] BadHead(Random random)
    {
        byte[] good = Head(random.Next(100));
        return random.Next(3) switch
        {
            0 => [.. good[..4], (byte)~good[4]],
            1 => Head(random.Next(int.MinValue, 0)),
            _ => Head(random.Next(5_242_881, int.MaxValue)),
        };
    }

    static byte[] BadBody(Random random)
    {
        byte[] call = IntCall("ReadMail", 1), noise = new byte[random.Next(1, 40)];
        random.NextBytes(noise);
        byte[] typed = [0x80, .. Text("Nobody"), .. Text(TypeNames[random.Next(TypeNames.Length)])];
        return random.Next(7) switch
        {
            0 => [0x41, .. noise],
            1 => CallMessage(1, call)[..random.Next(1, call.Length)],
            2 => [0x44, 1, .. Integer(random.Next(int.MinValue, int.MaxValue)), .. call],
            3 => CallMessage(1, call[..^random.Next(1, 16)]),
            4 => CallMessage(1, [.. typed, 0x80, .. Integer(random.Next(int.MinValue, int.MaxValue)), .. noise]),
            5 => CallMessage(1, [.. typed, .. noise]),
            _ => CallMessage(random.Next(2), IntCall($"Unknown{random.Next()}", 1)),
        };
    }
}
