namespace Cloudpeak.Engine.Input;

// The pace of the finger: presses that come faster than a pause are a run, and what came as the finger drummed takes none
// of them until it pauses, or has shown long enough to be noticed.
public static partial class TapPolicy
{
    /// <summary>Seconds: the shortest pause after which a press begins afresh, however fast the finger drummed (<see cref="PauseAfter"/>).</summary>
    public const double ShortestPause = 0.5;

    /// <summary>Seconds: the longest step between two presses of a finger that goes on, however slowly (<see cref="PauseAfter"/>).</summary>
    public const double LongestStep = 0.9;

    /// <summary>
    /// How many times as long as its last step the finger must wait for the wait to be a pause (<see cref="PauseAfter"/>): a
    /// ratio of two times, not itself a time.
    /// </summary>
    const double PauseToStepRatio = 1.5;

    /// <summary>
    /// Seconds: a step between two presses shorter than this is drumming, not reading what the finger lands on; such a
    /// finger never notices what it taps (<see cref="Drumming"/>).
    /// </summary>
    public const double DrummingStep = 0.5;

    /// <summary>
    /// Seconds that something takes to be noticed: what came as a run of taps went on takes a tap of that run once it has
    /// shown so long, to a finger that is not drumming (<see cref="Answerable"/>).
    /// </summary>
    public const double TimeToNotice = 1.5;

    /// <summary>
    /// Seconds that a frame takes to open: beside it, no tap counts so soon after it opened (<see cref="Wake"/>), and what a tap
    /// going on through lines opens is still opening (<see cref="WentOnJustNow"/>).
    /// </summary>
    public const double OpeningTime = 0.5;

    /// <summary>
    /// Seconds after a frame comes by which a press on it surely counts: it has opened (<see cref="OpeningTime"/>) and then
    /// been seen where the press lands (<see cref="ReactionTime"/>).
    /// </summary>
    public const double SettledAfterOpening = OpeningTime + ReactionTime;

    /// <summary>
    /// Seconds after something comes to a finger that has just tapped by which a press of its run on it surely counts: it has
    /// shown long enough to be noticed (<see cref="TimeToNotice"/>) and then been seen where the press lands (<see cref="ReactionTime"/>).
    /// </summary>
    public const double SettledAfterNotice = TimeToNotice + ReactionTime;

    /// <summary>
    /// How many of the finger's latest steps make its pace (<see cref="PauseAfter"/>): a burst of three quick taps and the
    /// break before the next.
    /// </summary>
    const int PaceSteps = 3;

    /// <summary>
    /// Seconds after the last press from which the finger has paused: <see cref="PauseToStepRatio"/> times its pace, within
    /// <see cref="ShortestPause"/> and <see cref="LongestStep"/>. The pace is its last step, or a longer break among its latest
    /// steps (<see cref="PaceSteps"/>) that came after a drumming step (<see cref="DrummingStep"/>): a finger that drums in
    /// bursts has not paused at a break no longer than the one between its last bursts, which is its beat. A lone tap sets
    /// no pace.
    /// </summary>
    public static double PauseAfter
    {
        get
        {
            var steps = Pace.Steps;
            if (steps.Count == 0)
                return ShortestPause;
            double pace = steps[^1];
            for (int i = Math.Max(1, steps.Count - PaceSteps); i < steps.Count; i++)
            {
                if (steps[i - 1] < DrummingStep)
                    pace = Math.Max(pace, steps[i]);
            }
            return Math.Clamp(pace * PauseToStepRatio, ShortestPause, LongestStep);
        }
    }

    /// <summary>Whether a press at a moment comes after a pause, and begins a run of its own: it is deliberate.</summary>
    static bool Paused(double now) => now - Pace.LastPressAt >= PauseAfter;

    /// <summary>
    /// What a press that began now, after the player had seen so many frames, finds: judged against the presses before it. It
    /// goes on with the drum of the press before when it comes after no pause, sooner than <see cref="DrummingStep"/> after
    /// that press and on its spot: the drum follows a finger that creeps as it drums. Otherwise a drum begins with it.
    /// </summary>
    static Sighting PressNow(long framesSeen, Vector2 spot)
    {
        bool deliberate = Paused(Now);
        bool drums = !deliberate && Now - Pace.LastPressAt < DrummingStep && OnOneSpot(spot, Pace.LastPressSpot);
        return new(framesSeen, Now, deliberate)
        {
            Spot = spot,
            PressesBefore = Pace.Presses,
            BeatBefore = Pace.LastBeat,
            DrumFrom = drums ? Pace.DrumFrom : Pace.Presses + 1,
        };
    }

    /// <summary>
    /// Notes a press that begins, as a beat of a drum if it is one: it goes on with a drum (<see cref="PressNow"/>), and is
    /// not the second click of a double click (<paramref name="again"/>), one tap with the first, though a third click on the
    /// spot is a beat. A finger that goes elsewhere has aimed, and begins a drum of its own.
    /// </summary>
    static void KeepBeat(in Sighting press, bool again)
    {
        bool secondClick = again && !Pace.LastWasAgain;
        if (press.DrumFrom <= press.PressesBefore && !secondClick)
            Pace.LastBeat = press.PressesBefore + 1;
        (Pace.DrumFrom, Pace.LastWasAgain) = (press.DrumFrom, again);
    }

