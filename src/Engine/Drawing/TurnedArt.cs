using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// A raster of a sprite turned by one of the steps in which it turns (<see cref="Node.TurnStep"/>), about its middle, in a
/// square as wide as its longer side. Drawing that square upright onto whole pixels costs a copy, where turning the sprite
/// there costs filtering every pixel of it. The raster is of the sprite as it is, without the tint that it is drawn with, so
/// that every tint of it shares the steps; and those of a white silhouette, such as a soft light, keep coverage alone.
/// </summary>
sealed class TurnedArt : Artwork
{
    /// <summary>Past this many kinds of turn kept, those whose rasters the cache has dropped are forgotten.</summary>
    const int MostKept = 256;

    static readonly Dictionary<(uint Image, int Step, Vector2 Scale), TurnedArt> Kept = [];
    static readonly SKPaint Soft = new() { IsAntialias = true };

    readonly Matrix3x2 turn;
    readonly bool alphaOnly;

    /// <summary>The pixels that the frame which last asked for this raster draws it from.</summary>
    SKImage? source;

    /// <summary>The pixels that a turn made ahead is painted from, while it is being made.</summary>
    SKImage? ahead;

    TurnedArt(in Matrix3x2 turn, bool alphaOnly) => (this.turn, this.alphaOnly) = (turn, alphaOnly);

    public override bool IsAlphaOnly => alphaOnly;

    /// <summary>
    /// The raster of an image scaled and turned by <paramref name="place"/>'s turn rounded to a step, within the period; and
    /// where to put its corner, on a whole pixel, so that its middle lies where <paramref name="place"/> puts the image's.
    /// None where <paramref name="place"/> mirrors it.
    /// </summary>
    public static (Raster Raster, Vector2 Corner)? Of(SKImage image, in Matrix3x2 place, float step, float period)
    {
        // Rounded, so that one scale turned by any step finds the same rasters.
        var scale = Vector2.Round(new Vector2(float.Hypot(place.M11, place.M12), float.Hypot(place.M21, place.M22)) * 1000) / 1000;
        if (place.GetDeterminant() <= 0 || step <= 0)
            return null;
        float degrees = float.RadiansToDegrees(MathF.Atan2(place.M12, place.M11));
        int steps = Math.Max(1, (int)MathF.Round(period / step));
        int index = (((int)MathF.Round(degrees / step) % steps) + steps) % steps;

        bool isNew = false;
        if (!Kept.TryGetValue((image.UniqueId, index, scale), out var art))
        {
            if (Kept.Count + steps >= MostKept)
                Forget();
            art = Make(image, index, step, scale, IsWhite(image));
            isNew = true;
        }

        // A step that the frame lacks is painted alongside its recording, from the image that the frame draws, which no cache
        // drops while the frame that uses it is drawn.
        art.source = image;
        var raster = RasterCache.Get(art, new RasterSize(art.Side, art.Side, 1), recorded: true);
        if (isNew)
            MakeOthersAhead(image, index, steps, step, scale, art.alphaOnly);
        var centre = Vector2.Transform(new Vector2(image.Width, image.Height) / 2, place);
        return (raster, Vector2.Round(centre - new Vector2(art.Side) / 2));
    }

    int Side { get; set; }

    static TurnedArt Make(SKImage image, int index, float step, Vector2 scale, bool alphaOnly)
    {
        int side = (int)MathF.Ceiling(Math.Max(image.Width * scale.X, image.Height * scale.Y)) + 2;
        var middle = new Vector2(image.Width, image.Height) / 2;
        var art = Kept[(image.UniqueId, index, scale)] = new TurnedArt(Matrix3x2.CreateTranslation(-middle) * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(index * step)) * Matrix3x2.CreateTranslation(new Vector2(side) / 2),
            alphaOnly);
        art.Side = side;
        return art;
    }

    /// <summary>
    /// Once a sprite first turns, the steps that it turns through next are made on another thread, one after another in the
    /// order it reaches them, from a copy of its pixels that no cache drops meanwhile: so no frame of its turning makes one,
    /// and the frames are not kept from the cores they need.
    /// </summary>
    static void MakeOthersAhead(SKImage image, int first, int steps, float step, Vector2 scale, bool alphaOnly)
    {
        if (!Host.Services.MeasuresAhead || steps < 2 || image.PeekPixels() is not { } pixels)
            return;
        SKImage copy;
        using (pixels)
            copy = SKImage.FromPixelCopy(pixels);
        var works = new List<Task>();
        Task? last = null;
        for (int next = 1; next < steps; next++)
        {
            int index = (first + next) % steps;
            if (Kept.ContainsKey((image.UniqueId, index, scale)))
                continue;
            var art = Make(image, index, step, scale, alphaOnly);
            art.ahead = copy;
            if (RasterCache.MakeAhead(art, new RasterSize(art.Side, art.Side, 1), last) is { } work)
                works.Add(last = work.ContinueWith(_ => art.ahead = null, TaskScheduler.Default));
            else
                art.ahead = null;
        }
        Task.WhenAll(works).ContinueWith(_ => copy.Dispose(), TaskScheduler.Default);
    }

    public override bool PaintsOffThread => true;

    public override void Paint(SKCanvas canvas, RasterSize size)
    {
        canvas.SetMatrix(turn.ToSkia());
        canvas.DrawImage(source ?? ahead!, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), Soft);
    }

    /// <summary>
    /// Whether every pixel is white at some opacity. Its colour then lies wholly in the paint that draws it, and turned it is
    /// the same white: a raster of its coverage alone, drawn with that paint, gives the very pixels that one of colour would.
    /// </summary>
    static bool IsWhite(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.AlphaType != SKAlphaType.Premul)
            return false;
        foreach (uint colour in pixels.GetPixelSpan<uint>())
        {
            if (colour != (colour >> 24) * 0x01010101u)
                return false;
        }
        return true;
    }

    static void Forget()
    {
        foreach (var (key, art) in Kept.ToArray())
        {
            if (art.Rasters.Count == 0)
                Kept.Remove(key);
        }
    }
}
