namespace Cloudpeak.Look;

/// <summary>
/// By how much a candidate must improve on the place where something already stands for it to move there: the one rule of
/// staying (<see cref="Placement.Stays(Cost?, Cost, Margin)"/>), each user with its own margin. A candidate meets it where it
/// improves on the place as <see cref="Cost.Improves"/> counts it: better in the terms that the margin <see cref="Gains"/>,
/// weighed in their order, and no worse in those that it <see cref="Keeps"/>; or, <see cref="EachAlone"/>, better in any one
/// of the terms that it gains, weighed by itself, as a column of notices moves to show more of them though it then spoils
/// more. A view that loses less of what it was set to show always meets it, as a tier's best always improves so.
/// </summary>
public readonly record struct Margin(Terms Gains, Terms Keeps = Terms.None, bool EachAlone = false)
{
    /// <summary>A margin that a place better in any one of <paramref name="terms"/>, each weighed alone, meets.</summary>
    public static Margin InAnyOf(Terms terms) => new(terms, EachAlone: true);

    /// <summary>A margin that a place better in <paramref name="terms"/> meets, the first of them in which the two differ deciding.</summary>
    public static Margin InOrder(Terms terms) => new(terms);

    /// <summary>Whether the margin weighs a term, so that a place that costs something in it may yet be bettered.</summary>
    public bool Weighs(Terms term) => ((Gains | Keeps) & term) != 0;

    /// <summary>Whether <paramref name="candidate"/> improves on <paramref name="here"/> by this margin.</summary>
    public bool IsMetBy(Cost candidate, Cost here)
    {
        if (!EachAlone)
            return candidate.Improves(here, Keeps, Gains);
        foreach (var term in Cost.Each(Gains))
        {
            if (candidate.Improves(here, Keeps, term))
                return true;
        }
        return false;
    }
}
