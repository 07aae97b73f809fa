using Cloudpeak.Engine.Scene;
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// A node's subtree as a frame drawn by its changes recorded it: its calls on the canvas, with what decided their pixels
/// from outside it. While nothing inside has changed and it is placed as it was, a later frame plays the recording again
/// instead of walking the subtree, and notes the very same calls, so the frame finds nothing changed there.
/// </summary>
sealed class KeptDrawing(SKPicture picture, Damage.Call[] calls, KeptDrawing.Place place, Node[] inside, long frame, int start)
    : IDisposable
{
    /// <summary>The frame that last drew the subtree, and the number of its first call there.</summary>
    (long Frame, int Start) last = (frame, start);

    public Damage.Call[] Calls => calls;

    /// <summary>
    /// Tells the nodes inside that a frame has shown them again as they were, with their calls from the given one on, so that
    /// what they noted of their drawing stays fresh.
    /// </summary>
    public void PlayedIn(long frame, int start)
    {
        foreach (var node in inside)
            node.Replayed(last.Frame, frame, start - last.Start);
        last = (frame, start);
    }

    /// <summary>Whether the subtree would now be drawn within the same space, clips, opacity and box as recorded.</summary>
    public bool Fits(in Place now) => now == place;

    /// <summary>Plays the recording onto a canvas whose matrix is the one it was recorded under.</summary>
    public void Play(SKCanvas canvas) => canvas.DrawPicture(picture);

    public void Dispose() => picture.Dispose();

    /// <summary>
    /// All that decides, from outside a subtree, how its calls come out: the painter's state on entering it, the node's box,
    /// and the count of changes that no node owns (such as a picture that has come from the background).
    /// </summary>
    public readonly record struct Place(Painter.Entry Painter, Rect Bounds, long UnownedChanges);
}
