using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// What a node draws with: sprites and shapes in its own space, under the opacity and greyness that it inherits.
/// </summary>
public sealed partial class Painter
{
    static readonly SKPaint SharedPaint = new();

    State state;
    Matrix3x2 canvasMatrix;
    Print paintPrint;

    /// <summary>What all that has been drawn since <see cref="BeginSlack"/> allows a shift of.</summary>
    PixelSlack slack = PixelSlack.Any;

    /// <summary>What the call about to be noted allows, if it is a copy onto whole pixels.</summary>
    PixelSlack? copySlack;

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

    /// <summary>Where the stage's painter notes each call that it makes, so that a frame can be drawn only where it changed.</summary>
    internal Damage? Damage { get; set; }

    /// <summary>Where the painter notes the pixels that each call may touch, where it notes no <see cref="Damage"/>.</summary>
    internal CallPixels? Reaches { get; set; }

    /// <summary>The state that what is drawn next is drawn under, by which a recording made under it can be told to fit.</summary>
    internal Entry EntryState => new(state.Transform, state.Clip, state.ClipPrint, state.Alpha, state.Grey, state.Smooth, state.Plain, state.Blend);

    /// <summary>
    /// Draws onto another canvas, with no clip of its own, until <see cref="EndDiversion"/>: what the present scope set on the
    /// canvas stays on this one, where the other is played.
    /// </summary>
    internal Diversion Divert(SKCanvas canvas)
    {
        var diversion = new Diversion(Canvas, state.CanvasSaves, clipsFrom);
        Canvas = canvas;
        clipsFrom += state.CanvasSaves;
        state.CanvasSaves = 0;
        return diversion;
    }

    /// <summary>Closes what was opened on the other canvas since <see cref="Divert"/>, and draws on this one again.</summary>
    internal void EndDiversion(in Diversion diversion)
    {
        for (; state.CanvasSaves > 0; state.CanvasSaves--)
            Canvas.Restore();
        (Canvas, state.CanvasSaves, clipsFrom) = (diversion.Canvas, diversion.CanvasSaves, diversion.ClipsFrom);
    }

    /// <summary>Starts to gather what is drawn from here on allows a shift of (<see cref="PixelSlack"/>); returns what came before.</summary>
    internal PixelSlack BeginSlack()
    {
        var outer = slack;
        slack = PixelSlack.Any;
        return outer;
    }

    /// <summary>What has been drawn since <see cref="BeginSlack"/> allows, which what came before now shares.</summary>
    internal PixelSlack EndSlack(in PixelSlack outer)
    {
        var inner = slack;
        slack = outer.With(inner);
        return inner;
    }

    /// <summary>Notes that what is drawn now may not land on the same pixels after any shift.</summary>
    internal void LoseSlack() => slack = PixelSlack.None;

