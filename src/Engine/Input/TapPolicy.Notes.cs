namespace Cloudpeak.Engine.Input;

// The doors by which the stage, the pointer and the host tell the tap rules what happens: the frames as they begin, end and
// are shown, the presses, the answers being given, and what comes, goes, moves or is reordered. What they learn is kept in
// one object (TapMemory); the rules themselves are in TapPolicy.cs.
public static partial class TapPolicy
{
    /// <summary>All that the rules remember; a fresh one as the statics are reset, so a program or a test starts from nothing.</summary>
    internal static TapMemory Memory { get; private set; } = new();

    static TapPolicy() => StaticState.OnReset(() => Memory = new());

    static TapMemory.InputClock Time => Memory.Time;

    static TapMemory.ShowingLog Showings => Memory.Showings;

    static TapMemory.FingerPace Pace => Memory.Pace;

    static TapMemory.AnswerState Answer => Memory.Answer;

    static TapMemory.CoverLog Covers => Memory.Covers;

    static TapMemory.MoveLog Moves => Memory.Moves;

    static TapMemory.ReturnLog Returns => Memory.Returns;

    /// <summary>
    /// Seconds of the input clock, by which every rule here is timed: the time of the input event being handled, while one
    /// is; otherwise the time at which the present frame began. It runs in real seconds, whatever the game's pace.
    /// </summary>
    public static double Now => Time.Now;

    /// <summary>
    /// Times the rules by the host's own clock, in seconds, on which it stamps the input events that it hands on
    /// (<see cref="Pointer.Press"/>, <see cref="Pointer.Release"/>).
    /// </summary>
    public static void UseClock(Func<double> seconds) => (Time.Host, Time.FrameBegan) = (seconds, Time.Reading(seconds()));

    /// <summary>
    /// Has the rules tell, from now on, which press comes again as the second click of a double click (<see cref="IsSecondClick"/>),
    /// on the input clock and against the last tap taken: a host whose presses are a player's own finger, as the window's, asks
    /// this once. Otherwise the engine takes every press that it is given, as a driver's taps, but one that its host hands on
    /// as coming again (<see cref="Pointer.Press"/>).
    /// </summary>
    public static void JudgeDoubleClicks() => Pace.JudgesClicks = true;

    /// <summary>Reads the input clock at an event's time, if it has one, until the result is disposed.</summary>
    internal static EventScope At(double? seconds)
    {
        var before = Time.EventAt;
        Time.EventAt = seconds is { } stamp ? Time.Stamp(stamp) : Time.EventAt;
        return new EventScope(before);
    }

    /// <summary>
    /// Marks what moves, until the result is disposed, as the player's own steering, as a list that his finger drags or his
    /// wheel scrolls: he watches it move under him, and what it brings under the finger is what he steered there.
    /// </summary>
    internal static SteeringScope Steering()
    {
        Answer.Steering++;
        return new SteeringScope();
    }

    /// <summary>The controls tapped last, the latest first.</summary>
    /// <remarks>
    /// What came of the last few taps, as a toast's payout, speaks of them, so what comes keeps off those still shown and off
    /// the rows or cards that they belong to. A tap is noted as it clicks its area (<see cref="Answering"/>), not a click that
    /// the game makes itself.
    /// </remarks>
    public static IReadOnlyList<Node> LastTapped => Memory.Tapped.Latest;

    /// <summary>How a node came onto the stage, as it comes.</summary>
    internal static Arrival ArrivalNow => Answer.Depth > 0 && Answer.As.Kind != ArrivalKind.ByItself
        ? Answer.As with { AfterPresses = Pace.Presses }
        : new(ArrivalKind.ByItself, Now, Pace.Presses);

    /// <summary>
    /// Whether what changes now changes by itself: in a routine of the game's own, or outside any answer of the player's and
    /// not in the frame in which a press of his ended, whose answer it may be.
    /// </summary>
    static bool ChangesByItself => Answer.Depth > 0 ? Answer.As.Kind == ArrivalKind.ByItself : Pointer.LastEndedAt < Stage.FramesEnded;

