using SkiaSharp;
using static Cloudpeak.Engine.Drawing.SkiaPictures;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// The pixels of what a frame drawn by its changes draws before the first node that keeps what lies beneath it
/// (<see cref="Node.KeepsBeneath"/>), kept from frame to frame. The frame is recorded in two parts there, and its changed
/// pixels are filled by copying the first part's pixels and playing the second over them: rays that turn over a still scene
/// then cost the rays and what lies over them, not the scene, its scrim and the panel's frame at each step. What changes
/// beneath is drawn into the kept pixels where it changed, as the window's own pixels are.
/// </summary>
static class Beneath
{
    /// <summary>
    /// A change beneath over more than this fraction of the frame (one in so many), as a scrim fading in, is drawn straight
    /// onto the target: copying it twice would cost more than it saves.
    /// </summary>
    const long MostChanged = 2;

    static readonly SKColor Letterbox = new(0x10, 0x1A, 0x1E);
    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>The calls beneath, frame after frame, to tell where they changed.</summary>
    static readonly Damage Changes = new();

    static SKPictureRecorder? recorder;
    static IntPtr factory;
    static SKRect cull;
    static SKSurface? pixels;

    /// <summary>Whether <see cref="pixels"/> hold what lay beneath in the last frame that was split.</summary>
    static bool held;

    /// <summary>How many calls of this frame lie beneath, and their recording; none unless the frame was split.</summary>
    static int calls;
    static IntPtr picture;

    /// <summary>Whether this frame's target is filled from the kept pixels.</summary>
    static bool copying;

    /// <summary>The first node that keeps what lies beneath it that the frame came to before it split, if any.</summary>
    static Node? met;

    static Beneath() => StaticState.OnReset(() =>
    {
        Forget();
        met = null;
    });

    /// <summary>Whether the last frame drawn by its changes filled them from the kept pixels.</summary>
    internal static bool Copied { get; private set; }

    /// <summary>
    /// Lets the frame being recorded split at the first node that keeps what lies beneath it. That node's ancestors in the
    /// frame before are drawn afresh, so that the frame comes to it: a kept recording of a subtree that holds it, played
    /// again whole, would pass over the split.
    /// </summary>
    public static void Arm(SKPictureRecorder frame, IntPtr placeTree, SKRect bounds)
    {
        (recorder, factory, cull, calls, copying) = (frame, placeTree, bounds, 0, false);
        for (var node = met?.Parent; node is not null; node = node.Parent)
            node.HoldsChange = true;
        met = null;
    }

    /// <summary>
    /// Ends the recording of what lies beneath the node about to be drawn, and goes on recording the rest, with the painter
    /// in the same clips; unless the frame has split already, is not drawn by its changes, or the clips are not plain. Says
    /// false if the frame was to split here while the painter is <paramref name="diverted"/> into the recording of a subtree
    /// being kept: it does not, and that recording, which holds the node, must not be played in place of the subtree later.
    /// </summary>
    public static bool Split(Painter painter, Node node, bool diverted)
    {
        if (recorder is null || picture != IntPtr.Zero)
            return true;
        met ??= node;
        if (diverted)
            return false;
        if (painter.Damage is not { } damage || !painter.ClipsArePlain)
            return true;
        calls = damage.Calls;
        picture = EndRecording(recorder.Handle);
        BeginRecording(recorder.Handle, ref cull, factory);
        painter.MoveTo(recorder.RecordingCanvas);
        return true;
    }

    /// <summary>
    /// Once the frame is recorded, before its calls are compared: brings the kept pixels up to date with what lies beneath,
    /// and tells whether the changes are to be filled from them. Forgets them after a frame that did not split.
    /// </summary>
    public static void Prepare(Damage frame, SKSizeI size)
    {
        recorder = null;
        Copied = false;
        if (picture == IntPtr.Zero)
        {
            Forget();
            return;
        }
        frame.CopyCalls(calls, Changes);
        Changes.Compare(size, everything: false);
        long changed = 0;
        foreach (var rect in Changes.Rects)
            changed += (long)rect.Width * rect.Height;
        bool large = changed * MostChanged > (long)size.Width * size.Height;

        if (pixels is null || pixels.Canvas.DeviceClipBounds.Size != size)
        {
            pixels?.Dispose();
            pixels = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            held = false;
        }
        if (large)
            held = false;
        else if (!held)
        {
            // What lies beneath has settled, but for what moves in a part of it (a fighter breathing): it is worth keeping.
            using var all = new SKRegion(new SKRectI(0, 0, size.Width, size.Height));
            Draw(all, shared: true);
            held = true;
        }
        else if (changed > 0)
            Draw(Changes.Changed, shared: false);
        Copied = copying = held;
    }

    /// <summary>
    /// Fills a region of the target with what lies beneath in this frame, from the kept pixels or else by playing it; says
    /// whether the frame was split, and so whether the rest is still to be played over it.
    /// </summary>
    public static bool Fill(SKCanvas canvas, SKRegion region, bool shared)
    {
        if (picture == IntPtr.Zero)
            return false;
        if (!copying)
        {
            Bands.Fill(canvas, picture, region, Letterbox, shared);
            return true;
        }
        canvas.Save();
        canvas.ClipRegion(region);
        using var image = pixels!.Snapshot();
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), Copy);
        canvas.Restore();
        return true;
    }

    /// <summary>Lets go of this frame's recording of what lies beneath, once it has been filled.</summary>
    public static void EndFrame()
    {
        if (picture != IntPtr.Zero)
            UnrefPicture(picture);
        (picture, calls, copying, recorder) = (IntPtr.Zero, 0, false, null);
    }

    static void Draw(SKRegion region, bool shared)
    {
        Bands.Fill(pixels!.Canvas, picture, region, Letterbox, shared);
    }

    static void Forget()
    {
        pixels?.Dispose();
        pixels = null;
        held = false;
        Changes.Forget();
    }
}
