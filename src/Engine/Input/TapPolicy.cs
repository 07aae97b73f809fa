namespace Cloudpeak.Engine.Input;

/// <summary>
/// Every rule by which a press is judged, each written once. A press counts for what the player could see as it began, and
/// for nothing that he had no time to see. It takes no control:
/// <list type="bullet">
/// <item>that no frame has shown yet, or too faint to see (<see cref="Faintest"/>): the press goes to what was seen there
/// (<see cref="Aim"/>);</item>
/// <item>that came by itself, until it has shown where the press lands for <see cref="ReactionTime"/>
/// (<see cref="Sighting.SawThere"/>), unless the press was aimed at it (<see cref="AimedAtWhatCameByItself"/>);</item>
/// <item>that came into sight by itself, uncovered or brought to the front, until it has shown so for
/// <see cref="ReactionTime"/> (<see cref="UncoveredJustNow"/>), unless it went and came back unseen
/// (<see cref="ComesBackUnseen"/>);</item>
/// <item>that came under a run of quick taps, whatever brought it, until the finger pauses (<see cref="PauseAfter"/>) or, at
/// a deliberate pace, it has shown for <see cref="TimeToNotice"/> (<see cref="HeldByTheRun"/>);</item>
/// <item>as a new tap, with the second click of a double click, unless it asks to be tapped again and again
/// (<see cref="IsNewTap"/>);</item>
/// <item>that waits, or lies within one that waits, until its wake is over, as what closes a frame at a tap beside it waits
/// in the frame's first moment (<see cref="Waits"/>, <see cref="Wake"/>).</item>
/// </list>
/// A press that counts for a control clicks it when it is let go over it, or where it went down (<see cref="ClicksAtRelease"/>).
/// A press that moves <see cref="FingerSlop"/> is a drag, and one that lasts <see cref="LongPress"/> is held
/// (<see cref="IsHeld"/>). Every time here is in seconds, as a double, on one steady clock (<see cref="Now"/>).
/// <para>This file holds what a press takes; what is too new for it is in TapPolicy.Freshness.cs, what the player had seen in
/// TapPolicy.Sighting.cs, the finger's pace in TapPolicy.Runs.cs, what a run of quick taps holds in TapPolicy.RunRule.cs,
/// double clicks in TapPolicy.DoubleClicks.cs and the waits of a frame's first moment in TapPolicy.Wake.cs. What they
/// remember is one object (<see cref="TapMemory"/>), made fresh as the statics are reset; TapPolicy.Notes.cs and the files beside it hold the doors by which the stage, the pointer
/// and the host fill it. Pointer and Gesture hand the presses on, find what lies where the finger is, and ask these rules
/// what a press takes (<see cref="Aim"/>, <see cref="TakenBy"/>), drags (<see cref="DraggedBy"/>), holds
/// (<see cref="IsHeld"/>, <see cref="RestsOn"/>) and clicks (<see cref="ClicksAtRelease"/>, <see cref="TakesPassedTap"/>):
/// a tap passed on through a cover (<see cref="Pointer.PassOn{T}"/>) is looked for beneath it by the pointer, among what
/// had been drawn, and judged here.</para>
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

    /// <summary>
    /// Whether a moment comes sooner than <see cref="ReactionTime"/> after something was shown, or happened, at another: too
    /// soon for the player to have seen it and answered it. Every rule that asks whether he had that time asks this.
    /// </summary>
    static bool TooSoonAfter(double shownAt, double at) => at - shownAt < ReactionTime;

    /// <summary>
    /// Whether a frame was first shown on the screen (<see cref="TapMemory.ShowingLog.DrawnAt"/>) too lately for a press at a
    /// moment to answer what it drew (<see cref="TooSoonAfter"/>); so is one not shown yet.
    /// </summary>
    static bool ShownTooLately(long frame, double at) => TooSoonAfter(Showings.DrawnAt(frame), at);

    /// <summary>The last frame drawn a reaction time before a moment: what the player could answer then, of where things lay.</summary>
    static long SeenInTimeFor(double at) => Showings.SeenBy(at - ReactionTime);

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
    /// The seconds between the repeats of a control that acts over and over while it is held, for each whole second that the
    /// hold has lasted: the first comes as the long press begins, and they come ever faster, up to fifty a second.
    /// </summary>
    static readonly float[] RepeatIntervals = [(float)LongPress, 0.2f, 0.12f, 0.08f, 0.04f, 0.02f];

    /// <summary>Seconds short of its time at which a repeat is due: it comes in the frame that reaches it, however the clock rounds.</summary>
    const float RepeatDueEarly = 0.001f;

    /// <summary>The seconds from one repeat of a hold to the next, once the hold has lasted so many (<see cref="RepeatIntervals"/>).</summary>
    public static float RepeatInterval(float held) => RepeatIntervals[Math.Min((int)(held + RepeatDueEarly), RepeatIntervals.Length - 1)];

    /// <summary>
    /// Whether a hold that has lasted so many seconds, and repeated last when it had lasted <paramref name="repeatedAt"/> (0 for
    /// none yet), repeats now: its interval (<see cref="RepeatInterval"/>) has gone by since. A control asks once a frame, so
    /// it repeats at most once a frame.
    /// </summary>
    public static bool RepeatsNow(float held, float repeatedAt) => held - repeatedAt >= RepeatInterval(held) - RepeatDueEarly;

    /// <summary>
    /// What a press that lands on <paramref name="top"/> is aimed at, and the sighting by which it is judged: the node on top,
    /// unless no frame has drawn it yet and all that came since came by itself, when the press goes to what was drawn there.
    /// A control that came by itself a moment ago, and was drawn, stops the press (it is judged among what the player had
    /// seen, and takes it not), unless the press was aimed at it (<see cref="AimedAtWhatCameByItself"/>), when it is judged as
    /// drawn.
    /// </summary>
    internal static (Node? AimedAt, Sighting Seen) Aim(Node? top, Vector2 spot, Sighting seen)
    {
        var drawn = seen with { Regard = Regard.Drawn };
        var aimedAt = top is { } hit && !drawn.SawWhole(hit) && drawn.PassesOver(hit) && AllCameByItself(seen.Frames)
            ? HitTest.Top(spot, drawn)
            : top;
        bool aimedAtNewcomer = aimedAt is { } newcomer && !seen.SawWhole(newcomer) && drawn.SawWhole(newcomer) &&
            AimedAtWhatCameByItself(newcomer, spot, seen);
        return (aimedAt, aimedAtNewcomer ? drawn : seen);
    }

    /// <summary>
    /// Whether a press now, at its centre, would count for this node: it has been drawn, none of it is too new to have been
    /// seen there, and none of it waits (<see cref="Waits"/>). A driver that taps as a player does waits for this.
    /// </summary>
    public static bool TakesPressNow(Node node) => PressNow(Stage.FramesEnded, node.WorldBounds.Center).SawWhole(node) && !Waits(node);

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
    /// The area that a press dragged as far as <see cref="FingerSlop"/> drags, of those around what it landed on, innermost
    /// first: the innermost that is on the stage, that the player had seen whole as the press began, and that takes a drag
    /// begun that way (<see cref="PointerArea.WantsDrag"/>); none if no area does, and the press drags nothing.
    /// </summary>
    internal static PointerArea? DraggedBy(PointerArea[] areas, in Sighting seen, Vector2 direction)
    {
        var press = seen;
        return Array.Find(areas, area => area.ActiveInHierarchy && press.SawWhole(area) && area.WantsDrag(direction));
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
}
