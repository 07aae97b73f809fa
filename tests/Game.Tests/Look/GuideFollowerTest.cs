using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>A guide of a finger, its ring and a hint, following a button at the stage's centre, for the tests of its looks.</summary>
public abstract class GuideFollowerTest : GameTest
{
    sealed class Guide : Node
    {
        public Guide() => Role = Role.Guide;
    }

    protected readonly Button button;
    protected readonly GuideFinger finger;
    protected readonly Node hint;
    protected readonly GuideFollower follower;

    protected GuideFollowerTest()
    {
        button = Stage.Root.Add(new Button(new Image("Kit/plaque").Size(60, 40)).At(0, 0));
        var guide = Stage.Root.Add(new Guide());
        finger = guide.Add(new GuideFinger(Icon("Kit/ring", GuideFinger.RingSize)));
        hint = guide.Add(NightCard(Label("点这里开始修炼")).Width(520));
        follower = new GuideFollower(guide, finger, hint, target => HintPlaces.Gaps.FromPoint(target.Center));
        game.Step();
    }

    /// <summary>A likeness, which the finger keeps off as it keeps off a text, over a box.</summary>
    protected static Node Face(Rect box) => Over(box, new Image("Kit/plaque").Bearing(Trait.Likeness));

    protected static Node Over(Rect box, Node node) => Stage.Root.Add(node.Size(box.Width, box.Height).At(box.Center.X, box.Center.Y));
}
