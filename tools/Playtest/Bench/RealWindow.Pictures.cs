using System.Diagnostics;
using SkiaSharp;

namespace Cloudpeak.Playtest.Bench;

/// <summary>The window's pixels, read from the virtual screen and set beside what the game without a window draws.</summary>
sealed partial class RealWindow
{
    /// <summary>The most share of the window's pixels that may differ from the game without a window on the same screen.</summary>
    const double MostDiffering = 0.12;

    /// <summary>How far apart the channels of a pixel may lie, summed, and still count as the same pixel.</summary>
    const int PixelTolerance = 96;

    /// <summary>Waits until the window shows what the game without a window does, for some time at most; says whether it does.</summary>
    public bool CatchUp(int milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (!ShowsTheSame(out _))
        {
            if (clock.ElapsedMilliseconds > milliseconds)
                return false;
            Thread.Sleep(LookEveryMs / 4);
        }
        return true;
    }

    /// <summary>What the game without a window shows now, at the window's size.</summary>
    public SKBitmap PlayersPicture()
    {
        var (_, _, width, height) = Process.Geometry(screen);
        return SKBitmap.Decode(StageRenderer.Screenshot(new Viewport(width, height)));
    }

    /// <summary>Whether the window shows what a picture of the game without a window showed.</summary>
    public bool Shows(SKBitmap picture)
    {
        using var window = Picture();
        return Differing(window, picture, SKRectI.Create(window.Width, window.Height)) <= MostDiffering;
    }

    /// <summary>
    /// Where the window shows, highest from some way above a point, what the game without a window shows at that point: looked
    /// for down the column through a spot beside it, for a band of its colour. So the first of a question's answers is found
    /// in the window, though chance gave it another number of answers, and so another place.
    /// </summary>
    public Vector2? HighestLike(Vector2 world, float beside, float above)
    {
        const int Band = 8, Tolerance = 48;
        using var window = Picture();
        using var twin = SKBitmap.Decode(StageRenderer.Screenshot(new Viewport(window.Width, window.Height)));
        var viewport = new Viewport(window.Width, window.Height);
        var spot = viewport.ToPixels(world with { X = world.X - beside });
        int x = (int)spot.X;
        if (x < 0 || x >= window.Width || spot.Y < 0 || spot.Y >= window.Height)
            return null;
        var wanted = twin.GetPixel(x, (int)spot.Y);
        bool Like(SKColor c) => Math.Abs(c.Red - wanted.Red) + Math.Abs(c.Green - wanted.Green) + Math.Abs(c.Blue - wanted.Blue) <= Tolerance;
        int top = Math.Max(0, (int)viewport.ToPixels(world with { Y = world.Y + above }).Y);
        for (int y = top, run = 0; y < window.Height; y++)
        {
            run = Like(window.GetPixel(x, y)) ? run + 1 : 0;
            if (run == Band)
                return viewport.ToWorld(new Vector2(viewport.ToPixels(world).X, y));
        }
        return null;
    }

    /// <summary>
    /// Holds until the window has shown the same around a point for some seconds of real time, as a control that has come
    /// and stands still there, for some seconds at most: a tap on a control that has only just come, or is still coming in,
    /// is refused, as a player cannot have seen it yet.
    /// </summary>
    public void AwaitStillAt(Vector2 world, double seconds)
    {
        const int Around = 40;
        const double Still = 0.01, LookSeconds = 0.05;
        var clock = Stopwatch.StartNew();
        var since = Stopwatch.StartNew();
        var was = Picture();
        try
        {
            while (since.Elapsed.TotalSeconds < seconds && clock.ElapsedMilliseconds < TapWaitMs)
            {
                Hold(LookSeconds);
                var now = Picture();
                var pixel = new Viewport(now.Width, now.Height).ToPixels(world);
                var box = SKRectI.Intersect(SKRectI.Create(now.Width, now.Height),
                    SKRectI.Create((int)pixel.X - Around, (int)pixel.Y - Around, 2 * Around, 2 * Around));
                if (box.IsEmpty || Differing(was, now, box) > Still)
                    since.Restart();
                was.Dispose();
                was = now;
            }
        }
        finally
        {
            was.Dispose();
        }
    }

