using SkiaSharp;

namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>
/// A change that moves or fades what was drawn by less than a pixel or a shade asks for a frame that can wait; any other asks
/// for one at once.
/// </summary>
public class SlowMotionTests : StageTest
{
    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
    readonly Image square;
    readonly Image bar;

    public SlowMotionTests()
    {
        square = Show(TestArt.Square().Size(300).At(-200, 300));
        bar = Show(TestArt.Square().With(image => (image.FillMode, image.FillAmount) = (FillMode.LeftToRight, 0.3f)).Size(600, 40).At(0, 700));
        Draw();
    }

    public override void Dispose()
    {
        surface.Dispose();
        base.Dispose();
    }

    /// <summary>Half a pixel to a design unit: the square is 150 pixels across and the bar 300 long.</summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "shift half a pixel", true },
        { "shift two pixels", false },
        { "move half a pixel", true },
        { "fade a little", true },
        { "fade out", false },
        { "fade much", false },
        { "turn a little", true },
        { "turn", false },
        { "scale a little", true },
        { "scale", false },
        { "fill a little", true },
        { "fill", false },
        { "ring", false },
        { "tint", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyAChangeOfLessThanAPixelOrAShadeCanWait(string change, bool canWait)
    {
        Action act = change switch
        {
            "shift half a pixel" => () => square.Shift = new Vector2(1, 0),
            "shift two pixels" => () => square.Shift = new Vector2(0, 4),
            "move half a pixel" => () => square.Position += new Vector2(0, -1),
            "fade a little" => () => square.Alpha = 0.97f,
            "fade out" => () => square.Alpha = 0,
            "fade much" => () => square.Alpha = 0.8f,
            "turn a little" => () => square.Rotation = 0.2f,
            "turn" => () => square.Rotation = 3,
            "scale a little" => () => square.SetScale(1.005f),
            "scale" => () => square.SetScale(1.05f),
            "fill a little" => () => bar.FillAmount += 0.002f,
            "fill" => () => bar.FillAmount += 0.05f,
            "ring" => () => bar.FillMode = FillMode.Ring,
            _ => () => square.Color = Color.Hex(0xB8402E),
        };
        act();
        Assert.True(Stage.NeedsRedraw);
        Assert.Equal(canWait, Stage.RedrawCanWait);
    }

    [Fact]
    public void SmallStepsAddUpUntilTheFrameCannotWait()
    {
        for (int step = 1; step <= 2; step++)
        {
            square.Shift = new Vector2(0.8f * step, 0);
            Assert.True(Stage.RedrawCanWait);
        }
        square.Shift = new Vector2(2.4f, 0);
        Assert.False(Stage.RedrawCanWait);

        // Once drawn, the node is measured from where it was drawn, and a change that cannot wait is not put off by a later one.
        Draw();
        Assert.False(Stage.NeedsRedraw);
        square.Shift += new Vector2(0.8f, 0);
        Assert.True(Stage.RedrawCanWait);
        square.Color = Color.Hex(0xB8402E);
        square.Shift += new Vector2(0.1f, 0);
        Assert.True(Stage.NeedsRedraw);
        Assert.False(Stage.RedrawCanWait);
    }

    [Fact]
    public void ANodeMayBeGivenALongerSlowStep()
    {
        square.SlowMotionStep = 2;
        square.Shift = new Vector2(0, 3);
        Assert.True(Stage.RedrawCanWait);
        square.Shift = new Vector2(0, 5);
        Assert.False(Stage.RedrawCanWait);

        // The step is the node's own: a child moves a pixel at most while it waits.
        Draw();
        var child = square.Add(TestArt.Square().Size(100));
        Draw();
        child.Shift = new Vector2(0, 3);
        Assert.False(Stage.RedrawCanWait);
    }

    [Theory]
    [InlineData(0.005f, true)]
    [InlineData(0.008f, false)]
    public void ABarMayFillAsFarAsItsSlowStep(float fill, bool canWait)
    {
        bar.SlowMotionStep = 2;
        bar.FillAmount += fill;
        Assert.Equal(canWait, Stage.RedrawCanWait);
    }

    [Fact]
    public void WhatTheLastFrameDidNotDrawCannotWait()
    {
        var late = Show(TestArt.Square().Size(100));
        Assert.False(Stage.RedrawCanWait);
        Draw();

        late.Active = false;
        late.Active = true;
        Draw();
        late.Active = false;
        Draw();
        late.Shift = new Vector2(0.5f, 0);
        Assert.False(Stage.NeedsRedraw);
        late.Active = true;
        Assert.False(Stage.RedrawCanWait);
    }

    [Fact]
    public void AMoveOrFadeUnderAPanelAsksForNoFrameUntilItWouldShow()
    {
        // An opaque panel over the square, which it passes by 140 on the right.
        Show(new Box(Role.None, Color.Black).Size(500).At(-160, 300));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        square.Alpha = 0.5f;
        square.Shift = new Vector2(120, 0);
        square.Rotation = 5;
        Assert.False(Stage.NeedsRedraw);

        // Out from under its edge, the square asks, and is drawn where it stands by then.
        square.Shift = new Vector2(160, 0);
        Assert.True(Stage.NeedsRedraw);
        AssertChangesDrawAsAWholeFrame();
    }

    [Fact]
    public void AMoveOrFillOffTheStageAsksForNoFrameUntilItComesNear()
    {
        // Above the stage's top edge (960) by more than drawing reaches beyond a box, with a bar inside that fills.
        var away = Show(TestArt.Square().Size(100).At(0, 1400));
        var inside = away.Add(TestArt.Square().With(image => image.FillMode = FillMode.LeftToRight).Size(100, 10));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        away.Shift = new Vector2(0, -60);
        away.Alpha = 0.5f;
        inside.FillAmount = 0.4f;
        Assert.False(Stage.NeedsRedraw);

        // Near the edge it asks for a frame that can wait, and on the stage for one that cannot; it is drawn as it stands then.
        away.Shift = new Vector2(0, -300);
        Assert.True(Stage.RedrawCanWait);
        away.Shift = new Vector2(0, -420);
        Assert.True(Stage.NeedsRedraw);
        Assert.False(Stage.RedrawCanWait);
        AssertChangesDrawAsAWholeFrame();
    }

    [Fact]
    public void ABarThatAClipLeavesOutAsksForNoFrameAsItFills()
    {
        // On the stage, but in a clipped box that leaves it out: filling draws nothing until the box moves over it.
        var window = Show(new Node { Clips = true }.Size(200).At(0, -600));
        var hidden = window.Add(TestArt.Square().With(image => (image.FillMode, image.FillAmount) = (FillMode.LeftToRight, 0.3f))
            .Size(100, 10).At(0, 300));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        hidden.FillAmount = 0.9f;
        Assert.False(Stage.NeedsRedraw);

        hidden.Position = Vector2.Zero;
        Assert.True(Stage.NeedsRedraw);
        AssertChangesDrawAsAWholeFrame();
    }

    [Fact]
    public void WhatFadesOutAndGoesWithoutAPixelShowingAsksForNoFrameThatCannotWait()
    {
        var gain = Show(TestArt.Square().Size(100).At(200, -300));
        var list = Show(new Column().At(-200, -300).Holding(TestArt.Square().Size(100), TestArt.Square().Size(100)));
        gain.Alpha = 0.05f;
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);

        // Its last sixteenth fading out can wait; once nothing of it is drawn, it goes, and comes into a pool, unseen.
        gain.Alpha = 0;
        Assert.True(Stage.RedrawCanWait);
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
        var pool = Show(new Node());
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
        gain.Active = false;
        gain.SetParent(pool);
        Assert.False(Stage.NeedsRedraw);
        AssertChangesDrawAsAWholeFrame();

        // What takes room among others moves them as it goes, so it asks, though it drew nothing.
        list.ChildSpan[0].Alpha = 0;
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
        list.ChildSpan[0].Active = false;
        Assert.True(Stage.NeedsRedraw);
        Assert.False(Stage.RedrawCanWait);
        AssertChangesDrawAsAWholeFrame();
    }

