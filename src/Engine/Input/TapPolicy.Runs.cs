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
            InADrum = !deliberate && (Now - Pace.LastPressAt < DrummingStep || Drumming),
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

    /// <summary>Whether what has shown since a moment is answerable (<see cref="Answerable(double, double)"/>) to a press.</summary>
    static bool Answerable(double shownSince, in Sighting press) => press.At - shownSince >= TimeToNotice && !press.InADrum;

    /// <summary>Whether a tap went on through a dialogue or a narration so lately that what it opens is still opening.</summary>
    public static bool WentOnJustNow => Now - Pace.LastGoneOnAt < OpeningTime;
}
