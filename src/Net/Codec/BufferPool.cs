namespace Cloudpeak.Net.Codec;

/// <summary>The process-wide pool of segments, in size classes. Buffers that go unused for a sweep period are dropped.</summary>
public static class BufferPool
{
    const int DefaultSize = 65_536;
    const float SweepSeconds = 5;

    static readonly int[] TABLE =
    [
        .. Enumerable.Range(0, 9).Select(i => 256 << i),
        .. Enumerable.Range(15, 14).SelectMany(k => new[] { 3 << k, 4 << k }),
    ];

    static readonly Stack<ISegment>[] STACKS = Array.ConvertAll(TABLE, _ => new Stack<ISegment>());
    static readonly Lock SyncRoot = new();

    /// <summary>The size of a frame buffer.</summary>
    public static int Size { get; set; } = DefaultSize;

    /// <summary>Whether a segment that is dropped without being given back logs an error.</summary>
    public static bool Log { get; set; }

    public static SegmentVersion Version => SegmentVersion.Version1;

    public static ISegment Take() => Take(Size);

    /// <summary>A segment of at least <paramref name="size"/> bytes, which may still hold those of its last use.</summary>
    public static ISegment Take(int size)
    {
        int index = Array.BinarySearch(TABLE, size);
        int sizeClass = index < 0 ? ~index : index;
        lock (SyncRoot)
        {
            var segment = sizeClass == TABLE.Length
                ? new Segment(new byte[size])
                : PopFree(STACKS[sizeClass]) ?? new Segment(new byte[TABLE[sizeClass]]);
            segment.IsDespose = false;
            segment.ReferenceCount++;
            segment.Init();
            return segment;
        }
    }

    public static void Push(ISegment segment)
    {
        lock (SyncRoot)
        {
            if (!segment.IsRecovery || segment.IsDespose)
                return;
            segment.IsDespose = true;
            if (Array.BinarySearch(TABLE, segment.Length) is >= 0 and int sizeClass)
                STACKS[sizeClass].Push(segment);
        }
    }

    /// <summary>The sweep. It answers true so that the timer repeats it.</summary>
    public static bool ReferenceCountCheck()
    {
        lock (SyncRoot)
        {
            foreach (var segment in STACKS.SelectMany(stack => stack))
            {
                if (segment.ReferenceCount == 0)
                    segment.Close();
                segment.ReferenceCount = 0;
            }
        }

        return true;
    }

    internal static void StartSweeping() =>
        ThreadManager.Invoke(nameof(BufferPool), SweepSeconds, ReferenceCountCheck, isAsync: true);

    internal static void Reset()
    {
        (Size, Log) = (DefaultSize, false);
        lock (SyncRoot)
            Array.ForEach(STACKS, stack => stack.Clear());
    }

    static ISegment? PopFree(Stack<ISegment> stack)
    {
        while (stack.TryPop(out var segment))
        {
            if (segment is { IsRecovery: true, IsDespose: true })
                return segment;
        }

        return null;
    }
}

/// <summary>The kinds of segment; only the first exists.</summary>
public enum SegmentVersion { Version1, Version2, Version3 }
