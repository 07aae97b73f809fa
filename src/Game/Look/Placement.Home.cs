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
    public static Cost HomeCost(Cost cost, bool atHome) => cost with { Strays = atHome && IsClearHome(cost) ? 0 : 1 };

    /// <summary>Whether home, where it costs as given, is clear: it spoils nothing and lies on no lesser thing.</summary>
    static bool IsClearHome(Cost home) => home.Harm.Worst == Spoil.Nothing && home.Lesser == 0;

    /// <summary>
    /// How long home must have been clear, in looks running, before what has a home counts it so (<see cref="HomeCost(Cost, bool)"/>):
    /// one for what goes back as soon as home is clear, as the chat strip and a tip; more for what walks there, as a person on
    /// a map, so that a control that blinks under her home does not make her hop. Until then home strays as much as any
    /// other place, so she stays where she stands unless that spoils more. Each look weighs home once, by <see cref="Look"/>.
    /// </summary>
    public struct Homecoming(int looks)
    {
        /// <summary>How many looks running have found home clear.</summary>
        int clearLooks;

        /// <summary>What home costs at this look, given what it spoils and lies on there, counted among the looks running.</summary>
        public Cost Look(Cost home)
        {
            clearLooks = IsClearHome(home) ? clearLooks + 1 : 0;
            return HomeCost(home, atHome: clearLooks >= looks);
        }
    }

    /// <summary>
    /// The margin by which what has a home keeps its place (<see cref="HomeCost(Cost, bool)"/>): it moves for a place that
    /// does less harm or lies on fewer lesser things, or for home once that is clear; of places alike, or better only in how
    /// much they cover, it stays.
    /// </summary>
    public static readonly Margin HomeMargin = Margin.InAnyOf(Terms.Harm | Terms.Lesser | Terms.Strays);
}
