namespace Cloudpeak.Entry;

/// <summary>
/// The finger that points at the next thing to tap, and follows it. Opened with a <see cref="GuideType"/>, a position and the
/// target, and perhaps a text and what to do when it closes.
/// </summary>
public sealed class TaskGuidePanel : PanelBase
{
    const float PulseScale = 1.25f;

    readonly GuideFinger obj_finger;
    readonly Node bubble;
    readonly Label txt;
    readonly GuideFollower follower;

    public TaskGuidePanel()
    {
        Role = Role.Guide;
        layerWeight = OverlayWeights.Finger;
        this.PassThrough().Add(
            new GuideFinger(Pulsing(Icon(RingArt, GuideFinger.RingSize), PulseScale), PulseScale).As(out obj_finger).At(0, 0),
            NightCard(Label(out txt)).As(out bubble).Width(520).At(0, 0));
        follower = new GuideFollower(this, obj_finger, bubble, target => HintPlaces.Gaps.FromPoint(target.Center));
    }

    /// <summary>What the finger points at.</summary>
    public Node targetObj => Arg<Node>(2);

    /// <summary>Whether the target is in sight (<see cref="ReadableText.InSight"/>): the finger would point at something else.</summary>
    public bool IsTargetInSight => ReadableText.InSight(targetObj);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var guideType = Arg<GuideType>(0);
        if (guideType != GuideType.Array)
            bubble.Active = guideType == GuideType.WithTxt;
        if (guideType == GuideType.WithTxt)
            txt.Text = Arg<string>(3);
        // The page that opens the finger with it may not be laid out yet: the finger shows from its first frame, placed by the
        // target as it then stands, moving or not.
        follower.Forget();
        Alpha = 0;
        obj_finger.PointAt(Arg<Vector2>(1));
    }

    public override void OnClose()
    {
        base.OnClose();
        Args.ArgOrDefault<Action>(4)?.Invoke();
    }

    /// <summary>
    /// While the target is in sight, the finger and ring keep off every text, and the hint to the side of the target that has
    /// more room, unless it would lie on a text or on the finger there (<see cref="GuideFollower"/>).
    /// </summary>
    protected override void OnUpdate(float deltaTime)
    {
        Alpha = IsTargetInSight ? 1 : 0;
        if (Alpha > 0)
            follower.Follow(targetObj, deltaTime);
    }
}