    /// <summary>The window's pixels as they stand.</summary>
    public SKBitmap Picture()
    {
        var (x, y, width, height) = Process.Geometry(screen);
        using var whole = screen.Picture();
        var window = new SKBitmap(width, height);
        whole.ExtractSubset(window, SKRectI.Create(x, y, width, height));
        return window.Copy();
    }

    /// <summary>Whether the window shows what the game without a window shows at the same size, walkers and clocks aside.</summary>
    public bool ShowsTheSame(out double differing)
    {
        KeepPace();
        return Matches(out differing);
    }

    /// <summary>Whether the window shows what the game without a window shows now, that game held where it is.</summary>
    bool Matches(out double differing)
    {
        using var window = Picture();
        using var twin = SKBitmap.Decode(StageRenderer.Screenshot(new Viewport(window.Width, window.Height)));
        differing = Differing(window, twin, SKRectI.Create(window.Width, window.Height));
        return differing <= MostDiffering;
    }

    /// <summary>
    /// Whether the window shows, along the top of the screen, what the game without a window shows there under a scrim, as a
    /// dialogue or a gift lays over whatever screen stands: above where its words, its answers and a gift's rays lie.
    /// </summary>
    public bool ShowsUnderScrim()
    {
        const float Top = 780;
        const int Tolerance = 24, Step = 4;
        KeepPace();
        using var window = Picture();
        using var twin = SKBitmap.Decode(StageRenderer.Screenshot(new Viewport(window.Width, window.Height)));
        var viewport = new Viewport(window.Width, window.Height);
        int bottom = Math.Clamp((int)viewport.ToPixels(new Vector2(0, Top)).Y, 1, window.Height);
        bool Under(Color scrim)
        {
            long looked = 0, alike = 0;
            for (int y = 0; y < bottom; y += Step)
            {
                for (int x = 0; x < window.Width; x += Step, looked++)
                {
                    SKColor p = twin.GetPixel(x, y), w = window.GetPixel(x, y);
                    int Blend(byte under, float over) => (int)MathF.Round(under * (1 - scrim.A) + over * 255 * scrim.A);
                    if (Math.Abs(w.Red - Blend(p.Red, scrim.R)) + Math.Abs(w.Green - Blend(p.Green, scrim.G))
                        + Math.Abs(w.Blue - Blend(p.Blue, scrim.B)) <= Tolerance)
                        alike++;
                }
            }
            return looked > 0 && alike >= looked * (1 - MostDiffering);
        }
        return Under(Palette.Scrim) || Under(Palette.DeepScrim);
    }

    /// <summary>
    /// Whether the window shows around a point of the world what the game without a window shows there: where a tap is to
    /// land, when what lies elsewhere differs by chance, as the wishes of a contest drawn at random do.
    /// </summary>
    public bool ShowsTheSameAt(Vector2 world)
    {
        const int Around = 40;
        KeepPace();
        using var window = Picture();
        using var twin = SKBitmap.Decode(StageRenderer.Screenshot(new Viewport(window.Width, window.Height)));
        var pixel = new Viewport(window.Width, window.Height).ToPixels(world);
        var box = SKRectI.Intersect(SKRectI.Create(window.Width, window.Height),
            SKRectI.Create((int)pixel.X - Around, (int)pixel.Y - Around, 2 * Around, 2 * Around));
        return !box.IsEmpty && Differing(window, twin, box) <= MostDiffering;
    }

    /// <summary>Saves a picture of the window, and one of the game without a window beside it; returns the first's path.</summary>
    public string SavePictures(string name)
    {
        Note($"pictures of {name}");
        Directory.CreateDirectory(PictureFolder);
        string file = Path.Combine(PictureFolder, $"{name}.png");
        using (var picture = Picture())
        {
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, data.ToArray());
            File.WriteAllBytes(Path.Combine(PictureFolder, $"{name}-without-window.png"),
                StageRenderer.Screenshot(new Viewport(picture.Width, picture.Height)));
        }
        return file;
    }

    /// <summary>The share of the pixels within a box of two pictures that differ.</summary>
    static double Differing(SKBitmap a, SKBitmap b, SKRectI box)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            return 1;
        const int Step = 2;
        long looked = 0, differ = 0;
        for (int y = box.Top; y < box.Bottom; y += Step)
        {
            for (int x = box.Left; x < box.Right; x += Step)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                looked++;
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > PixelTolerance)
                    differ++;
            }
        }
        return (double)differ / looked;
    }
}
