namespace Cloudpeak.Engine.Input;

// What the tap rules remember, and how they learn it: when each frame reached the screen, how the nodes that moved or faded
// were drawn before, the covers that went, the presses and the answers being given. The rules themselves are in TapPolicy.cs.
public static partial class TapPolicy
{
    /// <summary>How many of the last controls tapped are remembered, as an item's tile and then the button that buys it.</summary>
    const int Remembered = 3;

    /// <summary>How many of the spots where what stopped the pointer went away from under the finger are remembered.</summary>
    const int GoneKept = 32;

    /// <summary>
    /// How many of the covers lifted by themselves in earlier frames are remembered, beyond those of the frame being run:
    /// each is forgotten once it has shown uncovered for <see cref="ReactionTime"/>, so this bounds a window that shows no frame
    /// while covers go. The covers that go in one frame are all kept, as a list's rows taken away with a notice that timed
    /// out over a button.
    /// </summary>
    const int LiftedKept = 32;

    /// <summary>
    /// How many showings of frames are kept: more than come in a second at any rate a screen shows them, which is longer than
    /// any press waits to be read and many times <see cref="ReactionTime"/>.
    /// </summary>
    const int ShowingsKept = 256;

    /// <summary>The frames shown on the screen, the latest last: up to which frame each showing drew, and when it was shown.</summary>
    static readonly (long UpTo, double At)[] showings = new (long, double)[ShowingsKept];

    /// <summary>How many frames have been shown, of which the last <see cref="ShowingsKept"/> are kept.</summary>
    static long showingsMade;

    /// <summary>Whether the host says when it shows each frame; otherwise each is taken as shown as it begins.</summary>
    static bool hostShows;
    static readonly List<Node> tapped = [];
    static readonly List<Gone> gone = [];

    /// <summary>What stopped the pointer and stopped covering what lay under it by itself, in the last moment, the oldest first.</summary>
    static readonly List<Lifted> lifted = [];

    /// <summary>How the nodes that moved or faded in the last moment were drawn before, the oldest first.</summary>
    static readonly Queue<Placing> placings = new();

    /// <summary>The nodes among <see cref="placings"/>, and the last frame up to which each was noted as drawn.</summary>
    static readonly Dictionary<Node, long> moved = [];

    /// <summary>The last answer of <see cref="MovedOffSince"/>: for which frame, spot and count of moves noted, and what it found.</summary>
    static (long Frame, Vector2 Spot, long Moves, Node[] Covers)? movedOff;

    /// <summary>How many moves have been noted so far.</summary>
    static long movesNoted;

    /// <summary>The nodes made inactive, after a frame had shown them, since the last frame ended (<see cref="ComesBackUnseen"/>).</summary>
    static readonly HashSet<Node> hidden = [];

    /// <summary>Those of them that came back unseen since, and how they came back: as that, should they change before the frame ends.</summary>
    static readonly Dictionary<Node, Arrival> cameBack = [];

    /// <summary>The parents whose children were reordered since the frame last drawn: how they were drawn, and how each moved.</summary>
    static readonly Dictionary<Node, Reordering> reordered = [];
    static double lastPressAt, lastDeliberateAt, lastGoneOnAt, lastDrummedOnAt;

    /// <summary>The input clock as the present frame began; the time of the event being handled, while one is.</summary>
    static double clock;
    static double? eventAt;

    /// <summary>The host's clock, on which it stamps its input events; without one the clock counts the frames' real seconds.</summary>
    static Func<double>? hostClock;

    /// <summary>How far the host's clock has gone back in all, which is added to its readings and stamps (<see cref="HostReading"/>).</summary>
    static double hostSetBack;

    /// <summary>The latest reading of the host's clock, made steady.</summary>
    static double hostLatest;

    /// <summary>The latest stamp of an event handed on, made steady (<see cref="HostStamp"/>).</summary>
    static double latestStamp;

    /// <summary>How many moves of the player's own steering are going on, which move nothing by itself.</summary>
    static int steering;

    /// <summary>Seconds between the last press and the one before it: the finger's pace.</summary>
    static double lastStep;

    static Vector2 lastPressSpot;

