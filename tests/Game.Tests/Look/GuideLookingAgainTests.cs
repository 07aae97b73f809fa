using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>A guide that looks again as its target moves, changes or goes, and as the texts about it change under it.</summary>
public sealed class GuideLookingAgainTests : GameTest
{
    sealed class Guide : Node
    {
        public Guide() => Role = Role.Guide;
    }

    readonly Button button;
    readonly GuideFinger finger;
    readonly Node hint;
    readonly GuideFollower follower;

    public GuideLookingAgainTests()
    {
        button = Stage.Root.Add(new Button(new Image("Kit/plaque").Size(60, 40)).At(0, 0));
        var guide = Stage.Root.Add(new Guide());
        finger = guide.Add(new GuideFinger(Icon("Kit/ring", GuideFinger.RingSize)));
        hint = guide.Add(NightCard(Label("点这里开始修炼")).Width(520));
        follower = new GuideFollower(guide, finger, hint, target => HintPlaces.Gaps.FromPoint(target.Center));
        game.Step();
        follower.Follow(button);
    }

    static Node Face(Rect box) =>
        Stage.Root.Add(new Image("Kit/plaque").Bearing(Trait.Likeness).Size(box.Width, box.Height).At(box.Center.X, box.Center.Y));

    Vector2 FromTarget => finger.WorldPosition - button.WorldBounds.Center;

    /// <summary>
    /// A look that falls on a frame in which the target moves, as a list scrolls, and finds the finger overtaken moves it where
    /// a fresh place against the same screen would put it, not there and then on by the target's step again.
    /// </summary>
    [Fact]
    public void ALookWhileTheTargetMovesPlacesTheFingerOnceForWhereTheTargetNowIs()
    {
        Face(finger.FingerBounds);
        button.Position += new Vector2(0, 30);
        game.Step();
        follower.Follow(button, Recheck.Every);
        var looked = FromTarget;

        game.Step();
        follower.Follow(button, 1 / 60f);

        Assert.Equal(FromTarget, looked);
    }
}
