namespace Cloudpeak.Engine.Input;

/// <summary>
/// Every rule by which a press is judged, each written once. A press counts for what the player could see as it began, and
/// for nothing that he had no time to see. It takes no control:
/// <list type="bullet">
/// <item>that no frame has shown yet, or too faint to see (<see cref="Faintest"/>): the press goes to what was seen there
/// (<see cref="Aim"/>);</item>
/// <item>that came by itself, until it has shown where the press lands for <see cref="ReactionTime"/>
/// (<see cref="Sighting.SawThere"/>);</item>
/// <item>that came into sight by itself, uncovered or brought to the front, until it has shown so for
/// <see cref="ReactionTime"/> (<see cref="UncoveredJustNow"/>), unless it went and came back unseen
/// (<see cref="ComesBackUnseen"/>);</item>
/// <item>that a run of quick taps was not aimed at as it began, until the finger pauses (<see cref="PauseAfter"/>) or, at a
/// deliberate pace, it has shown for <see cref="TimeToNotice"/> (<see cref="HeldByTheRun"/>);</item>
/// <item>as a new tap, with the second click of a double click, unless it asks to be tapped again and again
/// (<see cref="IsNewTap"/>);</item>
/// <item>that waits, or lies within one that waits, until its wake is over, as what closes a frame at a tap beside it waits
/// in the frame's first moment (<see cref="Waits"/>, <see cref="Wake"/>).</item>
/// </list>
/// A press that counts for a control clicks it when it is let go over it, or where it went down (<see cref="ClicksAtRelease"/>).
/// A press that moves <see cref="FingerSlop"/> is a drag, and one that lasts <see cref="LongPress"/> is held
/// (<see cref="IsHeld"/>). Every time here is in seconds, as a double, on one steady clock (<see cref="Now"/>).
/// <para>This file holds the rules. What they remember is one object (<see cref="TapMemory"/>), made fresh as the statics are
/// reset; TapPolicy.Notes.cs holds the doors by which the stage, the pointer and the host fill it. Pointer and Gesture hand
/// the presses on and ask these rules; they judge nothing themselves.</para>
/// </summary>
public static partial class TapPolicy
{
    // The finger's reach and the player's eye.

    /// <summary>
    /// How far, in the world, a finger goes without dragging: a press moved less is still a tap on its spot, and two presses
    /// as close are on one spot (<see cref="OnOneSpot"/>). Every rule that asks whether the finger stayed, or where it lands
    /// near a control's edge, reads this.
    /// </summary>
    public const float FingerSlop = 16;

    /// <summary>
    /// Seconds that anyone takes, at the least, to see what has just come and to answer it: what came by itself, or came into
    /// sight uncovered or moved under the finger, takes no press that began sooner after the player could see it there.
    /// </summary>
    public const double ReactionTime = 0.3;

    /// <summary>The least opacity that shows: fainter draws no shade on the screen, and a press goes through it.</summary>
    public const float Faintest = 0.5f / 255;

    /// <summary>
    /// The opacity at and below which a cover shows more of what lies beneath than it hides: a cover on its way out, as a
    /// black mask fading back to the screen that it hid, stops no press from then (<see cref="Node.StopsWhileHiding"/>).
    /// </summary>
    public const float HalfHidden = 0.5f;

    /// <summary>Whether a cover, drawn so opaque, hides more of what lies beneath than it shows (<see cref="HalfHidden"/>).</summary>
    public static bool StillHides(float opacity) => opacity > HalfHidden;

    /// <summary>Seconds that a press lasts before it is held rather than a tap, and a long press begins (<see cref="IsHeld"/>).</summary>
    public const double LongPress = 0.4;

    /// <summary>Whether two points of the world are one spot for a finger: a press that stays so near is a tap, not a drag.</summary>
    internal static bool OnOneSpot(Vector2 first, Vector2 second) => Vector2.Distance(first, second) < FingerSlop;

    /// <summary>Whether a press that has lasted so many seconds is held rather than tapped.</summary>
    internal static bool IsHeld(double seconds) => seconds >= LongPress;

