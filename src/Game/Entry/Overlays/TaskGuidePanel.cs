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

    /// <summary>When the finger looks whether the screen has changed under it.</summary>
    Recheck recheck;

    public TaskGuidePanel()
    {
        Role = Role.Guide;
        layerWeight = OverlayWeights.Finger;
        this.PassThrough().Add(
            new GuideFinger(Pulsing(Icon("Kit/ring", 132), PulseScale), PulseScale).As(out obj_finger).At(0, 0),
            NightCard(Label(out txt)).As(out bubble).Width(520).At(0, 0));
        follower = new GuideFollower(Move, Place);
    }

    /// <summary>What the finger points at.</summary>
    public Node targetObj => Arg<Node>(2);

    /// <summary>
    /// False once the target has gone, and while a window or the tutorial's scrim lies over it: the finger would point at
    /// something else.
    /// </summary>
    public bool IsTargetInSight => targetObj.ActiveInHierarchy && HitTest.Top(targetObj.WorldBounds.Center) switch
    {
        null => true,
        var hit when hit.IsWithin(targetObj) => true,
        var hit => hit.FindInParents<PanelBase>() is { } top
            && (top is { Frame: null } && !LiesOverTheScreen(top) || targetObj.IsWithin(top)),
    };

    /// <summary>
    /// Whether a window without a frame lies over all that is under it, as it says by laying a scrim or a page's picture over
    /// the screen, as a dialogue does, even one that draws nothing yet; one that lays none, as a notice
    /// or the chat strip, hides only what it covers.
    /// </summary>
    static bool LiesOverTheScreen(PanelBase window) =>
        window.Descendants(activeOnly: true)
            .Any(node => Visibility.ScreeningOf(node, unsure: Screening.Hides) != Screening.None && Visibility.Shows(node));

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

    protected override void OnUpdate(float deltaTime)
    {
        Alpha = IsTargetInSight ? 1 : 0;
        if (Alpha <= 0)
            return;
        if (recheck.IsDue(deltaTime))
        {
            var texts = ReadableText.OnScreen(besides: this, dimmed: false);
            if (obj_finger.IsOvertaken(texts) || HintIsOvertaken(texts))
                follower.PlaceAgain();
        }
        PointAt(targetObj.WorldBounds);
    }

    /// <summary>
    /// The finger and ring keep off every text, and the hint to the side of the target that has more room, unless it would lie
    /// on a text or on the finger there. While the target moves, as when its page grows in or its list scrolls, they move with
    /// it, and are placed again once it stands still, against the screen as it is then.
    /// </summary>
    void PointAt(Rect target) => follower.Follow(target, bubble.Size);

    void Move(Vector2 by)
    {
        obj_finger.WorldPosition += by;
        bubble.WorldPosition += by;
    }

    void Place()
    {
        var (texts, controls) = (ReadableText.OnScreen(besides: this, dimmed: false), ReadableText.Controls(besides: this));
        obj_finger.PointAt(targetObj, texts, controls);
        var point = targetObj.WorldBounds.Center;
        if (!bubble.Active)
            return;
        bubble.WorldPosition = HintPlaces.Around(point, bubble, HintPlaces.Gaps.FromPoint(point),
            [.. texts, .. obj_finger.Footprint, .. HeadUpPieces(controls)], controls);
        hintLiesClear = !Placement.LiesOn(HintBox, [.. texts, .. controls]);
    }

    /// <summary>Whether the hint lay clear when placed.</summary>
    bool hintLiesClear;

    /// <summary>Where the hint stands, as it will once placed.</summary>
    Rect HintBox => Rect.Around(bubble.WorldPosition, bubble.WorldBounds.Size);

    /// <summary>
    /// Whether the hint now lies on a text or control though it lay clear when placed, as on a side button that a window's
    /// scrim dimmed while it was placed and that shows again once the window has gone.
    /// </summary>
    bool HintIsOvertaken(List<Rect> texts) =>
        bubble.Active && hintLiesClear && Placement.LiesOn(HintBox, [.. texts, .. ReadableText.Controls(besides: this)]);

    /// <summary>
    /// Of the controls, those of a screen's head-up display, as the main screen's side buttons, which stand over the scene and
    /// which the hint keeps clear of as of a text: a hint under or over one of them is cut by it.
    /// </summary>
    List<Rect> HeadUpPieces(List<Rect> controls)
    {
        var pieces = Stage.Root.Descendants(activeOnly: true)
            .Where(node => ReadableText.IsControl(node) && !node.IsWithin(this) && node.Lineage().Any(up => up.Role == Role.HeadUp))
            .Select(node => node.WorldBounds).ToList();
        return [.. controls.Where(control => pieces.Any(piece => piece.Inflate(-ReadableText.Inset + Placement.Touch).Contains(control.Min)
            && piece.Inflate(-ReadableText.Inset + Placement.Touch).Contains(control.Max)))];
    }
}
