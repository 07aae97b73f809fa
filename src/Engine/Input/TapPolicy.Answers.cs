namespace Cloudpeak.Engine.Input;

// How what comes onto the stage came: as the answer of the player's tap, under a run of taps, in the game's own routines or
// by itself; and the presses as they begin.
public static partial class TapPolicy
{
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
    /// routines bring, its timers and its calendar, was not what the player tapped for. The stage runs every frame's routines
    /// so; a routine that a tap sets going at once (a day that passes on the way home) says so itself, and what that day
    /// brings comes by itself as it would at the calendar's own pace. What a tap passed on within it opens is still his answer.
    /// </summary>
    public static AnswerScope Routine()
    {
        var before = (Answer.Depth, Answer.As);
        Answer.Depth++;
        Answer.As = new(ArrivalKind.ByItself, Now, Pace.Presses);
        return new AnswerScope(before);
    }

    /// <summary>
    /// Notes a press that begins now, after the player had seen so many frames, and says what he had seen; one
    /// <paramref name="again"/> is the second click of a double click.
    /// </summary>
    internal static Sighting PressBegins(long framesSeen, Vector2 spot, bool again = false)
    {
        SettleReorders();
        var press = PressNow(framesSeen, spot);
        double now = press.At;
        KeepPace(now - Pace.LastPressAt, press.Deliberate);
        KeepBeat(press, again);
        (Pace.LastPressAt, Pace.LastPressSpot) = (now, spot);
        if (press.Deliberate)
            (Pace.LastDeliberateAt, Pace.RunBeganAfter) = (now, Pace.Presses);
        Pace.Presses++;
        return press;
    }

    /// <summary>
    /// Marks what comes onto the stage, until the result is disposed, as the answer of the player's own doing; of a tap that
    /// goes on through a dialogue's lines in a run, as what opened under a drumming finger. The area that a press clicks is
    /// the control that the player tapped last (<see cref="LastTapped"/>); one tapped again and again makes its run a drumming
    /// one (<see cref="Drumming"/>).
    /// </summary>
    internal static AnswerScope Answering(PointerArea? clicked = null, Sighting? press = null)
    {
        var before = (Answer.Depth, Answer.As);
        if (clicked is not null)
            Memory.Tapped.Add(clicked, Pace.Presses);
        if (clicked is { TappedRepeatedly: true })
            Pace.RepeatedInRun = Pace.RunBeganAfter;
        bool inARun = clicked is { GoesOn: true } && press is { Deliberate: false };
        if (clicked is { GoesOn: true })
            Pace.LastGoneOnAt = Now;
        if (inARun)
            Pace.LastDrummedOnAt = Now;
        // Within an answer, what comes is of that answer; but a tap passed on within a routine is the player's own.
        bool inherits = Answer.Depth > 0 && !(clicked is not null && Answer.As.Kind == ArrivalKind.ByItself);
        Answer.Depth++;
        Answer.As = new(inARun ? ArrivalKind.UnderARun : inherits ? Answer.As.Kind : ArrivalKind.Bidden, Now, Pace.Presses)
        {
            ByATap = clicked is not null && press is not null || inherits && Answer.As.ByATap,
        };
        return new AnswerScope(before);
    }

    /// <summary>
    /// Notes that a label's words or a picture change. What the answer of a tap changes on the face of a control that the
    /// player had seen (学习 that turns to 卸下 in its place) makes, to him, a new control, which that tap opened: it comes
    /// into sight as such, and a finger drumming there takes none of it (<see cref="OpenedByTheRun"/>). Not a control tapped
    /// again and again, whose count each tap moves, nor lines that go on, whose words each tap changes; nor one that holds the
    /// control tapped, as a card whose level its 升级 raised: the finger is on the 升级, as the player saw it.
    /// </summary>
    internal static void NoteFaceChanged(Node face)
    {
        if (Answer.Depth == 0 || !Answer.As.ByATap || !face.ActiveInHierarchy || !face.HasBeenDrawn)
            return;
        if (face.FindInParents<PointerArea>() is { TappedRepeatedly: false, GoesOn: false } control && TakesTaps(control) &&
            !HoldsTheTapped(control))
            control.ComeIntoSight(ArrivalNow);
    }

    /// <summary>Whether the control holds, within it, the control whose tap is being answered.</summary>
    static bool HoldsTheTapped(PointerArea control) =>
        Memory.Tapped.Latest is [var tapped, ..] && tapped != control && tapped.Lineage().Contains(control);

    internal enum ArrivalKind
    {
        ByItself,
        Bidden,
        UnderARun,
    }

    /// <summary>How and when a node came onto the stage, and after how many presses had begun.</summary>
    internal readonly record struct Arrival(ArrivalKind Kind, double At, long AfterPresses)
    {
        /// <summary>
        /// Whether this is the answer of a press's tap: a finger that goes on drumming there was not aimed at it
        /// (<see cref="OpenedByTheRun"/>).
        /// </summary>
        public bool ByATap { get; init; }
    }

    /// <summary>An answer, or a routine, under way: disposing it ends it, and what comes is of the one around it again.</summary>
    public readonly struct AnswerScope : IDisposable
    {
        readonly (int Depth, Arrival As) before;

        internal AnswerScope((int Depth, Arrival As) before) => this.before = before;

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