    /// <summary>
    /// Whether a node that arrived so is still too new for a press that began at a moment. Only what takes taps is judged so:
    /// a sheet or a picture that came with it holds a press as whatever it is, unless the press asks what lay there before
    /// (<see cref="Regard.Beneath"/>).
    /// </summary>
    static bool IsFresh(Node node, in Sighting press)
    {
        // New to a finger that drums on, until the run pauses (or, to a deliberate pace, until it has shown long enough).
        if (HeldByTheRun(node, press) && (press.Regard == Regard.Answerable || node.Arrival.Kind == ArrivalKind.UnderARun))
            return true;

        // Uncovered by itself where the press lands, a moment ago.
        if (press.Regard == Regard.Answerable && TakesTapsItself(node) && UncoveredJustNow(node, press))
            return true;

        // Came by itself, and has not shown where the press lands for a reaction's time.
        return node.Arrival.Kind == ArrivalKind.ByItself && press.Regard switch
        {
            Regard.Answerable => TakesTaps(node) && !IsPassing(node) && !press.SawThere(node),
            Regard.Beneath => node.DrawnFrom >= press.NewcomerFrom && press.At - Showings.DrawnAt(node.DrawnFrom) < ReactionTime,
            _ => false,
        };
    }

    /// <summary>
    /// What a press that lands on <paramref name="top"/> is aimed at, and the sighting by which it is judged: the node on top,
    /// unless no frame has drawn it yet and all that came since came by itself, when the press goes to what was drawn there.
    /// A control that came by itself a moment ago, and was drawn, stops the press (it is judged among what the player had
    /// seen, and takes it not); unless nothing that lay there before it, and did not come with it, lies under it, when the
    /// player aimed at nothing else and it is judged as drawn. But what the last tap, or a tap of the run, took from under the
    /// finger lay there too, when the newcomer came after it went: a press again where the player tapped a button (登录,
    /// whose place the answer it called for came to take) was aimed at that button, and is held as the run holds it, or as
    /// what came by itself holds a deliberate press until the player could have seen it.
    /// </summary>
    internal static (Node? AimedAt, Sighting Seen) Aim(Node? top, Vector2 spot, Sighting seen)
    {
        var drawn = seen with { Regard = Regard.Drawn };
        var aimedAt = top is { } hit && !drawn.SawWhole(hit) && drawn.PassesOver(hit) && AllCameByItself(seen.Frames)
            ? HitTest.Top(spot, drawn)
            : top;
        bool overNothingSeen = aimedAt is { } newcomer && !seen.SawWhole(newcomer) && drawn.SawWhole(newcomer) &&
            HitTest.Top(spot, seen.Beneath(newcomer)) is null &&
            LastGoneFromUnder(newcomer, uncovered => TakenLately(uncovered) && newcomer.DrawnFrom > uncovered.Frame) is null;
        return (aimedAt, overNothingSeen ? drawn : seen);
    }

    /// <summary>
    /// Whether all that has come onto the stage since the player had seen so many frames came by itself: no press has ended
    /// since, whose answer it may be, and nothing that stopped the pointer, anywhere, has gone since.
    /// </summary>
    static bool AllCameByItself(long seen) => Pointer.LastEndedAt < seen && Stage.BlockerGoneFrom <= seen;

    /// <summary>Whether the player taps the node itself, as its maker said: a control, or an area tapped as one.</summary>
    public static bool TakesTaps(Node node) => node.Role is Role.Control or Role.TapArea;

    /// <summary>Whether the node takes taps for itself: not lines that go on at a tap anywhere, nor what passes to be caught.</summary>
    static bool TakesTapsItself(Node node) => TakesTaps(node) && node is not PointerArea { GoesOn: true } && !IsPassing(node);

    /// <summary>Whether the node comes and goes within something that crosses the screen, to be caught as it passes.</summary>
    static bool IsPassing(Node node) => node.Lineage().Any(up => up.Role == Role.Passing);

    /// <summary>
    /// Whether something drawn over the node, where the press lands, stopped covering it by itself so lately that the player
    /// had not yet seen the node there for <see cref="ReactionTime"/> as the press began, or began before it was uncovered: as a
    /// button under a notice that timed out, or under a pop-up that went behind another; or under one that slid away from
    /// over it, by a tween or by the game's code, and still lay over the spot in the last frame drawn <see cref="ReactionTime"/>
    /// before. What the player dragged away or his tap moved he uncovered himself. Neither what lies within the cover nor
    /// what holds it is uncovered so; and lines that go on take the tap, as a tap anywhere reads on.
    /// </summary>
    static bool UncoveredJustNow(Node node, in Sighting press)
    {
        for (int i = Covers.Lifted.Count - 1; i >= 0; i--)
        {
            var cover = Covers.Lifted[i];
            if (node.DrawnFrom <= cover.Frame && cover.Covered(press.Spot) && cover.LayOver(node) &&
                press.At - Showings.DrawnAt(cover.Frame + 1) < ReactionTime)
                return true;
        }
        if (Moves.Moved.Count == 0)
            return false;
        long seen = Showings.SeenBy(press.At - ReactionTime);
        if (node.DrawnFrom > seen)
            return false;
        foreach (var cover in Moves.MovedOffSince(seen, press.Spot))
        {
            if (DrawnOver(cover, node))
                return true;
        }
        return false;
    }

