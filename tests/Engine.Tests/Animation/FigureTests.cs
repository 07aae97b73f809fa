using SkiaSharp;
using Cloudpeak.Engine.Tests.Drawing;

namespace Cloudpeak.Engine.Tests.Animation;

public class FigureTests : StageTest
{
    const string Red = "#FF0000", White = "#FFFFFF";

    readonly PackagedFiles packaged = new();
    readonly List<string> completions = [];
    readonly Figure figure;

    /// <summary>A red square 200 above the origin, on a joint that "slide" moves right and "swing" turns to the left.</summary>
    public FigureTests()
    {
        var data = new FigureData(
            new Rect(-100, 0, 200, 300),
            [new("joint", -1, Vector2.Zero, PartPose.Identity), new("square", 0, Vector2.Zero, PartPose.Identity)],
            new() { [""] = [null, new("square", new(0, 200))], ["low"] = [null, new("square", new(0, -200))] },
            new()
            {
                ["slide"] = new(1, [new(0, PoseChannel.X, [new(0, 0), new(1, 400)], Ease.Linear)]),
                ["swing"] = new(0.5f, [new(0, PoseChannel.Turn, [new(0, 0), new(1, 90)], Ease.Linear)]),
                ["crouch"] = new(0.5f, [], Skin: "low"),
                ["grow"] = new(1, [new(1, PoseChannel.Scale, [new(0, 0.3f), new(1, 2.5f)], Ease.Linear)]),
            });
        packaged.Add("res/Figures", "doll.json", data.ToBytes());
        packaged.Add("res/Art", "square.skp", TestArt.Picture().Serialize().ToArray());
        Show(new Box(Role.None, Color.White).Fill());
        figure = Show(new Figure("doll"));
    }

