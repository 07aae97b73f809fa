using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// Tells which pixels a frame changes. Each call that the painter makes on the canvas is kept as a print of everything that
/// decides its pixels (the call, its geometry, paint, matrix and clips) with the pixels that it may touch. A frame is then
/// compared with the one before: outside the pixels of the calls that the two do not share, in the same order, both frames
/// run the very same calls, and so hold the very same pixels.
/// </summary>
sealed class Damage : IStripWork
{
    /// <summary>How far the comparison looks ahead for calls that the two frames share again, after some that they do not.</summary>
    const int LookAhead = 48;

    /// <summary>More changed rectangles than this are drawn and shown as the one rectangle around them.</summary>
    const int MostRects = 32;

    /// <summary>The pixels that joining two changed rectangles may add, for the sake of fewer.</summary>
    const long Slack = 32 * 32;

    readonly List<(bool Old, int Index)> unpaired = [];
    readonly List<(int Index, SKRectI Cover)> coversBefore = [], coversAfter = [], lastCovers = [];
    readonly List<(int Index, SKRectI Veil, float Seen)> lastVeils = [];
    List<Call> previous = [], current = [];
    SKSizeI previousSize;

    /// <summary>The pixels that the calls since the last <see cref="Compare"/> change, against the frame before.</summary>
    public SKRegion Changed { get; } = new();

    /// <summary>The rectangles that make up <see cref="Changed"/>.</summary>
    public List<SKRectI> Rects { get; } = [];

    /// <param name="cover">Pixels that the call leaves wholly opaque, whatever lay beneath; or none.</param>
    /// <param name="veil">Pixels that the call lays one even, translucent colour over, as a scrim; or none.</param>
    /// <param name="seen">How much of what lay beneath the veil still shows through it, from 0 to 1.</param>
    public void Add(ulong print, SKRectI pixels, SKRectI cover = default, SKRectI veil = default, float seen = 1) =>
        current.Add(new Call(print, pixels, cover) { Veil = veil, Seen = seen });

    /// <summary>How many calls the frame has made so far.</summary>
    public int Calls => current.Count;

    /// <summary>Notes the first calls of the frame so far in another, which then compares them with its own last frame.</summary>
    public void CopyCalls(int count, Damage into)
    {
        for (int k = 0; k < count; k++)
            into.current.Add(current[k] with { Paired = false });
    }

    /// <summary>The calls that the frame has made since the given one, to be noted again as they stand in a later frame.</summary>
    public Call[] CallsFrom(int start) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(current)[start..].ToArray();

    /// <summary>Notes again calls that an earlier frame made, played again as they were recorded.</summary>
    public void Add(Call[] calls) => current.AddRange(calls);

    /// <summary>
    /// How many calls of the frame so far come before the last that leaves the given pixels wholly opaque; -1 if none does.
    /// </summary>
    public int CallsCovered(SKRectI pixels)
    {
        for (int k = current.Count - 1; k >= 0; k--)
        {
            if (!current[k].Cover.IsEmpty && current[k].Cover.Contains(pixels))
                return k;
        }
        return -1;
    }

    /// <summary>Works out <see cref="Changed"/>, and starts a new frame. After a change of size, everything has changed.</summary>
    public void Compare(SKSizeI size, bool everything)
    {
        Rects.Clear();
        var all = new SKRectI(0, 0, size.Width, size.Height);
        if (everything || size != previousSize)
            Rects.Add(all);
        else
            Diff(previous, current);
        if (Rects.Count > MostRects)
            Gather();

        Changed.SetEmpty();
        foreach (var rect in Rects)
            Changed.Op(rect, SKRegionOperation.Union);
        previousSize = size;
        lastCovers.Clear();
        lastVeils.Clear();
        for (int k = 0; k < current.Count; k++)
        {
            if (!current[k].Cover.IsEmpty)
                lastCovers.Add((k, current[k].Cover));
            if (!current[k].Veil.IsEmpty)
                lastVeils.Add((k, current[k].Veil, current[k].Seen));
        }
        (previous, current) = (current, previous);
        current.Clear();
    }

    /// <summary>
    /// Adds to each strip of rows what filling the changed pixels of the frame last compared costs there: the pixels of its
    /// calls that lie in the strip and the change, and a setup for each call that touches them.
    /// </summary>
    public void AddStripWork(Span<float> work, int rows, float setupPixels)
    {
        foreach (var call in previous)
        {
            foreach (var rect in Rects)
                IStripWork.AddCall(work, SKRectI.Intersect(call.Pixels, rect), rows, setupPixels);
        }
    }