    /// <summary>Whether one node is drawn over another, neither holding the other: at the parent they share, its branch is later.</summary>
    static bool DrawnOver(Node over, Node under)
    {
        var (high, low) = (over.Lineage().Reverse().ToArray(), under.Lineage().Reverse().ToArray());
        if (high[0] != low[0])
            return false;
        int fork = 0;
        while (fork < high.Length && fork < low.Length && high[fork] == low[fork])
            fork++;
        return fork < high.Length && fork < low.Length && high[fork].SiblingIndex > low[fork].SiblingIndex;
    }

    /// <summary>
    /// What the player had seen as a press began: so many frames, and of what they showed, what he could answer. A press
    /// that is <paramref name="Deliberate"/> came after the finger paused, and means what it finds.
    /// </summary>
    internal readonly record struct Sighting(long Frames, double At, bool Deliberate)
    {
        /// <summary>Where the press landed, in the world.</summary>
        public Vector2 Spot { get; init; }

        /// <summary>How much of what the frames showed counts as seen.</summary>
        public Regard Regard { get; init; } = Regard.Answerable;

        /// <summary>For <see cref="Regard.Beneath"/>, the frame from which the newcomer was drawn.</summary>
        public long NewcomerFrom { get; private init; }

        /// <summary>
        /// What lay under a newcomer that came by itself: all but what came with it, the pop-up that holds it as well, or since.
        /// </summary>
        public Sighting Beneath(Node newcomer)
        {
            var press = this;
            var came = newcomer.Lineage().Where(up => up.Arrival.Kind == ArrivalKind.ByItself && press.At - Showings.DrawnAt(up.DrawnFrom) < ReactionTime);
            return this with { Regard = Regard.Beneath, NewcomerFrom = came.Select(up => up.DrawnFrom).DefaultIfEmpty(newcomer.DrawnFrom).Min() };
        }

        /// <summary>Whether the node itself was seen, its ancestors aside.</summary>
        public bool Saw(Node node) => node.DrawnFrom <= Frames && !IsFresh(node, this);

        public bool SawWhole(Node node) => node.Lineage().All(Saw);

        /// <summary>
        /// Whether the player could see the node where the press landed, within <see cref="FingerSlop"/> of it, in the last frame drawn
        /// <see cref="ReactionTime"/> before: not if it has come since, nor moved there or shown since, as a button that its
        /// pop-up slid under the finger or that had been transparent.
        /// </summary>
        public bool SawThere(Node node)
        {
            if (At - Showings.DrawnAt(node.DrawnFrom) < ReactionTime)
                return false;
            if (Moves.Moved.Count == 0 || !node.Lineage().Any(Moves.Moved.ContainsKey))
                return true;
            var (matrix, opacity) = Moves.DrawnIn(node, Showings.SeenBy(At - ReactionTime));
            return opacity >= Faintest && node.Bounds.Transform(matrix).Inflate(FingerSlop).Contains(Spot);
        }

        /// <summary>
        /// Whether a press on a node unseen may go to what lay there before, as past what came by itself; not past what
        /// opened under a drumming finger, which holds the press and does nothing with it.
        /// </summary>
        public bool PassesOver(Node node)
        {
            var press = this;
            return !node.Lineage().Any(up => up.Arrival.Kind == ArrivalKind.UnderARun && up.DrawnFrom <= press.Frames && IsFresh(up, press));
        }
    }

    /// <summary>
    /// Whether a press now, at its centre, would count for this node: it has been drawn, none of it is too new to have been
    /// seen there, and none of it waits (<see cref="Waits"/>). A driver that taps as a player does waits for this.
    /// </summary>
    public static bool TakesPressNow(Node node) =>
        new Sighting(Stage.FramesEnded, Now, Deliberate: Paused(Now)) { Spot = node.WorldBounds.Center }.SawWhole(node) && !Waits(node);

