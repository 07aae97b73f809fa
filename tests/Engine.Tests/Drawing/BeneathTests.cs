using SkiaSharp;

namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>A frame filled from the kept pixels of what lies beneath a node must look as the same frame drawn whole.</summary>
public class BeneathTests : StageTest
{
    /// <summary>As for any frame drawn by its changes, a softened edge that the changed region cuts may round a little apart.</summary>
    const int MostDifferingInARow = 8;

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
        var (_, _, turning, _) = Scene();
        (turning.TurnStep, turning.TurnPeriod, turning.Rotation) = (1.5f, 90, 3);
        DrawFirstFrame();

        // The tinted copy of the sprite that a turn is made from is made at the second frame that asks for it.
        DrawChanges(holdsLastFrame: true);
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
    }

    /// <summary>How far a pixel of a sprite turned in steps may lie from the same turn drawn whole, its channels summed.</summary>
    const int MostApart = 48;

    /// <summary>A scene with a scrim, a clipped panel that holds a turning sprite, and a label over it.</summary>
    static (Node Walker, Node Scrim, Node Turning, Label Label) Scene()
    {
        Show(new Box(Color.Hex(0x3A6B5C)).Fill());
        var walker = Show(TestArt.Square().Size(120).At(-300, 500));
        var scrim = Show(new Box(new Color(0, 0, 0, 0.7f)).Fill());
        var turning = new Image { Sprite = TestArt.Disc(), KeepsBeneath = true, Color = new Color(1, 0.8f, 0.3f, 0.6f) }.Size(1000);
        var label = new Label("云峰").Scaled(2);
        Show(new Box(Color.Hex(0xE8DCC0), 24).Size(900, 800).With(panel => panel.Clips = true)
            .Holding(new Box(Color.Hex(0xB8402E)).Size(300), turning, label));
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
        using var a = kept.PeekPixels();
        using var b = whole.PeekPixels();
        for (int y = 0; y < Screen.Height; y++)
        {
            int differing = Enumerable.Range(0, Screen.Width).Count(x => a.GetPixelColor(x, y) != b.GetPixelColor(x, y));
            Assert.True(differing <= MostDifferingInARow, $"Row {y} differs in {differing} pixels.");
        }
    }
}