    /// <summary>The area that the last press not a second click went down on, if any (<see cref="IsNewTap"/>).</summary>
    static PointerArea? firstClickOn;

    /// <summary>Presses begun so far, and their count as the latest run began: its first press is the next one.</summary>
    static long presses, runBeganAfter;
    static int answering;
    static Arrival answeringAs;

    /// <summary>A program starts as the statics are reset: nothing was pressed, nor gone on through, before it began.</summary>
    static TapPolicy()
    {
        Reset();
        StaticState.OnReset(Reset);
    }

    /// <summary>
    /// Seconds of the input clock, by which every rule here is timed: the time of the input event being handled, while one
    /// is; otherwise the time at which the present frame began. It runs in real seconds, whatever the game's pace.
    /// </summary>
    public static double Now => eventAt ?? clock;

    /// <summary>
    /// Times the rules by the host's own clock, in seconds, on which it stamps the input events that it hands on
    /// (<see cref="Pointer.Press"/>, <see cref="Pointer.Release"/>).
    /// </summary>
    public static void UseClock(Func<double> seconds) => (hostClock, clock) = (seconds, HostReading(seconds()));

    /// <summary>
    /// A reading of the host's clock, in seconds, made steady: one earlier than the reading before means that the clock went
    /// back, as a wall clock set right does, and what it went back by is added to this and every later reading and stamp.
    /// The rules compare moments, and a moment that came later must never read as earlier. A reading of no moment, not a
    /// number or infinite, is taken as the reading before.
    /// </summary>
    static double HostReading(double seconds)
    {
        if (!double.IsFinite(seconds))
            return hostLatest;
        double steady = seconds + hostSetBack;
        if (steady < hostLatest)
        {
            hostSetBack += hostLatest - steady;
            steady = hostLatest;
        }
        return hostLatest = steady;
    }

    /// <summary>
    /// The host's stamp on an input event, on the steady clock (<see cref="HostReading"/>), set forward as its readings are. An
    /// event has come by the time it is handed on: a stamp later than the clock reads then, or of no moment, is taken as then.
    /// Nor did it come before the events handed on ahead of it: a stamp earlier than theirs is taken as the latest of them.
    /// </summary>
    static double HostStamp(double seconds)
    {
        double stamp = seconds + hostSetBack;
        if (hostClock is not { } read)
            stamp = double.IsFinite(stamp) ? stamp : clock;
        else
        {
            double latest = HostReading(read());
            stamp = double.IsFinite(stamp) ? Math.Min(stamp, latest) : latest;
        }
        return latestStamp = Math.Max(latestStamp, stamp);
    }

    /// <summary>Reads the input clock at an event's time, if it has one, until the result is disposed.</summary>
    internal static EventScope At(double? seconds)
    {
        var before = eventAt;
        eventAt = seconds is { } stamp ? HostStamp(stamp) : eventAt;
        return new EventScope(before);
    }

    /// <summary>
    /// Marks what moves, until the result is disposed, as the player's own steering, as a list that his finger drags or his
    /// wheel scrolls: he watches it move under him, and what it brings under the finger is what he steered there.
    /// </summary>
    internal static SteeringScope Steering()
    {
        steering++;
        return new SteeringScope();
    }

    /// <summary>The controls tapped last, the latest first.</summary>
    public static IReadOnlyList<Node> LastTapped => tapped;

    /// <summary>
    /// Notes a control that the player tapped. What came of the last few taps, as a toast's payout, speaks of them, so what
    /// comes keeps off those still shown and off the rows or cards that they belong to.
    /// </summary>
    public static void NoteTapped(Node control)
    {
        tapped.Remove(control);
        tapped.Insert(0, control);
        if (tapped.Count > Remembered)
            tapped.RemoveAt(Remembered);
    }

    /// <summary>How a node came onto the stage, as it comes.</summary>
    internal static Arrival ArrivalNow => answering > 0 && answeringAs.Kind != ArrivalKind.ByItself
        ? answeringAs with { AfterPresses = presses }
        : new(ArrivalKind.ByItself, Now, presses);