    /// <summary>
    /// Whether the node, or what holds it, is an area that waits before it takes a tap (<see cref="PointerArea.Wake"/>): it
    /// takes none until its wake is over, however long it has been seen, and still stops the press meanwhile. A wait is not
    /// newness: what lies under the area does not take the press in its place.
    /// </summary>
    public static bool Waits(Node node) => node.Lineage().Any(up => up is PointerArea { Wake.IsAwake: false });

    /// <summary>
    /// The area that a press takes, of those around what it landed on (<paramref name="hit"/>), innermost first: the innermost,
    /// if it takes taps (<see cref="PointerArea.Interactable"/>), the press is a new tap of it (<see cref="IsNewTap"/>), the player
    /// had seen it and what he pressed as the press began, and it does not wait (<see cref="Waits"/>); otherwise none, and the
    /// press does nothing.
    /// </summary>
    internal static PointerArea? TakenBy(PointerArea[] areas, Node? hit, in Sighting seen, bool again)
    {
        if (areas is not [{ Interactable: true } innermost, ..] || !IsNewTap(innermost, again))
            return null;
        var landedOn = hit ?? innermost;
        return seen.SawWhole(innermost) && seen.SawWhole(landedOn) && !Waits(landedOn) ? innermost : null;
    }

    /// <summary>
    /// Whether a press that an area took clicks it as it is let go: it still takes taps and does not wait (<see cref="Waits"/>,
    /// as one whose wait began again under the finger, its frame opened once more to show something new), and the finger lets go
    /// over it (<paramref name="under"/>, the areas there, innermost first); or it has not moved from where it went down, and
    /// nothing but what holds the area lies there (<paramref name="top"/>, among what had been seen as the press began), as a
    /// button that shrank from under the finger as it dipped, or moved as its pop-up grew into place, still means what it
    /// pressed.
    /// </summary>
    internal static bool ClicksAtRelease(PointerArea pressed, PointerArea[] under, Node? top, Vector2 finger, Vector2 start) =>
        pressed is { ActiveInHierarchy: true, Interactable: true } && !Waits(pressed) &&
        (under.Contains(pressed) || (OnOneSpot(finger, start) && top is not null && pressed.IsWithin(top)));

    /// <summary>
    /// Whether a tap that a cover held, passed on through it (<see cref="Pointer.PassOn{T}"/>), clicks an area that lies beneath
    /// it: one on the stage that takes taps and does not wait, all of which had been drawn as the press began
    /// (<paramref name="drawn"/>).
    /// </summary>
    internal static bool TakesPassedTap(PointerArea area, in Sighting drawn) =>
        area is { ActiveInHierarchy: true, Interactable: true } && drawn.SawWhole(area) && !Waits(area);

    /// <summary>
    /// What a press that has let go of a control after so many seconds was: cancelled, as when the window lost the focus under
    /// the finger; a long press, if it lasted <see cref="LongPress"/> or a drag took it over while the finger is still down; a
    /// tap otherwise.
    /// </summary>
    public static Release Judge(double seconds) =>
        Pointer.IsCancelling ? Release.Cancelled : IsHeld(seconds) || Pointer.IsDown ? Release.LongPress : Release.Tap;

    /// <summary>
    /// Where a release at a point is judged: a finger that has slipped out of the window by less than <see cref="FingerSlop"/> is
    /// let go at the nearest point of its edge, and still taps what lies there; one further out lets go over nothing.
    /// </summary>
    internal static Vector2 ReleaseSpot(Vector2 point)
    {
        var bounds = Stage.Bounds;
        var edge = Vector2.Clamp(point, bounds.Min, bounds.Max);
        return OnOneSpot(point, edge) ? edge : point;
    }

    /// <summary>
    /// Whether the finger, at a point, still rests on a control that it holds down, as the player sees it: nothing else lies
    /// there over it, and it has not slid nor faded out from under the finger. A hold and its repeats go on only so long.
    /// </summary>
    internal static bool RestsOn(PointerArea area, Vector2 finger)
    {
        if (!area.ActiveInHierarchy || area.Lineage().Aggregate(1f, (opacity, up) => opacity * up.Alpha) < Faintest)
            return false;
        var top = HitTest.Top(finger);
        return top?.IsWithin(area) == true || (top is null || area.IsWithin(top)) && area.WorldBounds.Inflate(FingerSlop).Contains(finger);
    }

