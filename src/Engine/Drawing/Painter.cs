using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// What a node draws with: sprites and shapes in its own space, under the opacity and greyness that it inherits.
/// </summary>
public sealed partial class Painter
{
    static readonly SKPaint SharedPaint = new();

    State state;

    /// <summary>Draws into <paramref name="clip"/>, given in pixels, through a matrix from design units to pixels.</summary>
    internal Painter(SKCanvas canvas, Matrix3x2 toPixels, Rect clip)
    {
        Canvas = canvas;
        Restart(canvas, toPixels, clip);
    }

    /// <summary>Whether colours add to what lies beneath, as light does.</summary>
    public bool Additive
    {
        get => state.Blend == SKBlendMode.Plus;
        set => state.Blend = value ? SKBlendMode.Plus : SKBlendMode.SrcOver;
    }

    /// <summary>
    /// Draws sprites between pixels from a few shared rasters, as suits whatever keeps changing its scale. Otherwise an upright
    /// sprite is rasterised at its exact size and copied, which is sharper and faster.
    /// </summary>
    public bool Smooth { get => state.Smooth; set => state.Smooth = value; }

    internal SKCanvas Canvas { get; private set; }

    /// <summary>From the present space to pixels.</summary>
    internal Matrix3x2 Transform { get => state.Transform; set => state.Transform = value; }

    internal float Alpha { get => state.Alpha; set => state.Alpha = value; }

    internal bool Grey { get => state.Grey; set => state.Grey = value; }

    /// <summary>Whether large pictures are rasterised on the spot, not in the background.</summary>
    internal bool WaitsForArt { get; set; } = true;

    /// <summary>Pixels to a design unit where nothing is scaled.</summary>
    internal float BaseDensity { get; private set; }

    /// <summary>Everything changed from here on, clips included, is undone when the result is disposed.</summary>
    public Scope Save() => new(this);

    /// <summary>Enters a space inside the present one until the result is disposed.</summary>
    public Scope Push(in Matrix3x2 local, float alpha = 1)
    {
        var scope = Save();
        state.Transform = local * state.Transform;
        state.Alpha *= alpha;
        return scope;
    }

    /// <summary>Whether any of a rectangle could be seen.</summary>
    public bool IsVisible(Rect rect) => rect.Transform(state.Transform).Overlaps(state.Clip);

    /// <summary>
    /// Moves the origin onto a whole pixel, so that all that scrolls with it is rounded alike and nothing jitters.
    /// </summary>
    internal void SnapOrigin() => state.Transform.Translation = Vector2.Round(state.Transform.Translation);

    internal void Restart(SKCanvas canvas, Matrix3x2 toPixels, Rect clip)
    {
        Canvas = canvas;
        BaseDensity = toPixels.M11;
        state = new State { Transform = toPixels, Clip = clip, Alpha = 1, Blend = SKBlendMode.SrcOver };
    }

    /// <summary>Puts the canvas into the present space, and returns the one shared paint, set to fill with a colour.</summary>
    internal SKPaint Prepare(Color color)
    {
        SetMatrix(state.Transform);
        return PaintWith(color, Color.White, antialias: true);
    }

    SKPaint PaintWith(Color color, Color tint, bool antialias)
    {
        SharedPaint.Reset();
        SharedPaint.Color = color.WithAlpha(color.A * state.Alpha).ToSkia();
        if (antialias)
            SharedPaint.IsAntialias = true;
        if (state.Blend != SKBlendMode.SrcOver)
            SharedPaint.BlendMode = state.Blend;
        if (ColorFilters.For(tint, state.Grey) is { } filter)
            SharedPaint.ColorFilter = filter;
        return SharedPaint;
    }

    void SetMatrix(in Matrix3x2 matrix) => Canvas.SetMatrix(matrix.ToSkia());

    /// <summary>A saved state of the painter.</summary>
    public readonly ref struct Scope : IDisposable
    {
        readonly Painter painter;
        readonly State saved;

        internal Scope(Painter painter)
        {
            this.painter = painter;
            saved = painter.state;
        }

        public void Dispose()
        {
            for (int open = painter.state.CanvasSaves; open > saved.CanvasSaves; open--)
                painter.Canvas.Restore();
            painter.state = saved;
        }
    }

    struct State
    {
        public Matrix3x2 Transform;
        public Rect Clip;
        public float Alpha;
        public bool Grey, Smooth;
        public SKBlendMode Blend;
        public int CanvasSaves;

        public readonly bool IsUpright => Math.Abs(Transform.M12) + Math.Abs(Transform.M21) < 1e-5f;
    }
}
