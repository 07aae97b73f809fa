namespace Cloudpeak.Look;

// How the best of the candidates is chosen, over one set or tiers of them, and when what already stands stays where it is.
public static partial class Placement
{
    /// <summary>
    /// What a place costs that something already stands at, among candidates given as shifts: that of the first candidate
    /// within a touch of where it stands, since a place worked out afresh lands there only by a rounding; none where it stands
    /// at none of them, or may not stand where it does.
    /// </summary>
    public static Cost? Standing(IEnumerable<Vector2> candidates, Vector2 here, Func<Vector2, Cost?> costOf) =>
        candidates.Where(place => StandsAt(place, here)).Select(costOf).FirstOrDefault();

    /// <summary>
    /// The candidate of least cost, every candidate weighed, but of those alike the one that <paramref name="amongTies"/>
    /// draws, given them in the order of the candidates, as a comment that may run in any of the clearest lanes draws one;
    /// none where no candidate may be taken (a cost of null).
    /// </summary>
    public static (T Place, Cost Cost)? DrawAmongBest<T>(IEnumerable<T> candidates, Func<T, Cost?> costOf, Func<IReadOnlyList<T>, T> amongTies)
    {
        List<T> ties = [];
        Cost least = default;
        foreach (var candidate in candidates)
        {
            if (costOf(candidate) is not { } cost)
                continue;
            int by = ties.Count == 0 ? -1 : cost.CompareTo(least);
            if (by < 0)
                (ties, least) = ([], cost);
            if (by <= 0)
                ties.Add(candidate);
        }
        return ties.Count == 0 ? null : (amongTies(ties), least);
    }

    /// <summary>The candidate of least cost, the first of those alike; the search ends at a place that costs nothing.</summary>
    public static (T Place, Cost Cost)? Best<T>(IEnumerable<T> candidates, Func<T, Cost?> costOf) =>
        Best([new Tier<T>(candidates)], costOf);

    /// <summary>
    /// The candidate of least cost over tiers of candidates, the most preferred tier first: a tier is weighed only while the
    /// best of those before it still <paramref name="widens"/> the search (by default, while it is not clear), and its best
    /// takes the place of that only where it improves on it as the tier counts (<see cref="Tier{T}"/>), by the tier's own measure
    /// where it has one, at what <paramref name="costOf"/> says it costs. The search ends at a place that
    /// costs <paramref name="least"/>, what no candidate can do better than: by default, nothing.
    /// </summary>
    public static (T Place, Cost Cost)? Best<T>(
        IEnumerable<Tier<T>> tiers, Func<T, Cost?> costOf, Func<Cost, bool>? widens = null, Cost least = default)
    {
        (T Place, Cost Cost)? best = null;
        foreach (var tier in tiers)
        {
            if (best is { } before && !(widens?.Invoke(before.Cost) ?? !before.Cost.IsClear))
                break;
            if (tier.OnlyOver != Spoil.Nothing && best is { } spoiling && spoiling.Cost.Harm.Worst <= tier.OnlyOver)
                continue;
            var measure = tier.Measure ?? costOf;
            (T Place, Cost Cost)? ofTier = null;
            foreach (var candidate in tier.Candidates)
            {
                if (measure(candidate) is { } cost && (ofTier is null || cost.CompareTo(ofTier.Value.Cost) < 0))
                    ofTier = (candidate, cost);
                if (ofTier?.Cost == least)
                    break;
            }
            if (ofTier is { } found && (best is not { } sofar || Improves(tier, found.Cost, tier.Measure is null ? sofar.Cost : measure(sofar.Place))))
                best = tier.Measure is null ? found : costOf(found.Place) is { } taken ? (found.Place, taken) : best;
            if (best?.Cost == least)
                break;
        }
        return best;

        // A place that the tier's measure does not let stand is improved on by any.
        static bool Improves(Tier<T> tier, Cost found, Cost? sofar) =>
            found.Harm.Worst <= tier.AtWorst && (sofar is not { } before || tier.Margin.IsMetBy(found, before));
    }