    public override void Dispose()
    {
        packaged.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AClipMovesChildrenWithTheirJointAndHoldsItsLastFrame()
    {
        Assert.Equal(Red, ColorAt(0, 200));
        figure.Play("swing", completed: Note("swing"));
        Run(2);
        Assert.Equal((White, Red), (ColorAt(0, 200), ColorAt(-200, 0)));
        Assert.Equal(["swing"], completions);

        Stage.Tick(Frame);
        Assert.False(Stage.NeedsRedraw || figure.IsPlaying);
    }

    [Fact]
    public void ALoopCompletesEveryRoundUntilTheQueueTakesOver()
    {
        figure.Play("swing", loop: true, Note("swing"));
        Run(1.2f);
        figure.Queue("missing", completed: Note("missing")).Queue("slide", completed: Note("slide"));
        Run(3);
        Assert.Equal(["swing", "swing", "swing", "slide"], completions);
    }

    [Fact]
    public void PlayingDropsTheOldClipAndItsQueueButAnUnknownClipDropsNothing()
    {
        figure.Play("slide", completed: Note("slide")).Queue("crouch", completed: Note("crouch"));
        figure.Play("swing", completed: Note("swing")).Play("").Play("missing", completed: Note("missing"));
        Run(3);
        Assert.Equal(["swing"], completions);
    }

    [Fact]
    public void ACompletionMayPlayAnotherClip()
    {
        figure.Play("swing", completed: () => figure.Play("slide", loop: true)).Queue("crouch");
        Run(3);
        Assert.Equal(("slide", true), (figure.Clip, figure.IsPlaying));
    }

    [Fact]
    public void PausingFreezesAndDeactivatingForgetsCompletions()
    {
        figure.Play("slide", completed: Note("slide")).Queue("swing", completed: Note("swing"));
        Run(0.5f);
        figure.Paused = true;
        Run(2);
        Assert.Equal(Red, ColorAt(200, 200));

        (figure.Paused, figure.Active) = (false, false);
        figure.Active = true;
        Run(2);
        Assert.Equal(Red, ColorAt(400, 200));
        Assert.Empty(completions);
    }

    [Theory]
    [InlineData("low", "", -200)]
    [InlineData("unknown", "", 200)]
    [InlineData("", "crouch", -200)]
    public void TheSkinIsTheClipsOrElseTheFigures(string skin, string clip, float y)
    {
        figure.Play(clip).Skin = skin;
        Assert.Equal((Red, White), (ColorAt(0, y), ColorAt(0, -y)));
    }

    [Fact]
    public void AWornSpriteTakesAPartsPlaceInEverySkinUntilItIsTakenOff()
    {
        figure.Wear("square", "square");
        Assert.Equal((White, Red), (ColorAt(0, 200), ColorAt(0, 20)));
        figure.Skin = "low";
        Assert.Equal((White, Red, "square"), (ColorAt(0, -200), ColorAt(0, 20), figure.PictureOf("square")));

        figure.Wear("square", "");
        Assert.Equal((White, White, null), (ColorAt(0, -200), ColorAt(0, 20), figure.PictureOf("square")));
        figure.Wear("square", null);
        Assert.Equal((Red, "square"), (ColorAt(0, -200), figure.PictureOf("square")));

        figure.Wear("square", "");
        figure.Load("doll");
        Assert.Equal(Red, ColorAt(0, -200));
    }

    [Fact]
    public void ItIsFittedToItsSizeAboutItsOrigin()
    {
        AssertBox(figure, -100, 0, 200, 300);
        figure.Height(600);
        AssertBox(figure, -200, 0, 400, 600);
        Assert.Equal((Red, White), (ColorAt(80, 400), ColorAt(0, 200)));
    }

    [Fact]
    public void TheRastersMadeAheadServeEveryPoseOfItsClipsAsItStandsInItsParents()
    {
        // The stage's scale is known once a frame has been drawn.
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        StageRenderer.Draw(surface.Canvas, Screen);
        figure.Parent!.Scale = new Vector2(1.6f);
        Host.Services = Host.Services with { MeasuresAhead = true };
        figure.RasteriseAhead()?.Wait();

        long painted = RasterCache.MadeAlongside;
        figure.Play("grow");
        for (int frame = 0; frame < 40; frame++)
        {
            Stage.Tick(Frame);
            StageRenderer.Draw(surface.Canvas, Screen);
        }
        Assert.Equal(painted, RasterCache.MadeAlongside);
        // The square grew through several sizes of raster, each of them made before its frame.
        Assert.True(Sprite.Load("square")!.Art.Rasters.Count >= 4);
    }

    [Fact]
    public void AMissingFigureIsLoggedAndShowsNothing()
    {
        using var errors = new LogRecorder(LogLevel.Error);
        Assert.False(figure.Play("slide").Load("nobody"));
        Run(0.1f);
        Assert.Equal(White, ColorAt(0, 200));
        Assert.Single(errors.Entries);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("parents in a loop")]
    [InlineData("its own parent")]
    [InlineData("a parent beyond the parts")]
    [InlineData("a parent before the first")]
    [InlineData("a track of no part")]
    [InlineData("a track without keys")]
    [InlineData("a skin short of a part")]
    [InlineData("no skin of its own")]
    public void ADamagedFigureIsRefusedAndLoadsNothing(string damage)
    {
        var doll = FigureData.FromBytes(packaged.Read("res/Figures/doll.json"));
        var (joint, square) = (doll.Parts[0], doll.Parts[1]);
        var slide = doll.Clips["slide"];
        var damaged = damage switch
        {
            "cut short" => null,
            "parents in a loop" => doll with { Parts = [joint with { Parent = 1 }, square] },
            "its own parent" => doll with { Parts = [joint, square with { Parent = 1 }] },
            "a parent beyond the parts" => doll with { Parts = [joint, square with { Parent = 2 }] },
            "a parent before the first" => doll with { Parts = [joint, square with { Parent = -2 }] },
            "a track of no part" => doll with { Clips = new() { ["slide"] = slide with { Tracks = [slide.Tracks[0] with { Part = 2 }] } } },
            "a track without keys" => doll with { Clips = new() { ["slide"] = slide with { Tracks = [slide.Tracks[0] with { Keys = [] }] } } },
            "a skin short of a part" => doll with { Skins = new() { [""] = [null] } },
            _ => doll with { Skins = new() { ["low"] = doll.Skins["low"] } },
        };
        byte[] bytes = damaged?.ToBytes() ?? doll.ToBytes()[..^8];
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => FigureData.FromBytes(bytes));

        packaged.Add("res/Figures", "damaged.json", bytes);
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => new Figure("damaged"));
    }

    [Fact]
    public void ASlowPoseCanWaitForItsFrameAndOneOutOfSightAsksForNone()
    {
        figure.Play("slide", loop: true);
        figure.Speed = 0.01f;
        ColorAt(0, 0);
        Stage.Tick(Frame);
        Assert.True(Stage.RedrawCanWait);

        // Four pixels in a tick: slow only for a figure that may go further before it asks.
        figure.Speed = 1;
        Stage.Tick(Frame);
        Assert.False(Stage.RedrawCanWait);
        figure.SlowMotionStep = 5;
        ColorAt(0, 0);
        Stage.Tick(Frame);
        Assert.True(Stage.RedrawCanWait);
        figure.SlowMotionStep = 3;
        ColorAt(0, 0);
        Stage.Tick(Frame);
        Assert.False(Stage.RedrawCanWait);

        figure.Paused = true;
        Show(new Row().At(3000, 0).Holding(new Figure("doll").Play("slide", loop: true)));
        ColorAt(0, 0);
        Stage.Tick(Frame);
        Assert.False(Stage.NeedsRedraw);
    }

    [Fact]
    public void AFigureUnderAnOpaquePanelAsksForAFrameOnlyOnceItsPoseWouldShow()
    {
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        // A panel over the left of the stage, not all of it, with its right edge at 160; the square, 100 across, slides
        // under it towards that edge at 400 a second.
        var panel = Show(new Box(Role.None, Color.Black).Size(700, 1000).At(-190, 200));
        figure.Play("slide", loop: true);
        StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: false);
        var asked = new List<int>();
        for (int tick = 1; tick <= 24; tick++)
        {
            Stage.Tick(1 / 60f);
            if (!Stage.NeedsRedraw)
                continue;
            asked.Add(tick);
            StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: true);
        }
        Assert.InRange(asked.First(), 14, 18);
        Assert.Equal(Enumerable.Range(asked.First(), 24 - asked.First() + 1), asked);

        // With the panel gone, the pose due shows.
        figure.Paused = true;
        panel.Active = false;
        Assert.True(Stage.NeedsRedraw);
        Assert.Equal(Red, ColorAt(190, 200));
    }

    [Fact]
    public void AFigureAsksForNoFrameWhileAllThatItInksLiesUnderAPanelOrOutOfTheWindow()
    {
        // As under the panel above, but the square inks only its left 40, so its ink reaches the panel's edge 60 later.
        packaged.Add("res/Art", "narrow.skp", TestArt.Narrow().Serialize().ToArray());
        var data = FigureData.FromBytes(packaged.Read("res/Figures/doll.json"));
        packaged.Add("res/Figures", "narrow.json", (data with { Skins = new() { [""] = [null, new("narrow", new(0, 200))] } }).ToBytes());
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var narrow = Show(new Figure("narrow").Play("slide", loop: true));
        Show(new Box(Role.None, Color.Black).Size(700, 1000).At(-190, 200));
        var asked = Asked(window, ticks: 36);
        Assert.InRange(asked.First(), 22, 28);

        // Beyond the window's edge, whatever the figure's place in the tree, its poses cannot show.
        narrow.Paused = true;
        figure.Position = new Vector2(700, 0);
        figure.Play("slide", loop: true);
        Assert.Empty(Asked(window, ticks: 12));
    }

    [Theory]
    // Swinging, the square stays under the panel; sliding, it comes out from under it, so it is looked at pose by pose.
    [InlineData("swing", false)]
    [InlineData("slide", true)]
    public void AFigureWhoseClipStaysUnderAPanelTakesNoPoseUntilItCanShow(string clip, bool posesUnderThePanel)
    {
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        using var whole = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var panel = Show(new Box(Role.None, Color.Black).Size(840, 1400).At(-120, 200));
        figure.Play(clip, loop: true);
        figure.Speed = 0.1f;
        StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: false);
        int poses = figure.PosesTaken;
        for (int tick = 0; tick < 12; tick++)
        {
            Stage.Tick(1 / 60f);
            Assert.False(Stage.NeedsRedraw);
        }
        Assert.Equal(posesUnderThePanel, figure.PosesTaken > poses);

        // Its clock went on: uncovered, it shows the pose due, as a whole frame does.
        panel.Active = false;
        StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: true);
        figure.Paused = true;
        Stage.Tick(1 / 60f);
        StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: true);
        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(window, whole);
    }

    /// <summary>The ticks, of so many from a frame drawn whole, after which the stage asked for a frame, each then drawn by its changes.</summary>
    static List<int> Asked(SKSurface window, int ticks)
    {
        StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: false);
        var asked = new List<int>();
        for (int tick = 1; tick <= ticks; tick++)
        {
            Stage.Tick(1 / 60f);
            if (!Stage.NeedsRedraw)
                continue;
            asked.Add(tick);
            StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: true);
        }
        return asked;
    }

    [Fact]
    public void WhatHoldsAFigureUnderAPanelIsPlayedAgainUntilThePanelGoes()
    {
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        using var whole = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var counted = new CountingNode().Size(40);
        var doll = new Figure("doll").Play("swing", loop: true);
        // What holds the figure makes enough calls to be worth keeping, but is walked again while the figure moves in sight.
        Show(new Node().At(200, -500).Holding([.. Enumerable.Range(0, 16).Select(i => new Box(Role.None, Color.Black).Size(200, 10).At(0, -300 - 12 * i)), counted, doll]));
        var panel = Show(new Box(Role.None, Color.Hex(0x3A6B5C)).Size(900).At(200, -450));
        var cloud = Show(TestArt.Square().Size(60).At(-400, 800));
        void Frame()
        {
            Stage.Tick(1 / 60f);
            cloud.Position += new Vector2(3, 0);
            StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: true);
        }

        StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: false);
        for (int frame = 0; frame < 3; frame++)
            Frame();
        int draws = counted.Draws;
        for (int frame = 0; frame < 10; frame++)
            Frame();
        Assert.Equal(draws, counted.Draws);

        // Uncovered, the figure asks for a frame of its own and shows the pose due.
        panel.Active = false;
        Frame();
        doll.Paused = true;
        Frame();
        Frame();
        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(window, whole);
    }

    [Fact]
    public void AWindowsFrameKeepsASlowPoseForAMomentAndAWholeFrameNever()
    {
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        figure.Play("slide", loop: true);
        figure.Speed = 0.04f;
        bool Changes() => StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: true).Count > 0;
        Changes();

        // The square slides less than a pixel over the moment that a pose is held, which frames drawn by their changes
        // leave where it was drawn until the pose that they show is that old.
        var changed = new List<int>();
        for (int tick = 1; tick <= 10; tick++)
        {
            Stage.Tick(1 / 60f);
            if (Changes())
                changed.Add(tick);
        }
        Assert.Equal([6], changed);

        using var whole = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        StageRenderer.Draw(whole.Canvas, Screen);
        using var held = window.PeekPixels();
        using var due = whole.PeekPixels();
        Assert.NotEqual(held.GetPixelSpan<uint>().ToArray(), due.GetPixelSpan<uint>().ToArray());

        // One that slides faster is drawn afresh in every frame, as before.
        figure.Speed = 0.2f;
        changed.Clear();
        for (int tick = 1; tick <= 4; tick++)
        {
            Stage.Tick(1 / 60f);
            if (Changes())
                changed.Add(tick);
        }
        Assert.Equal([1, 2, 3, 4], changed);
    }

    [Fact]
    public void WhatHoldsASlowFigureIsPlayedAgainWhileItsPoseIsHeld()
    {
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var counted = new CountingNode().Size(40);
        var doll = new Figure("doll").Play("slide", loop: true);
        doll.Speed = 0.04f;
        Show(new Node().At(200, -500).Holding([.. Enumerable.Range(0, 16).Select(i => new Box(Role.None, Color.Black).Size(200, 10).At(0, -300 - 12 * i)), counted, doll]));
        var cloud = Show(TestArt.Square().Size(60).At(-400, 800));
        StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: false);

        // A cloud moving elsewhere has every tick drawn. What holds the figure is walked only as its pose is drawn afresh, each
        // sixth tick, and once more as it is kept again after: its recording stands for the held pose in between.
        var walked = new List<int>();
        for (int tick = 1; tick <= 12; tick++)
        {
            int draws = counted.Draws;
            Stage.Tick(1 / 60f);
            cloud.Position += new Vector2(3, 0);
            StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: true);
            if (counted.Draws > draws)
                walked.Add(tick);
        }
        Assert.Equal([1, 6, 7, 12], walked);

        // The frame that drew the pose afresh shows it as a whole frame does.
        using var whole = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        StageRenderer.Draw(whole.Canvas, Screen);
        AssertAlike(window, whole);
    }

    [Fact]
    public void UnderADeepScrimAWindowsFrameKeepsASlowPoseLonger()
    {
        // A scrim that lets a sixth show through lets the pose drift six pixels and a quarter, so it is held as many times
        // longer: until the frame after its 0.5625 seconds.
        Show(new Box(Role.None, Color.Black.WithAlpha(0.84f)).Fill());
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        figure.Play("slide", loop: true);
        figure.Speed = 0.04f;
        var changed = new List<int>();
        StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: false);
        for (int tick = 1; tick <= 40; tick++)
        {
            Stage.Tick(1 / 60f);
            if (StageRenderer.DrawChanges(window.Canvas, Screen, holdsLastFrame: true).Count > 0)
                changed.Add(tick);
        }
        Assert.Equal([34], changed);
    }

    Action Note(string clip) => () => completions.Add(clip);
}
