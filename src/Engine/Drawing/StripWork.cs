using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>What filling a frame costs in each strip of rows, by which the bands are cut and their threads chosen.</summary>
interface IStripWork
{
    /// <summary>
    /// Adds to each strip of <paramref name="rows"/> what filling the frame costs there: the pixels of its calls that lie in
    /// the strip and in what is filled, and <paramref name="setupPixels"/> for each call that touches them.
    /// </summary>
    void AddStripWork(Span<float> work, int rows, float setupPixels);

    /// <summary>Adds one call's pixels, and its setup, to each strip that they lie in.</summary>
    static void AddCall(Span<float> work, SKRectI pixels, int rows, float setupPixels)
    {
        if (pixels.IsEmpty)
            return;
        int last = Math.Min(work.Length - 1, (pixels.Bottom - 1) / rows);
        for (int strip = Math.Max(0, pixels.Top / rows); strip <= last; strip++)
        {
            int rowsIn = Math.Min(pixels.Bottom, (strip + 1) * rows) - Math.Max(pixels.Top, strip * rows);
            work[strip] += setupPixels + (float)pixels.Width * rowsIn;
        }
    }
}

/// <summary>
/// The pixels that each call of a whole frame may touch, noted where the frame is not compared with the one before: so a
/// whole frame, as a screenshot, is shared among as many threads as its work needs, as a frame drawn by its changes is.
/// </summary>
sealed class CallPixels : IStripWork
{
    readonly List<SKRectI> calls = [];

    public void Clear() => calls.Clear();

    public void Add(SKRectI pixels) => calls.Add(pixels);

    public void AddStripWork(Span<float> work, int rows, float setupPixels)
    {
        foreach (var pixels in calls)
            IStripWork.AddCall(work, pixels, rows, setupPixels);
    }
}