    /// <summary>Plays a kept recording, made under the present state, at the place where it was recorded.</summary>
    internal void Play(KeptDrawing kept)
    {
        Place(Matrix3x2.Identity);
        foreach (var _ in Strips(default))
            kept.Play(Canvas);
    }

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
        clipsFrom = 0;
        BaseDensity = toPixels.M11;
        state = new State { Transform = toPixels, Clip = clip, Alpha = 1, Blend = SKBlendMode.SrcOver, Plain = true };
    }

    /// <summary>Draws the next call in the present space, and returns the one shared paint, set to fill with a colour.</summary>
    internal SKPaint Prepare(Color color)
    {
        Place(state.Transform);
        return PaintWith(color, Color.White, antialias: true);
    }

    SKPaint PaintWith(Color color, Color tint, bool antialias)
    {
        paintPrint = new Print(state.ClipPrint);
        paintPrint.Add((uint)color.WithAlpha(color.A * state.Alpha).ToSkia());
        paintPrint.Add((uint)tint.ToSkia());
        paintPrint.Add(antialias);
        paintPrint.Add(state.Grey);
        paintPrint.Add((ulong)state.Blend);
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

    /// <summary>
    /// Sets the matrix that the next call is drawn through. The canvas takes it only within the call's own save (see
    /// <see cref="Strips"/>), so that the change of matrix has the call's bounds in the recording, and not its clip's.
    /// </summary>
    void Place(in Matrix3x2 matrix) => canvasMatrix = matrix;

    /// <summary>
    /// The pixels that a call may touch, from what it covers before the matrix, with <paramref name="outset"/> for a stroke's
    /// width, and a pixel more all round for softened edges and filtering between pixels.
    /// </summary>
    Rect Reach(Rect local, float outset = 0) => local.Inflate(outset).Transform(canvasMatrix).Inflate(1).Intersect(state.Clip);

    /// <summary>
    /// Notes a call just made with the shared paint: <paramref name="print"/> holds what the paint and the matrix do not, and
    /// <paramref name="pixels"/> is its <see cref="Reach"/>.
    /// </summary>
    /// <param name="veil">Pixels that the call lays an even colour over, and that colour's opacity, if it is translucent.</param>
    void Note(ulong kind, in Print print, Rect pixels, Rect cover = default, (Rect Pixels, float Alpha) veil = default)
    {
        slack = slack.With(copySlack ?? PixelSlack.None);
        copySlack = null;
        var touched = pixels.IsEmpty ? default : new SKRectI(
            (int)MathF.Floor(pixels.Left), (int)MathF.Floor(pixels.Bottom), (int)MathF.Ceiling(pixels.Right), (int)MathF.Ceiling(pixels.Top));
        if (Damage is null)
        {
            Reaches?.Add(touched);
            return;
        }
        var whole = paintPrint;
        whole.Add(kind);
        whole.Add(print.Value);
        whole.Add(canvasMatrix);
        float alpha = veil.Alpha * state.Alpha;
        var veiled = alpha is > 0 and < 1 && state.Plain && state.Blend == SKBlendMode.SrcOver ? InsideClip(veil.Pixels) : default;
        Damage.Add(whole.Value, touched, Inside(cover), veiled, veiled.IsEmpty ? 1 : 1 - alpha);
    }

    /// <summary>
    /// The whole pixels of a rectangle of them that a call covers with opaque colour; none unless the call is drawn as it is,
    /// within plain clips and not into a layer.
    /// </summary>
    SKRectI Inside(Rect cover)
    {
        if (!state.Plain || state.Blend != SKBlendMode.SrcOver || state.Alpha < 1)
            return default;
        return InsideClip(cover);
    }

    /// <summary>The whole pixels of a rectangle of them that lie within the clip.</summary>
    SKRectI InsideClip(Rect cover)
    {
        if (cover.IsEmpty)
            return default;
        var pixels = cover.Intersect(state.Clip);
        var inside = new SKRectI(
            (int)MathF.Ceiling(pixels.Left), (int)MathF.Ceiling(pixels.Bottom), (int)MathF.Floor(pixels.Right), (int)MathF.Floor(pixels.Top));
        return inside.Width > 0 && inside.Height > 0 ? inside : default;
    }

    /// <summary>What a noted call was, so that calls of different kinds never share a print.</summary>
    static class Kinds
    {
        public const ulong Image = 1, Sector = 2, Disc = 3, Line = 4, Path = 5, Shaded = 6, Box = 7, Dissolve = 8;
        public const ulong Clip = 9, Layer = 10, Mask = 11;
    }

    /// <summary>What decides, from outside, how the calls made from here on come out.</summary>
    internal readonly record struct Entry(
        Matrix3x2 Transform, Rect Clip, ulong ClipPrint, float Alpha, bool Grey, bool Smooth, bool Plain, SKBlendMode Blend);

    internal readonly record struct Diversion(SKCanvas Canvas, int CanvasSaves, int ClipsFrom);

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
            painter.RestoreTo(saved.CanvasSaves);
            painter.state = saved;
        }
    }

    struct State
    {
        public Matrix3x2 Transform;
        public Rect Clip;
        public float Alpha;
        public bool Grey, Smooth;

        /// <summary>The steps in which sprites turn in a frame drawn by its changes (none: smoothly), and their period.</summary>
        public float TurnStep, TurnPeriod;
        public SKBlendMode Blend;
        public int CanvasSaves;

        /// <summary>A print of the clips and layers that the present scope is drawn within.</summary>
        public ulong ClipPrint;

        /// <summary>Whether the clips are all upright rectangles, and nothing is drawn into a layer.</summary>
        public bool Plain;

        public readonly bool IsUpright => Math.Abs(Transform.M12) + Math.Abs(Transform.M21) < 1e-5f;
    }
}