    /// <summary>
    /// Whether, in the frame last compared, a call from the given one on left the given pixels wholly opaque: what the calls
    /// before it drew there could not be seen.
    /// </summary>
    public bool CoveredFrom(int call, SKRectI pixels)
    {
        foreach (var (index, cover) in lastCovers)
        {
            if (index >= call && cover.Contains(pixels))
                return true;
        }
        return false;
    }

    /// <summary>
    /// How much of what the given pixels showed before a call of the frame last compared still showed once the frame was done:
    /// 1 where nothing was laid over them from that call on, less under each veil that covered them all, 0 under an opaque call.
    /// </summary>
    public float SeenFrom(int call, SKRectI pixels)
    {
        if (CoveredFrom(call, pixels))
            return 0;
        float seen = 1;
        foreach (var (index, veil, through) in lastVeils)
        {
            if (index >= call && veil.Contains(pixels))
                seen *= through;
        }
        return seen;
    }

    /// <summary>The pixels that calls of the frame last compared, from one to another, may touch; empty if none.</summary>
    public SKRectI Touched(int from, int to)
    {
        var touched = SKRectI.Empty;
        for (int k = Math.Max(0, from); k < Math.Min(to, previous.Count); k++)
            touched = touched.IsEmpty ? previous[k].Pixels : SKRectI.Union(touched, previous[k].Pixels);
        return touched;
    }

    /// <summary>Takes the whole target as changed, with no frame noted to compare the next with.</summary>
    public void All(SKSizeI size)
    {
        Forget();
        current.Clear();
        Rects.Clear();
        Rects.Add(new SKRectI(0, 0, size.Width, size.Height));
        Changed.SetRect(Rects[0]);
    }

    /// <summary>Forgets the last frame, so that the next is drawn whole.</summary>
    public void Forget()
    {
        previous.Clear();
        lastCovers.Clear();
        lastVeils.Clear();
        previousSize = default;
    }

    /// <summary>
    /// Pairs the calls that the two frames share, in order, and marks the pixels of the rest, but for those that lie under the
    /// opaque cover of a later call that both frames share: there, both frames show that call and what comes after it.
    /// </summary>
    void Diff(List<Call> before, List<Call> after)
    {
        unpaired.Clear();
        for (int k = 0; k < before.Count; k++)
            before[k] = before[k] with { Paired = false };
        int i = 0, j = 0;
        while (i < before.Count && j < after.Count)
        {
            if (before[i].Print == after[j].Print)
            {
                before[i] = before[i] with { Paired = true };
                after[j] = after[j] with { Paired = true };
                i++;
                j++;
                continue;
            }

            var (skipBefore, skipAfter) = Resync(before, i, after, j);
            for (int end = i + skipBefore; i < end; i++)
                unpaired.Add((true, i));
            for (int end = j + skipAfter; j < end; j++)
                unpaired.Add((false, j));
        }
        for (; i < before.Count; i++)
            unpaired.Add((true, i));
        for (; j < after.Count; j++)
            unpaired.Add((false, j));

        FindCovers(before, coversBefore);
        FindCovers(after, coversAfter);
        foreach (var (old, index) in unpaired)
            MarkUncovered(old ? coversBefore : coversAfter, index, (old ? before : after)[index].Pixels);
    }

    /// <summary>The opaque covers of the calls that both frames share, with where they come.</summary>
    static void FindCovers(List<Call> calls, List<(int Index, SKRectI Cover)> covers)
    {
        covers.Clear();
        for (int k = 0; k < calls.Count; k++)
        {
            if (calls[k] is { Paired: true, Cover: { IsEmpty: false } cover })
                covers.Add((k, cover));
        }
    }

    /// <summary>
    /// Marks the pixels of a call but for those that lie under the opaque cover of a later call that both frames share: of a
    /// figure half under a panel, only the part beside it. A cover is cut away only where it takes a whole side off, so that
    /// the call's pixels stay one rectangle, filled as they were.
    /// </summary>
    void MarkUncovered(List<(int Index, SKRectI Cover)> covers, int index, SKRectI pixels)
    {
        foreach (var (later, cover) in covers)
        {
            if (later <= index || !pixels.IntersectsWith(cover))
                continue;
            if (cover.Contains(pixels))
                return;
            pixels = Beside(pixels, cover);
        }
        Mark(pixels);
    }

