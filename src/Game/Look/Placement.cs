namespace Cloudpeak.Look;

/// <summary>
/// Where something that comes and goes over the screen stands: of one set of candidate places, in the order of preference,
/// the one of least cost, the first of those alike. A toast's or a notice's cost is the harm that it does
/// (<see cref="Clearance"/>), a guide's finger's how much of the texts and controls around it that it hides.
/// </summary>
public static class Placement
{
    /// <summary>
    /// The candidate of least cost, the first of those alike; none where no candidate may be taken at all (a cost of null).
    /// With <paramref name="floorOf"/>, the least that each candidate could cost, which never falls along the candidates, the
    /// search ends once none left can do better than the best so far.
    /// </summary>
    public static (T Place, TCost Cost)? Best<T, TCost>(
        IEnumerable<T> candidates, Func<T, TCost?> costOf, Func<T, TCost>? floorOf = null) where TCost : struct, IComparable<TCost>
    {
        (T Place, TCost Cost)? best = null;
        foreach (var candidate in candidates)
        {
            if (best is { } found && floorOf is not null && floorOf(candidate).CompareTo(found.Cost) >= 0)
                break;
            if (costOf(candidate) is { } cost && (best is null || cost.CompareTo(best.Value.Cost) < 0))
                best = (candidate, cost);
        }
        return best;
    }

    /// <summary>
    /// Whether what already stands somewhere stays there rather than move to the best place: while it may stand there at all
    /// (<paramref name="here"/> is null where it may not) and costs there no more than the best does. Of places alike it
    /// stays, for a move draws the eye away from what the player reads.
    /// </summary>
    public static bool Stays<TCost>(TCost? here, TCost best) where TCost : struct =>
        here is { } cost && Comparer<TCost>.Default.Compare(cost, best) <= 0;
}
