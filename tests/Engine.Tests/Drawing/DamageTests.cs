/*
 * Draws one stage in two ways and demands the same picture: by its changes onto `kept`, which
 * carries its pixels from frame to frame, and afresh onto `whole`. A typical test shows some
 * nodes, draws a first frame through the local DrawChanges, alters something and draws again. That
 * helper ticks the stage and hands back the rectangles drawn, which tell how much was redrawn and
 * where. StageRenderer.Draw then fills `whole` from the same stage, and the pixels of both are
 * compared. For the comparison `whole` must be drawn after `kept` with no tick or change between,
 * or the two would show different moments.
 */
using SkiaSharp;

namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>A frame drawn only where it changed must look as the same frame drawn whole.</summary>
public class DamageTests : StageTest
{
    /// <summary>
    /// Holds the last frame between calls, which is what holdsLastFrame: true promises the
    /// renderer; drawing anything else here would break that promise.
    /// </summary>
    readonly SKSurface kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
    readonly SKSurface whole = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    /// <summary>
    /// The surfaces hold native memory, so they are freed here rather than left to a finalizer, and
    /// the base class cleans up after them.
    /// </summary>
    public override void Dispose()
    {
        kept.Dispose();
        whole.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each name picks an arm of the switch in the test below. "fade" has no arm of its own and
    /// falls to the default, so a new name added here without an arm would silently play as a fade.
    /// </summary>
    public static TheoryData<string> Changes => ["move", "turn", "text", "tint", "hide", "show", "reorder", "clip", "fill", "ring", "fade"];

    /// <summary>
    /// Plays one kind of change for five frames over a fixed set of overlapping nodes. Each frame
    /// must draw something, yet less than the screen, and the errors of all five would add up in
    /// `kept` before the one comparison at the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameDrawnByItsChangesLooksAsOneDrawnWhole(string change)
    {
        var square = Show(TestArt.Square().Size(300).At(-200, 300));
        var disc = Show(new Image { Sprite = TestArt.Disc(), Additive = true, Alpha = 0.6f }.Size(400).At(-100, 200));
        var label = Show(new Label("云峰").At(200, -400).Scaled(2));
        var box = Show(new Box(Role.None, Color.Hex(0x3A6B5C), 24).Size(500, 200).At(0, -700));
        var bar = Show(TestArt.Square().With(image => (image.FillMode, image.FillAmount) = (FillMode.LeftToRight, 0.3f)).Size(600, 40).At(0, 700));
        var ring = Show(new Image { Sprite = TestArt.Disc(), FillMode = FillMode.Ring, FillAmount = 0.2f }.Size(200).At(-300, -300));
        var hidden = Show(new Box(Role.None, Color.Hex(0xB8402E)).Size(200).At(300, 0).Hidden());
        // There are no earlier pixels to build on yet, so the first frame is drawn whole.
        DrawChanges(holdsLastFrame: false);

        for (int frame = 0; frame < 5; frame++)
        {
            // The values depend on the frame so that every step is a real change: "hide" turns the
            // disc off at frames 0, 2 and 4 and on at 1 and 3, and "clip" narrows the box from 500
            // to 340 in steps of 40. A step that changed nothing would fail the NotEmpty below.
            Action act = change switch
            {
                "move" => () => square.Position += new Vector2(7.3f, -3.1f),
                "turn" => () => square.Rotation += 11,
                "text" => () => label.Text = $"云峰{frame}",
                "tint" => () => square.Color = new Color(1, 0.9f - frame * 0.1f, 0.5f),
                "hide" => () => disc.Active = frame % 2 == 1,
                "show" => () => hidden.Active = frame % 2 == 0,
                "reorder" => () => (frame % 2 == 0 ? disc : square).BringToFront(),
                "clip" => () => (box.Clips, box.Size) = (true, new Vector2(500 - 40 * frame, 200)),
                "fill" => () => bar.FillAmount += 0.07f,
                "ring" => () => ring.FillAmount += 0.1f,
                _ => () => disc.Alpha -= 0.1f,
            };
            act();
            var drawn = DrawChanges(holdsLastFrame: true);
            Assert.NotEmpty(drawn);
            // Areas are summed rectangle by rectangle, so pixels covered by two rectangles would
            // count twice; the sum must still stay below one screen.
            Assert.True(drawn.Sum(rect => (long)rect.Width * rect.Height) < (long)Screen.Width * Screen.Height, $"{change} redrew it all.");
        }

        // A tint that holds is given pixels of its own at its second frame, and then the screen is still.
        DrawChanges(holdsLastFrame: true);
        // An empty list means that nothing at all was drawn for a still stage.
        Assert.Empty(DrawChanges(holdsLastFrame: true));
        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(kept, whole);
    }

    /// <summary>
    /// Plain boxes whose edges fall between rows, some of them beside the edge of a band that a whole frame is drawn in, come
    /// out exactly as drawn whole, however the frame's rows are shared out.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, -40)]
    [InlineData(0, 7, 13)]
    public void BoxesMovedBetweenRowsAreDrawnByTheirChangesExactlyAsWhole(float offset, float dx, float dy)
    {
        var column = Show(new Column().At(0, offset).Holding([.. Enumerable.Range(0, 20).Select(i => new Box(Role.None, Color.FromBytes(40, (byte)(10 * i), 90)).Size(300, 20))]));
        DrawChanges(holdsLastFrame: false);
        // A second, unchanged frame, so that the move below follows a frame drawn by its changes
        // and not the first whole one.
        DrawChanges(holdsLastFrame: true);

        column.Position += new Vector2(dx, dy);
        Assert.NotEmpty(DrawChanges(holdsLastFrame: true));
        StageRenderer.Draw(whole.Canvas, Screen);

        using var a = kept.PeekPixels();
        using var b = whole.PeekPixels();
        // Compares bytes row by row, with no tolerance, and keeps the numbers of the rows that
        // differ, so a failure names them. Each surface is stepped by its own RowBytes. The query
        // runs only inside Assert.Empty, while both pixmaps are still open.
        var rows = Enumerable.Range(0, Screen.Height).Where(y => !a.GetPixelSpan()[(y * a.RowBytes)..((y + 1) * a.RowBytes)]
            .SequenceEqual(b.GetPixelSpan()[(y * b.RowBytes)..((y + 1) * b.RowBytes)]));
        Assert.Empty(rows);
    }

    /// <summary>
    /// A change hidden by an opaque node must cost nothing, but must not be forgotten: once the
    /// cover goes, the square has to appear where it was moved and turned meanwhile.
    /// </summary>
    [Fact]
    public void WhatChangesUnderAnOpaqueScreenDrawsNothing()
    {
        var square = Show(TestArt.Square().Size(300).At(-200, 300));
        var screen = Show(new Box(Role.None, Color.Hex(0xE8DCC0)).Fill());
        var label = Show(new Label("云峰"));
        DrawChanges(holdsLastFrame: false);

        square.Position += new Vector2(40, 0);
        square.Rotation = 30;
        // Asked before the next tick, straight after the changes: they alone must not call for a
        // frame.
        Assert.False(Stage.NeedsRedraw);
        Assert.Empty(DrawChanges(holdsLastFrame: true));

        label.Text = "开宗";
        Assert.NotEmpty(DrawChanges(holdsLastFrame: true));

        screen.Active = false;
        Assert.True(Stage.NeedsRedraw);
        DrawChanges(holdsLastFrame: true);
        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(kept, whole);
    }

    /// <summary>Where an opaque box lies over part of a square, from one side through to the other: its right half, its top.</summary>
    public static TheoryData<float, float, float, float> PartCovers => new()
    {
        { 100, 300, 400, 800 },
        { -200, 600, 800, 400 },
    };

    /// <summary>
    /// The square spans -350 to -50 across and 150 to 450 up. The first cover starts at x = -100
    /// and hides a strip at its right, the second starts at y = 400 and hides one at its top. The
    /// move by (24, -16) keeps the square partly covered in both cases, so there is something to
    /// draw and something to leave out.
    /// </summary>
    [Theory]
    [MemberData(nameof(PartCovers))]
    public void WhatMovesPartlyUnderAnOpaqueBoxIsDrawnOnlyBesideIt(float x, float y, float width, float height)
    {
        var square = Show(TestArt.Square().Size(300).At(-200, 300));
        var cover = Show(new Box(Role.None, Color.Hex(0xE8DCC0)).Size(width, height).At(x, y));
        DrawChanges(holdsLastFrame: false);
        DrawChanges(holdsLastFrame: true);

        square.Position += new Vector2(24, -16);
        var drawn = DrawChanges(holdsLastFrame: true);

        Assert.NotEmpty(drawn);
        var box = Screen.ToPixels(cover.WorldBounds);
        // Shrinks the cover by a pixel on each side, so that a rectangle may touch the pixels its
        // edge runs through. Ceiling with outwards: false rounds all four sides up: edges at 10.4
        // and 20.6 become 11.4 and 19.6, then 12 and 20, still inside. The box's Bottom goes in as
        // the rectangle's top, being the smaller row.
        var under = SKRectI.Ceiling(new SKRect(box.Left + 1, box.Bottom + 1, box.Right - 1, box.Top - 1), outwards: false);
        Assert.All(drawn, rect => Assert.False(rect.IntersectsWith(under), $"{rect} is drawn under the box at {under}."));
        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(kept, whole);
    }

    /// <summary>
    /// Thirty rows of 200 make a column some 6000 units high, and the mark sits in the last, far
    /// below the screen. Its changes must ask for no frame, yet show once the row is scrolled in.
    /// </summary>
    [Fact]
    public void WhatMovesInsideARowOfAListOutOfSightAsksForNoFrameUntilTheListBringsItIntoSight()
    {
        var column = Show(new Column().Holding([.. Enumerable.Range(0, 30).Select(i => new Box(Role.None, Color.FromBytes(40, (byte)(8 * i), 90)).Size(300, 200))]));
        var mark = new Box(Role.None, Color.Hex(0xB8402E)).Size(60);
        column.Children[^1].Add(mark);
        DrawChanges(holdsLastFrame: false);
        DrawChanges(holdsLastFrame: true);

        mark.Shift = new Vector2(0, 30);
        mark.Alpha = 0.5f;
        Assert.False(Stage.NeedsRedraw);

        // What brings the row into sight draws the mark as it stands by then.
        column.Position += new Vector2(0, 3000);
        Assert.True(Stage.NeedsRedraw);
        DrawChanges(holdsLastFrame: true);
        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(kept, whole);
    }

    /// <summary>
    /// The flag, not the state of the stage, decides here: a still stage draws nothing onto pixels
    /// that hold the last frame, and one rectangle of the full screen onto pixels that do not.
    /// </summary>
    [Fact]
    public void NewPixelsAreDrawnWhole()
    {
        Show(TestArt.Square().Size(300));
        DrawChanges(holdsLastFrame: true);
        Assert.Empty(DrawChanges(holdsLastFrame: true));

        var drawn = DrawChanges(holdsLastFrame: false);
        Assert.Equal([new SKRectI(0, 0, Screen.Width, Screen.Height)], drawn);
    }

    [Fact]
    public void AFrameDrawnElsewhereIsNotTakenForTheLastOnThesePixels()
    {
        var square = Show(TestArt.Square().Size(300));
        DrawChanges(holdsLastFrame: false);

        // This position is drawn only onto `whole`, so `kept` still shows the square at the
        // centre. If the renderer took that frame for the last one here, it would clear around
        // (200, 200) and leave part of the old square standing at the centre.
        square.Position = new Vector2(200, 200);
        Stage.Tick(Frame);
        StageRenderer.Draw(whole.Canvas, Screen);
        square.Position = new Vector2(-200, -200);
        DrawChanges(holdsLastFrame: true);

        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(kept, whole);
    }

    /// <summary>
    /// Names for the switch in the test below; "whole between" is its default arm, and also takes a
    /// second step after the switch.
    /// </summary>
    public static TheoryData<string> KeptChanges => ["inner text", "inner move", "parent fade", "unowned", "whole between"];

    /// <summary>
    /// CountingNode's Draws tells whether the panel was walked or played from its recording: the
    /// count stands still while only the cloud moves. Then one change inside the panel, or around
    /// it, must show at once and not be hidden by the old recording.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptChanges))]
    public void AStillPanelIsPlayedAgainUntilSomethingInOrAroundItChanges(string change)
    {
        var counted = new CountingNode().Size(60);
        var label = new Label("云峰");
        var panel = new Column().Holding([.. Enumerable.Range(0, 20).Select(i => new Box(Role.None, Color.FromBytes(40, (byte)(10 * i), 90)).Size(300, 20)), label, counted]);
        var parent = Show(new Node().At(-100, 0).Holding(panel));
        var cloud = Show(TestArt.Square().Size(80).At(300, 600));
        DrawChanges(holdsLastFrame: false);

        // Only the cloud moves: once the panel has stood still for a frame, it is drawn through its recording, and not walked.
        int draws = 0;
        for (int frame = 0; frame < 6; frame++)
        {
            // Read before frame 3 is drawn, so frames 3, 4 and 5 must pass without the node being
            // drawn itself.
            if (frame == 3)
                draws = counted.Draws;
            cloud.Position += new Vector2(-5, 0);
            Assert.NotEmpty(DrawChanges(holdsLastFrame: true));
        }
        Assert.Equal(draws, counted.Draws);

        Action act = change switch
        {
            "inner text" => () => label.Text = "开宗立派",
            "inner move" => () => counted.Shift = new Vector2(30, 0),
            "parent fade" => () => parent.Alpha = 0.5f,
            "unowned" => () => counted.Tint = Color.Hex(0xB8402E),
            _ => () => StageRenderer.Draw(whole.Canvas, Screen),
        };
        act();
        // The whole frame has just been drawn on the other surface; changing the text only now
        // checks that the panel's next frame on `kept` still takes up the change.
        if (change == "whole between")
            label.Text = "开宗立派";
        DrawChanges(holdsLastFrame: true);
        DrawChanges(holdsLastFrame: true);
        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(kept, whole);
        Assert.True(counted.Draws > draws, $"{change} was not drawn afresh.");
    }

    /// <summary>
    /// Puts the raster cache under pressure while a recording shows a picture: the picture's raster
    /// must survive the pressure, and an explicit release must lead to a new raster and a fresh
    /// drawing.
    /// </summary>
    [Fact]
    public void APanelPlayedFromItsRecordingHoldsItsPicturesUntilTheCacheLetsThemGo()
    {
        var counted = new CountingNode().Size(60);
        var picture = TestArt.Square().Size(300);
        var panel = new Column().Holding([.. Enumerable.Range(0, 20).Select(i => new Box(Role.None, Color.FromBytes(40, (byte)(10 * i), 90)).Size(300, 20)), picture, counted]);
        Show(new Node().At(-100, 0).Holding(panel));
        var cloud = Show(new Image { Sprite = TestArt.Disc() }.Size(200).At(300, 800));
        var art = picture.Sprite!.Art;
        DrawChanges(holdsLastFrame: false);
        // 100 << 10 is 102,400. The budget is static, so the finally block must put it back for
        // the tests that follow.
        RasterCache.Budget = 100 << 10;
        try
        {
            // Each frame's new cloud makes way for the next, never for the picture that the panel's recording still shows.
            int draws = 0;
            for (int frame = 0; frame < 20; frame++)
            {
                if (frame == 3)
                    draws = counted.Draws;
                // A new sprite each frame brings art that the cache has not seen, which keeps it
                // filling up.
                cloud.Sprite = TestArt.Disc();
                DrawChanges(holdsLastFrame: true);
            }
            Assert.Equal(draws, counted.Draws);
            // Kept to compare by reference after the release: the same art must then hold one
            // raster, but another object.
            var shown = Assert.Single(art.Rasters);

            // Once the cache lets the pixels go, no recording holds them: the panel is drawn afresh, as it looks.
            RasterCache.Release(art);
            DrawChanges(holdsLastFrame: true);
            Assert.NotSame(shown, Assert.Single(art.Rasters));
            StageRenderer.Draw(whole.Canvas, Screen);
            AssertAlike(kept, whole);
        }
        finally
        {
            RasterCache.Budget = RasterCache.DefaultBudget;
        }
    }

    /// <summary>
    /// Three frames let the panel settle into its recording, and a fourth proves that the node is
    /// no longer drawn. RequestRedraw names no node, so the recording may not be used, and the node
    /// is drawn exactly once more.
    /// </summary>
    [Fact]
    public void AChangeThatNoNodeOwnsDrawsEverythingAfresh()
    {
        var counted = new CountingNode().Size(60);
        Show(new Column().Holding([.. Enumerable.Range(0, 20).Select(_ => new Box(Role.None, Color.Hex(0x3A6B5C)).Size(300, 20)), counted]));
        for (int frame = 0; frame < 3; frame++)
            DrawChanges(holdsLastFrame: frame > 0);
        int draws = counted.Draws;
        DrawChanges(holdsLastFrame: true);
        Assert.Equal(draws, counted.Draws);

        Stage.RequestRedraw();
        DrawChanges(holdsLastFrame: true);
        Assert.Equal(draws + 1, counted.Draws);
    }

    /// <summary>
    /// Ticks the stage first, so a test need only set its properties and call this. The rectangles
    /// are copied into a list at once and can still be read after later frames; an empty list means
    /// that nothing was drawn.
    /// </summary>
    IReadOnlyList<SKRectI> DrawChanges(bool holdsLastFrame)
    {
        Stage.Tick(Frame);
        return [.. StageRenderer.DrawChanges(kept.Canvas, Screen, holdsLastFrame)];
    }
}