    /// <summary>What a press that has let go of a control was (<see cref="Judge"/>).</summary>
    public enum Release
    {
        Tap,
        LongPress,

        /// <summary>Neither: whatever the press began ends, and nothing is done.</summary>
        Cancelled,
    }

    /// <summary>How much of what had been drawn as a press began a sighting counts as seen.</summary>
    internal enum Regard
    {
        /// <summary>All of it.</summary>
        Drawn,

        /// <summary>All but the controls too new to be answered.</summary>
        Answerable,

        /// <summary>
        /// What lay there before a newcomer that came by itself: none of what came by itself with it or since, whatever it
        /// is (<see cref="Sighting.NewcomerFrom"/>). Where none of the rest lies under a press, it was aimed at nothing else.
        /// </summary>
        Beneath,
    }

    // The pace of the finger. A second click on one spot is no new tap; presses that come faster than a pause are a run, and
    // what came as the finger drummed takes none of them until it pauses, or has shown long enough to be noticed.

    /// <summary>
    /// Seconds within which a press on the spot of the last tap is the second click of a double click, one tap for the player
    /// (<see cref="IsSecondClick"/>): sooner than he could answer what the first did.
    /// </summary>
    public const double DoubleClickTime = ReactionTime;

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
    /// finger never notices what it taps (<see cref="Answerable"/>).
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
    /// Seconds after the last press from which the finger has paused: <see cref="PauseToStepRatio"/> times its last step,
    /// within <see cref="ShortestPause"/> and <see cref="LongestStep"/>. A lone tap sets no pace.
    /// </summary>
    public static double PauseAfter => Pace.LastStep < LongestStep ? Math.Clamp(Pace.LastStep * PauseToStepRatio, ShortestPause, LongestStep) : ShortestPause;

    /// <summary>Whether a press at a moment comes after a pause, and begins a run of its own: it is deliberate.</summary>
    static bool Paused(double now) => now - Pace.LastPressAt >= PauseAfter;

    /// <summary>
    /// Whether what has shown since a moment had been noticed by another (<see cref="TimeToNotice"/>), by a finger that is not
    /// drumming (<see cref="DrummingStep"/>): the player has seen it, and means a tap on it.
    /// </summary>
    public static bool Answerable(double shownSince, double at) => at - shownSince >= TimeToNotice && Pace.LastStep >= DrummingStep;

    /// <summary>Whether a tap went on through a dialogue or a narration so lately that what it opens is still opening.</summary>
    public static bool WentOnJustNow => Now - Pace.LastGoneOnAt < OpeningTime;

    /// <summary>
    /// The run rule. In a run of presses none of which came after a pause (<see cref="PauseAfter"/>), a control that the finger
    /// was not aimed at as the run began takes no press of the run until it is answerable (<see cref="Answerable"/>): the
    /// player means to go on through lines, not to answer what he has had no time to read. New to the run
    /// (<see cref="NewToTheRunSince"/>) are what came by itself in it (the year's 选秀 notice as the finger drums on the
    /// mountain), what went away from over it under the finger (the chat's button under a reward that a tap of the run
    /// closed), what a tap of the run brought in the place of what it took away from under the finger (the next row of a
    /// list that closes up as the row tapped leaves it), everything once a later tap of the run went on through lines, and
    /// what the run's first tap opened as it went on through lines (battle preparation's 开始战斗 under a one-line dialogue's
    /// lone tap). Lines that go on take every tap.
    /// </summary>
    static bool HeldByTheRun(Node node, in Sighting press) =>
        TakesTaps(node) && node is not PointerArea { GoesOn: true } && !press.Deliberate &&
        NewToTheRunSince(node, press.At) is { } since && !Answerable(since, press.At);

