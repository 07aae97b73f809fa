namespace Cloudpeak.Look;

// Where something that floats over a scene belongs, and how it keeps to it: a building's marks, a figure on a map.
public static partial class Placement
{
    /// <summary>
    /// What a place costs something that floats over a scene and has a home there: the harm that it does, and whether it
    /// strays. Only at home, where it spoils nothing, does it stray nowhere; everywhere else, home too while that spoils
    /// something, it strays alike, so that it goes back as soon as home is clear, and leaves only for a place that spoils less.
    /// </summary>
    public static Cost HomeCost(Harm harm, bool atHome) => HomeCost(new Cost(harm), atHome);

    /// <summary>
    /// The same for a place that lies on lesser things as well (<see cref="Cost.Lesser"/>), as the chat strip on a scene's
    /// names: home is clear only where it spoils nothing and lies on none of them.
    /// </summary>
    public static Cost HomeCost(Cost cost, bool atHome) =>
        cost with { Strays = atHome && cost.Harm.Worst == Spoil.Nothing && cost.Lesser == 0 ? 0 : 1 };

    /// <summary>
    /// The margin by which what has a home keeps its place (<see cref="HomeCost(Cost, bool)"/>): it moves for a place that
    /// does less harm or lies on fewer lesser things, or for home once that is clear; of places alike, or better only in how
    /// much they cover, it stays.
    /// </summary>
    public static readonly Margin HomeMargin = Margin.InAnyOf(Terms.Harm | Terms.Lesser | Terms.Strays);
}
