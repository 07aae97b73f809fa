namespace Cloudpeak.Look;

/// <summary>
/// One tier of candidate places, in the order of preference, and when its best place improves on the best of the tiers
/// before it: where it does no worse in any of the terms that the tier <see cref="Keeps"/> and better in those that it
/// <see cref="Gains"/> (by default, where it costs less); and never where it spoils worse than <see cref="AtWorst"/>, as a
/// column of fewer notices that would still lie on what the player reads. A tier that is weighed only where the best before
/// it spoils worse than <see cref="OnlyOver"/> is passed by where that spoils no worse, as a guide's shrunk finger out at its
/// control's end is tried only where every place on the control's face hides a text. A tier may be weighed by a
/// <see cref="Measure"/> of its own: its best, and the best before it, are then compared by that, as a banner's heights once it
/// has come to rest against where it pops in, and the place that it takes costs what the search's own measure says.
/// </summary>
public readonly record struct Tier<T>(
    IEnumerable<T> Candidates, Terms Keeps = Terms.None, Terms Gains = Terms.All, Spoil AtWorst = Spoil.Text,
    Spoil OnlyOver = Spoil.Nothing, Func<T, Cost?>? Measure = null)
{
    /// <summary>The margin by which its best takes the place of the best before it, as what stands keeps its place by one.</summary>
    public Margin Margin => new(Gains, Keeps);
}

/// <summary>
/// What a place costs something that comes and goes over the screen: the one measure by which fingers, rings, toasts,
/// notices, banners, the chat strip, pans and a new building's ghost choose where to stand. Two places are compared term by
/// term, and the first term in which they differ decides: for a view of a scene, what it loses of what it was set to show
/// and around that (<see cref="ViewLosses"/>), which outweighs all the rest; what the place spoils at worst and how much of
/// that it covers (<see cref="Harm"/>); how many lesser things it lies on as well (a finger on other controls, a scene's pictures under the
/// frame's buttons); how far it strays off where it belongs (a ring off its control, a view past its scene's edge); how
/// much of those lesser things it covers; and how much of what stands around it it puts out of sight. How far a place lies
/// from where it wants to be is the order of the candidates: of places alike the first is taken.
/// </summary>
public readonly record struct Cost(
    Harm Harm, float Lesser = 0, float Strays = 0, float LesserCovered = 0, float OutOfSight = 0, ViewLosses Lost = default)
    : IComparable<Cost>
{
    /// <summary>The cost of a place that spoils nothing, lies on nothing and strays nowhere: none can do better.</summary>
    public static readonly Cost Nothing = default;

    /// <summary>Whether the place spoils nothing that matters, whatever lesser things it lies on.</summary>
    public bool IsClear => Harm.Worst == Spoil.Nothing && Lost == default;

    public int CompareTo(Cost other) => CompareTo(other, Terms.All);

    /// <summary>Compares two places by some of the terms only, in their order, as <see cref="CompareTo(Cost)"/> does by all.</summary>
    public int CompareTo(Cost other, Terms terms)
    {
        foreach (var term in Order)
        {
            if ((terms & term) == 0)
                continue;
            int by = term switch
            {
                Terms.Lost => Lost.CompareTo(other.Lost),
                Terms.Worst => Harm.Worst.CompareTo(other.Harm.Worst),
                Terms.Harm => Harm.CompareTo(other.Harm),
                _ => Term(term).CompareTo(other.Term(term)),
            };
            if (by != 0)
                return by;
        }
        return 0;
    }

    /// <summary>
    /// Whether this place improves on <paramref name="other"/> as a tier of candidates counts it: a view that loses less
    /// always does and one that loses more never, whatever the tier keeps; of views that lose alike, one no worse in any of
    /// the terms that the tier <paramref name="keeps"/>, and better in those that it <paramref name="gains"/>, weighed in
    /// their order.
    /// </summary>
    public bool Improves(Cost other, Terms keeps, Terms gains)
    {
        if (Lost.CompareTo(other.Lost) is not 0 and var by)
            return by < 0;
        if (CompareTo(other, gains & ~Terms.Lost) >= 0)
            return false;
        foreach (var term in Order)
        {
            if ((keeps & term) != 0 && CompareTo(other, term) > 0)
                return false;
        }
        return true;
    }

    static readonly Terms[] Order = [Terms.Lost, Terms.Worst, Terms.Harm, Terms.Lesser, Terms.Strays, Terms.LesserCovered, Terms.OutOfSight];

    /// <summary>Each of some terms alone, in the order in which they are weighed.</summary>
    public static IEnumerable<Terms> Each(Terms terms) => Order.Where(term => (terms & term) != 0);

    float Term(Terms term) => term switch
    {
        Terms.Lesser => Lesser,
        Terms.Strays => Strays,
        Terms.LesserCovered => LesserCovered,
        _ => OutOfSight,
    };
}

/// <summary>
/// The terms of a <see cref="Cost"/>, for a tier or a caller to say which of them it counts. Their values are flags only: the
/// order in which they are weighed is <see cref="Cost.Order"/>, from <see cref="Lost"/> to <see cref="OutOfSight"/>.
/// </summary>
[Flags]
public enum Terms
{
    None = 0,

    /// <summary>What the place spoils at worst, however much of it it covers: the first part of its harm.</summary>
    Worst = 32,

    /// <summary>What the place spoils at worst, and then how much of that it covers.</summary>
    Harm = 1,
    Lesser = 2,
    Strays = 4,
    LesserCovered = 8,
    OutOfSight = 16,

    /// <summary>What a view loses of what it was set to show and around that (<see cref="ViewLosses"/>): before all the rest.</summary>
    Lost = 64,
    All = Lost | Worst | Harm | Lesser | Strays | LesserCovered | OutOfSight,
}