    /// <summary>
    /// Marks what comes, until the result is disposed, as come by itself, though a tap is being answered: what the game's own
    /// routines bring, its timers and its calendar, was not what the player tapped for. What a tap passed on within it opens
    /// is still his answer.
    /// </summary>
    internal static AnswerScope Routine()
    {
        var before = (Answer.Depth, Answer.As);
        Answer.Depth++;
        Answer.As = new(ArrivalKind.ByItself, Now, Pace.Presses);
        return new AnswerScope(before);
    }

    /// <summary>
    /// Notes, as something that has been drawn is about to stop covering what lies under it (it goes, fades out, goes behind
    /// its siblings or into another parent), where it stopped the pointer and where it lay among the rest: what it lay over
    /// comes into sight in the next frame shown, and takes no press until the player could have seen it there. What the player
    /// uncovered himself is his answer.
    /// </summary>
    internal static void NoteUncovering(Node cover)
    {
        if (!cover.ActiveInHierarchy || !cover.HasBeenDrawn || !ChangesByItself || LiftedThisFrame(cover))
            return;
        List<Rect> covered = [];
        Blocking(cover, covered);
        if (covered.Count == 0)
            return;
        var lineage = cover.Lineage().Reverse().ToArray();
        // The siblings on the side of the cover that holds fewer, which say which lay below it once it has gone.
        var (side, sideIsBelow) = (Array.Empty<Node>(), true);
        if (cover.Parent is { } parent)
        {
            var siblings = parent.ChildSpan;
            int index = siblings.IndexOf(cover);
            sideIsBelow = index <= siblings.Length - 1 - index;
            side = (sideIsBelow ? siblings[..index] : siblings[(index + 1)..]).ToArray();
        }
        Covers.Lift(new([.. covered], lineage, side, sideIsBelow, Stage.FramesEnded), Stage.FramesEnded);
    }

    /// <summary>
    /// Whether a cover has already been noted as lifted in the frame being run: as the frame drawn showed it, which is all it
    /// lay over for the player. Shown and hidden again before the frame ends, it covered nothing more, however often.
    /// </summary>
    static bool LiftedThisFrame(Node cover)
    {
        for (int i = Covers.Lifted.Count - 1; i >= 0 && Covers.Lifted[i].Frame == Stage.FramesEnded; i--)
        {
            if (Covers.Lifted[i].Lineage[^1] == cover)
                return true;
        }
        return false;
    }

    /// <summary>Notes a node that is about to leave its parent, for the stage, another parent or none.</summary>
    internal static void NoteLeavingParent(Node node)
    {
        NoteUncovering(node);
        // Taken out, as a pooled panel is put away, it is another thing when it comes back.
        Returns.Hidden.Remove(node);
        Returns.CameBack.Remove(node);
    }

    /// <summary>Notes a node, shown in a frame drawn, that is made inactive and goes from the stage.</summary>
    internal static void NoteHidden(Node node)
    {
        Returns.CameBack.Remove(node);
        if (node.HasBeenDrawn)
            Returns.Hidden.Add(node);
    }

    /// <summary>
    /// Whether a node that comes back onto the stage was never seen to go: it was made inactive and active again before a frame
    /// was drawn without it, in the parent and place where it was, and nothing in it has changed since it went. It stays as it
    /// was seen, its arrival and the frames that showed it. One that changes in anything (new words, a picture, a place, a
    /// fade) before the frame ends comes anew from then, as it came back (<see cref="NoteLooksChanged"/>): a notice reopened
    /// with the next message is a new notice. Asked as the node comes back, it notes how it came, for that change.
    /// </summary>
    internal static bool ComesBackUnseen(Node node)
    {
        if (Returns.Hidden.Count == 0 || !Returns.Hidden.Remove(node))
            return false;
        Returns.CameBack[node] = ArrivalNow;
        return true;
    }

