namespace Cloudpeak.Playtest.Driving;

public sealed partial class Driver
{
    const int DragFrames = 8;

    /// <summary>As a player would, the driver gives a control this long to appear, slide in or be uncovered.</summary>
    const float ReachSeconds = 1;

    /// <summary>How long a player gives a control on show to answer a tap: longer than any opening that the tap rules wait out.</summary>
    const float SettleSeconds = 3;

    /// <summary>The deliberate taps that the tap rules kept waiting past the beat, each with the target and how long.</summary>
    readonly List<string> lateTaps = [];

    /// <summary>The control that the press to come is meant for, and the one that the last press was meant for, if any.</summary>
    Node? aimedAt, lastAimedAt;

    /// <summary>The last frame that had ended as the driver let go of the screen or of a key.</summary>
    long lastInputFrame;

    /// <summary>Taps the topmost reachable node at a name or path; failing that, the one that shows exactly this text.</summary>
    public void Tap(string target) => TapAt(Reach(target));

    public void Tap(Node node) => TapAt(Reach(node));

    /// <summary>Taps a point at once, as a finger that drums does: what lies there may not take the press.</summary>
    public void TapAt(Vector2 point) => HoldAt(point, FrameSeconds);

    /// <summary>
    /// Taps a point as a player does who means what lies there: once a press would count for it, after the pause that he
    /// makes before what came as he was tapping.
    /// </summary>
    public void TapWhenSeen(Vector2 point)
    {
        AwaitBeat(() => HitTest.Top(point), $"{point}");
        double began = Stage.Time;
        for (float waited = 0; waited < ReachSeconds && HitTest.Top(point) is not null && !Ready(point); waited += FrameSeconds)
            Step();
        NoteLate($"{point}", began);
        AwaitSecondClickOver(point);
        TapAt(point);
    }

    /// <summary>
    /// Drums a finger on a point: <paramref name="taps"/> presses, each let go at once, a <paramref name="beat"/> apart, as the
    /// window reads them, a press that comes again judged as a double click's second click.
    /// </summary>
    public void DrumAt(Vector2 point, double beat, int taps)
    {
        TapPolicy.JudgeDoubleClicks();
        for (int tap = 0; tap < taps; tap++)
        {
            double began = Stage.Time;
            Pointer.Press(point);
            Pointer.Release(point);
            if (tap < taps - 1)
                Wait((float)(beat - (Stage.Time - began)));
        }
    }

    public void Hold(string target, float seconds) => HoldAt(Reach(target), seconds);

    public void Hold(Node node, float seconds) => HoldAt(Reach(node), seconds);

    public void HoldAt(Vector2 point, float seconds)
    {
        AwaitFrameAt(point);
        Pointer.Press(point);
        Wait(seconds);
        Pointer.Release(point);
        (lastAimedAt, aimedAt, lastInputFrame) = (aimedAt, null, Stage.FramesEnded);
        Step();
    }

    /// <summary>Drags by a distance in design units, y up, and lets go at rest.</summary>
    public void Drag(string target, float dx, float dy) => DragFrom(Reach(target), new Vector2(dx, dy));

    public void Drag(Node node, float dx, float dy) => DragFrom(Reach(node), new Vector2(dx, dy));

    public void DragFrom(Vector2 start, Vector2 distance)
    {
        AwaitFrameAt(start);
        Pointer.Press(start);
        for (int frame = 1; frame <= 2 * DragFrames; frame++)
        {
            Step();
            Pointer.Move(start + distance * Math.Min(frame, DragFrames) / DragFrames);
        }

        Pointer.Release(start + distance);
        (lastAimedAt, aimedAt, lastInputFrame) = (null, null, Stage.FramesEnded);
        Step();
    }

    /// <summary>As the window reads no input between a frame's tick and its drawing, a finger finds what it lands on drawn.</summary>
    void AwaitFrameAt(Vector2 point)
    {
        if (HitTest.Top(point) is { HasBeenDrawn: false })
            Step();
    }

    /// <summary>Types into the text field that was tapped last.</summary>
    public void Type(string text)
    {
        if (Keyboard.Focused is null)
            throw new PlaytestException("No text field has the focus; tap one first.");
        Keyboard.Type(text);
        (lastAimedAt, lastInputFrame) = (null, Stage.FramesEnded);
        Step();
    }

    public void Press(Key key)
    {
        Keyboard.Press(key);
        (lastAimedAt, lastInputFrame) = (null, Stage.FramesEnded);
        Step();
        Keyboard.Release(key);
    }

    /// <summary>Where a tap on the target lands, in world space, once it can be tapped.</summary>
    public Vector2 PointOn(string target) => Reach(target);

    public Vector2 PointOn(Node node) => Reach(node);

    /// <summary>Whether a tap would reach the target just now.</summary>
    public bool CanTap(string target) => Candidates(target).Any(node => Touch.PointOn(node) is not null);

    Vector2 Reach(string target) => Reach(() => Candidates(target), target);

    Vector2 Reach(Node node) => Reach(() => [node], node.ToString());

