using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

public sealed partial class Painter
{
    const int SmallestOctave = -2;

    public void DrawSprite(Sprite sprite, Rect rect) => DrawSprite(sprite, rect, Color.White);

    /// <summary>Stretches a sprite over a rectangle, multiplied by a tint. Each new size of rectangle costs a raster.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint) => DrawArtwork(sprite.Art, rect, tint);

    /// <summary>Draws a sprite's silhouette grown by <paramref name="radius"/>: soft for a glow, hard for an outline.</summary>
    public void DrawHalo(Sprite sprite, Rect rect, Color color, float radius, bool soft)
    {
        radius = MathF.Round(radius);
        if (radius > 0)
            DrawArtwork(sprite.Halo(radius, soft), rect.Inflate(radius), color);
    }

    /// <summary>Draws an artwork, or the sector of it that runs clockwise from the top through a share of a turn.</summary>
    internal void DrawArtwork(Artwork artwork, Rect rect, Color tint, float turn = 1)
    {
        if (rect.IsEmpty || tint.A * state.Alpha <= 0)
            return;
        if (!IsVisible(rect))
        {
            // Only a shift that brings it up to the clip could show it.
            slack = slack.With(PixelSlack.OutsideOf(rect.Transform(state.Transform), state.Clip));
            return;
        }

        var m = state.Transform;
        var density = new Vector2(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22));
        bool sharp = state.IsUpright && !state.Smooth;
        var raster = RasterCache.Get(artwork, RasterSize.Of(rect.Size, sharp ? density : SharedDensity(density, BaseDensity)), WaitsForArt, recorded: true);

        var pixels = raster.Size.Vector;
        var place = Placement(pixels, rect);
        bool copy = sharp && (pixels - rect.Size * density).LengthSquared() <= 2;
        Place(copy ? Snapped(place) : place);

        // Smooth sprites, such as a puppet's parts, have soft edges already, and softening their boxes too is slow.
        var paint = PaintWith(Color.White.WithAlpha(tint.A), tint, antialias: (!state.IsUpright && !state.Smooth) || turn < 1);
        if (turn >= 1)
        {
            // A turn is painted from the untinted pixels, on this thread, and tinted once turned.
            if (state.TurnStep > 0)
                raster.WaitMade();
            if (!copy && DrawTurned(raster.Image, place, paint))
                return;

            // Greying between pixels would not round quite as it does on the spot, so only greyed copies are kept.
            var image = raster.Image;
            if (paint.ColorFilter is { } filter && (copy || !state.Grey) && raster.Through(filter, RasterCache.Frame) is { } filtered)
            {
                image = filtered;
                paint.ColorFilter = null;
            }
            var reach = Reach(new Rect(0, 0, image.Width, image.Height));
            foreach (var _ in Strips(reach, softened: !state.IsUpright))
                Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(copy ? SKFilterMode.Nearest : SKFilterMode.Linear), paint);
            var cover = copy && tint.A >= 1 && raster.OpaqueInterior is { IsEmpty: false } opaque
                ? new Rect(opaque.Left, opaque.Top, opaque.Width, opaque.Height).Transform(canvasMatrix)
                : default;
            if (copy)
                copySlack = PixelSlack.OfCopyAt(place.Translation);
            NoteImage(image, copy, paint.ColorFilter is null, reach, cover);
            return;
        }
        paint.Shader = raster.Shader;
        var oval = Rect.Around(pixels / 2, pixels * 1.5f);
        var arcReach = Reach(oval);
        foreach (var _ in Strips(arcReach))
            Canvas.DrawArc(oval.ToSkia(), -90, 360 * turn, useCenter: true, paint);
        var print = new Print(raster.Image.UniqueId);
        print.Add(turn);
        Note(Kinds.Sector, print, arcReach);
    }

    /// <summary>
    /// In a frame drawn by its changes, draws an image that turns in steps from a raster of it turned to the nearest step,
    /// copied onto whole pixels; says whether it did. An upright copy comes out the same however the strips cut it.
    /// </summary>
    bool DrawTurned(SKImage image, in Matrix3x2 place, SKPaint paint)
    {
        if (state.TurnStep <= 0 || Damage is null || TurnedArt.Of(image, place, state.TurnStep, state.TurnPeriod) is not var (turned, corner))
            return false;
        Place(Matrix3x2.CreateTranslation(corner));
        paint.IsAntialias = false;

        // Drawn through a filter, or as coverage in a paint's colour, a copy costs many times a plain copy of colour.
        var pixels = turned.Image;
        if (turned.Source.IsAlphaOnly)
            pixels = ColouredCoverage.Of(turned, paint.ColorFilter);
        else if (paint.ColorFilter is { } filter && turned.Through(filter, RasterCache.Frame) is { } filtered)
            pixels = filtered;
        if (pixels != turned.Image)
            paint.ColorFilter = null;

        var reach = Reach(new Rect(0, 0, pixels.Width, pixels.Height));
        foreach (var _ in Strips(reach, softened: false))
            Canvas.DrawImage(pixels, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        NoteImage(turned.Image, copy: true, unfiltered: paint.ColorFilter is null, reach);
        return true;
    }

    /// <summary>Lets what is drawn from here on turn in steps, looking the same again after a period (see <see cref="Node.TurnStep"/>).</summary>
    internal void TurnsInSteps(float step, float period) => (state.TurnStep, state.TurnPeriod) = (step, period);

    void NoteImage(SKImage image, bool copy, bool unfiltered, Rect pixels, Rect cover = default)
    {
        var print = new Print(image.UniqueId);
        print.Add(copy);
        print.Add(unfiltered);
        Note(Kinds.Image, print, pixels, cover);
    }

    internal void DrawImage(SKImage image, Rect rect, Color tint)
    {
        Place(Placement(new Vector2(image.Width, image.Height), rect));
        var paint = PaintWith(Color.White.WithAlpha(tint.A), tint, antialias: true);
        var reach = Reach(new Rect(0, 0, image.Width, image.Height));
        foreach (var _ in Strips(reach, softened: !state.IsUpright))
            Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        NoteImage(image, copy: false, unfiltered: false, reach);
    }

    /// <summary>From an image's pixels, which count downwards, to those of the target.</summary>
    Matrix3x2 Placement(Vector2 pixels, Rect rect) =>
        new Matrix3x2(rect.Width / pixels.X, 0, 0, -rect.Height / pixels.Y, rect.Left, rect.Top) * state.Transform;

    static Matrix3x2 Snapped(in Matrix3x2 m) =>
        new(MathF.CopySign(1, m.M11), 0, 0, MathF.CopySign(1, m.M22), MathF.Floor(m.M31 + 0.5f), MathF.Floor(m.M32 + 0.5f));

    /// <summary>
    /// The next half octave up from the unscaled density. A panel that opens from 92% or a button that dips to 95% thus uses the
    /// very rasters that it has at rest, and a little overshoot does too.
    /// </summary>
    internal static Vector2 SharedDensity(Vector2 density, float baseDensity)
    {
        const float Overshoot = 0.3f;
        float halfOctaves = MathF.Ceiling(2 * MathF.Log2(Math.Max(density.X, density.Y) / baseDensity) - Overshoot);
        return new Vector2(baseDensity * float.Exp2(Math.Max(SmallestOctave, halfOctaves / 2)));
    }
}