    /// <summary>
    /// Notes that a node may look otherwise, in its place, its looks or its content: what holds it, gone since the last frame
    /// ended, is changed, and comes anew if it comes back, or has come back (<see cref="ComesBackUnseen"/>).
    /// </summary>
    internal static void NoteLooksChanged(Node node)
    {
        if (Returns.Hidden.Count == 0 && Returns.CameBack.Count == 0)
            return;
        // What is on the stage lies only within what is on it too, and what is off it within what is off it.
        bool live = node.ActiveInHierarchy;
        if ((live ? Returns.CameBack.Count : Returns.Hidden.Count) == 0)
            return;
        for (var up = node; up is not null; up = up.Parent)
        {
            if (!live)
                Returns.Hidden.Remove(up);
            else if (Returns.CameBack.Remove(up, out var came))
                up.ComeIntoSight(came);
        }
    }

    /// <summary>
    /// Notes that a node moved among its siblings, from one place to another. What it changes is judged as the frame ends,
    /// against the order last drawn (<see cref="SettleReorders"/>): siblings that keep bringing themselves to the front, every
    /// frame, are drawn the same each time, and none comes into sight anew.
    /// </summary>
    internal static void NoteReordered(Node node, int from, int to)
    {
        if (from != to)
            NoteLooksChanged(node);
        if (from == to || node.Parent is not { } parent || !node.ActiveInHierarchy || !node.HasBeenDrawn)
            return;
        if (!Returns.Reordered.TryGetValue(parent, out var reordering))
        {
            List<Node> drawn = [.. parent.ChildSpan];
            drawn.RemoveAt(to);
            drawn.Insert(from, node);
            Returns.Reordered[parent] = reordering = new([.. drawn], []);
        }
        reordering.Moved[node] = ArrivalNow;
    }

