using SkiaSharp;
using static Cloudpeak.Engine.Drawing.SkiaPictures;

namespace Cloudpeak.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>Rows of pixels to a strip. A band of the frame is a whole number of strips.</summary>
    internal const int StripRows = 32;

    /// <summary>Wider than any target, so that a strip's clip cuts rows alone.</summary>
    const float Far = 1 << 20;

    static readonly SKPictureRecorder NestRecorder = new();
    static readonly SKRoundRect NestRoundRect = new();

    /// <summary>The softened clip whose contents are being recorded apart, if any.</summary>
    Nest? nest;

    /// <summary>
    /// Whether calls with softened edges, and softened clips, are cut at the strips of rows. Skia rounds a softened edge by
    /// where the clip cuts it, so each such call is played once for every strip that it touches, clipped to that strip:
    /// then a frame comes out the same whether one thread draws it whole or each band of strips is drawn apart.
    /// </summary>
    internal bool CutsStrips { get; set; }

    /// <summary>
    /// Plays the call in a loop's body once for each strip that its pixels touch, clipped to that strip, where its edges
    /// are <paramref name="softened"/> and it must be cut; otherwise once as it is. The edges of an upright rectangle, hard or
    /// soft, come out the same however the clip cuts them, and such a call is not cut. Either way the call is drawn through
    /// the matrix last placed, within a save of its own: in the frame's recording the save, the matrix and the restore then
    /// lie where the call does, and a band that the call does not touch passes over all of them. Inside a softened clip,
    /// recorded apart and played whole in each strip, a save would only add to what each strip plays.
    /// </summary>
    StripLoop Strips(Rect pixels, bool softened = true)
    {
        if (nest is not null)
            return new StripLoop(this, 0, 0, StripLoop.Kind.Bare);
        if (!softened || !CutsStrips || pixels.IsEmpty)
            return new StripLoop(this, 0, 0, StripLoop.Kind.Saved);
        var (first, last) = StripsOf(pixels);
        return new StripLoop(this, first, last, first < last ? StripLoop.Kind.Cut : StripLoop.Kind.Saved);
    }

    /// <summary>Whether pixels lie in more than one strip, so that a band's edge may cut them.</summary>
    static bool SpansStrips(Rect pixels) => !pixels.IsEmpty && StripsOf(pixels) is (var first, var last) && first < last;

    static (int First, int Last) StripsOf(Rect pixels) => (
        Math.Max(0, (int)MathF.Floor(pixels.Bottom) / StripRows),
        Math.Max(0, (int)MathF.Ceiling(pixels.Top) - 1) / StripRows);

    /// <summary>Cuts the canvas to a strip, in the pixels of the target, until the next restore.</summary>
    void ClipToStrip(int strip, in Matrix3x2 matrix)
    {
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.ClipRect(SKRect.Create(-Far, strip * StripRows, 2 * Far, StripRows));
        Canvas.SetMatrix(matrix.ToSkia());
    }

    /// <summary>
    /// Starts recording what a softened clip holds apart, so that it can then be played once for each strip within the clip
    /// cut to that strip, as a band of one strip would clip and play it.
    /// </summary>
    void BeginNest(Rect rect, float radius)
    {
        state.CanvasSaves++;
        nest = new Nest(Canvas, state.CanvasSaves, rect, radius, canvasMatrix, state.Clip);
        // Without a tree of places: each strip's play passes over the calls that lie outside it, and a clip spans few strips.
        var cull = SKRect.Create(0, 0, Far, Far);
        BeginRecording(NestRecorder.Handle, ref cull, IntPtr.Zero);
        Canvas = NestRecorder.RecordingCanvas;
    }

    /// <summary>Undoes the canvas's saves down to a level, the recording of a softened clip among them.</summary>
    void RestoreTo(int saves)
    {
        for (int open = state.CanvasSaves; open > saves; open--)
        {
            if (nest?.Level == open)
                EndNest();
            else
                Canvas.Restore();
        }
    }

    void EndNest()
    {
        var (outer, _, rect, radius, matrix, clip) = nest!.Value;
        nest = null;
        var contents = EndRecording(NestRecorder.Handle);
        Canvas = outer;
        try
        {
            if (clip.IsEmpty)
                return;
            var (first, last) = StripsOf(clip);
            if (radius > 0)
                NestRoundRect.SetRect(rect.ToSkia(), radius, radius);
            for (int strip = first; strip <= last; strip++)
            {
                ClipToStrip(strip, matrix);
                if (radius > 0)
                    Canvas.ClipRoundRect(NestRoundRect, antialias: true);
                else
                    Canvas.ClipRect(rect.ToSkia(), antialias: true);
                Canvas.ResetMatrix();
                DrawPicture(Canvas.Handle, contents, IntPtr.Zero, IntPtr.Zero);
                Canvas.Restore();
            }
        }
        finally
        {
            UnrefPicture(contents);
        }
    }

    /// <summary>A softened clip, with the canvas it cuts and what stood when it began.</summary>
    readonly record struct Nest(SKCanvas Outer, int Level, Rect Rect, float Radius, Matrix3x2 Matrix, Rect Clip);

    /// <summary>The strips that a call is played in, each clipped to its own as the loop's body runs.</summary>
    internal ref struct StripLoop(Painter painter, int first, int last, StripLoop.Kind kind)
    {
        int strip = first - 1;

        public readonly StripLoop GetEnumerator() => this;

        public readonly int Current => strip;

        public bool MoveNext()
        {
            var canvas = painter.Canvas;
            if (kind != Kind.Bare && strip >= first)
                canvas.Restore();
            if (++strip > last)
                return false;
            if (kind == Kind.Cut)
                painter.ClipToStrip(strip, painter.canvasMatrix);
            else
            {
                if (kind == Kind.Saved)
                    canvas.Save();
                canvas.SetMatrix(painter.canvasMatrix.ToSkia());
            }
            return true;
        }

        /// <summary>How the call is set apart: cut at each strip, in a save of its own, or drawn bare.</summary>
        internal enum Kind { Cut, Saved, Bare }
    }
}