    [Fact]
    public void LiftingANodeAboveWhatItIsLiftedAboveAlreadyAsksForNoFrame()
    {
        square.LiftedAbove = null;
        Assert.False(Stage.NeedsRedraw);
        var panel = Show(new Box(Role.None, Color.Black).Size(200));
        Draw();
        square.LiftedAbove = panel;
        Assert.True(Stage.NeedsRedraw);
        Draw();
        square.LiftedAbove = panel;
        Assert.False(Stage.NeedsRedraw);
    }

    /// <summary>A scrim over all of the stage but a strip at its foot, with the square and the bar beneath it.</summary>
    static Box ScrimOverMost(float alpha) => new Box(Role.None, Color.Black.WithAlpha(alpha)).Size(Stage.Width, Stage.Height - 120).At(0, 60);

    /// <summary>A fill, in pixels along the bar, under a scrim laid over most of the stage, as a window's frame drew them.</summary>
    [Theory]
    [InlineData(0, 1.5f, false)]
    [InlineData(0.84f, 1.5f, true)]
    [InlineData(0.84f, 6, true)]
    [InlineData(0.84f, 7, false)]
    public void UnderAScrimABarMayFillAsMuchFurtherAsTheScrimDimsIt(float scrim, float pixels, bool canWait)
    {
        if (scrim > 0)
            Show(ScrimOverMost(scrim));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        bar.FillAmount += pixels / 300;
        Assert.True(Stage.NeedsRedraw);
        Assert.Equal(canWait, Stage.RedrawCanWait);
    }

