namespace Cloudpeak.Net.Codec;

/// <summary>
/// A byte buffer with a position, which never grows. The protocol's value encodings are extensions of it:
/// <see cref="SegmentWriters"/>, <see cref="SegmentReaders"/>, <see cref="SegmentValues"/>, <see cref="SegmentCollections"/>.
/// </summary>
public interface ISegment : IDisposable
{
    byte[] Buffer { get; set; }
    int Offset { get; set; }
    int Count { get; set; }

    /// <summary>Counted from the start of <see cref="Buffer"/>, not from <see cref="Offset"/>.</summary>
    int Position { get; set; }

    int Length { get; }

    /// <summary>Not in use: it lies in the pool, or never belonged to it.</summary>
    bool IsDespose { get; set; }

    /// <summary>Belongs to the pool.</summary>
    bool IsRecovery { get; set; }

    /// <summary>How often the pool has handed it out since the last sweep.</summary>
    int ReferenceCount { get; set; }

    byte this[int index] { get; set; }

    /// <summary>The next <paramref name="count"/> bytes, to read or to fill; the position moves past them.</summary>
    /// <exception cref="ArgumentOutOfRangeException">They would pass the end of the buffer.</exception>
    Span<byte> Advance(int count);

    void Init();
    void SetPosition(int position);
    void SetLength(int length);
    void SetPositionLength(int length);

    /// <summary>Raises <see cref="Count"/> to cover what has been written.</summary>
    void Flush(bool resetPos = true);

    byte[] ToArray(bool recovery = false, bool resetPos = false);

    /// <summary>Drops the buffer for good.</summary>
    void Close();
}