    /// <summary>
    /// Whether what changes now changes by itself: in a routine of the game's own, or outside any answer of the player's and
    /// not in the frame in which a press of his ended, whose answer it may be.
    /// </summary>
    static bool ChangesByItself => answering > 0 ? answeringAs.Kind == ArrivalKind.ByItself : Pointer.LastEndedAt < Stage.FramesEnded;

    /// <summary>
    /// Marks what comes, until the result is disposed, as come by itself, though a tap is being answered: what the game's own
    /// routines bring, its timers and its calendar, was not what the player tapped for. What a tap passed on within it opens
    /// is still his answer.
    /// </summary>
    internal static AnswerScope Routine()
    {
        var before = (answering, answeringAs);
        answering++;
        answeringAs = new(ArrivalKind.ByItself, Now, presses);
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
        if (lifted.Count >= LiftedKept && lifted[0].Frame < Stage.FramesEnded)
            lifted.RemoveAt(0);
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
        lifted.Add(new([.. covered], lineage, side, sideIsBelow, Stage.FramesEnded));
    }

    /// <summary>
    /// Whether a cover has already been noted as lifted in the frame being run: as the frame drawn showed it, which is all it
    /// lay over for the player. Shown and hidden again before the frame ends, it covered nothing more, however often.
    /// </summary>
    static bool LiftedThisFrame(Node cover)
    {
        for (int i = lifted.Count - 1; i >= 0 && lifted[i].Frame == Stage.FramesEnded; i--)
        {
            if (lifted[i].Lineage[^1] == cover)
                return true;
        }
        return false;
    }

    /// <summary>Notes a node that is about to leave its parent, for the stage, another parent or none.</summary>
    internal static void NoteLeavingParent(Node node)
    {
        NoteUncovering(node);
        // Taken out, as a pooled panel is put away, it is another thing when it comes back.
        hidden.Remove(node);
        cameBack.Remove(node);
    }

    /// <summary>Notes a node, shown in a frame drawn, that is made inactive and goes from the stage.</summary>
    internal static void NoteHidden(Node node)
    {
        cameBack.Remove(node);
        if (node.HasBeenDrawn)
            hidden.Add(node);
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
        if (hidden.Count == 0 || !hidden.Remove(node))
            return false;
        cameBack[node] = ArrivalNow;
        return true;
    }