    /// <summary>
    /// A shift, in pixels, of the square under a scrim laid over most of the stage, as a window's frame drew them; and how many
    /// times longer than in the open its frame may wait, up to three.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, 1)]
    [InlineData(0.2f, 2, false, 1)]
    [InlineData(0.5f, 1.5f, true, 2)]
    [InlineData(0.84f, 2, true, 3)]
    [InlineData(0.84f, 6, true, 3)]
    [InlineData(0.84f, 7, false, 1)]
    [InlineData(0.97f, 8, true, 3)]
    [InlineData(0.97f, 9, false, 1)]
    public void UnderAScrimAMoveMayGoAsMuchFurtherAsTheScrimDimsIt(float scrim, float pixels, bool canWait, float waits)
    {
        if (scrim > 0)
            Show(ScrimOverMost(scrim));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        square.Shift = new Vector2(2 * pixels, 0);
        Assert.True(Stage.NeedsRedraw);
        Assert.Equal(canWait, Stage.RedrawCanWait);
        Assert.Equal(waits, Stage.SlowMotionWaits, 3);
    }

    /// <summary>
    /// Under a scrim over the whole stage that lets a third through or less, as behind a reward, any change waits for the slow
    /// frames, three times as long as in the open; under a lighter one, or above it, a change asks at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.7f, true)]
    [InlineData(0.84f, true)]
    public void UnderADeepScrimOverTheWholeStageAnyChangeWaits(float scrim, bool canWait)
    {
        Show(new Box(Role.None, Color.Black.WithAlpha(scrim)).Fill());
        var above = Show(TestArt.Square().Size(100).At(200, -300));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        foreach (var change in (Action[])[() => square.Color = Color.Hex(0xB8402E), () => square.Shift = new Vector2(0, -80),
            () => bar.FillAmount = 1, () => square.Alpha = 0])
        {
            change();
            Assert.True(Stage.NeedsRedraw);
            Assert.Equal(canWait, Stage.RedrawCanWait);
            Assert.Equal(canWait ? 3 : 1, Stage.SlowMotionWaits, 3);
            StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
        }
        above.Color = Color.Hex(0xB8402E);
        Assert.True(Stage.NeedsRedraw);
        Assert.False(Stage.RedrawCanWait);
        AssertChangesDrawAsAWholeFrame();
    }

    /// <summary>
    /// A scrim or a move worked out from nothing, as a fade of no length: the frame still waits between once and three times
    /// as long as in the open, for the loop to count its ticks by, and the changes draw.
    /// </summary>
    [Theory]
    [InlineData("scrim of no colour")]
    [InlineData("scrim faded to nothing")]
    [InlineData("move to nowhere")]
    [InlineData("move without end")]
    public void WhatIsWorkedOutFromNothingLetsTheFrameWaitAsLongAsEverAtMost(string made)
    {
        var scrim = Show(ScrimOverMost(made == "scrim of no colour" ? float.NaN : 0.84f));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        if (made == "scrim faded to nothing")
        {
            scrim.Alpha = float.NaN;
            StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
        }
        square.Shift = made switch
        {
            "move to nowhere" => new Vector2(float.NaN, 0),
            "move without end" => new Vector2(float.PositiveInfinity, 0),
            _ => new Vector2(4, 0),
        };

        Assert.True(Stage.NeedsRedraw);
        Assert.InRange(Stage.SlowMotionWaits, 1, 3);
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
    }

