namespace Cloudpeak.Playtest.Gallery;

/// <summary>What comes and goes over the screen: a toast or notice, and a gain that rises where it was made.</summary>
static partial class LayoutCheck
{
    /// <summary>
    /// What a toast or notice spoils where it lies, by the same reckoning that the game placed it by (<see cref="Clearance.Of"/>),
    /// and nothing besides: a text or face, dimmed or not, a dialogue's words among them, or a control that the player can tap
    /// there, where the place that its own search would take now spoils something less (<see cref="Placement.Toasts.Needless"/>).
    /// What it spoils less, as a dimmed control or a frame's edge, the game takes only where every place spoils as much.
    /// A column of notices, placed as one, is weighed as one by the cost that placed it (<see cref="Placement.Notices.CostOf"/>),
    /// gaps and all, and held to the least harm that its placement finds (<see cref="Placement.Notices.Needless"/>): it is at
    /// fault where it lies on a text or control and a place that spoils less is open to it. Any other sheet is weighed as it
    /// says (<see cref="IWeighedSheet"/>). A sheet that something drawn after it hides whole is not seen
    /// (<see cref="DrawOrder.HiddenAfter"/>), nor a column none of whose sheets is.
    /// </summary>
    static IEnumerable<string> CoveredByNotices()
    {
        var drawn = DrawOrder.Of(ReadableText.Filling());
        var standing = Placement.StandingOver(Role.Notice).ToList();
        foreach (var notice in Stage.Root.Descendants(activeOnly: true).Where(node => node.Role == Role.Notice))
        {
            var clearance = Clearance.AllBut(notice);
            var seen = drawn.Where(part => part.Paints && part.Node.Bears(Trait.Sheet) && part.Node.IsWithin(notice))
                .Where(part => !DrawOrder.HiddenAfter(drawn, part.Node)).Select(part => (part.Node, part.Ink)).ToList();
            if (notice is IStandsAsColumn column)
            {
                var (place, sizes, screen) = (column.Place, column.Sizes, Stage.Bounds);
                if (seen.Count > 0 && Placement.Notices.Needless(place, sizes, screen, clearance) is { } cost)
                    yield return Fault(notice, Placement.Notices.BoxOf(place, sizes, screen), cost.Harm.Worst);
                continue;
            }
            int self = notice is IStandsOver stands ? standing.IndexOf(stands) : -1;
            foreach (var (sheet, box) in seen)
            {
                var ink = sheet is IWeighedSheet weighed ? weighed.Weighed(box) : box;
                if (Placement.Toasts.Needless(sheet, ink, Stage.Bounds, clearance, standing, self) is { } cost)
                    yield return Fault(sheet, ink, cost.Harm.Worst);
            }
        }

        static string Fault(Node notice, Rect box, Spoil spoiled) =>
            $"The notice {notice.ScenePath} at {box} lies on {What(spoiled)}.";
    }

    /// <summary>
    /// A gain that rises where it was made, as a building's yield, passes over none of the texts and controls around it while
    /// it can still be read, where another of its rises would spoil something less, as the gain itself weighs them
    /// (<see cref="Placement.Gains.Needless"/>). Other gains, and what passes over the scene, are none of it. One that a
    /// window opened over since hides or dims is not seen.
    /// </summary>
    static IEnumerable<string> GainsOverWhatIsRead()
    {
        var seen = ReadableText.OnScreen(controls: true, dimmed: false);
        foreach (var node in Stage.Root.Descendants(activeOnly: true).Where(node => node is IRisesClear && Visibility.Shows(node)))
        {
            // Its figures are found among what is seen by where they lie, since a clipping ancestor may trim a box a hair.
            var own = ReadableText.Within(node);
            if (!seen.Any(box => own.Any(figure => Placement.Holds(figure, box, Placement.Blur))))
                continue;
            if (Placement.Gains.Needless(node) is { Harm: var harm })
            {
                yield return $"The gain {node.ScenePath} rises over {((IRisesClear)node).Path} while it can be read, " +
                    $"across {What(harm.Worst)}, {harm.Covered} square units of it.";
            }
        }
    }
}