    /// <summary>
    /// The last moment from which the node was new to the run at a moment (<see cref="HeldByTheRun"/>), or null if it is not.
    /// What the run's first tap opened is new only to a press that comes once the player could have seen it come
    /// (<see cref="ReactionTime"/> after that tap went on, as it was let go): a press sooner was aimed at where he knew a
    /// button would be (the card's 战斗 that a taunt's last line opens).
    /// </summary>
    static double? NewToTheRunSince(Node node, double at)
    {
        double? since = CameInTheRun(node) ? node.Arrival.At : null;
        if (Pace.LastDrummedOnAt > Pace.LastDeliberateAt)
            since = Math.Max(since ?? Pace.LastDrummedOnAt, Pace.LastDrummedOnAt);
        else if (Pace.LastGoneOnAt >= Pace.LastDeliberateAt && node.Arrival.At >= Pace.LastGoneOnAt && at - Pace.LastGoneOnAt >= ReactionTime)
            since = Math.Max(since ?? Pace.LastGoneOnAt, Pace.LastGoneOnAt);
        if (UncoveredInTheRun(node, at) is { } uncovered)
            since = Math.Max(since ?? uncovered, uncovered);
        return since;
    }

    static bool CameInTheRun(Node node) =>
        node.Arrival is { Kind: ArrivalKind.ByItself } arrival && arrival.AfterPresses > Pace.RunBeganAfter && !IsPassing(node);

    /// <summary>
    /// When something last went away from under the finger, since the run began, where the node lies, for a press at a moment:
    /// drawn under it, the node was uncovered; come with or after its going, in answer to the tap that took it or a later one,
    /// it came in its place, and is new only to a finger that drums (<see cref="DrummingStep"/>), and only once the player
    /// could have seen it come (<see cref="ReactionTime"/> after the going): a press sooner was aimed at where he knew the
    /// next would be, and a finger at a reading pace reads each row that closes up under it.
    /// </summary>
    static double? UncoveredInTheRun(Node node, double at) =>
        LastGoneFromUnder(node, uncovered => uncovered.AfterPresses > Pace.RunBeganAfter && (node.DrawnFrom <= uncovered.Frame ||
            node.Arrival.AfterPresses >= uncovered.AfterPresses && Pace.LastStep < DrummingStep && at - uncovered.At >= ReactionTime))?.At;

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

    /// <summary>
    /// Whether a press so many seconds after the last tap taken, at a spot, is the second click of a double click, one tap for
    /// the player: on that tap's spot, within <see cref="DoubleClickTime"/>. A press elsewhere was aimed at where the player
    /// knew a button would be, and takes what is shown there, as a card's 战斗 while the card grows in.
    /// </summary>
    public static bool IsSecondClick(double sinceLastTap, Vector2 spot, Vector2 lastTapSpot) =>
        sinceLastTap < DoubleClickTime && OnOneSpot(spot, lastTapSpot);

    /// <summary>
    /// Whether a press that begins now at a spot is the second click of a double click (<see cref="IsSecondClick"/>), judged by
    /// the input clock against the last tap taken, where the host has the rules judge so (<see cref="JudgeDoubleClicks"/>);
    /// elsewhere no press comes again unless its host says so as it hands it on (<see cref="Pointer.Press"/>).
    /// </summary>
    internal static bool ComesAgain(Vector2 spot) => Pace.JudgesClicks && Pace.Clicks.ComesAgain(Now, spot);

    /// <summary>
    /// Whether a press on an area is a new tap of it: not the second click of a double click (<paramref name="again"/>),
    /// which is one tap with the first, unless the area asks to be tapped again and again
    /// (<see cref="PointerArea.TappedRepeatedly"/>) and the first click went down on it too, when the player means every
    /// tap; not where the first click's tap brought the area under the finger.
    /// </summary>
    internal static bool IsNewTap(PointerArea area, bool again) => !again || area.TappedRepeatedly && area == Pace.FirstClickOn;

    /// <summary>Notes the area that a press went down on, if any, as the first click of what may come again.</summary>
    internal static void NotePressed(PointerArea? area, bool again)
    {
        if (!again)
            Pace.FirstClickOn = area;
    }

    /// <summary>
    /// Notes how a press ended: one that was no tap (<paramref name="wasTap"/>), as a drag that scrolled a list or a press cut
    /// off, is no first click of a double click, and the next press on its spot is a tap of its own. A second click leaves
    /// the first as it was.
    /// </summary>
    internal static void NoteEnded(bool wasTap, bool again)
    {
        if (!wasTap && !again)
            Pace.Clicks.Forget();
    }

    /// <summary>
    /// The double-click rule (<see cref="IsSecondClick"/>) with the last tap taken, which it is timed from: the rules keep one
    /// for the presses that they judge themselves (<see cref="JudgeDoubleClicks"/>), and a host that judges its own presses
    /// says so as it hands each on (<see cref="Pointer.Press"/>).
    /// </summary>
    public sealed class DoubleTaps
    {
        double lastAt = double.NegativeInfinity;
        Vector2 lastSpot;

