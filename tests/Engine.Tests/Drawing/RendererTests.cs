using SkiaSharp;

namespace Cloudpeak.Engine.Tests.Drawing;

public class RendererTests : DrawnStageTest
{
    [Fact]
    public void AWideTargetIsLetterboxed()
    {
        var viewport = new Viewport(1000, 480);

        Assert.Equal(new Rect(365, 0, 270, 480), viewport.ToPixels(Stage.Bounds));
        Assert.Equal(new Vector2(-540, 960), viewport.ToWorld(new(365, 0)));
    }

    [Fact]
    public void OnlyAVisibleChangeAsksForARedraw()
    {
        var (shown, hidden) = (Show(new Label("云")), Show(new Label().Hidden()));
        DrawFrame();

        (shown.Text, hidden.Alpha) = ("云", 0.5f);
        Run(1);
        Assert.False(Stage.NeedsRedraw);

        shown.Text = "峰";
        Assert.True(Stage.NeedsRedraw);
    }

    [Fact]
    public void OpeningFromASmallerScaleRasterisesEachPieceOnce()
    {
        var panel = Show(new Column().Holding(TestArt.Square(), new Label("云峰")).Scaled(0.92f));
        long before = RasterCache.Made;

        panel.ScaleTo(1, 0.3f);
        for (int i = 0; i < 20; i++)
            DrawFrame();

        Assert.Equal(2, RasterCache.Made - before);
        Assert.False(Stage.NeedsRedraw);
    }

    [Fact]
    public void ALongListRasterisesOnlyRowsInSightAndScrollsWithoutAllocating()
    {
        var rows = new Column().Gap(0);
        for (int i = 0; i < 2000; i++)
            rows.Add(new Label($"第{i}行").Height(100));
        var list = Show(new ScrollView(rows).Height(450));
        var ring = Show(TestArt.Square().With(image => (image.FillMode, image.FillAmount) = (FillMode.Ring, 0.5f)));
        long made = RasterCache.Made;
        DrawFrame();
        Assert.Equal(5 + 1, RasterCache.Made - made);

        long Scroll(float by)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            list.Content.Position += new Vector2(0, by);
            ring.FillAmount += 0.1f;
            DrawFrame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Scroll(5);
        Assert.Equal(0, Scroll(5));
    }

    [Fact]
    public void ALargePictureIsPreviewedUntilItsRasterIsReady()
    {
        var art = Show(TestArt.Square().Size(1600)).Sprite?.Art;
        Assert.NotNull(art);

        DrawFrame();
        Assert.Equal(200, Assert.Single(art.Rasters).Size.Width);

        Assert.True(SpinWait.SpinUntil(() => Stage.NeedsRedraw, TimeSpan.FromSeconds(30)));
        DrawFrame();
        Assert.Contains(art.Rasters, raster => raster.Size.Width == 800);
    }

    [Fact]
    public void ALargePictureMadeAheadShowsSharpFromItsFirstFrame()
    {
        // The stage's scale is known once a frame has been drawn.
        DrawFrame();
        var image = TestArt.Square().Size(1600);
        var host = Host.Services;
        Host.Services = host with { MeasuresAhead = true };
        try
        {
            image.Sprite!.RasteriseAhead(image.Size);
        }
        finally
        {
            Host.Services = host;
        }

        Show(image);
        DrawFrame();
        Assert.Equal(800, Assert.Single(image.Sprite.Art.Rasters).Size.Width);
    }