    [Fact]
    public void SlowMotionInTheOpenKeepsTheFrameUnderAScrimFromWaitingLonger()
    {
        var open = Show(TestArt.Square().Size(100).At(100, -300));
        Show(new Box(Role.None, Color.Black.WithAlpha(0.84f)).Size(340).At(-200, 300));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        square.Shift = new Vector2(4, 0);
        Assert.Equal(3, Stage.SlowMotionWaits, 3);
        open.Shift = new Vector2(1.5f, 0);
        Assert.True(Stage.RedrawCanWait);
        Assert.Equal(1, Stage.SlowMotionWaits, 3);
        AssertChangesDrawAsAWholeFrame();
    }

    [Fact]
    public void AShiftThatLeavesEveryCopyOnItsPixelsAsksForNoFrame()
    {
        // Twenty steps of a tenth of a pixel cross from one whole pixel to the next twice at most: only those ask for a frame,
        // and what the window shows by the end is the stage drawn afresh.
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        int frames = 0;
        for (int step = 1; step <= 20; step++)
        {
            square.Shift = new Vector2(0.2f * step, 0.1f * step);
            if (!Stage.NeedsRedraw)
                continue;
            frames++;
            StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
        }
        Assert.InRange(frames, 1, 4);
        square.Shift += new Vector2(0.05f, 0);
        AssertChangesDrawAsAWholeFrame();

        // One off the screen draws nothing wherever it goes, until it comes within a pixel of the edge.
        var off = Show(TestArt.Square().Size(100).At(800, 0));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
        off.Shift = new Vector2(-100, 40);
        Assert.False(Stage.NeedsRedraw);
        off.Shift = new Vector2(-290, 40);
        Assert.True(Stage.NeedsRedraw);
        AssertChangesDrawAsAWholeFrame();

        // A copy that clips what it holds, or a fade however slight, asks as before.
        square.Alpha = 0.999f;
        Assert.True(Stage.RedrawCanWait);
        AssertChangesDrawAsAWholeFrame();
        var clipped = Show(new Node().Size(200).At(100, 100).Clip().Holding(TestArt.Square().Size(100)));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
        clipped.Shift = new Vector2(0.1f, 0);
        Assert.True(Stage.NeedsRedraw);
    }

    [Fact]
    public void ABarWhoseEdgeStaysOnItsPixelAsksForNoFrame()
    {
        // Forty steps of 0.15 pixels carry the bar's edge across six pixels: only the steps that round it onto another pixel
        // ask for a frame, and between them the window shows what a whole frame of the bar as it stands shows.
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        int frames = 0;
        for (int step = 1; step <= 40; step++)
        {
            bar.FillAmount += 0.0005f;
            if (Stage.NeedsRedraw)
            {
                frames++;
                StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
                continue;
            }
            using var whole = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
            StageRenderer.Draw(whole.Canvas, Screen);
            AssertAlike(surface, whole);
            StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        }
        Assert.InRange(frames, 6, 8);

        // A bar turned, or filled to its end, asks as before.
        bar.FillAmount = 1;
        Assert.True(Stage.NeedsRedraw);
        AssertChangesDrawAsAWholeFrame();
        bar.FillAmount = 0.999f;
        Assert.True(Stage.NeedsRedraw);
        AssertChangesDrawAsAWholeFrame();
        bar.Rotation = 0.01f;
        AssertChangesDrawAsAWholeFrame();
        bar.FillAmount -= 0.0005f;
        Assert.True(Stage.NeedsRedraw);
    }

    [Fact]
    public void ScrimsOverAllOfWhatMovedLetItGoFurtherTogether()
    {
        // Two scrims that each let half show through, as deep as one that lets a quarter: a move may go four pixels. One over
        // a part of the square alone changes nothing.
        var half = Color.Black.WithAlpha(0.5f);
        Show(new Box(Role.None, half).Size(200).At(-200, 300));
        Show(ScrimOverMost(0.5f));
        Show(ScrimOverMost(0.5f));
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        square.Shift = new Vector2(7, 0);
        Assert.True(Stage.RedrawCanWait);
        square.Shift = new Vector2(9, 0);
        Assert.False(Stage.RedrawCanWait);

        // What is drawn is the same all the same.
        AssertChangesDrawAsAWholeFrame();
    }

    /// <summary>Draws the changes over the last frame, which must then look as the whole stage drawn afresh.</summary>
    void AssertChangesDrawAsAWholeFrame()
    {
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
        using var whole = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(surface, whole);
    }

    void Draw()
    {
        StageRenderer.Draw(surface.Canvas, Screen);
        Assert.False(Stage.NeedsRedraw);
    }
}