    /// <summary>
    /// Notes the step from the last press to one that begins, and whether that one comes after a pause: a step as long as
    /// <see cref="LongestStep"/> was no step of a finger that goes on, and leaves it no pace; a pause begins a run, whose
    /// steps are those after it.
    /// </summary>
    static void KeepPace(double step, bool paused)
    {
        if (step >= LongestStep)
            Pace.Steps.Clear();
        else
            Pace.Steps.Add(step);
        // One more than the pace counts, for the step before its first.
        if (Pace.Steps.Count > PaceSteps + 1)
            Pace.Steps.RemoveAt(0);
        Pace.ShortestInRun = paused ? double.PositiveInfinity : Math.Min(Pace.ShortestInRun, step);
    }

    /// <summary>
    /// Whether the finger drums, and reads nothing that it lands on: its run has stepped faster than <see cref="DrummingStep"/>,
    /// though it breaks between bursts, or has been hammering a control that asks to be tapped again and again
    /// (<see cref="PointerArea.TappedRepeatedly"/>), as a bar that each tap fills, however slowly it goes on. Only a pause
    /// ends that.
    /// </summary>
    static bool Drumming => Pace.ShortestInRun < DrummingStep || Pace.RepeatedInRun == Pace.RunBeganAfter;

    /// <summary>
    /// Whether what has shown since a moment had been noticed by another (<see cref="TimeToNotice"/>), by a finger that is not
    /// drumming (<see cref="Drumming"/>): the player has seen it, and means a tap on it.
    /// </summary>
    public static bool Answerable(double shownSince, double at) => at - shownSince >= TimeToNotice && !Drumming;

    /// <summary>Whether a tap went on through a dialogue or a narration so lately that what it opens is still opening.</summary>
    public static bool WentOnJustNow => Now - Pace.LastGoneOnAt < OpeningTime;

    /// <summary>
    /// The run rule. In a run of presses none of which came after a pause (<see cref="PauseAfter"/>), a control that the finger
    /// was not aimed at as the run began takes no press of the run until it is answerable (<see cref="Answerable"/>): the
    /// player means to go on through lines, not to answer what he has had no time to read. New to the run
    /// (<see cref="NewToTheRunSince"/>) are what came by itself in it (the year's 选秀 notice as the finger drums on the
    /// mountain), what went away from over it under the finger (the chat's button under a reward that a tap of the run
    /// closed), what a tap of the run brought in the place of what it took away from under the finger (the next row of a
    /// list that closes up as the row tapped leaves it), what a tap of the run opened where the finger drums on (the 确定 of a
    /// confirm that a finger drumming on 升级 opened, <see cref="OpenedUnderTheDrum"/>), everything once a later tap of the
    /// run went on through lines, and what the run's first tap opened as it went on through lines (battle preparation's
    /// 开始战斗 under a one-line dialogue's lone tap). Lines that go on take every tap.
    /// </summary>
    static bool HeldByTheRun(Node node, in Sighting press) =>
        TakesTaps(node) && node is not PointerArea { GoesOn: true } && !press.Deliberate &&
        NewToTheRunSince(node, press) is { } since && !Answerable(since, press.At);

    /// <summary>
    /// The last moment from which the node was new to the run at a moment (<see cref="HeldByTheRun"/>), or null if it is not.
    /// What the run's first tap opened is new only to a press that comes once the player could have seen it come
    /// (<see cref="ReactionTime"/> after that tap went on, as it was let go): a press sooner was aimed at where he knew a
    /// button would be (the card's 战斗 that a taunt's last line opens).
    /// </summary>
    static double? NewToTheRunSince(Node node, in Sighting press)
    {
        double at = press.At;
        double? since = CameInTheRun(node) || OpenedUnderTheDrum(node, press) ? node.Arrival.At : null;
        if (Pace.LastDrummedOnAt > Pace.LastDeliberateAt)
            since = Math.Max(since ?? Pace.LastDrummedOnAt, Pace.LastDrummedOnAt);
        else if (Pace.LastGoneOnAt >= Pace.LastDeliberateAt && node.Arrival.At >= Pace.LastGoneOnAt && !TooSoonAfter(Pace.LastGoneOnAt, at))
            since = Math.Max(since ?? Pace.LastGoneOnAt, Pace.LastGoneOnAt);
        if (UncoveredInTheRun(node, at) is { } uncovered)
            since = Math.Max(since ?? uncovered, uncovered);
        return since;
    }

