using SkiaSharp;

namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>A frame filled from the kept pixels of what lies beneath a node must look as the same frame drawn whole.</summary>
public class BeneathTests : StageTest
{
    readonly SKSurface kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
    readonly SKSurface whole = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    public override void Dispose()
    {
        kept.Dispose();
        whole.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TurningOverAStillSceneCopiesItAndLooksAsAWholeFrame()
    {
        var (walker, scrim, turning, label) = Scene();
        DrawFirstFrame();

        // Each step turns what keeps the scene beneath it; now and then something moves beneath it, or over the whole.
        for (int frame = 0; frame < 12; frame++)
        {
            turning.Rotation -= 7;
            if (frame == 4)
                walker.Position += new Vector2(30, -10);
            if (frame == 7)
                scrim.Alpha = 0.5f;
            if (frame == 9)
                label.Text = "开宗立派";
            DrawChanges(holdsLastFrame: true);
            Assert.True(frame != 7 == Beneath.Copied, $"frame {frame}");
            AssertLooksWhole();
        }
    }

    [Fact]
    public void WithinAClipOrALayerItStillLooksAsAWholeFrame()
    {
        // The first that keeps what lies beneath it is drawn into a layer, so the frame splits at the next.
        var masked = Show(new Node { Mask = TestArt.Disc() }.Size(300).At(200, -300)
            .Holding(TestArt.Square().With(square => square.KeepsBeneath = true).Size(300)));
        var (_, _, turning, _) = Scene();
        DrawFirstFrame();
        for (int frame = 0; frame < 4; frame++)
        {
            turning.Rotation += 9;
            masked.Children[0].Rotation += 9;
            DrawChanges(holdsLastFrame: true);
            AssertLooksWhole();
        }
        Assert.True(Beneath.Copied);

        // Once nothing keeps what lies beneath, the kept pixels go.
        turning.Active = false;
        masked.Active = false;
        DrawChanges(holdsLastFrame: true);
        Assert.False(Beneath.Copied);
        AssertLooksWhole();
    }

    [Fact]
    public void ATurnInStepsIsDrawnOnceAStepAndLooksAsTheTurnDrawnWhole()
    {
        // A black disc and white beams, of the same size: both in the tint, the white kept as coverage alone, and coloured
        // only at the steps drawn last.
        long ofColour = TurnAStep(TestArt.Disc());
        Stage.Root.DestroyChildren();
        long ofCoverage = TurnAStep(TestArt.Rays());
        Assert.True(2 * ofCoverage < ofColour, $"Steps of coverage took {ofCoverage} bytes, of colour {ofColour}.");
    }

    /// <summary>
    /// Turns a tinted sprite a step over the scene and holds it to the same turn drawn whole; then turns it on through twenty
    /// steps more, and gives the memory that they took.
    /// </summary>
    long TurnAStep(Sprite sprite)
    {
        var (_, _, turning, _) = Scene();
        ((Image)turning).Sprite = sprite;
        (turning.TurnStep, turning.TurnPeriod, turning.Rotation) = (1.5f, 90, 3);
        DrawFirstFrame();
        DrawChanges(holdsLastFrame: true);

        // Less than half a step, or a whole period, shows the same pixels: nothing is drawn.
        turning.Rotation += 0.5f;
        Assert.Empty(DrawChangesAndSay(holdsLastFrame: true));
        turning.Rotation += 89.5f;
        Assert.Empty(DrawChangesAndSay(holdsLastFrame: true));

        // A step further it is drawn turned by the step, as a whole frame turns it, but for a pixel's rounding of its place.
        turning.Rotation += 1.5f;
        Assert.NotEmpty(DrawChangesAndSay(holdsLastFrame: true));
        StageRenderer.Draw(whole.Canvas, Screen);
        using var a = kept.PeekPixels();
        using var b = whole.PeekPixels();
        long apart = 0;
        for (int y = 0; y < Screen.Height; y++)
        {
            for (int x = 0; x < Screen.Width; x++)
            {
                SKColor p = a.GetPixelColor(x, y), q = b.GetPixelColor(x, y);
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > MostApart)
                    apart++;
            }
        }
        Assert.True(apart * 100 < (long)Screen.Width * Screen.Height, $"{apart} pixels lie apart.");

        long before = RasterCache.Bytes;
        for (int step = 0; step < 20; step++)
        {
            turning.Rotation += 1.5f;
            DrawChanges(holdsLastFrame: true);
        }
        return RasterCache.Bytes - before;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APanelAroundItsTurningRaysLooksTheSameDrawnByItsChanges(bool inSteps)
    {
        // Rays turned in steps stand a little apart from the same turn drawn whole, so then each frame is held to the same
        // frame drawn by its changes without the kept pixels. No whole frame is drawn meanwhile: after one, the next frame
        // drawn by its changes would be drawn all over.
        var expected = PlayPanel(keepsBeneath: false, inSteps, whole: !inSteps);
        Stage.Root.DestroyChildren();
        var drawn = PlayPanel(keepsBeneath: true, inSteps, whole: false);
        for (int frame = 0; frame < expected.Count; frame++)
        {
            int differing = Enumerable.Range(0, expected[frame].Length).Count(i => drawn[frame][i] != expected[frame][i]);
            Assert.True(differing == 0, $"Frame {frame} differs in {differing} pixels.");
        }
    }

    [Fact]
    public void TheStepsOfATurnMadeAheadOnOtherThreadsLookAsThoseMadeInTheFrame()
    {
        var expected = PlayPanel(keepsBeneath: true, inSteps: true, whole: false);
        Stage.Root.DestroyChildren();
        var host = Host.Services;
        Host.Services = host with { MeasuresAhead = true };
        long ahead = RasterCache.MadeAhead;
        List<uint[]> drawn;
        try
        {
            drawn = PlayPanel(keepsBeneath: true, inSteps: true, whole: false);
        }
        finally
        {
            Host.Services = host;
        }

        Assert.Equal(19, RasterCache.MadeAhead - ahead);
        for (int frame = 0; frame < expected.Count; frame++)
            Assert.True(expected[frame].AsSpan().SequenceEqual(drawn[frame]), $"Frame {frame} differs.");
    }

    /// <summary>
    /// Shows a panel over a scene and plays frames of it, each drawn whole or by its changes, and returns their pixels. The
    /// rays step at most frames; between steps something beneath moves or an item's count changes: what has not changed
    /// since the frame before is then played from a kept recording, the scene beneath a while, a while the panel that holds
    /// the rays.
    /// </summary>
    List<uint[]> PlayPanel(bool keepsBeneath, bool inSteps, bool whole)
    {
        var (scene, rays, count) = Panel();
        rays.KeepsBeneath = keepsBeneath;
        if (inSteps)
            (rays.TurnStep, rays.TurnPeriod) = (1.5f, 30);
        var target = whole ? this.whole : kept;
        DrawFirstFrame();
        List<uint[]> frames = [];
        for (int frame = 0; frame < 16; frame++)
        {
            if (frame % 4 == 3)
                scene.Position += new Vector2(6, 0);
            else if (frame == 9)
                count.Text = "×12";
            else
                rays.Rotation -= 1.5f;
            if (whole)
            {
                Stage.Tick(Frame);
                StageRenderer.Draw(target.Canvas, Screen);
            }
            else
            {
                long drawn = DrawChangesAndSay(holdsLastFrame: true).Sum(rect => (long)rect.Width * rect.Height);
                Assert.InRange(drawn, 1, Screen.Width * Screen.Height / 2);
                Assert.True(Beneath.Copied == keepsBeneath, $"Frame {frame} copied what lies beneath: {Beneath.Copied}.");
            }
            using var pixels = target.PeekPixels();
            frames.Add(pixels.GetPixelSpan<uint>().ToArray());
        }
        return frames;
    }

    /// <summary>
    /// A scene of clipped rows beneath a scrim, and a scroll over it: its rays behind a picture, then a line and a row of items
    /// over the rays, two buttons, the rollers, a title and a close button. Nothing soft crosses the edge of the rays, nor of
    /// the rows, where a frame drawn by its changes cuts it.
    /// </summary>
    static (Node Scene, Node Rays, Label Count) Panel()
    {
        Show(new Box(Role.None, Color.Hex(0x3A6B5C)).Fill());
        var scene = Show(new Column().Gap(30).At(0, 300).Holding([.. Enumerable.Range(0, 6).Select(row =>
            new Node().Size(900, 120).Clip().Holding(new Box(Role.None, Color.Hex(0x8A6B3C), 30).Size(1000, 100),
                new Label($"峰{row}").At(-200, 0), new Label("云").At(200, 0)))]));
        Show(new Box(Role.None, new Color(0, 0, 0, 0.7f)).Fill());
        var rays = new Image { Sprite = TestArt.Rays(), Color = new Color(1, 0.8f, 0.3f, 0.6f) }.Size(760).At(0, 250);
        var count = new Label("×3");
        var items = new Row().Gap(16).Holding([.. Enumerable.Range(0, 5).Select(item => new Box(Role.None, Color.Hex(0xB8402E)).Size(130)
            .Holding(new Label($"物{item}"), item == 0 ? count.At(30, 30) : new Node()))]);
        Show(new Box(Role.None, Color.Hex(0xE8DCC0), 24).Size(992, 1400).Holding(
            new Node().Fill().Holding(rays, TestArt.Square().Size(230).At(0, 250)),
            new Label("累计时间：3时20分").At(0, 40),
            new ScrollView(items, Axes.Horizontal).Size(800, 130).At(0, -100),
            new Row().Gap(40).At(0, -300).Holding(Button("领取"), Button("双倍领取")),
            TestArt.Square().Size(1040, 40).At(0, 690),
            TestArt.Square().Size(1040, 40).At(0, -690),
            new Box(Role.None, Color.Hex(0x5A3A2A)).Size(620, 120).At(0, 710).Holding(new Label("离线收益")),
            new Image { Sprite = TestArt.Disc(), Color = Color.Hex(0x802020) }.Size(100).At(440, 710)));
        return (scene, rays, count);

        static Node Button(string text) => new Button(new Box(Role.None, Color.Hex(0x2E6B8A), 40).Size(300, 110), new Label(text));
    }

    /// <summary>How far a pixel of a sprite turned in steps may lie from the same turn drawn whole, its channels summed.</summary>
    const int MostApart = 48;

    /// <summary>A scene with a scrim, a clipped panel that holds a turning sprite, and a label over it.</summary>
    static (Node Walker, Node Scrim, Node Turning, Label Label) Scene()
    {
        Show(new Box(Role.None, Color.Hex(0x3A6B5C)).Fill());
        var walker = Show(TestArt.Square().Size(120).At(-300, 500));
        var scrim = Show(new Box(Role.None, new Color(0, 0, 0, 0.7f)).Fill());
        var turning = new Image { Sprite = TestArt.Disc(), KeepsBeneath = true, Color = new Color(1, 0.8f, 0.3f, 0.6f) }.Size(1000);
        var label = new Label("云峰").Scaled(2);
        Show(new Box(Role.None, Color.Hex(0xE8DCC0), 24).Size(900, 800).With(panel => panel.Clips = true)
            .Holding(new Box(Role.None, Color.Hex(0xB8402E)).Size(300), turning, label));
        return (walker, scrim, turning, label);
    }

    /// <summary>
    /// Draws the first frame once the art is rasterised. The disc is large enough to be rasterised in the background, and a
    /// raster that came at a moment of its own could fall between a frame drawn by its changes and the whole frame it is held to.
    /// </summary>
    void DrawFirstFrame()
    {
        StageRenderer.Draw(whole.Canvas, Screen, waitForArt: true);
        DrawChanges(holdsLastFrame: false);
    }

    void DrawChanges(bool holdsLastFrame) => DrawChangesAndSay(holdsLastFrame);

    IReadOnlyList<SKRectI> DrawChangesAndSay(bool holdsLastFrame)
    {
        Stage.Tick(Frame);
        return [.. StageRenderer.DrawChanges(kept.Canvas, Screen, holdsLastFrame)];
    }

    void AssertLooksWhole()
    {
        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(kept, whole);
    }
}
