namespace Cloudpeak.Engine.Input;

// The run rule, in one place: what came under a run of taps, whatever brought it, takes no press of that run until the
// finger pauses, unless the press was aimed at it or it is the next of what was tapped.
public static partial class TapPolicy
{
    /// <summary>
    /// The run rule. In a run of presses none of which came after a pause (<see cref="PauseAfter"/>), a control that came
    /// under the run (<see cref="CameUnderTheRun"/>) takes no press of the run until it is answerable (<see cref="Answerable"/>):
    /// the player means to go on, not to answer what he has had no time to read.
    /// </summary>
    static bool HeldByTheRun(Node node, in Sighting press) =>
        TakesTaps(node) && !press.Deliberate && CameUnderTheRun(node, press) is { } since && !Answerable(since, press);

    /// <summary>
    /// Since when the node has been new to the run that a press goes on with, or null if it is not: the latest of the ways
    /// in which it came under the run. It came by itself (<see cref="CameByItselfInTheRun"/>), a tap of the run opened it
    /// (<see cref="OpenedByTheRun"/>), lines that the run went on through brought it (<see cref="BroughtByLinesGoingOn"/>), or a
    /// tap of the run uncovered it or brought it in the place of what it took (<see cref="UncoveredByTheRun"/>). Lines that go
    /// on come under it one way alone (<see cref="LinesOpenedByTheRun"/>).
    /// </summary>
    static double? CameUnderTheRun(Node node, in Sighting press) => node is PointerArea { GoesOn: true }
        ? LinesOpenedByTheRun(node, press)
        : Latest(CameByItselfInTheRun(node), OpenedByTheRun(node, press), BroughtByLinesGoingOn(node, press),
            UncoveredByTheRun(node, press));

    /// <summary>
    /// When a tap of the run on something else opened lines that go on at a tap anywhere, as the greeting that a 招募 brings
    /// under a finger drumming on the first row (<see cref="OpenedByTheRun"/>). Once a tap of the run has gone on through
    /// lines since these came, they are the next of what it tapped, and so are the lines that the last leads to (a
    /// dialogue's next, the dialogue that a narration opens): the player who taps on through a dialogue at any pace means
    /// each tap for it. Lines that a later tap on something else opened are new to the run, however many it read before.
    /// Lines that came otherwise, as a story's dialogue that opens by itself, wait only as what came by itself does.
    /// </summary>
    static double? LinesOpenedByTheRun(Node lines, in Sighting press) =>
        Pace.LastGoneOnAt >= Pace.LastDeliberateAt && Pace.LastGoneOnAt >= lines.Arrival.At ? null : OpenedByTheRun(lines, press);

    /// <summary>The latest of some moments, of those there are; null if there are none.</summary>
    static double? Latest(params ReadOnlySpan<double?> moments)
    {
        double? latest = null;
        foreach (var moment in moments)
        {
            if (moment is { } at && !(latest >= at))
                latest = at;
        }
        return latest;
    }

    /// <summary>
    /// When the node came by itself in the run, as the year's 选秀 notice as the finger drums on the mountain; not what passes
    /// to be caught. A press aimed at it is judged as by what was drawn (<see cref="AimedAtWhatCameByItself"/>), which this
    /// rule does not hold.
    /// </summary>
    static double? CameByItselfInTheRun(Node node) =>
        node.Arrival is { Kind: ArrivalKind.ByItself } arrival && arrival.AfterPresses > Pace.RunBeganAfter &&
        !node.IsWithin(Role.Passing)
            ? arrival.At
            : null;

    /// <summary>
    /// Whether a press on a control that came by itself a moment ago, and has been drawn, was aimed at it: nothing that lay
    /// there before it, and did not come with it, lies under it (<see cref="Sighting.Beneath"/>), so the player aimed at
    /// nothing else; the finger did not drum on the spot as it came (<see cref="DrumsWhereItCame"/>), when it aimed at the empty
    /// ground, as at a won fight's 胜利 card whose 离开 came under a finger drumming there through the fight; and nothing that
    /// the last tap, or a tap of the run, took from under the finger lay there before it came, as 登录, whose place the answer
    /// it called for came to take: a press again there was aimed at that button.
    /// </summary>
    static bool AimedAtWhatCameByItself(Node newcomer, Vector2 spot, in Sighting press)
    {
        var seen = press;
        return !newcomer.Lineage().Any(up => up.Arrival is { Kind: ArrivalKind.ByItself } came && DrumsWhereItCame(came, seen)) &&
            HitTest.Top(spot, press.Beneath(newcomer)) is null &&
            LastGoneFromUnder(newcomer, uncovered => TakenLately(uncovered) && newcomer.DrawnFrom > uncovered.Frame) is null;
    }

    /// <summary>
    /// When a tap of the run opened the node (<see cref="Arrival.ByATap"/>), before the press, unless the press is aimed at it
    /// (<see cref="AimedAtWhatATapOpened"/>): the 确定 of a confirm that a finger drumming on 升级 opened.
    /// </summary>
    static double? OpenedByTheRun(Node node, in Sighting press) =>
        node.Arrival is { ByATap: true } arrival && arrival.AfterPresses > Pace.RunBeganAfter &&
        arrival.AfterPresses <= press.PressesBefore && !AimedAtWhatATapOpened(node, arrival, press)
            ? arrival.At
            : null;

