using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>A piece of vector art, known by its resource path, such as "Item/img_lingshi".</summary>
public sealed class Sprite
{
    /// <summary>
    /// Where the content build leaves the art, below the packaged folder: a serialised picture for each sprite, a line for each
    /// nine-slice border, a line for each mark, and lines for the outlines and bands of those that ask for them.
    /// </summary>
    public const string ArtFolder = "res/Art", PictureExtension = ".skp", BordersFile = "slices.txt", MarksFile = "marks.txt",
        OutlinesFile = "outlines.txt", BandsFile = "bands.txt";

    static readonly SortedSet<string> Missed = new(StringComparer.Ordinal);
    static SpriteFolder? folder;

    readonly PictureArt picture;
    Dictionary<(float Radius, bool Soft), HaloArt>? halos;

    static Sprite() => StaticState.OnReset(Missed.Clear);

    internal Sprite(string path, SKPicture picture, Insets borders = default)
    {
        Path = path;
        Borders = borders;
        // The folder lets a sprite go once nothing holds it; while its pixels are cached, they hold it.
        this.picture = new PictureArt(picture) { Owner = this };
        Art = IsSliced ? new SlicedArt(this.picture, borders) { Owner = this } : this.picture;
    }

    /// <summary>Every path that <see cref="Load"/> was asked for in vain since the last reset.</summary>
    public static IReadOnlyCollection<string> MissedPaths => Missed;

    public string Path { get; }

    /// <summary>The last step of the path.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The native size, in design units.</summary>
    public Vector2 Size => picture.Size;

    /// <summary>The edges that do not stretch; all zero unless the sprite is nine-sliced.</summary>
    public Insets Borders { get; }

    public bool IsSliced => Borders != default;

    internal Artwork Art { get; }

    /// <summary>When the folder last placed this among the sprites asked for last, counted in placings.</summary>
    internal long? AskedAt { get; set; }

    internal (string Name, Rect Area)[] Marks { get; init; } = [];

    /// <summary>
    /// The filled shapes of the picture, where its source asks for them: each a polygon measured from the picture's centre at
    /// native size, y up, with half the width of the ink drawn round it.
    /// </summary>
    public IReadOnlyList<(Vector2[] Corners, float HalfInk)> Outlines { get; init; } = [];

    /// <summary>
    /// Where a round picture's ink that hides what lies under it begins and ends, out from its centre, each as a share of half
    /// its width, where its source asks for it: what lies within shows through.
    /// </summary>
    public (float Inner, float Outer)? Band { get; init; }

    // Packaged art never changes, so what is loaded is kept from one game to the next.
    static SpriteFolder Folder =>
        folder?.PackagedFolder == Host.PackagedFolder ? folder : folder = new SpriteFolder(Host.PackagedFolder);

    /// <summary>The sprite at a path, or null. A miss is recorded, unless the path is empty.</summary>
    public static Sprite? Load(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var sprite = Folder.Load(path);
        if (sprite is null)
            Missed.Add(path);
        return sprite;
    }

    /// <summary>How many sprites are loaded now, and how many times one has been read from its file.</summary>
    public static (int Loaded, long Reads) Kept => (Folder.Loaded, Folder.Reads);

    /// <summary>Tests for a sprite without recording a miss.</summary>
    public static bool Exists(string path) => Folder.Load(path) is not null;

    /// <summary>The paths of the sprites directly in a folder, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folderPath) => Folder.List(folderPath.TrimEnd('/'));

    public static Sprite[] LoadAll(string folderPath) => [.. List(folderPath).Select(Load).OfType<Sprite>()];

    /// <summary>
    /// The places that the artist marked with a name, in order, measured from the picture's centre at native size.
    /// </summary>
    public IReadOnlyList<Rect> Areas(string mark) => [.. Marks.Where(place => place.Name == mark).Select(place => place.Area)];

    public IReadOnlyList<Vector2> Points(string mark) => [.. Areas(mark).Select(area => area.Center)];

    public override string ToString() => Path;

    /// <summary>
    /// Starts making, on another thread, the raster that a frame at the stage's present scale will ask for to draw the sprite
    /// upright and unscaled over a box of the given size: for a large picture of a screen about to open, which would otherwise
    /// stand blurred in its first frames, and cost a frame its blurred copy. Only where the host measures ahead, once a frame
    /// has been drawn.
    /// </summary>
    public void RasteriseAhead(Vector2 size)
    {
        if (Host.Services.MeasuresAhead && StageRenderer.Scale > 0)
            RasterCache.MakeAhead(Art, RasterSize.Of(size, new Vector2(StageRenderer.Scale)));
    }

