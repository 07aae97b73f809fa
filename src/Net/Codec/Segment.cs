/*
 * Wraps a byte array with a cursor, so that codecs can read and write it in sequence. Advance is
 * the gate: it checks the room, hands out the next bytes as a span and moves Position, while Count
 * marks how far the data goes. After writing, Flush or ToArray must run before Count covers the
 * new bytes. A pooled segment goes back through Dispose, through ToArray with recovery, or at
 * worst through the finalizer; Close drops the array and takes the segment out of that cycle.
 */
using System.Diagnostics.CodeAnalysis;

namespace Cloudpeak.Net.Codec;

/// <summary>A buffer of the pool, or a wrapper around bytes that arrived elsewhere.</summary>
public sealed class Segment : ISegment
{
    /// <summary>The number of length bytes in front of a text.</summary>
    public const byte StringRecordSize = 2;

    byte[]? buffer;

    public Segment(byte[] buffer, bool isRecovery = true) : this(buffer, 0, buffer.Length, isRecovery) { }

    public Segment(byte[] buffer, int index, int count, bool isRecovery)
    {
        this.buffer = buffer;
        (Offset, Position, Count, Length) = (index, index, count, buffer.Length);
        (IsRecovery, IsDespose) = (isRecovery, !isRecovery);
        if (!isRecovery)
            GC.SuppressFinalize(this);
    }

    ~Segment()
    {
        if (!IsRecovery || IsDespose)
            return;
        if (BufferPool.Log)
            NDebug.LogError("片段内存泄漏!请检查代码正确Push内存池!");
        // A finalizer runs once per registration, so the segment registers again before the pool
        // brings it back to life; otherwise a second leak would go unseen.
        GC.ReRegisterForFinalize(this);
        BufferPool.Push(this);
    }

    public byte[] Buffer
    {
        get => buffer ?? throw new ObjectDisposedException(nameof(Segment));
        set => buffer = value;
    }

    public int Offset { get; set; }
    public int Count { get; set; }
    public int Position { get; set; }
    public int Length { get; }
    public bool IsDespose { get; set; }
    public bool IsRecovery { get; set; }
    public int ReferenceCount { get; set; }

    public byte this[int index]
    {
        get => Buffer[index];
        set => Buffer[index] = value;
    }

    public static explicit operator Segment(byte[] buffer) => new(buffer);

    public static explicit operator byte[](Segment segment) => segment.Buffer;

    /// <exception cref="SegmentFullException">They would pass the end of the buffer.</exception>
    public Span<byte> Advance(int count)
    {
        // Subtracting avoids the overflow that Position + count could cause. In an 8-byte buffer
        // at Position 6, a count of 3 exceeds 2 and throws with Position unmoved; a negative count
        // passes here and makes AsSpan throw.
        if (count > Buffer.Length - Position)
            throw new SegmentFullException();
        var bytes = Buffer.AsSpan(Position, count);
        Position += count;
        return bytes;
    }

    public void Init() => Offset = Count = Position = 0;

    public void SetPosition(int position) => Position = position;

    /// <summary>
    /// Pulls Position back when the data gets shorter: at Position 10, a length of 4 leaves both at
    /// 4, while a length of 20 keeps Position at 10.
    /// </summary>
    public void SetLength(int length) => (Position, Count) = (Math.Min(Position, length), length);

    public void SetPositionLength(int length) => Position = Count = length;

    public void Flush(bool resetPos = true)
    {
        Count = Math.Max(Count, Position);
        if (resetPos)
            Position = Offset;
    }

    public byte[] ToArray(bool recovery = false, bool resetPos = false)
    {
        Flush(resetPos);
        // The copy has to precede the push, since the array of a pushed segment may be lent out
        // again.
        byte[] bytes = Buffer.AsSpan(Offset, Count).ToArray();
        if (recovery)
            BufferPool.Push(this);
        return bytes;
    }

    [SuppressMessage("Usage", "CA1816", Justification = "The segment lives on in the pool, and may leak on a later loan.")]
    public void Dispose() => BufferPool.Push(this);

    public void Close() => (buffer, IsDespose, IsRecovery) = (null, true, false);

    public override string ToString() => $"byte[{buffer?.Length ?? 0}] index:{Offset} count:{Count} size:{Count - Offset}";
}

/// <summary>A read or write that would pass the end of its segment's buffer; a larger buffer would take the write.</summary>
public sealed class SegmentFullException() : ArgumentOutOfRangeException("count", "It would pass the end of the buffer.");