    Vector2 Reach(Func<IEnumerable<Node>> candidates, string name)
    {
        if (lastAimedAt is not { } last || !candidates().Contains(last) || Touch.PointOn(last) is null)
            AwaitBeat(() => candidates().FirstOrDefault(node => Touch.PointOn(node) is not null), name);
        double began = Stage.Time;
        for (float waited = 0; waited < ReachSeconds; waited += FrameSeconds)
        {
            // The control meant is the first of the name that a finger reaches: the driver waits till that one takes the
            // press, as a player waits on the button he means, and taps no other of the same name that would take it sooner.
            if (candidates().FirstOrDefault(node => Touch.PointOn(node) is not null) is { } reached && TapPolicy.TakesPressNow(reached) &&
                Touch.PointOn(reached) is { } point && Ready(point))
            {
                // A second tap on the spot of the last waits out the double click, as a player who means it does, and then
                // looks for what it aimed at again, which may have moved meanwhile. That wait is his own, not the rules'.
                if (ComesAgain(point))
                {
                    double waitedFrom = Stage.Time;
                    AwaitSecondClickOver(point);
                    began += Stage.Time - waitedFrom;
                    candidates = () => [reached];
                    continue;
                }
                NoteLate(name, began);
                aimedAt = reached;
                return point;
            }
            Step();
        }

        if (candidates().FirstOrDefault() is not { ActiveInHierarchy: true } node)
            throw new PlaytestException($"{name} is not on the screen. {DescribeScreen()}");
        string hit = HitTest.Top(node.WorldBounds.Center)?.ScenePath ?? "nothing";
        throw new PlaytestException($"{node.ScenePath} at {node.WorldBounds} cannot be tapped: the tap lands on {hit}.");
    }

    /// <summary>
    /// With a <see cref="DriverOptions.Beat"/>, waits for the target to come in reach, for at most <see cref="ReachSeconds"/>,
    /// and then until a beat of frames has passed since the driver's last input and since the first frame that drew the
    /// target. The tap rules have let a deliberate press through by then, and a run of deliberate taps keeps its time
    /// whatever those rules ask, and whenever they let what covered the target go. A finger that goes on pressing the
    /// control it pressed last keeps its own pace, as it was aimed there all along.
    /// </summary>
    void AwaitBeat(Func<Node?> inReach, string name)
    {
        if (Options.Beat <= 0)
            return;
        long turned = Stage.FramesEnded;
        Node? target = inReach();
        for (float waited = 0; waited < ReachSeconds && target is null; waited += FrameSeconds, target = inReach())
            Step();

        long beat = (long)Math.Ceiling(Options.Beat / FrameSeconds - 0.001);
        long due = Math.Max(lastInputFrame, target?.DrawnFrom ?? turned) + beat;
        if (Stage.FramesEnded > Math.Max(due, turned))
            lateTaps.Add($"{name}, which came in reach {Stage.FramesEnded - Math.Max(due, turned)} frames after its beat");
        while (Stage.FramesEnded < due)
            Step();
    }

    /// <summary>Notes a deliberate tap that the tap rules held past its beat, whose moment depends on those rules.</summary>
    void NoteLate(string target, double since)
    {
        if (Options.Beat > 0 && Stage.Time > since)
            lateTaps.Add($"{target} after {Stage.Time - since:0.00} s more");
    }

    /// <summary>
    /// The deliberate taps since this was last asked that waited past the beat for the tap rules: where they came in time,
    /// and what they show, depends on those rules.
    /// </summary>
    public IReadOnlyList<string> TakeLateTaps()
    {
        List<string> late = [.. lateTaps];
        lateTaps.Clear();
        return late;
    }

    /// <summary>
    /// Lets frames pass, as a player waits for what is still opening, until a press would count for the node: one on show
    /// whose scrim or pop-up still waits takes none yet. Says whether it came to, within <see cref="SettleSeconds"/>, while
    /// the node stayed on show.
    /// </summary>
    public bool AwaitPressTaken(Node node)
    {
        for (float waited = 0; node.ActiveInHierarchy && !TapPolicy.TakesPressNow(node); waited += FrameSeconds)
        {
            if (waited >= SettleSeconds)
                return false;
            Step();
        }

        return node.ActiveInHierarchy;
    }

    /// <summary>Whether a press at a point would count for what lies there.</summary>
    static bool Ready(Vector2? point) => point is { } at && HitTest.Top(at) is { } hit && TapPolicy.TakesPressNow(hit);

    /// <summary>Whether a press at a point now would be lost as the second click of a double click.</summary>
    static bool ComesAgain(Vector2 point) => TapPolicy.WouldComeAgain(point, HitTest.Top(point)?.FindInParents<PointerArea>());

    /// <summary>
    /// Waits, as a player who means a second tap on the spot of his last one, until it would not be lost as the second click
    /// of a double click.
    /// </summary>
    void AwaitSecondClickOver(Vector2 point)
    {
        for (float waited = 0; waited < TapPolicy.DoubleClickTime && ComesAgain(point); waited += FrameSeconds)
            Step();
    }

    static IEnumerable<Node> Candidates(string target)
    {
        string[] steps = target.Split('/');
        var nodes = Stage.Root.Descendants(activeOnly: true).ToList();
        return nodes.Where(node => node.Name == steps[^1] && LiesWithin(node, steps.AsSpan(..^1)))
            .Concat(nodes.OfType<Label>().Where(label => label.PlainText == target));
    }

    static bool LiesWithin(Node node, ReadOnlySpan<string> names)
    {
        for (var ancestor = node.Parent; ancestor is not null && !names.IsEmpty; ancestor = ancestor.Parent)
        {
            if (ancestor.Name == names[^1])
                names = names[..^1];
        }

        return names.IsEmpty;
    }
}
