using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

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
