namespace Cloudpeak.Look;

// Where something that floats over a scene belongs, and how it keeps to it: a building's marks, a figure on a map.
public static partial class Placement
{
    /// <summary>
    /// What a place costs something that floats over a scene and has a home there: the harm that it does, and whether it
    /// strays. Only at home, where it spoils nothing, does it stray nowhere; everywhere else, home too while that spoils
    /// something, it strays alike, so that it goes back as soon as home is clear, and leaves only for a place that spoils less.
    /// </summary>
    public static Cost HomeCost(Harm harm, bool atHome) => new(harm, Strays: atHome && harm.Worst == Spoil.Nothing ? 0 : 1);

    /// <summary>
    /// The margin by which what has a home keeps its place (<see cref="HomeCost"/>): it moves for a place that does less
    /// harm, or for home once that is clear.
    /// </summary>
    public static readonly Margin HomeMargin = Margin.InAnyOf(Terms.Harm | Terms.Strays);
}
