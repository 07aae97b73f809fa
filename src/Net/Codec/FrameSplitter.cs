using System.Buffers.Binary;

namespace Cloudpeak.Net.Codec;

/// <summary>
/// Cuts a byte stream back into frames. Bytes are stored only while a frame spans receives, and the store grows with what
/// has arrived, never with what a head announces. A bad head drops the rest of its receive.
/// </summary>
public sealed class FrameSplitter(int baseCapacity)
{
    readonly int baseSize = Math.Clamp(baseCapacity, 0, Frames.MaxBodySize);
    byte[] stackStream = new byte[Math.Clamp(baseCapacity, 0, Frames.MaxBodySize)];

    /// <summary>The bytes stored of the pending frame, its head included.</summary>
    int stackIndex;

    /// <summary>The pending frame's body length; 0 while its head is incomplete.</summary>
    int stackCount;

    public int PackageSize { get; set; } = Frames.MaxBodySize;

    /// <summary>The bytes that it keeps beyond its base capacity, for a frame that has not yet arrived whole.</summary>
    public int Kept => stackStream.Length - baseSize;

    /// <summary>Told the percentage of a frame that is still incomplete after a further piece.</summary>
    public Action<float>? OnProgress { get; init; }

    /// <summary>Told why a head is refused, in place of the log. The rest of that receive is dropped all the same.</summary>
    public Action<string>? OnBadHead { get; init; }

    /// <param name="received">The bytes of one receive, from its position to its count. It stays the caller's.</param>
    /// <param name="uid">The connection's id, for the log.</param>
    /// <param name="onBody">Given a segment that is positioned at each body's start and ends at its end.</param>
    public void Feed(ISegment received, int uid, Action<ISegment> onBody)
    {
        if (stackIndex == 0)
        {
            Split(received, uid, onBody);
            return;
        }

        Store(received);
        if (stackIndex < stackCount)
        {
            OnProgress?.Invoke((float)stackIndex / stackCount * 100);
            return;
        }

        using var whole = BufferPool.Take(stackIndex);
        whole.Write(stackStream, 0, stackIndex);
        whole.Flush();
        stackIndex = 0;
        if (stackStream.Length > baseSize)
            stackStream = new byte[baseSize];
        Split(whole, uid, onBody);
    }

    void Split(ISegment stream, int uid, Action<ISegment> onBody)
    {
        int end = stream.Count;
        while (stream.Position < end)
        {
            var rest = stream.Buffer.AsSpan(stream.Position..end);
            stackCount = 0;
            if (rest.Length >= Frames.HeadSize && !TryReadHead(rest, uid, out stackCount))
                return;
            if (rest.Length - Frames.HeadSize < stackCount)
            {
                Store(stream);
                return;
            }

            stream.Position += Frames.HeadSize;
            int frameEnd = stream.Count = stream.Position + stackCount;
            onBody(stream);
            (stream.Position, stream.Count) = (frameEnd, end);
        }
    }

    bool TryReadHead(ReadOnlySpan<byte> head, int uid, out int length)
    {
        length = BinaryPrimitives.ReadInt32LittleEndian(head);
        if (CRCHelper.CRC8(head, 0, sizeof(int)) != head[sizeof(int)])
            Refuse("a frame head whose checksum fails", $"[{uid}]CRC校验失败!");
        else if (length < 0 || length > PackageSize)
            Refuse($"a frame head that announces {length} bytes, beyond {PackageSize}",
                $"[{uid}]数据被拦截修改或数据量太大: size:{length}，如果想传输大数据，请设置PackageSize属性");
        else
            return true;
        return false;
    }

    void Refuse(string reason, string logLine)
    {
        if (OnBadHead is { } tell)
            tell(reason);
        else
            NDebug.LogError(logLine);
    }

    void Store(ISegment stream)
    {
        var bytes = stream.Advance(stream.Count - stream.Position);
        int needed = stackIndex + bytes.Length;
        if (needed > stackStream.Length)
            Array.Resize(ref stackStream, Math.Max(needed, Math.Min(stackStream.Length * 2, Frames.HeadSize + stackCount)));
        bytes.CopyTo(stackStream.AsSpan(stackIndex));
        stackIndex = needed;
    }
}
