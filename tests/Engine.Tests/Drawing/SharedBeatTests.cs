using SkiaSharp;

namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>
/// Glides, motion past a node's longer slow step that the eye follows as a whole (gains rising as they fade), wait for the
/// stage's beat, so that gains at other paces and phases share their frames: a host ticking sixty times a second draws them
/// thirty times at most, and they never drift further than twice their step, and a tick's motion, from where they were last
/// drawn.
/// </summary>
public class SharedBeatTests : StageTest
{
    const int TicksPerSecond = 60;
    static readonly TimeSpan Tick = TimeSpan.FromSeconds(1.0 / TicksPerSecond);

    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    public override void Dispose()
    {
        surface.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Motions as "pixels a second, or a fade when marked f, @ the tick it starts on", each on a node of its own, a slow step of
    /// two unless marked s (one, the default); and the frames that a second of them asks with the beat and without it.
    /// </summary>
    public static TheoryData<string, int, int> Motions => new()
    {
        { "", 0, 0 },
        { "20@0", 10, 10 },
        { "90@0 90@1", 30, 30 },
        { "150@0", 30, 60 },
        { "150@0 130@1 70@3", 30, 60 },
        { "150@0 40@0 fade@2", 30, 60 },
        { "fade@0 fade@3", 14, 14 },
        { "90s@0", 60, 60 },
        { "150@0 90s@1", 59, 60 },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void GlidesShareTheBeat(string motions, int framesOnTheBeat, int framesWithout)
    {
        Assert.Equal(framesOnTheBeat, FramesOverASecond(motions, onTheBeat: true, out float drift));
        Assert.True(drift <= 4 + 0.01f, $"drifted {drift} pixels between frames");
        Assert.Equal(framesWithout, FramesOverASecond(motions, onTheBeat: false, out _));
    }

    /// <summary>
    /// Plays a second of the motions, drawing as a host does that waits for the beat, or as one that draws whatever is not
    /// slow motion at once; the frames drawn, and the most that a gliding node went between two of them, in pixels.
    /// </summary>
    int FramesOverASecond(string motions, bool onTheBeat, out float mostDrift)
    {
        var moving = motions.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((motion, i) =>
        {
            var (pace, start) = (motion.Split('@')[0], int.Parse(motion.Split('@')[1]));
            var node = Show(TestArt.Square().Size(40).At(-400 + 90 * i, -600));
            if (!pace.EndsWith('s'))
                node.SlowMotionStep = 2;
            return (Node: node, Fades: pace == "fade", Pace: pace == "fade" ? 0 : float.Parse(pace.TrimEnd('s')), Start: start);
        }).ToList();
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        var drawnAt = moving.Select(motion => motion.Node.Shift.Y).ToArray();

        (int frames, int sinceDrawn, mostDrift) = (0, 0, 0);
        for (int tick = 1; tick <= TicksPerSecond; tick++)
        {
            Stage.Tick(1f / TicksPerSecond);
            foreach (var (node, fades, pace, start) in moving.Where(motion => tick > motion.Start))
            {
                // Design units are half a pixel; a fade is the last second of a gain's, which goes out over a second and a half,
                // eased in.
                float t = (tick - start) / (float)TicksPerSecond;
                if (fades)
                    node.Alpha = 1 - (t + 0.5f) * (t + 0.5f) / 2.25f;
                else
                    node.Shift = new Vector2(0, 2 * pace * t);
            }
            sinceDrawn++;
            bool due = onTheBeat
                ? Stage.DrawDue(Tick * sinceDrawn, Tick)
                : Stage.NeedsRedraw && (!Stage.RedrawCanWait || sinceDrawn >= Stage.SlowMotionTicks);
            if (!due)
                continue;
            for (int i = 0; i < moving.Count; i++)
            {
                // A glide goes twice its step at most, and the tick's motion that carried it past.
                if (moving[i].Node.SlowMotionStep > 1)
                    mostDrift = Math.Max(mostDrift, (moving[i].Node.Shift.Y - drawnAt[i]) / 2 - moving[i].Pace / TicksPerSecond);
                drawnAt[i] = moving[i].Node.Shift.Y;
            }
            StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: true);
            (frames, sinceDrawn) = (frames + 1, 0);
        }
        foreach (var motion in moving)
            motion.Node.Destroy();
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
        return frames;
    }

    [Fact]
    public void AGlideLeavesAFrameThatCannotWaitAsItIs()
    {
        var gain = Show(TestArt.Square().Size(40).At(0, 0));
        var other = Show(TestArt.Square().Size(40).At(300, 0));
        gain.SlowMotionStep = 2;
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);

        gain.Shift = new Vector2(0, 6);
        Assert.True(Stage.RedrawWaitsForBeat);
        Assert.False(Stage.RedrawCanWait);
        Assert.False(Stage.DrawDue(Tick, Tick));
        Assert.True(Stage.DrawDue(Tick * 2, Tick));

        other.Color = Color.Hex(0xB8402E);
        gain.Shift = new Vector2(0, 7);
        Assert.False(Stage.RedrawWaitsForBeat);
        Assert.True(Stage.DrawDue(TimeSpan.Zero, Tick));
    }

    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(0.5f, 6, 4)]
    [InlineData(0.84f, 16, 6)]
    public void UnderAScrimAGlideWaitsForItsSlowerBeat(float scrim, float pixels, int ticks)
    {
        var gain = Show(TestArt.Square().Size(40).At(0, 0));
        gain.SlowMotionStep = 2;
        if (scrim > 0)
            Show(new Box(Color.Black.WithAlpha(scrim)).Fill());
        StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);

        // Past its step as far as the scrim lets slow motion go, but not twice as far.
        gain.Shift = new Vector2(0, 2 * pixels);
        Assert.True(Stage.RedrawWaitsForBeat);
        Assert.False(Stage.DrawDue(Tick * (ticks - 1), Tick));
        Assert.True(Stage.DrawDue(Tick * ticks, Tick));
    }
}