    [Fact]
    public void ManyLargePicturesAreRasterisedAFewAtATime()
    {
        var arts = Enumerable.Range(0, 5).Select(i => Show(TestArt.Square().Size(1600 - 10 * i)).Sprite!.Art).ToList();
        bool Final(Artwork art) => art.Rasters.Any(raster => raster.Size.Width > 400);

        DrawFrame();
        Assert.Equal(2, RasterCache.InBackground);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            if (Stage.NeedsRedraw)
                DrawFrame();
            Assert.InRange(RasterCache.InBackground, 0, 2);
            return arts.All(Final);
        }, TimeSpan.FromSeconds(30)));
        Assert.Equal(0, RasterCache.InBackground);
    }

    /// <summary>
    /// A large picture wanted at a new size, as a window is dragged through sizes, is painted in the background while the
    /// largest raster of it stands in. Making room for the work lets go of what has not been drawn for a while, which may be
    /// that raster: then another stands in, not the one let go.
    /// </summary>
    [Fact]
    public void WhatStandsInForALargePictureIsNotWhatMadeWayForIt()
    {
        var art = TestArt.Square().Sprite!.Art;
        long framePixels = (long)Screen.Width * Screen.Height;
        RasterCache.BeginFrame(framePixels);
        RasterCache.Get(art, new RasterSize(1000, 1000, 10));
        RasterCache.EndFrame();
        for (int idle = 0; idle < 3; idle++)
        {
            RasterCache.BeginFrame(framePixels);
            RasterCache.EndFrame();
        }

        RasterCache.BeginFrame(framePixels);
        var standIn = RasterCache.Get(art, new RasterSize(900, 900, 9), wait: false);
        RasterCache.EndFrame();

        Assert.False(standIn.IsDropped);
        Assert.Contains(standIn, art.Rasters);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            RasterCache.BeginFrame(framePixels);
            RasterCache.EndFrame();
            return RasterCache.InBackground == 0;
        }, TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// The pixels of a large picture are taken as its work starts, so what the screen before left makes way for them then:
    /// the rasters kept and those in the making stay within the budget together, and once it lands as well.
    /// </summary>
    [Fact]
    public void WhatAScreenLeftMakesWayForALargePictureAsItsWorkStarts()
    {
        RasterCache.Budget = 4 << 20;
        var left = Enumerable.Range(0, 8).Select(i => Show(TestArt.Square().Size(600 - 4 * i))).ToList();
        DrawFrame();
        long before = RasterCache.Bytes;
        Assert.True(before > RasterCache.Budget / 2, "The screen before should fill most of the budget.");
        left.ForEach(image => image.Alpha = 0);

        var large = Show(TestArt.Square().Size(1600)).Sprite!.Art;
        DrawFrame();
        Assert.Equal(800L * 800 * 4, RasterCache.BackgroundBytes);
        Assert.InRange(RasterCache.Bytes + RasterCache.BackgroundBytes, 1, RasterCache.Budget);
        Assert.Contains(left, image => image.Sprite!.Art.Rasters.Count == 0);

        Assert.True(SpinWait.SpinUntil(() =>
        {
            if (Stage.NeedsRedraw)
                DrawFrame();
            Assert.InRange(RasterCache.Bytes + RasterCache.BackgroundBytes, 1, RasterCache.Budget);
            return large.Rasters.Any(raster => raster.Size.Width == 800);
        }, TimeSpan.FromSeconds(30)));
        Assert.Equal(0, RasterCache.BackgroundBytes);
    }

    /// <summary>
    /// A picture larger than the frame is a screen's backdrop: what the screen before left makes way for it by the end of the
    /// frame that begins it, though the budget would hold both, and no more than that.
    /// </summary>
    [Fact]
    public void WhatAScreenLeftMakesWayForABackdropWithinTheBudgetToo()
    {
        var left = Enumerable.Range(0, 12).Select(i => Show(TestArt.Square().Size(600 - 4 * i))).ToList();
        DrawFrame();
        long before = RasterCache.Bytes;
        left.ForEach(image => image.Alpha = 0);

        var backdrop = Show(TestArt.Square().Size(1600)).Sprite!.Art;
        DrawFrame();
        long preview = Assert.Single(backdrop.Rasters).Bytes;
        Assert.InRange(RasterCache.Bytes + RasterCache.BackgroundBytes, 1, before + preview);
        Assert.Contains(left, image => image.Sprite!.Art.Rasters.Count == 1);

        // One that the frame covers no more of makes way for nothing.
        var small = Show(TestArt.Square().Size(200));
        long kept = left.Sum(image => image.Sprite!.Art.Rasters.Count);
        DrawFrame();
        Assert.Equal(kept, left.Sum(image => image.Sprite!.Art.Rasters.Count));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            if (Stage.NeedsRedraw)
                DrawFrame();
            return backdrop.Rasters.Any(raster => raster.Size.Width == 800);
        }, TimeSpan.FromSeconds(30)));
        Assert.Single(small.Sprite!.Art.Rasters);
    }

    /// <summary>
    /// A screen that opens on many new pictures makes way for them within its first frame, from what neither it nor the
    /// frame before drew; what the frame before drew waits for the frame's end, in case this one asks for it after all.
    /// </summary>
    [Fact]
    public void ANewScreenMakesWayForItsPicturesWithinItsFirstFrame()
    {
        RasterCache.Budget = 4 << 20;
        var size = new RasterSize(300, 300, 1);
        var old = Enumerable.Range(0, 8).Select(_ => TestArt.Square().Sprite!.Art).ToList();
        var last = TestArt.Square().Sprite!.Art;
        var opened = Enumerable.Range(0, 6).Select(_ => TestArt.Square().Sprite!.Art).ToList();
        void Frame(IEnumerable<Artwork> drawn)
        {
            RasterCache.BeginFrame(Screen.Width * Screen.Height);
            foreach (var art in drawn)
            {
                RasterCache.Get(art, size);
                Assert.InRange(RasterCache.Bytes, 1, RasterCache.Budget);
            }
            RasterCache.EndFrame();
        }

        Frame(old);
        Frame([last]);
        Frame(opened);

        Assert.Single(last.Rasters);
        Assert.All(opened, art => Assert.Single(art.Rasters));
        Assert.Contains(old, art => art.Rasters.Count == 0);
    }

    [Fact]
    public void TheCacheKeepsToItsBudgetButHoldsWhatIsOnScreen()
    {
        RasterCache.Budget = 1 << 20;
        var (steady, changing) = (Show(TestArt.Square()), Show(TestArt.Square()));
        long before = RasterCache.Made;

        for (int i = 0; i < 30; i++)
        {
            changing.Size = new Vector2(400 + 2 * i);
            DrawFrame();
            Assert.InRange(RasterCache.Bytes, 1, RasterCache.Budget);
        }

        Assert.Equal(30 + 1, RasterCache.Made - before);
        Assert.Single(steady.Sprite?.Art.Rasters ?? []);
    }

    [Fact]
    public void AWindowThatAsksKeepsOnlySomeFramesWorthOfRasters()
    {
        Assert.Equal(RasterCache.Budget, RasterCache.FrameBudget);
        RasterCache.FramesKept = 24;
        var small = new Viewport(54, 96);
        long kept = RasterCache.FramesKept * small.Width * small.Height * 4;
        using var target = SKSurface.Create(new SKImageInfo(small.Width, small.Height));
        var (steady, changing) = (Show(TestArt.Square().Size(300)), Show(TestArt.Square()));

        for (int i = 0; i < 40; i++)
        {
            changing.Size = new Vector2(2000 + 20 * i);
            StageRenderer.Draw(target.Canvas, small);
            Assert.InRange(RasterCache.Bytes, 1, kept);
        }

        Assert.Equal(kept, RasterCache.FrameBudget);
        Assert.Single(steady.Sprite?.Art.Rasters ?? []);

        var large = new Viewport(1080, 1920);
        using var whole = SKSurface.Create(new SKImageInfo(large.Width, large.Height));
        StageRenderer.Draw(whole.Canvas, large, waitForArt: true);
        Assert.Equal(RasterCache.Budget, RasterCache.FrameBudget);
    }

    /// <summary>How the bands share out the strips: one or five to a band, all in one, or the default.</summary>
    public static TheoryData<string> Cuts => ["one", "five", "all", "default"];

    [Theory]
    [MemberData(nameof(Cuts))]
    public void AFrameComesOutTheSameHoweverTheBandsCutIt(string cut)
    {
        // Softened edges across strips: a turned square, discs, a pill, a stroked box, a line, and a round clip holding a
        // turned picture, beside an additive sprite, a scaled text and a ladder of sprites.
        var square = Show(TestArt.Square().Size(700).At(-60, 200).Rotated(30));
        Show(new Image { Sprite = TestArt.Disc(), Additive = true, Alpha = 0.6f }.Size(500).At(100, -300));
        Show(new Label("云峰").At(0, 600).Scaled(3));
        Show(new Box(Role.None, Color.White.WithAlpha(0.7f), radius: 90) { StrokeColor = Color.Black, StrokeWidth = 7 }.Size(300, 513).At(-330, -520));
        Show(new Node().Size(333, 421).At(300, 330).Clip(60).Holding(TestArt.Square().Size(500).Rotated(17)));
        Show(new Polyline { Thickness = 5, Color = Color.White }).SetPoints(new(-500, -900), new(480, 900));
        // Upright sprites of many scales, each drawn through a matrix of its own, across the strips' edges and between them.
        for (int i = 0; i < 14; i++)
            Show(TestArt.Square().Size(40 + 7 * i).At(-480 + 30 * i, -880 + 131 * i).Scaled(0.6f + 0.1f * i));

        Func<int, int, int>? strips = cut switch
        {
            "one" => (_, _) => 1,
            "five" => (_, _) => 5,
            "all" => (left, _) => left,
            _ => null,
        };
        // The last is cut by default into a band of the fewest strips and a shorter one, which ends in part of a strip.
        var viewports = new[] { Screen, new Viewport(1000, 480), new Viewport(557, 991), new Viewport(640, 150) };
        foreach (var viewport in viewports)
        {
            square.Rotation += 20;
            using var straight = new SKBitmap(viewport.Width, viewport.Height);
            using (var canvas = new SKCanvas(straight))
                StageRenderer.Draw(canvas, viewport, waitForArt: true);
            using var banded = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
            Bands.BandStrips = strips ?? Bands.BandStrips;
            StageRenderer.Draw(banded.Canvas, viewport, waitForArt: true);

            using var pixels = banded.PeekPixels();
            for (int y = 0; y < viewport.Height; y++)
            {
                int differing = Enumerable.Range(0, viewport.Width).Count(x => pixels.GetPixelColor(x, y) != straight.GetPixel(x, y));
                Assert.True(differing == 0, $"Row {y} of {viewport} differs in {differing} pixels.");
            }
        }
    }

    [Fact]
    public void ASnapshotThatIsHeldKeepsItsPixelsThroughTheNextFrame()
    {
        var square = Show(TestArt.Square().Size(400));
        DrawFrame();
        using var snapshot = surface.Snapshot();
        var shown = Pixels(snapshot);

        square.Position += new Vector2(200, 0);
        DrawFrame();

        using var next = surface.Snapshot();
        Assert.Equal(shown, Pixels(snapshot));
        Assert.NotEqual(shown, Pixels(next));
    }

    [Fact]
    public void ASteadyTintLooksTheSameOnceItsPixelsAreKept()
    {
        Show(TestArt.Square().Size(300).At(-100, 0).Tint(new Color(0.9f, 0.6f, 0.2f, 0.8f)));
        Show(TestArt.Square().Size(300).At(200, 0).Tint(Color.Yellow).With(image => image.Grey = true));

        DrawFrame();
        var filtered = Pixels();
        for (int i = 0; i < 3; i++)
            DrawFrame();

        var copied = Pixels();
        Assert.InRange(Enumerable.Range(0, filtered.Length).Max(i => Math.Abs(filtered[i] - copied[i])), 0, 1);
    }

    byte[] Pixels()
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    static byte[] Pixels(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// A frame that lacks many rasters, of pictures and of text, paints them alongside its recording and waits for them before
    /// it is played: the pixels are those of rasters painted one after another, large opaque ones that hide what lies beneath
    /// too, and what the screen before left makes way for them within the budget.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameThatLacksManyRastersPaintsThemAlongsideAndLooksTheSame(bool changes)
    {
        RasterCache.Budget = 4 << 20;
        var left = Enumerable.Range(0, 8).Select(i => Show(TestArt.Square().Size(600 - 4 * i))).ToList();
        DrawFrame();
        left.ForEach(image => image.Alpha = 0);
        var shown = new List<Image>();
        for (int i = 0; i < 40; i++)
        {
            var image = i % 3 == 0 ? new Image { Sprite = TestArt.Disc() } : TestArt.Square();
            shown.Add(Show(image.Size(60 + 8 * i, 60 + 6 * i).With(n => n.Position = new Vector2(-240 + i * 12, -420 + i * 21))));
        }
        // Slow to paint, so that a frame played before its rasters are painted would show it.
        shown.Add(Show(new Image { Sprite = new Sprite("slow", TestArt.Slow()) }.Size(300, 60)));
        shown[5].Tint(Color.FromBytes(128, 200, 255));
        shown[7].Grey = true;
        var outlined = TextStyle.Default.Outlined(Color.FromBytes(255, 240, 200)) with { Bold = true, Size = 48 };
        string[] texts = ["云峰开宗", "弟子 12/30", "第一行\n第二行，长一些的一行", "Ab 云"];
        List<Label> labels = [];

        byte[] Drawn(bool alongside)
        {
            RasterCache.PaintsAlongside = alongside;
            shown.ForEach(image => RasterCache.Release(image.Sprite!.Art));
            // Fresh labels set their text afresh, into blocks that have no raster yet.
            labels.ForEach(label => label.Destroy());
            labels = [.. texts.Select((text, i) => Show(new Label(text, i % 2 == 0 ? outlined : null).At(-300 + i * 150, 500 - i * 90)))];
            long made = RasterCache.MadeAlongside;
            Stage.Tick(Frame);
            if (changes)
                StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
            else
                StageRenderer.Draw(surface.Canvas, Screen);
            Assert.Equal(alongside ? shown.Count + labels.Count : 0, RasterCache.MadeAlongside - made);
            Assert.InRange(RasterCache.Bytes, 1, RasterCache.Budget);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }

        var oneAfterAnother = Drawn(alongside: false);
        Assert.Equal(oneAfterAnother, Drawn(alongside: true));
        Assert.Contains(left, image => image.Sprite!.Art.Rasters.Count == 0);
        Assert.Empty(Faults.Entries);
    }

    /// <summary>
    /// A nine-sliced picture that a frame lacks is painted alongside it, once the raster of the picture that it is sliced from,
    /// painted alongside too, is there: it looks as it does painted at once.
    /// </summary>
    [Fact]
    public void ANineSlicedPictureIsPaintedAlongsideFromItsPicture()
    {
        byte[] Drawn(bool alongside)
        {
            RasterCache.PaintsAlongside = alongside;
            var plate = Show(new Image { Sprite = new Sprite("plate", TestArt.Slow(), new Insets(30, 20, 30, 20)) }.Size(700, 260));
            long made = RasterCache.MadeAlongside;
            surface.Canvas.Clear();
            DrawFrame();
            Assert.Equal(alongside ? 2 : 0, RasterCache.MadeAlongside - made);
            plate.Destroy();
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }

        Assert.Equal(Drawn(alongside: false), Drawn(alongside: true));
        Assert.Empty(Faults.Entries);
    }

    /// <summary>
    /// A white silhouette turning in steps under a tint is coloured from its coverage alongside the frame that first draws a
    /// step, once that step is painted, and the frame waits for it: it looks as it does coloured at once.
    /// </summary>
    [Fact]
    public void ATurningSilhouetteColouredAlongsideLooksAsColouredAtOnce()
    {
        byte[] Drawn(bool alongside)
        {
            RasterCache.PaintsAlongside = alongside;
            var rays = Show(new Image { Sprite = TestArt.Rays(), Color = new Color(1, 0.8f, 0.3f, 0.6f) }.Size(240).At(0, 200));
            // A single step to the period, so that no other steps are made ahead to land in later tests' frames.
            (rays.TurnStep, rays.TurnPeriod, rays.Rotation) = (30, 30, 4);
            Stage.Tick(Frame);
            StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
            rays.Destroy();
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }

        var atOnce = Drawn(alongside: false);
        Assert.Contains(atOnce, channel => channel != 0);
        Assert.Equal(atOnce, Drawn(alongside: true));
        Assert.Empty(Faults.Entries);
    }

    /// <summary>The work in each strip of a frame, and where the bands of four threads end.</summary>
    public static TheoryData<float[], int[]> StripWork => new()
    {
        // Even work: a share of the strips left to each band, and three strips at least.
        { [1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1], [4, 7, 10, 13, 16] },
        // A large see-through effect over two strips: each is a band of its own, beside the light ones on either side.
        { [1, 1, 1, 1, 1, 1, 40, 40, 1, 1, 1, 1, 1, 1], [6, 7, 8, 14] },
        // The heavy strip first, then light ones, which go together.
        { [40, 1, 1, 1, 1, 1, 1, 1, 1], [1, 9] },
        { [5], [1] },
    };

    [Theory]
    [MemberData(nameof(StripWork))]
    public void BandsAreCutByTheWorkInTheirStrips(float[] work, int[] ends)
    {
        var cut = new int[work.Length];
        int bands = Bands.Plan(work, threads: 4, cut);
        Assert.Equal(ends, cut[..bands]);
    }

    [Theory]
    // A frame of little work is filled by the caller alone, and each thread more takes about three million pixels' work.
    [InlineData(0, 4, 1)]
    [InlineData(1_800_000, 4, 1)]
    [InlineData(3 << 20, 4, 1)]
    [InlineData((3 << 20) + 1, 4, 2)]
    [InlineData(7_000_000, 4, 3)]
    // As many as there are at most, and one for work that no frame should hold.
    [InlineData(50_000_000, 4, 4)]
    [InlineData(50_000_000, 2, 2)]
    [InlineData(float.PositiveInfinity, 4, 4)]
    [InlineData(float.MaxValue, 4, 4)]
    [InlineData(float.NaN, 4, 1)]
    [InlineData(-5, 4, 1)]
    [InlineData(float.NegativeInfinity, 4, 1)]
    public void AFrameIsSharedAmongAsFewThreadsAsItsWorkNeeds(float work, int threads, int needed) =>
        Assert.Equal(needed, Bands.ThreadsFor(work, threads));

    /// <summary>Work that no frame should hold, but whose bands must still take every strip once, or the frame never ends.</summary>
    public static TheoryData<float[], int> OddStripWork => new()
    {
        { [], 4 },
        { [0, 0, 0, 0, 0], 4 },
        { [1, float.NaN, 1, 1, 1, 1], 4 },
        { [1, float.PositiveInfinity, 1, 1], 4 },
        { [float.MaxValue, float.MaxValue, 1, float.MaxValue], 4 },
        { [-5, 3, -1, 0, 8], 4 },
        { [0, 0, 0, 1e9f, 0, 0, 0], 4 },
        { [1, 1], 16 },
        { [1, 2, 3, 4, 5, 6, 7], 1 },
    };

    [Theory]
    [MemberData(nameof(OddStripWork))]
    public void BandsTakeEveryStripOnceWhateverTheWork(float[] work, int threads)
    {
        var ends = new int[work.Length];
        int bands = Bands.Plan(work, threads, ends);

        Assert.InRange(bands, Math.Min(1, work.Length), work.Length);
        Assert.Equal(Enumerable.Range(0, bands).Select(band => ends[band]).Order().Distinct(), ends[..bands]);
        Assert.Equal(work.Length, bands == 0 ? 0 : ends[bands - 1]);
        Assert.True(bands == 0 || ends[0] > 0);
    }

    /// <summary>
    /// What the calls of a frame are known to fill, by which its bands are cut: nothing, everything, a box far past the
    /// target's edges, one strip's worth of thousands, and what lies wholly off the target.
    /// </summary>
    public static TheoryData<string> OddCalls => ["none", "all", "huge", "one strip", "off"];

    [Theory]
    [MemberData(nameof(OddCalls))]
    public void AFrameComesOutTheSameWhateverItsCallsAreKnownToFill(string calls)
    {
        const int Wide = 97, High = 421;
        using var recorder = new SKPictureRecorder();
        var drawing = recorder.BeginRecording(new SKRect(0, 0, Wide, High));
        // Softened discs cut at the strips, as the painter records them, over see-through boxes.
        using (var ink = new SKPaint { IsAntialias = true, Color = new SKColor(30, 160, 90, 170) })
        {
            for (int i = 0; i < 12; i++)
            {
                drawing.DrawRect(i * 5, i * 31, 40, 60, ink);
                for (int strip = 0; strip * Painter.StripRows < High; strip++)
                {
                    drawing.Save();
                    drawing.ClipRect(SKRect.Create(0, strip * Painter.StripRows, Wide, Painter.StripRows));
                    drawing.DrawCircle(10 + i * 7, 17 + i * 34.3f, 21 + i % 4, ink);
                    drawing.Restore();
                }
            }
        }
        using var frame = recorder.EndRecording();
        using var changed = new SKRegion(new SKRectI(3, 5, 90, 150));
        changed.Op(new SKRectI(0, 200, Wide, 417), SKRegionOperation.Union);

        var damage = new Damage();
        var all = new SKRectI(0, 0, Wide, High);
        switch (calls)
        {
            case "all":
                damage.Add(1, all);
                break;
            case "huge":
                damage.Add(1, new SKRectI(int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2));
                break;
            case "one strip":
                for (int i = 0; i < 5000; i++)
                    damage.Add((ulong)i, new SKRectI(0, 230, Wide, 250));
                break;
            case "off":
                damage.Add(1, new SKRectI(-500, -500, -10, -10));
                damage.Add(2, new SKRectI(0, High + 40, Wide, High + 900));
                break;
        }
        damage.Compare(new SKSizeI(Wide, High), everything: true);

        using var straight = new SKBitmap(Wide, High);
        using (var canvas = new SKCanvas(straight))
        {
            canvas.Clear(SKColors.Navy);
            canvas.ClipRegion(changed);
            canvas.DrawPicture(frame);
        }
        using var banded = SKSurface.Create(new SKImageInfo(Wide, High));
        banded.Canvas.Clear(SKColors.Navy);
        Assert.True(Bands.Play(banded.Canvas, frame.Handle, changed, damage));

        using var pixels = banded.PeekPixels();
        for (int y = 0; y < High; y++)
        {
            int differing = Enumerable.Range(0, Wide).Count(x => pixels.GetPixelColor(x, y) != straight.GetPixel(x, y));
            Assert.True(differing == 0, $"Row {y} differs in {differing} pixels.");
        }
    }

    [Theory]
    // A few small boxes are filled by the caller alone; a screen filled many times over is shared out, whole or compared
    // with no frame before it alike.
    [InlineData(3, 200, false)]
    [InlineData(30, 2000, true)]
    public void AWholeFrameIsSharedOutByTheWorkOfItsCalls(int boxes, float size, bool shared)
    {
        for (int i = 0; i < boxes; i++)
            Show(new Box(Role.None, Color.White.WithAlpha(0.5f), radius: i % 2 * 20).Size(size).At(i, -i));
        Stage.Tick(Frame);

        StageRenderer.Draw(surface.Canvas, Screen);
        int whole = Bands.LastBands;
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);

        Assert.Equal(shared && Bands.Threads > 1, whole > 1);
        Assert.Equal(whole, Bands.LastBands);
    }

    [Fact]
    public void AChangeWithinOneStripIsPlayedByTheCallerAlone()
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(new SKRect(0, 0, 64, 96)).Clear(SKColors.Red);
        using var frame = recorder.EndRecording();
        using var pixels = SKSurface.Create(new SKImageInfo(64, 96));
        pixels.Canvas.Clear(SKColors.Blue);
        using var oneStrip = new SKRegion(new SKRectI(0, 4, 64, 20));

        Assert.True(Bands.Play(pixels.Canvas, frame.Handle, oneStrip));
        using var drawn = SKBitmap.FromImage(pixels.Snapshot());
        Assert.Equal((SKColors.Red, SKColors.Blue), (drawn.GetPixel(10, 10), drawn.GetPixel(10, 60)));
    }
}
