using Cloudpeak.Engine.Scene;
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// A node's subtree as a frame drawn by its changes recorded it: its calls on the canvas, with what decided their pixels
/// from outside it. While nothing inside has changed and it is placed as it was, a later frame plays the recording again
/// instead of walking the subtree, and notes the very same calls, so the frame finds nothing changed there. The recording
/// holds the rasters that it draws: each frame that plays it counts them as drawn, and one that the cache drops ends it.
/// </summary>
sealed class KeptDrawing : IDisposable
{
    readonly SKPicture picture;
    readonly Place place;
    readonly Node[] inside;
    readonly Raster[] rasters;
    bool disposed;

    /// <summary>The frame that last drew the subtree, and the number of its first call there.</summary>
    (long Frame, int Start) last;

    public KeptDrawing(SKPicture picture, Damage.Call[] calls, Place place, Node[] inside, Raster[] rasters, long frame, int start)
    {
        (this.picture, Calls, this.place, this.inside, this.rasters, last) = (picture, calls, place, inside, rasters, (frame, start));
        foreach (var raster in rasters)
            raster.HeldBy(this);
        // A raster dropped while the calls were recorded leaves nothing sound to play again.
        disposed = rasters.Any(raster => raster.IsDropped);
    }

    public Damage.Call[] Calls { get; }

    /// <summary>Whether later frames may play the recording: none of its rasters has been dropped and it is not disposed.</summary>
    public bool IsSound => !disposed;

    /// <summary>
    /// Tells the nodes inside that a frame has shown them again as they were, with their calls from the given one on, so that
    /// what they noted of their drawing stays fresh.
    /// </summary>
    public void PlayedIn(long frame, int start)
    {
        foreach (var node in inside)
            node.Replayed(last.Frame, frame, start - last.Start);
        last = (frame, start);
        RasterCache.UsedAgain(rasters);
    }

    /// <summary>Whether the subtree would now be drawn within the same space, clips, opacity and box as recorded.</summary>
    public bool Fits(in Place now) => !disposed && now == place;

    /// <summary>Plays the recording onto a canvas whose matrix is the one it was recorded under.</summary>
    public void Play(SKCanvas canvas) => canvas.DrawPicture(picture);

    public void Dispose()
    {
        disposed = true;
        foreach (var raster in rasters)
            raster.LetGoBy(this);
        picture.Dispose();
    }

    /// <summary>
    /// All that decides, from outside a subtree, how its calls come out: the painter's state on entering it, the node's box,
    /// and the count of changes that no node owns (such as a picture that has come from the background).
    /// </summary>
    public readonly record struct Place(Painter.Entry Painter, Rect Bounds, long UnownedChanges);
}