    /// <summary>
    /// Judges the reorders since the frame last drawn, as a frame ends or a press begins: where a node now lies over a sibling
    /// that it overlaps and that lay over it, it comes into sight, as its move came. Apart, neither covered the other; and what
    /// the finger holds down stays what it holds, as a building picked up comes in front of the rest.
    /// </summary>
    static void SettleReorders()
    {
        if (Returns.Reordered.Count == 0)
            return;
        // What is laid out as the boxes are read, or comes into sight, may move nodes again: those wait for the next frame.
        var settling = Returns.Reordered.ToArray();
        Returns.Reordered.Clear();
        foreach (var (parent, (drawn, movers)) in settling)
        {
            if (!parent.ActiveInHierarchy)
                continue;
            Dictionary<Node, int> now = [];
            var children = parent.ChildSpan;
            for (int i = 0; i < children.Length; i++)
                now[children[i]] = i;
            Dictionary<Node, Rect> extents = [];
            Rect Extent(Node node) =>
                extents.TryGetValue(node, out var extent) ? extent : extents[node] = BlockingExtent(node, default);
            HashSet<Node> risen = [];
            foreach (var (mover, arrival) in movers)
            {
                if (!now.TryGetValue(mover, out int at) || !mover.ActiveInHierarchy || !mover.HasBeenDrawn || Extent(mover).IsEmpty)
                    continue;
                int was = Array.IndexOf(drawn, mover);
                if (was < 0)
                    continue;
                for (int otherWas = 0; otherWas < drawn.Length; otherWas++)
                {
                    var other = drawn[otherWas];
                    if (other == mover || !now.TryGetValue(other, out int otherAt) || !other.Active || (was < otherWas) == (at < otherAt) ||
                        Extent(other).IsEmpty)
                        continue;
                    var over = at > otherAt ? mover : other;
                    if (!risen.Contains(over) && Extent(other).Overlaps(Extent(mover)) && !Pointer.Holds(over))
                    {
                        risen.Add(over);
                        over.ComeIntoSight(arrival);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Adds the world's boxes of all that stops the pointer and has been drawn within a node; nothing within what lets the
    /// pointer through stops it.
    /// </summary>
    static void Blocking(Node node, List<Rect> boxes)
    {
        if (node.IgnoresPointer)
            return;
        if (node.BlocksPointer && node.HasBeenDrawn && DrawnBox(node) is { IsEmpty: false } bounds)
            boxes.Add(bounds);
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Blocking(child, boxes);
        }
    }

    /// <summary>The world's box around all that stops the pointer and has been drawn within a node, added to one.</summary>
    static Rect BlockingExtent(Node node, Rect extent)
    {
        if (node.IgnoresPointer)
            return extent;
        if (node.BlocksPointer && node.HasBeenDrawn && DrawnBox(node) is { IsEmpty: false } bounds)
            extent = extent.IsEmpty ? bounds : extent.Union(bounds);
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                extent = BlockingExtent(child, extent);
        }
        return extent;
    }

    /// <summary>
    /// The world's box of a node as it was last placed, and drawn: what has changed around it since, as a sibling taken away
    /// before it, is not placed anew for this, which would lay out a long list again for each of its rows that goes. What has
    /// not been placed yet is.
    /// </summary>
    static Rect DrawnBox(Node node)
    {
        if (node.PlacedBounds.IsEmpty)
            return node.WorldBounds;
        var matrix = node.LocalMatrix;
        for (var up = node.Parent; up is not null; up = up.Parent)
            matrix *= up.LocalMatrix;
        return node.PlacedBounds.Transform(matrix);
    }

    /// <summary>
    /// Notes something that stopped the pointer, had been drawn and has gone from the stage: if it lay under the spot of the
    /// last press, what lay under it there is uncovered, and was not what a finger drumming on that spot was aimed at. Before
    /// any press there is no such spot.
    /// </summary>
    internal static void NoteGone(Node blocker)
    {
        var uncovered = new TapMemory.GoneSpot(Pace.LastPressSpot, Stage.FramesEnded, Pace.Presses, Now);
        if (Pace.Presses == 0 || Covers.IsLastGone(uncovered) || !blocker.WorldBounds.Contains(Pace.LastPressSpot))
            return;
        Covers.Go(uncovered);
    }

    /// <summary>Notes a frame that begins after so many real seconds.</summary>
    internal static void BeginFrame(long frame, float realSeconds)
    {
        Time.FrameBegan = Time.Host is { } read ? Time.Reading(read()) : Time.FrameBegan + realSeconds;
        if (!Showings.ByHost)
            Showings.Add(frame, Time.FrameBegan);
        if (Moves.Moved.Count > 0)
            Moves.Forget(Showings.SeenBy(Time.FrameBegan - ReactionTime));
        if (Covers.Lifted.Count > 0)
            Covers.Lifted.RemoveAll(cover => Time.FrameBegan - Showings.DrawnAt(cover.Frame + 1) >= ReactionTime);
    }

    /// <summary>Notes that the frame being run ends, as it will be drawn.</summary>
    internal static void EndFrame()
    {
        SettleReorders();
        Returns.Hidden.Clear();
        Returns.CameBack.Clear();
    }

    /// <summary>
    /// Notes that the frames ended so far have just been shown on the screen, at a moment of the host's clock: what came in
    /// them was first seen then, however long the frame took to draw, or however long the window was not seen. A host that
    /// calls this once says when it shows every frame.
    /// </summary>
    public static void FrameShown(double seconds)
    {
        Showings.ByHost = true;
        Showings.Add(Stage.FramesEnded, Time.Reading(seconds));
    }

    /// <summary>
    /// How many frames (<see cref="Stage.FramesEnded"/>) the player had seen, and could answer, at a moment of the host's clock,
    /// as a press that began then: those that the last showing by then had drawn. Events queue up while a frame is drawn, so a
    /// press read after a frame may have begun before it was shown; one after the last showing saw all that has ended, as the
    /// frames not shown since brought nothing new to see.
    /// </summary>
    public static long FramesSeenAt(double moment)
    {
        moment = Time.Stamp(moment);
        return Showings.NoneAfter(moment) ? Stage.FramesEnded : Showings.ShownBy(moment);
    }

    /// <summary>
    /// Notes, as a node that has been drawn is about to move or fade, how the frames up to the last one ended drew it: a press
    /// in the next moment asks where the player saw it. A move <paramref name="byLayout"/> is brought up to date as late as a
    /// frame is drawn, or a press asks what lies where: it shows in the frame of the tick that called for it, which did not
    /// draw the node where it was.
    /// </summary>
    internal static void NoteMoving(Node node, bool byLayout = false)
    {
        long frame = byLayout ? Stage.FrameCount - 1 : Stage.FramesEnded;
        if (Answer.Steering > 0 || !node.ActiveInHierarchy || node.DrawnFrom > frame)
            return;
        // Of the frames since the last one shown, only the next one shown will be asked about, which the first note answers.
        if (Moves.Moved.TryGetValue(node, out long noted) && noted >= Math.Min(frame, Showings.LastShown))
            return;
        Moves.Add(new(node, frame, node.LocalMatrix, node.Alpha, ChangesByItself));
    }

    /// <summary>Notes a press that begins now, after the player had seen so many frames, and says what he had seen.</summary>
    internal static Sighting PressBegins(long framesSeen, Vector2 spot)
    {
        SettleReorders();
        double now = Now;
        bool paused = Paused(now);
        (Pace.LastStep, Pace.LastPressAt, Pace.LastPressSpot) = (now - Pace.LastPressAt, now, spot);
        if (paused)
            (Pace.LastDeliberateAt, Pace.RunBeganAfter) = (now, Pace.Presses);
        Pace.Presses++;
        return new Sighting(framesSeen, now, paused) { Spot = spot };
    }

    /// <summary>
    /// Marks what comes onto the stage, until the result is disposed, as the answer of the player's own doing; of a tap that
    /// goes on through a dialogue's lines in a run, as what opened under a drumming finger. The area that a press clicks is
    /// the control that the player tapped last (<see cref="LastTapped"/>).
    /// </summary>
    internal static AnswerScope Answering(PointerArea? clicked = null, Sighting? press = null)
    {
        var before = (Answer.Depth, Answer.As);
        if (clicked is not null)
            Memory.Tapped.Add(clicked);
        bool inARun = clicked is { GoesOn: true } && press is { Deliberate: false };
        if (clicked is { GoesOn: true })
            Pace.LastGoneOnAt = Now;
        if (inARun)
            Pace.LastDrummedOnAt = Now;
        // Within an answer, what comes is of that answer; but a tap passed on within a routine is the player's own.
        bool inherits = Answer.Depth > 0 && !(clicked is not null && Answer.As.Kind == ArrivalKind.ByItself);
        Answer.Depth++;
        Answer.As = new(inARun ? ArrivalKind.UnderARun : inherits ? Answer.As.Kind : ArrivalKind.Bidden, Now, Pace.Presses);
        return new AnswerScope(before);
    }

    internal enum ArrivalKind
    {
        ByItself,
        Bidden,
        UnderARun,
    }

    /// <summary>How and when a node came onto the stage, and after how many presses had begun.</summary>
    internal readonly record struct Arrival(ArrivalKind Kind, double At, long AfterPresses);

    internal readonly struct AnswerScope((int Depth, Arrival As) before) : IDisposable
    {
        public void Dispose() => (Answer.Depth, Answer.As) = before;
    }

    internal readonly struct EventScope(double? before) : IDisposable
    {
        public void Dispose() => Time.EventAt = before;
    }

    internal readonly struct SteeringScope : IDisposable
    {
        public void Dispose() => Answer.Steering--;
    }
}