        /// <summary>Whether a press at a moment, in seconds of the host's clock, and a point of the world, comes again.</summary>
        public bool IsAgain(double seconds, Vector2 spot) => ComesAgain(Time.Stamp(seconds), spot);

        /// <summary>Whether a press at a moment of the input clock (<see cref="Now"/>), at a point of the world, comes again.</summary>
        internal bool ComesAgain(double at, Vector2 spot)
        {
            bool again = IsSecondClick(at - lastAt, spot, lastSpot);

            // Timed from the last tap taken, so that a finger drumming on one spot still taps, a few times a second.
            if (!again)
                (lastAt, lastSpot) = (at, spot);
            return again;
        }

        /// <summary>Forgets the last press, which turned out to be no tap: nothing that follows is its second click.</summary>
        internal void Forget() => lastAt = double.NegativeInfinity;
    }

    /// <summary>
    /// The taps made on a frame since it opened, watched as the pointer's state each frame, but not the one that opened it.
    /// </summary>
    public sealed class TapsSince
    {
        long openedInFrame;

        /// <summary>Whether a press has begun since the frame opened and not yet ended.</summary>
        public bool Pressed { get; private set; }

        /// <summary>Whether a press has begun since the frame opened.</summary>
        public bool Any { get; private set; }

        /// <summary>Starts to watch as the frame opens.</summary>
        public void Begin() => (openedInFrame, Pressed, Any) = (Stage.FrameCount, false, false);

        /// <summary>
        /// Passes the tap just let go on through the frame, which held it, to the innermost <typeparamref name="T"/> that it
        /// lands on beneath the frame: where it went down, among what had been drawn as it began; not a press that was
        /// dragged or cancelled. Returns what it clicked.
        /// </summary>
        public T? PassOn<T>(Node frame) where T : PointerArea => Pointer.PassOn<T>(frame);

        /// <summary>Called each frame; says whether a tap made since the frame opened has just been let go.</summary>
        public bool Ended()
        {
            // The press of the tap that opened the frame is still reported in the frame after.
            bool pressedNow = Pointer.WasPressed && Stage.FrameCount > openedInFrame + 1;
            (Pressed, Any) = (Pressed || pressedNow, Any || pressedNow);
            if (!Pressed || !Pointer.WasReleased)
                return false;
            Pressed = false;
            return true;
        }
    }

    /// <summary>
    /// The wait of what closes a frame at a tap beside it: none in the frame's <see cref="OpeningTime"/>, as the player was still
    /// tapping what lay there before; and, for a frame that holds a choice and opened under taps going on through lines,
    /// none until a tap since has been let pass and the finger has paused (<see cref="PauseAfter"/>), or the frame has become
    /// answerable (<see cref="Answerable"/>). An area that waits so says so (<see cref="PointerArea.Wake"/>), and takes no
    /// press until the wake is over (<see cref="Waits"/>), whether its frame opened as a pop-up or was switched on.
    /// </summary>
    public sealed class Wake
    {
        readonly TapsSince taps = new();
        double openedAt = double.NegativeInfinity, touchedAt = double.NegativeInfinity;
        bool waitsForRest, rested;

        /// <summary>
        /// Whether the wait is over at the moment of the input clock (<see cref="Now"/>): of a press, the moment it began, however
        /// long before or after the last frame run. The frame's opening time is judged so; the rest, once a frame has found it.
        /// </summary>
        public bool IsAwake => Now - openedAt >= OpeningTime && (!waitsForRest || rested);

        /// <summary>Starts the wait as the frame opens.</summary>
        public void Begin(bool holdsAChoice)
        {
            (openedAt, touchedAt, rested) = (Now, Now, false);
            taps.Begin();
            waitsForRest = holdsAChoice && WentOnJustNow;
        }

        /// <summary>Called each frame; says whether the wait is over, which it stays for every later moment.</summary>
        public bool Update()
        {
            if (Pointer.IsDown || Pointer.WasReleased)
                touchedAt = Now;
            taps.Ended();
            double now = Now;
            rested |= now - openedAt >= OpeningTime && ((taps.Any && now - touchedAt >= PauseAfter) || Answerable(openedAt, now));
            return IsAwake;
        }
    }
}