    /// <summary>What is left of a rectangle once a cover that spans it from side to side takes its end off; else the whole rectangle.</summary>
    static SKRectI Beside(SKRectI pixels, SKRectI cover)
    {
        if (cover.Left <= pixels.Left && cover.Right >= pixels.Right)
        {
            if (cover.Top <= pixels.Top)
                return pixels with { Top = cover.Bottom };
            if (cover.Bottom >= pixels.Bottom)
                return pixels with { Bottom = cover.Top };
        }
        else if (cover.Top <= pixels.Top && cover.Bottom >= pixels.Bottom)
        {
            if (cover.Left <= pixels.Left)
                return pixels with { Left = cover.Right };
            if (cover.Right >= pixels.Right)
                return pixels with { Right = cover.Left };
        }
        return pixels;
    }

    /// <summary>
    /// How many calls of each frame to pass over until the two agree again: calls taken away, put in, or changed in place.
    /// Any answer is sound, as every call passed over is marked; the nearest keeps the region small.
    /// </summary>
    static (int Before, int After) Resync(List<Call> before, int i, List<Call> after, int j)
    {
        for (int skip = 1; skip <= LookAhead; skip++)
        {
            bool inBefore = i + skip < before.Count, inAfter = j + skip < after.Count;
            if (inBefore && inAfter && before[i + skip].Print == after[j + skip].Print)
                return (skip, skip);
            if (inBefore && before[i + skip].Print == after[j].Print)
                return (skip, 0);
            if (inAfter && after[j + skip].Print == before[i].Print)
                return (0, skip);
        }
        return (1, 1);
    }

    /// <summary>
    /// Adds pixels to the changed rectangles, joining them with one that they overlap or lie close to, so that a figure that
    /// moves shows as one rectangle and not as dozens.
    /// </summary>
    void Mark(SKRectI pixels)
    {
        if (pixels.IsEmpty)
            return;
        for (int i = 0; i < Rects.Count; i++)
        {
            var joined = SKRectI.Union(Rects[i], pixels);
            if (Area(joined) > Area(Rects[i]) + Area(pixels) + Slack)
                continue;
            Rects.RemoveAt(i);
            Mark(joined);
            return;
        }
        Rects.Add(pixels);
    }

    /// <summary>Joins the rectangles into one, once there are too many to be worth keeping apart.</summary>
    void Gather()
    {
        var around = Rects[0];
        foreach (var rect in Rects)
            around = SKRectI.Union(around, rect);
        Rects.Clear();
        Rects.Add(around);
    }

    static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>
    /// A call on the canvas: a print of all that decides its pixels, the pixels that it may touch, those it covers, and those it
    /// veils with how much of what lies beneath still shows through.
    /// </summary>
    internal readonly record struct Call(ulong Print, SKRectI Pixels, SKRectI Cover, bool Paired = false)
    {
        public SKRectI Veil { get; init; }

        public float Seen { get; init; } = 1;
    }
}

/// <summary>Folds values into a 64-bit print, so that two differing lists of values are all but sure to differ in print.</summary>
struct Print(ulong start)
{
    ulong value = start;

    public readonly ulong Value => value;

    public void Add(ulong word) => value = ulong.RotateLeft((value ^ word) * 0x9E3779B97F4A7C15, 29) * 0xBF58476D1CE4E5B9;

    public void Add(float number) => Add(BitConverter.SingleToUInt32Bits(number));

    public void Add(bool flag) => Add(flag ? 1ul : 2ul);

    public void Add(in SKRect rect)
    {
        Add(rect.Left);
        Add(rect.Top);
        Add(rect.Right);
        Add(rect.Bottom);
    }

    public void Add(in Matrix3x2 m)
    {
        Add(m.M11);
        Add(m.M12);
        Add(m.M21);
        Add(m.M22);
        Add(m.M31);
        Add(m.M32);
    }

    public void Add(in SKMatrix m)
    {
        Add(m.ScaleX);
        Add(m.SkewX);
        Add(m.TransX);
        Add(m.SkewY);
        Add(m.ScaleY);
        Add(m.TransY);
    }
}