    /// <summary>
    /// The raster that a frame at the stage's present scale asks for to draw the sprite smooth over a box of the given size,
    /// through a matrix from the stage's space (<see cref="Painter.Smooth"/>), as a puppet's parts are drawn.
    /// </summary>
    internal RasterSize SmoothRaster(Vector2 size, in Matrix3x2 toStage)
    {
        float scale = StageRenderer.Scale;
        var density = new Vector2(float.Hypot(toStage.M11, toStage.M12), float.Hypot(toStage.M21, toStage.M22)) * scale;
        return RasterSize.Of(size, Painter.SharedDensity(density, scale));
    }

    /// <summary>Starts making a raster on another thread after other work, unless it is there or on its way; returns the work, or none.</summary>
    internal Task? RasteriseAhead(RasterSize size, Task? after) => RasterCache.MakeAhead(Art, size, after);

    /// <summary>
    /// The part of a box that the sprite, stretched over it, inks: a pixel more all round, at native size, than the pixels it
    /// touches, so that it holds what any size would soften there too; the whole box if it paints nothing, or is nine-sliced.
    /// Measured once, when first asked; where the host measures ahead (<see cref="HostServices.MeasuresAhead"/>), on another
    /// thread, the whole box standing in until then, as it holds all that the sprite could ink.
    /// </summary>
    internal Rect InkWithin(Rect box)
    {
        var (left, top, right, bottom) = Ink();
        return new Rect(box.Left + left * box.Width, box.Top - bottom * box.Height, (right - left) * box.Width, (bottom - top) * box.Height);
    }

    /// <summary>Where <see cref="InkWithin"/> lies, as fractions of the box from its left and top edges, once measured.</summary>
    Measured? ink;

    int measuring;

    (float Left, float Top, float Right, float Bottom) Ink()
    {
        if (Volatile.Read(ref ink) is { } known)
            return known.Ink;
        if (!Host.Services.MeasuresAhead)
            return (ink = new Measured(MeasureInk())).Ink;
        // The picture is only read, as the rasterisers read it on their threads.
        if (Interlocked.Exchange(ref measuring, 1) == 0)
            Task.Run(MeasureInBackground);
        return WholeBox;
    }

    void MeasureInBackground()
    {
        try
        {
            Volatile.Write(ref ink, new Measured(MeasureInk()));
        }
        catch (Exception failure)
        {
            // The whole box goes on standing in, which only costs the frames that the ink would have spared.
            Log.Exception(failure);
        }
    }

    static readonly (float, float, float, float) WholeBox = (0, 0, 1, 1);

    sealed record Measured((float Left, float Top, float Right, float Bottom) Ink);

    (float Left, float Top, float Right, float Bottom) MeasureInk()
    {
        const float MostPixels = 512;
        var whole = WholeBox;
        if (IsSliced || Size.X <= 0 || Size.Y <= 0)
            return whole;
        float scale = Math.Min(1, MostPixels / Math.Max(Size.X, Size.Y));
        var size = new RasterSize((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale), scale);

        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            picture.Paint(canvas, size);
        }
        var alpha = bitmap.GetPixelSpan();
        int rowBytes = bitmap.RowBytes;
        var (minX, minY, maxX, maxY) = (int.MaxValue, int.MaxValue, -1, -1);
        for (int y = 0; y < size.Height; y++)
        {
            var row = alpha.Slice(y * rowBytes, size.Width);
            int first = row.IndexOfAnyExcept((byte)0);
            if (first < 0)
                continue;
            (minX, maxX) = (Math.Min(minX, first), Math.Max(maxX, row.LastIndexOfAnyExcept((byte)0)));
            (minY, maxY) = (Math.Min(minY, y), y);
        }
        if (maxX < 0)
            return whole;
        return (Math.Max(0, minX - 1) / (float)size.Width, Math.Max(0, minY - 1) / (float)size.Height,
            Math.Min(size.Width, maxX + 2) / (float)size.Width, Math.Min(size.Height, maxY + 2) / (float)size.Height);
    }

    internal Artwork Halo(float radius, bool soft)
    {
        halos ??= [];
        if (!halos.TryGetValue((radius, soft), out var halo))
            halos[(radius, soft)] = halo = new HaloArt(Art, radius, soft) { Owner = this };
        return halo;
    }
}
