namespace Cloudpeak.Engine.Input;

public static partial class TapPolicy
{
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
