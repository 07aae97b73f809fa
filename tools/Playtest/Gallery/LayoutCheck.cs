namespace Cloudpeak.Playtest.Gallery;

/// <summary>
/// Finds what no screen may have: text that overflows its box, text that something drawn after it covers, a toast, notice
/// or banner on a text, a control that can be tapped or a dialogue's frame, as the game weighs its place, a gain
/// that rises over a text or control while it can be read, plain text laid on a scrim over text that shows through it, a
/// scroll's title or ✕ half hidden under a scroll opened over it, and a button that cannot be brought onto the screen.
/// </summary>
static partial class LayoutCheck
{
    public static IEnumerable<string> Faults() =>
        Stage.Root.Descendants(activeOnly: true).Where(node => Visibility.Shows(node))
            .Select(Fault).OfType<string>().Concat(CoveredText()).Concat(CoveredByNotices()).Concat(BannersOverWhatIsRead()).Concat(PannedUnderFrame())
            .Concat(SetViewsUnderFrame()).Concat(SetViewsUnderHeadUp()).Concat(SetViewsPastTheEdge()).Concat(CoversShortOfTheView())
            .Concat(TextOverShowingThrough()).Concat(GainsOverWhatIsRead()).Concat(FingersOverOthers()).Concat(ScrollsHalfOverOthers());

    static string? Fault(Node node) => node switch
    {
        _ when ReadableText.TextOf(node) is { Overflows: true } label => $"The text \"{label.PlainText}\" overflows its box in {label.ScenePath}.",
        _ when ReadableText.IsDrawnControl(node) && !IsOnScreen(node) => $"The button {node.ScenePath} at {node.WorldBounds} is outside the screen.",
        GuideFinger guide when !IsOnScreen(guide.FingerBounds) => $"The finger {guide.ScenePath} at {guide.FingerBounds} is cut by the screen's edge.",
        GuideFinger guide when RingOffCentre(guide) is { } fault => fault,
        // A guide's hint stands whole on the screen, as far in from its edges as the game keeps it, but for a blur.
        _ when node.Bears(Trait.Hint) && !IsOnScreen(node, Placement.Blur - Placement.HintEdge) =>
            $"The hint {node.ScenePath} at {node.WorldBounds} touches or crosses the screen's edge.",
        _ => null,
    };

    /// <summary>
    /// How far a guide's ring may stand off the centre of its control or a spot and still count as centred on it: a spot that
    /// bobs, as an encounter's mark, may have moved so far since the ring was centred on it.
    /// </summary>
    public const float RingDrift = 2;

    /// <summary>
    /// A guide's ring stands centred on the control that it points at, or on a spot of it (<see cref="Spot"/>), as a button's
    /// disc above its caption: a ring off them seems to ring something else.
    /// </summary>
    static string? RingOffCentre(GuideFinger guide)
    {
        if (guide.RingCentre is not { } centre || guide.PointsAt is not { ActiveInHierarchy: true } control)
            return null;
        var box = control.WorldBounds;
        var centres = Spot.On(control).Prepend(box.Center);
        return centres.Any(spot => Vector2.Distance(spot, centre) <= RingDrift) ? null :
            $"The ring of {guide.ScenePath} at {centre} is centred neither on {control.ScenePath} at {box} nor on a picture of it.";
    }

    /// <summary>
    /// A guide's finger on a control that it does not point at, greyed or not, where it seems to point at that one, and a
    /// finger or ring on a text, on a person's likeness, which the player reads as a face, or on the board that writing is
    /// drawn on, as a scroll's title plaque: coverings the player sees, by what the guide draws over its whole bob and swell.
    /// Each is weighed by the guide's own rule (<see cref="Needless(GuideFinger)"/>): where every place lies on a text, a
    /// control or a face, the least harm is the guide's own.
    /// </summary>
    static IEnumerable<string> FingersOverOthers()
    {
        var guides = Stage.Root.Descendants(activeOnly: true).OfType<GuideFinger>();
        foreach (var guide in guides.Where(node => Shaped(node) is not null && Visibility.Shows(node)))
        {
            if (Needless(guide) is not (var target, var panel, var clear, var worst))
                continue;
            var faults = worst == Spoil.Control
                ? OnControls(guide, target, [.. clear.Where(tier => tier.Spoil == Spoil.Control).SelectMany(tier => tier.Boxes)])
                : OnFacesOrPlaques(guide, target, panel);
            if (faults.Count == 0)
            {
                faults.Add($"The finger or ring {guide.ScenePath} pointing at {target.ScenePath} comes on or within its berth " +
                    "of a text where a place that spoils less is open to it.");
            }
            foreach (var fault in faults)
                yield return fault;
        }

        // What keeps off the controls, as the finger, lies on none but its own control's parts.
        static List<string> OnControls(GuideFinger guide, Node target, List<Rect> controls)
        {
            var box = target.WorldBounds;
            var keepOff = guide.Drawings.Where(drawing => drawing.KeepsOff <= Spoil.Control).ToList();
            bool LiesOn(Rect control) => keepOff.Any(drawing => Placement.LiesOn(drawing.Shape, control));
            return [.. controls.Where(control => GuideFinger.IsOther(box, control) && LiesOn(control))
                .Select(control => $"The finger {guide.ScenePath} pointing at {target.ScenePath} lies on another control at {control}.")];
        }

        static List<string> OnFacesOrPlaques(GuideFinger guide, Node target, EntityBase panel) =>
        [
            .. ReadableText.Faces(besides: panel).Where(guide.LiesOn)
                .Select(face => $"The finger or ring {guide.ScenePath} pointing at {target.ScenePath} lies on a person's face at {face}."),
            .. ReadableText.Plaques(besides: panel).Where(guide.LiesOn)
                .Select(plaque => $"The finger or ring {guide.ScenePath} pointing at {target.ScenePath} lies on the plaque at {plaque}."),
        ];
    }

    /// <summary>
    /// What a guide's finger and ring spoil where they stand that they need not, with what they point at, the panel that they
    /// stand in and what they were weighed among: their place weighed as their own search weighs a candidate, among what
    /// their follower places them among (<see cref="GuideFollower.Surroundings"/>), at fault only where that search would
    /// take a place now that spoils something less (<see cref="GuideFinger.Needless"/>). None for a guide at no fault, or
    /// pointing at nothing shown.
    /// </summary>
    public static (Node Target, EntityBase Panel, IReadOnlyList<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> Clear, Spoil Worst)?
        Needless(GuideFinger guide)
    {
        if (guide.PointsAt is not { ActiveInHierarchy: true } target || ReadableText.OwnerOf(guide) is not { } panel)
            return null;
        var clear = GuideFollower.Surroundings(panel, target);
        return guide.Needless(target, clear) is { Harm.Worst: var worst } ? (target, panel, clear, worst) : null;
    }

    /// <summary>
    /// Whether a node stands whole on the screen, past it by no more than the rounding of its layout, or with a negative
    /// <paramref name="allowance"/> that far in from its edges; anything within a scroll view passes, for the player drags it in.
    /// </summary>
    static bool IsOnScreen(Node node, float allowance = Placement.Blur) =>
        IsOnScreen(node.WorldBounds, allowance) || node.FindInParents<ScrollView>() is not null;

    static bool IsOnScreen(Rect box, float allowance = Placement.Blur) => Placement.Holds(Stage.Bounds, box, allowance);

    /// <summary>What a fault says that something lies on, by the worst that it spoils there.</summary>
    static string What(Spoil spoiled) => spoiled switch
    {
        Spoil.Control => "a control",
        Spoil.Dialogue => "a dialogue's box",
        _ => "a text",
    };
}
