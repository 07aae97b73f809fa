using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

public sealed partial class Painter
{
    static readonly SKRoundRect SharedRoundRect = new();

    /// <summary>
    /// The rectangles that the canvas is clipped to, one for each save made, in the space that each was given in: first those
    /// of the canvases that diversions left, which the levels of the canvas drawn on now follow from <see cref="clipsFrom"/>.
    /// </summary>
    readonly List<(Matrix3x2 Matrix, SKRect Rect)> clips = [];

    int clipsFrom;

    /// <summary>The part of the target that can still be drawn on, in pixels.</summary>
    internal Rect PixelClip => state.Clip;

    /// <summary>Whether the canvas is only clipped, to upright rectangles, and draws into no layer.</summary>
    internal bool ClipsArePlain => state.Plain;

    /// <summary>Goes on drawing onto another canvas, clipped as the present one is; the clips must be plain.</summary>
    internal void MoveTo(SKCanvas canvas)
    {
        Canvas = canvas;
        for (int level = 0; level < state.CanvasSaves; level++)
        {
            canvas.Save();
            var (matrix, rect) = clips[clipsFrom + level];
            canvas.SetMatrix(matrix.ToSkia());
            canvas.ClipRect(rect, antialias: false);
        }
    }

    /// <summary>Cuts drawing off at a rectangle until the present scope ends.</summary>
    public void Clip(Rect rect, float radius = 0)
    {
        // Its edge cuts what it holds between pixels, wherever a shift takes it.
        LoseSlack();
        state.Clip = state.Clip.Intersect(rect.Transform(state.Transform));
        var print = new Print(state.ClipPrint);
        print.Add(Kinds.Clip);
        print.Add(rect.ToSkia());
        print.Add(radius);
        print.Add(state.IsUpright);
        print.Add(state.Transform);
        state.ClipPrint = print.Value;
        state.Plain &= radius <= 0 && state.IsUpright;
        if ((radius > 0 || !state.IsUpright) && CutsStrips && nest is null && SpansStrips(state.Clip))
        {
            // A softened clip across strips is cut at them as the calls are, and so is all that it holds.
            canvasMatrix = state.Transform;
            BeginNest(rect, radius > 0 ? LimitRadius(rect, radius) : 0);
            return;
        }
        Canvas.Save();
        state.CanvasSaves++;
        canvasMatrix = state.Transform;
        Canvas.SetMatrix(canvasMatrix.ToSkia());
        NoteClip(rect);
        if (radius <= 0)
        {
            Canvas.ClipRect(rect.ToSkia(), antialias: !state.IsUpright);
            return;
        }
        radius = LimitRadius(rect, radius);
        SharedRoundRect.SetRect(rect.ToSkia(), radius, radius);
        Canvas.ClipRoundRect(SharedRoundRect, antialias: true);
    }

    void NoteClip(Rect rect)
    {
        // Each level is noted by the clip that opens it; a layer's levels are never plain, and so never played again.
        int level = clipsFrom + state.CanvasSaves - 1;
        while (clips.Count <= level)
            clips.Add(default);
        clips[level] = (canvasMatrix, rect.ToSkia());
    }

    /// <summary>
    /// Draws off screen until the present scope ends, so that a mask can be applied before the result is shown.
    /// </summary>
    internal void BeginLayer(Rect rect)
    {
        LoseSlack();
        Clip(rect);
        Canvas.SaveLayer();
        state.CanvasSaves++;
        state.ClipPrint = NextLayer(Kinds.Layer);
        state.Plain = false;
    }

    ulong NextLayer(ulong kind)
    {
        var print = new Print(state.ClipPrint);
        print.Add(kind);
        return print.Value;
    }

    /// <summary>Keeps what the layer holds only where the sprite is opaque.</summary>
    internal void KeepWithin(Sprite mask, Rect rect)
    {
        using var scope = Save();
        state.Alpha = 1;
        state.Blend = SKBlendMode.SrcOver;

        // Through a layer of its own the mask also clears the edge pixels that the sprite does not reach.
        SharedPaint.Reset();
        SharedPaint.BlendMode = SKBlendMode.DstIn;
        Canvas.SaveLayer(SharedPaint);
        state.CanvasSaves++;
        state.ClipPrint = NextLayer(Kinds.Mask);
        state.Plain = false;
        DrawSprite(mask, rect);
    }

    /// <summary>Eats blotches out of what the layer holds: none at 0, all of it at 1.</summary>
    internal void Dissolve(Rect rect, float amount)
    {
        // The noise lies between these two; a steep ramp on it gives the blotches crisp edges.
        const float Darkest = 0.2f, Lightest = 0.85f, Steepness = 16, Frequency = 0.05f;
        float[] ramp = new float[20];
        ramp[18] = Steepness;
        ramp[19] = 1 - Steepness * float.Lerp(Darkest, Lightest, amount);

        using var noise = SKShader.CreatePerlinNoiseFractalNoise(Frequency, Frequency, numOctaves: 2, seed: 0);
        using var threshold = SKColorFilter.CreateColorMatrix(ramp);
        using var paint = new SKPaint { Shader = noise, ColorFilter = threshold, BlendMode = SKBlendMode.DstIn };
        Place(state.Transform);
        var reach = Reach(rect);
        foreach (var _ in Strips(reach, softened: !state.IsUpright))
            Canvas.DrawRect(rect.ToSkia(), paint);
        paintPrint = new Print(state.ClipPrint);
        var print = new Print(BitConverter.SingleToUInt32Bits(amount));
        print.Add(rect.ToSkia());
        Note(Kinds.Dissolve, print, reach);
    }
}
