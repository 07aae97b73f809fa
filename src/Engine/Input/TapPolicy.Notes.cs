namespace Cloudpeak.Engine.Input;

// The doors by which the stage, the pointer and the host tell the tap rules what happens: here the memory, the input clock
// and the frames as they begin, end and are shown; the presses and the answers being given in TapPolicy.Answers.cs, what
// comes, goes and moves in TapPolicy.Covers.cs, and what comes back or is reordered in TapPolicy.Returns.cs. What they learn
// is kept in one object (TapMemory); the rules themselves are in TapPolicy.cs and the files beside it.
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

    /// <summary>Notes a frame that begins after so many real seconds.</summary>
    internal static void BeginFrame(long frame, float realSeconds)
    {
        Time.FrameBegan = Time.Host is { } read ? Time.Reading(read()) : Time.FrameBegan + realSeconds;
        if (!Showings.ByHost)
            Showings.Add(frame, Time.FrameBegan);
        if (Moves.Moved.Count > 0)
            Moves.Forget(SeenInTimeFor(Time.FrameBegan));
        if (Covers.Lifted.Count > 0)
            Covers.Lifted.RemoveAll(cover => !ShownTooLately(cover.Frame + 1, Time.FrameBegan));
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
}
