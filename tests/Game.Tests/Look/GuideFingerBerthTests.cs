using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Look;

public sealed class GuideFingerBerthTests : GameTest
{
    /// <summary>
    /// A guide placed clear moves, as it looks again, once a text comes within the berth that it kept off texts as it placed
    /// itself, as a figure on its control that grows towards the finger, though the finger lies on none of the text; not for
    /// a text farther off.
    /// </summary>
    [Theory]
    [InlineData(Placement.Berth - 2, true)]
    [InlineData(Placement.Berth + 2, false)]
    public void AGuideMovesForATextWithinItsBerth(float off, bool overtaken)
    {
        var button = new Button(new Image("Kit/plaque").Size(60, 40)).At(0, 200);
        var guide = new GuideFinger(new Image("Kit/ring").Size(GuideFinger.RingSize, GuideFinger.RingSize));
        Stage.Root.Add(button);
        Stage.Root.Add(guide);
        game.Step();
        guide.PointAt(button, [], []);
        game.Step();

        // A text's box beside the finger, on the side away from its ring, brought in until the finger would lie on it.
        var (finger, ring) = (guide.FingerBounds, guide.RingCentre!.Value);
        float away = finger.Center.X >= ring.X ? 1 : -1;
        var text = Rect.Around(new Vector2(away > 0 ? finger.Right + 120 : finger.Left - 120, finger.Center.Y), new Vector2(40, 30));
        for (int step = 0; step < 800 && !guide.Covers(text); step++)
            text = text.Moved(new Vector2(-away * 0.25f, 0));
        Assert.True(guide.Covers(text), "The text never came to the finger.");
        text = text.Moved(new Vector2(away * (off + 0.5f), 0));
        Assert.False(guide.Covers(text), "The finger lies on the text itself.");

        Assert.Equal(overtaken, guide.LooksAgain(button, [text.Inflate(-Placement.SightRim)], []));
    }
}

/// <summary>A guide followed frame by frame beside a text that changes.</summary>
public sealed class GuideFollowerTextTests : GameTest
{
    /// <summary>
    /// A text beside a tapping finger that widens over it and shrinks back on alternate frames, on either side of it: the
    /// guide moves off it once it is overtaken, then keeps its place rather than hop back and forth with the text.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void ATextThatWidensAndShrinksEachFrameMovesTheGuideOnce(int side)
    {
        var button = Stage.Root.Add(new Button(new Image("Kit/plaque").Size(120, 80)).At(0, 0));
        var text = Stage.Root.Add(Kit.Label("器").NoWrap());
        var guide = Stage.Root.Add(new Node());
        var finger = guide.Add(new GuideFinger(new Image("Kit/ring").Size(GuideFinger.RingSize, GuideFinger.RingSize)));
        var hint = guide.Add(Kit.Pill(Kit.Label("点击这里").NoWrap()));
        var follower = new GuideFollower(guide, finger, hint, HintPlaces.Gaps.FromTarget);
        game.Step();
        follower.Follow(button);
        var hand = finger.FingerBounds;
        text.WorldPosition += new Vector2(side > 0 ? hand.Right + 40 : hand.Left - 40, hand.Center.Y) - text.WorldBounds.Center;

        List<Vector2> places = [hand.Center];
        for (int frame = 0; frame < 90; frame++)
        {
            text.Text = frame % 2 == 0 ? "凡.炼器炼器炼器炼器" : "器";
            game.Step();
            follower.Follow(button, Driver.FrameSeconds);
            if (Vector2.Distance(places[^1], finger.FingerBounds.Center) > 0.5f)
                places.Add(finger.FingerBounds.Center);
        }

        Assert.True(places.Count == 2, $"The guide stood at {string.Join(", ", places)}.");
    }
}