    /// <summary>
    /// Whether a tap of the run opened the node (<see cref="Arrival.ByATap"/>) under a drum that the press, a later one of that
    /// run, goes on with (<see cref="Sighting.DrumFrom"/>), and the finger has drummed since that tap began: that tap, or one
    /// after it before the press, beat (<see cref="KeepBeat"/>). The finger drums, and was not aimed at what opened under it;
    /// unless a later tap has taken the node since (<see cref="LastTapped"/>), when it is what the finger drums on. A control
    /// whose face that tap changed (<see cref="NoteFaceChanged"/>) opened so too: the tap took its old face, not the new. A
    /// lone tap a moment after the one that opened it, or a double click, answers it. What closes a frame at a tap beside it
    /// (<see cref="ClosesBeside"/>) lies wherever the finger lands: every later press of the run drums on it, however the
    /// finger wanders, and its wait (<see cref="Wake"/>) covers the first of them.
    /// </summary>
    static bool OpenedUnderTheDrum(Node node, in Sighting press) =>
        node.Arrival is { ByATap: true } arrival && arrival.AfterPresses > Pace.RunBeganAfter &&
        arrival.AfterPresses <= press.PressesBefore &&
        (ClosesBeside(node) || press.DrumFrom <= arrival.AfterPresses && press.BeatBefore >= arrival.AfterPresses) &&
        !Memory.Tapped.TakenAfter(node, arrival.AfterPresses);

    static bool CameInTheRun(Node node) =>
        node.Arrival is { Kind: ArrivalKind.ByItself } arrival && arrival.AfterPresses > Pace.RunBeganAfter && !node.IsWithin(Role.Passing);

    /// <summary>
    /// When something last went away from under the finger, since the run began, where the node lies, for a press at a moment:
    /// drawn under it, the node was uncovered; come with or after its going, in answer to the tap that took it or a later one,
    /// it came in its place, and is new only to a finger that drums (<see cref="Drumming"/>). The next of what that tap took
    /// (<see cref="ComesNext"/>), as the next row's 领取 of a list that closes up, is new only once the player could have seen
    /// it come (<see cref="ReactionTime"/> after the going): a press sooner was aimed at where he knew the next would be, and
    /// a finger at a reading pace reads each row that closes up under it. Anything else that came in its place, as the tile
    /// that a purchase lists anew under the box whose 确定 bought, a new site's 加速 where its ✓ was, or the chat strip of the
    /// map that 离开 brings, he neither knew of nor aimed at.
    /// </summary>
    static double? UncoveredInTheRun(Node node, double at) =>
        LastGoneFromUnder(node, uncovered => uncovered.AfterPresses > Pace.RunBeganAfter && (node.DrawnFrom <= uncovered.Frame ||
            node.Arrival.AfterPresses >= uncovered.AfterPresses && Drumming &&
            (!TooSoonAfter(uncovered.At, at) || !ComesNext(node, uncovered))))?.At;

    /// <summary>
    /// Whether a control that came where something went from under the finger comes next, as the player knew, after the
    /// control whose tap took it: one of the same kind and name that came where that one lay, as the next row's button that a
    /// list closing up brings where the last row's was (<see cref="StillHeldAsTapped"/>); or anything that lines going on at
    /// that tap led to, as the button of the panel that a dialogue's last line opens. Where no tap is remembered to have taken
    /// it, he may have known what would come there.
    /// </summary>
    static bool ComesNext(Node node, TapMemory.GoneSpot uncovered) =>
        Memory.Tapped.TappedBy(uncovered.AfterPresses) is not { } tapped || tapped is PointerArea { GoesOn: true } ||
        tapped.GetType() == node.GetType() && tapped.Name == node.Name && StillHeldAsTapped(node, uncovered.AfterPresses);

    /// <summary>
    /// Whether the node lies where the control tapped once so many presses had begun lay: the nearest of what holds it that
    /// has stood on the stage since before that tap held the control tapped too, as the list that closes up holds its next
    /// row, however its rows were made afresh; and nothing between them that stops the pointer came since, as a new box that
    /// opened in the place of the one tapped, whatever its buttons are called.
    /// </summary>
    static bool StillHeldAsTapped(Node node, long tappedAfter)
    {
        for (var holder = node.Parent; holder is not null; holder = holder.Parent)
        {
            if (holder.Arrival.AfterPresses < tappedAfter)
                return Memory.Tapped.HeldAtItsTap(holder, tappedAfter);
            if (holder.BlocksPointer)
                return false;
        }
        return false;
    }

    /// <summary>The last thing, of those that went away from under the finger where the node lies, that matches; null if none did.</summary>
    static TapMemory.GoneSpot? LastGoneFromUnder(Node node, Predicate<TapMemory.GoneSpot> matches)
    {
        if (Covers.Gone.Count == 0)
            return null;
        var reach = node.WorldBounds.Inflate(FingerSlop);
        int last = Covers.Gone.FindLastIndex(uncovered => reach.Contains(uncovered.Spot) && matches(uncovered));
        return last < 0 ? null : Covers.Gone[last];
    }

    /// <summary>
    /// Whether what went from under the finger went in answer to a press of the run, or to the one just before the press
    /// being judged: the tap that the player last made, as the next begins.
    /// </summary>
    static bool TakenLately(TapMemory.GoneSpot uncovered) => uncovered.AfterPresses > Math.Min(Pace.RunBeganAfter, Pace.Presses - 2);
}