    /// <summary>
    /// Notes that a node may look otherwise, in its place, its looks or its content: what holds it, gone since the last frame
    /// ended, is changed, and comes anew if it comes back, or has come back (<see cref="ComesBackUnseen"/>).
    /// </summary>
    internal static void NoteLooksChanged(Node node)
    {
        if (hidden.Count == 0 && cameBack.Count == 0)
            return;
        // What is on the stage lies only within what is on it too, and what is off it within what is off it.
        bool live = node.ActiveInHierarchy;
        if ((live ? cameBack.Count : hidden.Count) == 0)
            return;
        for (var up = node; up is not null; up = up.Parent)
        {
            if (!live)
                hidden.Remove(up);
            else if (cameBack.Remove(up, out var came))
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
        if (!reordered.TryGetValue(parent, out var reordering))
        {
            List<Node> drawn = [.. parent.ChildSpan];
            drawn.RemoveAt(to);
            drawn.Insert(from, node);
            reordered[parent] = reordering = new([.. drawn], []);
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
        if (reordered.Count == 0)
            return;
        // What is laid out as the boxes are read, or comes into sight, may move nodes again: those wait for the next frame.
        var settling = reordered.ToArray();
        reordered.Clear();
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
        var uncovered = new Gone(lastPressSpot, Stage.FramesEnded, presses, Now);
        if (presses == 0 || gone is [.., var last] && last == uncovered || !blocker.WorldBounds.Contains(lastPressSpot))
            return;
        if (gone.Count == GoneKept)
            gone.RemoveAt(0);
        gone.Add(uncovered);
    }

    /// <summary>Notes a frame that begins after so many real seconds.</summary>
    internal static void BeginFrame(long frame, float realSeconds)
    {
        clock = hostClock is { } read ? HostReading(read()) : clock + realSeconds;
        if (!hostShows)
            Showing(frame, clock);
        if (moved.Count > 0)
            Forget(SeenFrameAt(clock - ReactionTime));
        if (lifted.Count > 0)
            lifted.RemoveAll(cover => clock - DrawnAt(cover.Frame + 1) >= ReactionTime);
    }

    /// <summary>Notes that the frame being run ends, as it will be drawn.</summary>
    internal static void EndFrame()
    {
        SettleReorders();
        hidden.Clear();
        cameBack.Clear();
    }

    /// <summary>
    /// Notes that the frames ended so far have just been shown on the screen, at a moment of the host's clock: what came in
    /// them was first seen then, however long the frame took to draw, or however long the window was not seen. A host that
    /// calls this once says when it shows every frame.
    /// </summary>
    public static void FrameShown(double seconds)
    {
        hostShows = true;
        Showing(Stage.FramesEnded, HostReading(seconds));
    }

    /// <summary>
    /// How many frames (<see cref="Stage.FramesEnded"/>) the player had seen, and could answer, at a moment of the host's clock,
    /// as a press that began then: those that the last showing by then had drawn. Events queue up while a frame is drawn, so a
    /// press read after a frame may have begun before it was shown; one after the last showing saw all that has ended, as the
    /// frames not shown since brought nothing new to see.
    /// </summary>
    public static long FramesSeenAt(double moment)
    {
        moment = HostStamp(moment);
        if (showingsMade == 0 || showings[(showingsMade - 1) % ShowingsKept].At <= moment)
            return Stage.FramesEnded;
        return ShownBy(moment);
    }

    /// <summary>
    /// Up to which frame the last showing by a moment drew, counted as <see cref="Stage.FramesEnded"/> counts: 0 if none had
    /// been shown by then, or if every showing kept came later, as a moment too long ago to be remembered saw nothing that
    /// is still on the stage.
    /// </summary>
    static long ShownBy(double moment)
    {
        for (long showing = showingsMade - 1; showing >= 0 && showing >= showingsMade - ShowingsKept; showing--)
        {
            if (showings[showing % ShowingsKept] is var (upTo, at) && at <= moment)
                return upTo;
        }
        return 0;
    }

    /// <summary>The last frame shown on the screen so far.</summary>
    static long LastShown => showingsMade > 0 ? showings[(showingsMade - 1) % ShowingsKept].UpTo : 0;

    static void Showing(long upTo, double at)
    {
        if (showingsMade > 0 && showings[(showingsMade - 1) % ShowingsKept].UpTo >= upTo)
            return;
        showings[showingsMade++ % ShowingsKept] = (upTo, at);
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
        if (steering > 0 || !node.ActiveInHierarchy || node.DrawnFrom > frame)
            return;
        // Of the frames since the last one shown, only the next one shown will be asked about, which the first note answers.
        if (moved.TryGetValue(node, out long noted) && noted >= Math.Min(frame, LastShown))
            return;
        moved[node] = frame;
        placings.Enqueue(new(node, frame, node.LocalMatrix, node.Alpha, ChangesByItself));
        movesNoted++;
    }

    /// <summary>Forgets how nodes were drawn before a frame that no press will ask about again.</summary>
    static void Forget(long before)
    {
        while (placings.TryPeek(out var oldest) && oldest.UntilFrame < before)
        {
            placings.Dequeue();
            if (moved[oldest.Node] == oldest.UntilFrame)
                moved.Remove(oldest.Node);
        }
    }

    /// <summary>Notes a press that begins now, after the player had seen so many frames, and says what he had seen.</summary>
    internal static Sighting PressBegins(long framesSeen, Vector2 spot)
    {
        SettleReorders();
        double now = Now;
        bool paused = Paused(now);
        (lastStep, lastPressAt, lastPressSpot) = (now - lastPressAt, now, spot);
        if (paused)
            (lastDeliberateAt, runBeganAfter) = (now, presses);
        presses++;
        return new Sighting(framesSeen, now, paused) { Spot = spot };
    }

    /// <summary>
    /// Marks what comes onto the stage, until the result is disposed, as the answer of the player's own doing; of a tap that
    /// goes on through a dialogue's lines in a run, as what opened under a drumming finger.
    /// </summary>
    internal static AnswerScope Answering(PointerArea? clicked = null, Sighting? press = null)
    {
        var before = (answering, answeringAs);
        bool inARun = clicked is { GoesOn: true } && press is { Deliberate: false };
        if (clicked is { GoesOn: true })
            lastGoneOnAt = Now;
        if (inARun)
            lastDrummedOnAt = Now;
        // Within an answer, what comes is of that answer; but a tap passed on within a routine is the player's own.
        bool inherits = answering > 0 && !(clicked is not null && answeringAs.Kind == ArrivalKind.ByItself);
        answering++;
        answeringAs = new(inARun ? ArrivalKind.UnderARun : inherits ? answeringAs.Kind : ArrivalKind.Bidden, Now, presses);
        return new AnswerScope(before);
    }

    /// <summary>The last frame that had been drawn by a moment, of those ended (<see cref="ShownBy"/>).</summary>
    static long SeenFrameAt(double moment) => Math.Min(ShownBy(moment), Stage.FramesEnded);

    /// <summary>How a frame drew a node, by itself: as it was drawn until it moved after that frame, or as it is.</summary>
    static (Matrix3x2 Local, float Alpha) PlacedIn(Node node, long frame) =>
        PlacingFor(node, frame) is { } placing ? (placing.Local, placing.Alpha) : (node.LocalMatrix, node.Alpha);

    /// <summary>The first move of a node after a frame, if it has moved since, as far as moves are remembered.</summary>
    static Placing? PlacingFor(Node node, long frame)
    {
        if (moved.TryGetValue(node, out long noted) && noted >= frame)
        {
            foreach (var placing in placings)
            {
                if (placing.Node == node && placing.UntilFrame >= frame)
                    return placing;
            }
        }
        return null;
    }

    /// <summary>How a frame drew a node in the world: where, and how opaque, with all that holds it.</summary>
    static (Matrix3x2 World, float Opacity) DrawnIn(Node node, long frame)
    {
        var (matrix, opacity) = (Matrix3x2.Identity, 1f);
        foreach (var up in node.Lineage())
        {
            var (local, alpha) = PlacedIn(up, frame);
            (matrix, opacity) = (matrix * local, opacity * alpha);
        }
        return (matrix, opacity);
    }

    /// <summary>
    /// The nodes that moved by themselves after a frame and, as that frame drew them, stopped the pointer at a spot with
    /// something within them; remembered for the spot and frame last asked about, which every node that a press passes asks.
    /// </summary>
    static Node[] MovedOffSince(long frame, Vector2 spot)
    {
        if (movedOff is { } last && last.Frame == frame && last.Spot == spot && last.Moves == movesNoted)
            return last.Covers;
        List<Node> covers = [];
        // Walked over a copy: what is remembered must not change under the walk, should reading the stage note a move.
        foreach (var (node, noted) in moved.ToArray())
        {
            if (noted >= frame && node.ActiveInHierarchy && PlacingFor(node, frame) is { ByItself: true } &&
                DrawnIn(node, frame) is var (world, opacity) && StoppedIn(node, world, opacity))
                covers.Add(node);
        }
        movedOff = (frame, spot, movesNoted, [.. covers]);
        return movedOff.Value.Covers;

        bool StoppedIn(Node node, Matrix3x2 world, float opacity)
        {
            if (node.IgnoresPointer || opacity < Faintest || node.DrawnFrom > frame || !Matrix3x2.Invert(world, out var inverse))
                return false;
            bool inside = !node.PlacedBounds.IsEmpty && node.PlacedBounds.Contains(Vector2.Transform(spot, inverse));
            if (inside && node.BlocksPointer)
                return true;
            if (!inside && (node.Clips || node.Mask is not null))
                return false;
            foreach (var child in node.ChildSpan)
            {
                if (child.Active && PlacedIn(child, frame) is var (local, alpha) && StoppedIn(child, local * world, opacity * alpha))
                    return true;
            }
            return false;
        }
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
    /// When a frame was first shown, as far as showings are remembered: never, if it has not been yet; long ago, if it was
    /// before them.
    /// </summary>
    static double DrawnAt(long frame)
    {
        double shownAt = double.PositiveInfinity;
        for (long showing = showingsMade - 1; showing >= 0 && showing >= showingsMade - ShowingsKept; showing--)
        {
            var (upTo, at) = showings[showing % ShowingsKept];
            if (upTo < frame)
                return shownAt;
            shownAt = at;
        }
        return showingsMade > ShowingsKept ? double.NegativeInfinity : shownAt;
    }

    static void Reset()
    {
        Array.Clear(showings);
        (showingsMade, hostShows) = (0, false);
        tapped.Clear();
        gone.Clear();
        lifted.Clear();
        firstClickOn = null;
        moved.Clear();
        placings.Clear();
        reordered.Clear();
        hidden.Clear();
        cameBack.Clear();
        movedOff = null;
        presses = runBeganAfter = 0;
        lastPressSpot = default;
        lastPressAt = lastDeliberateAt = lastGoneOnAt = lastDrummedOnAt = double.NegativeInfinity;
        lastStep = double.PositiveInfinity;
        answering = steering = 0;
        answeringAs = default;
        (hostClock, clock, eventAt) = (null, 0, null);
        (hostSetBack, hostLatest, latestStamp) = (0, double.NegativeInfinity, double.NegativeInfinity);
    }

    internal enum ArrivalKind
    {
        ByItself,
        Bidden,
        UnderARun,
    }

    /// <summary>How and when a node came onto the stage, and after how many presses had begun.</summary>
    internal readonly record struct Arrival(ArrivalKind Kind, double At, long AfterPresses);

    /// <summary>
    /// The spot of a press from under which something that stopped the pointer went away, the frame after which it was not
    /// drawn, after how many presses, and when.
    /// </summary>
    readonly record struct Gone(Vector2 Spot, long Frame, long AfterPresses, double At);

    /// <summary>
    /// Where a cover stopped the pointer (the world's boxes of all in it that did), the nodes from the root down to it, the
    /// siblings on one side of it (those it lay over, or those that lay over it, whichever were fewer), and the last frame
    /// that drew it covering.
    /// </summary>
    readonly record struct Lifted(Rect[] Boxes, Node[] Lineage, Node[] Side, bool SideIsBelow, long Frame)
    {
        public bool Covered(Vector2 spot) => Array.Exists(Boxes, box => box.Contains(spot));

        /// <summary>
        /// Whether the cover was drawn over a node that is on the stage, neither within it nor holding it. Where the cover, or
        /// what holds it, is still among its siblings, their places say; a cover taken away lay over the siblings below it as
        /// it went, however the rest have moved up since.
        /// </summary>
        public bool LayOver(Node node)
        {
            var under = node.Lineage().Reverse().ToArray();
            if (Lineage.Length == 0 || under[0] != Lineage[0])
                return false;
            int fork = 0;
            while (fork < under.Length && fork < Lineage.Length && under[fork] == Lineage[fork])
                fork++;
            if (fork == under.Length || fork == Lineage.Length)
                return false;
            var (covering, beneath) = (Lineage[fork], under[fork]);
            return covering.Parent == Lineage[fork - 1]
                ? covering.SiblingIndex > beneath.SiblingIndex
                : fork == Lineage.Length - 1 && Array.IndexOf(Side, beneath) >= 0 == SideIsBelow;
        }
    }

    /// <summary>The children of a parent in the order last drawn, and how the move of each that moved since came.</summary>
    readonly record struct Reordering(Node[] Drawn, Dictionary<Node, Arrival> Moved);

    /// <summary>How a node was drawn, by itself, in the frames up to one, and whether it moved then by itself.</summary>
    readonly record struct Placing(Node Node, long UntilFrame, Matrix3x2 Local, float Alpha, bool ByItself);

    internal readonly struct AnswerScope((int Depth, Arrival As) before) : IDisposable
    {
        public void Dispose() => (answering, answeringAs) = before;
    }

    internal readonly struct EventScope(double? before) : IDisposable
    {
        public void Dispose() => eventAt = before;
    }

    internal readonly struct SteeringScope : IDisposable
    {
        public void Dispose() => steering--;
    }
}
