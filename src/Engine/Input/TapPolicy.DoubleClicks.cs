namespace Cloudpeak.Engine.Input;

// The second click of a double click: a press again on one spot, sooner than the player could answer the first, is no new
// tap.
public static partial class TapPolicy
{
    /// <summary>
    /// Seconds within which a press on the spot of the last tap is the second click of a double click, one tap for the player
    /// (<see cref="IsSecondClick"/>): sooner than he could answer what the first did. It is the reaction time by rule, not a
    /// figure of its own: a press that comes once the player could have seen what the first click did may answer it, so the
    /// two move together.
    /// </summary>
    public const double DoubleClickTime = ReactionTime;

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
    /// Whether a press that began now at a spot, on an area, would be lost as the second click of a double click, where the
    /// rules judge them (<see cref="JudgeDoubleClicks"/>): it comes again, and is no new tap of the area (<see cref="IsNewTap"/>).
    /// A driver that means a second tap on the spot waits until it would not, as a player does. Asking notes nothing.
    /// </summary>
    public static bool WouldComeAgain(Vector2 spot, PointerArea? area) =>
        Pace.JudgesClicks && Pace.Clicks.WouldComeAgain(Now, spot) && (area is null || !IsNewTap(area, again: true));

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
            bool again = WouldComeAgain(at, spot);

            // Timed from the last tap taken, so that a finger drumming on one spot still taps, a few times a second.
            if (!again)
                (lastAt, lastSpot) = (at, spot);
            return again;
        }

        /// <summary>Whether a press at a moment of the input clock, at a point of the world, would come again; noting nothing.</summary>
        internal bool WouldComeAgain(double at, Vector2 spot) => IsSecondClick(at - lastAt, spot, lastSpot);

        /// <summary>Forgets the last press, which turned out to be no tap: nothing that follows is its second click.</summary>
        internal void Forget() => lastAt = double.NegativeInfinity;
    }
}
