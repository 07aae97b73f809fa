/*
 * Draws strokes and particles over the white box that the constructor lays across the stage, then
 * compares colours at chosen points: red where something must lie, white where it must not.
 */
namespace Cloudpeak.Engine.Tests.Drawing;

public class StrokesAndParticlesTests : StageTest
{
    const string Red = "#FF0000", White = "#FFFFFF";

    public StrokesAndParticlesTests() => Show(new Box(Role.None, Color.White).Fill());

    [Fact]
    public void APolylineJoinsWorldPointsWhereverItLies()
    {
        var line = Show(new Polyline { Thickness = 10 }.Tint(Color.Red).At(300, 300).Rotated(30));
        line.SetWorldPoints(new(0, 0), new(200, 0), new(200, 200));
        // The last point lies inside the corner, 100 from both strokes; the node's own place and
        // turn must not shift them.
        Assert.Equal((Red, Red, White), (ColorAt(100, 0), ColorAt(200, 100), ColorAt(100, 100)));
    }

    [Fact]
    public void ATrailStaysBehindItsHolderAndThenDiesAway()
    {
        var holder = Show(new Node().At(0, 0).Holding(new Trail { Thickness = 40, Lifetime = 0.5f }.Tint(Color.Red)));
        for (int x = 0; x <= 400; x += 40)
        {
            holder.Position = new Vector2(x, 0);
            Stage.Tick(Frame);
        }
        Assert.Equal((Red, White), (ColorAt(200, 0), ColorAt(200, 40)));

        Run(0.6f);
        Assert.Equal(White, ColorAt(380, 0));
        Stage.Tick(Frame);
        Assert.False(Stage.NeedsRedraw);
    }

    [Fact]
    public void ParticlesFlyAndDie()
    {
        var sparks = Show(new Particles { Lifetime = 1, Speed = 400, Direction = 90, StartSize = 60 }.Tint(Color.Red));
        sparks.Burst(3);
        Run(0.5f);
        // Half a second at 400 a second carries them 200 up, leaving the origin white.
        Assert.Equal((Red, White), (ColorAt(0, 200), ColorAt(0, 0)));
        Run(0.6f);
        Assert.Equal(0, sparks.Alive.Length);
    }

    [Fact]
    public void ASlowRateAddsUpOverFramesAndDeactivatingClears()
    {
        var sparks = Show(new Particles { Lifetime = 10, Rate = 4 });
        Run(2.1f);
        // 4 a second for 2.1 seconds makes 8.4, so eight are born, and a lifetime of 10 keeps them
        // alive.
        Assert.Equal(8, sparks.Alive.Length);
        sparks.Active = false;
        Assert.Equal(0, sparks.Alive.Length);
    }
}