    /// <summary>
    /// Whether a press on what a tap opened is aimed at it, as the player bade it: a later tap has taken it
    /// (<see cref="LastTapped"/>), and it is what the finger drums on; or the press drums no more where it came (a finger that
    /// went elsewhere on it has aimed, as at a hint's 确定 tapped at once, or on through a dialogue that a level's tap
    /// opened); or the drum had not beaten since the tap that opened it (<see cref="KeepBeat"/>), as a lone tap a moment after,
    /// or a double click, on the control that now lies under the finger. A control whose face that tap changed
    /// (<see cref="NoteFaceChanged"/>) opened so too: the tap took its old face, not the new. What takes a tap anywhere
    /// (<see cref="TakesATapAnywhere"/>) lies under every spot, and a finger that stays on the spot taps for what it
    /// tapped there, as the next 招募 under the greeting that the last opened. What closes a frame at a tap beside it
    /// (<see cref="Wake"/>) no press of the run aims at, however the finger wanders, and its wait covers the first of them.
    /// </summary>
    static bool AimedAtWhatATapOpened(Node node, Arrival arrival, in Sighting press) =>
        Memory.Tapped.TakenAfter(node, arrival.AfterPresses) ||
        node is not PointerArea { Wake: not null } && !DrumsWhereItCame(arrival, press) ||
        !TakesATapAnywhere(node) && press.BeatBefore < arrival.AfterPresses;

    /// <summary>
    /// Whether the node takes a tap wherever on its frame the finger lands: what closes a frame at a tap beside it
    /// (<see cref="Wake"/>), or lines that go on at a tap anywhere.
    /// </summary>
    static bool TakesATapAnywhere(Node node) => node is PointerArea { Wake: not null } or PointerArea { GoesOn: true };

    /// <summary>
    /// Whether the press goes on with a drum (<see cref="Sighting.DrumFrom"/>) that had begun by the press after which
    /// something came: the finger was drumming on that spot as it came, and still is.
    /// </summary>
    static bool DrumsWhereItCame(Arrival arrival, in Sighting press) => DrumsSince(arrival.AfterPresses, press);

    /// <summary>
    /// Whether the press goes on with a drum (<see cref="Sighting.DrumFrom"/>) that had begun by the time so many presses had
    /// begun: the finger has beaten on that spot since, and not left it for another.
    /// </summary>
    static bool DrumsSince(long presses, in Sighting press) => press.DrumFrom <= press.PressesBefore && press.DrumFrom <= presses;

    /// <summary>
    /// When lines going on brought the node to the run: everything, once a later tap of the run went on through lines, as a
    /// finger drumming through a dialogue reads nothing that its lines open; or what the run's first tap opened as it went on,
    /// to a press that comes once the player could have seen it come (<see cref="ReactionTime"/> after that tap went on, as it
    /// was let go), as battle preparation's 开始战斗 under a one-line dialogue's lone tap. A press sooner was aimed at where he
    /// knew a button would be (the card's 战斗 that a taunt's last line opens).
    /// </summary>
    static double? BroughtByLinesGoingOn(Node node, in Sighting press)
    {
        if (Pace.LastDrummedOnAt > Pace.LastDeliberateAt)
            return Pace.LastDrummedOnAt;
        bool openedByTheFirst = Pace.LastGoneOnAt >= Pace.LastDeliberateAt && node.Arrival.At >= Pace.LastGoneOnAt;
        return openedByTheFirst && !TooSoonAfter(Pace.LastGoneOnAt, press.At) ? Pace.LastGoneOnAt : null;
    }

    /// <summary>
    /// When something last went away from under the finger, since the run began, where the node lies: drawn under it, the
    /// node was uncovered, as the chat's button under a reward that a tap of the run closed; come with or after its going, in
    /// answer to the tap that took it or a later one, it came in its place, and is new only to a finger that has drummed on
    /// that spot since (<see cref="DrumsSince"/>): one that went to another far off and came back has aimed, as at a page's
    /// back button that it closed, opened again from the foot of the screen and closes once more. The next of what that tap took (<see cref="ComesNext"/>), as the next row's 领取 of a list that
    /// closes up, is new only once the player could have seen it come (<see cref="ReactionTime"/> after the going): a press
    /// sooner was aimed at where he knew the next would be, and a finger at a reading pace reads each row that closes up under
    /// it. Anything else that came in its place, as the tile that a purchase lists anew under the box whose 确定 bought, a new
    /// site's 加速 where its ✓ was, or the chat strip of the map that 离开 brings, he neither knew of nor aimed at.
    /// </summary>
    static double? UncoveredByTheRun(Node node, in Sighting press)
    {
        var seen = press;
        return LastGoneFromUnder(node, uncovered => uncovered.AfterPresses > Pace.RunBeganAfter && (node.DrawnFrom <= uncovered.Frame ||
            node.Arrival.AfterPresses >= uncovered.AfterPresses && DrumsSince(uncovered.AfterPresses, seen) &&
            (!TooSoonAfter(uncovered.At, seen.At) || !ComesNext(node, uncovered))))?.At;
    }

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