    /// <summary>
    /// What widens a search over tiers (<see cref="Best{T}(IEnumerable{Tier{T}}, Func{T, Cost?}, Func{Cost, bool}?, Cost)"/>)
    /// only where no tier before holds a place at all: a fallback, as a new building's ghost that can be built nowhere in
    /// reach opens where it stands on nobody, however much the best of the first tier spoils.
    /// </summary>
    public static bool OnlyWhereNone(Cost bestSoFar) => false;

    /// <summary>
    /// Where something that already stands over the screen goes as it looks again at what lies under it: nowhere while its
    /// place spoils nothing, for then no search is made; else to the best of its candidates, unless it stays where it stands
    /// by the <paramref name="terms"/> that its caller weighs, each alone (<see cref="Stays(Cost?, Cost, Margin)"/>). None
    /// where it stays.
    /// </summary>
    public static (T Place, Cost Cost)? Next<T>(T here, IEnumerable<T> candidates, Func<T, Cost?> costOf, Terms terms) =>
        Next(here, candidates, costOf, Margin.InAnyOf(terms));

    /// <summary>
    /// The same step for a thing that stands at <paramref name="here"/> among one set of candidates and keeps its place by a
    /// <paramref name="margin"/>, as what has a home does (<see cref="HomeMargin"/>); <paramref name="costOf"/> gives null
    /// for a place where it may not stand, as where it stands before it is first placed.
    /// </summary>
    public static (T Place, Cost Cost)? Next<T>(T here, IEnumerable<T> candidates, Func<T, Cost?> costOf, Margin margin) =>
        Next(costOf(here), () => Best(candidates, costOf), margin);

    /// <inheritdoc cref="Next{T}(Cost?, Func{ValueTuple{T, Cost}?}, Margin)"/>
    public static (T Place, Cost Cost)? Next<T>(Cost? here, Func<(T Place, Cost Cost)?> search, Terms terms) =>
        Next(here, search, Margin.InAnyOf(terms));

    /// <summary>
    /// The same step for a thing whose place <paramref name="here"/> costs as given (null where it may not stand there, or
    /// stands at none of its candidates) and whose best place <paramref name="search"/> finds, as over tiers of candidates:
    /// nowhere while its place spoils nothing and, where the <paramref name="margin"/> weighs how far it strays, strays
    /// nowhere, for then none can improve on it; else to the best place unless it stays by the margin.
    /// </summary>
    public static (T Place, Cost Cost)? Next<T>(Cost? here, Func<(T Place, Cost Cost)?> search, Margin margin)
    {
        if (here is { IsClear: true } clear && (clear.Strays == 0 || !margin.Weighs(Terms.Strays)))
            return null;
        return search() is { } best && !Stays(here, best.Cost, margin) ? best : null;
    }

    /// <summary>
    /// What a thing that stands where it costs <paramref name="here"/> spoils that it need not: that cost, where it spoils
    /// worse than <paramref name="bearable"/> and the place that its own search would take now (<paramref name="search"/>)
    /// spoils something less; else none. Where no place spoils less, the least harm is its own place, and no fault.
    /// </summary>
    public static Cost? Needless<T>(Cost here, Spoil bearable, Func<(T Place, Cost Cost)?> search) =>
        here.Harm.Worst > bearable && search() is { Cost.Harm.Worst: var least } && least < here.Harm.Worst ? here : null;

    /// <summary>
    /// The one rule by which what already stands somewhere stays there rather than move to a candidate: while it may stand
    /// there at all (<paramref name="here"/> is null where it may not), unless the candidate improves on it by the
    /// <paramref name="margin"/> of its user (<see cref="Margin"/>). Of places alike it stays, for a move draws the eye away
    /// from what the player reads.
    /// </summary>
    public static bool Stays(Cost? here, Cost candidate, Margin margin) => here is { } cost && !margin.IsMetBy(candidate, cost);

    /// <summary>
    /// The same rule weighing each of the <paramref name="terms"/> alone (<see cref="Margin.InAnyOf"/>): what stands moves
    /// only for a place better in one of them, as a column of notices does to show more of them though it then spoils more.
    /// </summary>
    public static bool Stays(Cost? here, Cost best, Terms terms) => Stays(here, best, Margin.InAnyOf(terms));
}
