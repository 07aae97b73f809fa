using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>The one rule by which what stands somewhere keeps its place, each user by its own margin.</summary>
public sealed class StayingTests
{
    static readonly Dictionary<string, Margin> Margins = new()
    {
        ["toast"] = Margin.InAnyOf(Placement.Toasts.Weighed),
        ["notices"] = Margin.InAnyOf(Placement.Notices.Weighed),
        ["view"] = Placement.KeepingTheView,
        ["rest"] = HeadUpCover.Resting,
        ["home"] = Placement.HomeMargin,
        ["guide"] = GuideFinger.Keeping,
        ["tier"] = new(Gains: Terms.Lesser, Keeps: Terms.Harm),
        ["none"] = Margin.InOrder(Terms.None),
        ["any of none"] = Margin.InAnyOf(Terms.None),
    };

    /// <summary>
    /// A cost written as its terms, "-" for a place where it may not stand: worst and covered, then any of lesser (l),
    /// strays (s), lesser covered (c), out of sight (o) and labels lost around a view (lost), each with its figure.
    /// </summary>
    static Cost? Parse(string cost)
    {
        if (cost == "-")
            return null;
        var words = cost.Split(' ');
        var found = new Cost(new Harm(Enum.Parse<Spoil>(words[0]), float.Parse(words[1])));
        foreach (var term in words.Skip(2))
        {
            var (name, figure) = (term.TrimEnd("0123456789".ToCharArray()), float.Parse(term.TrimStart("abcdefghijklmnopqrstuvwxyz".ToCharArray())));
            found = name switch
            {
                "l" => found with { Lesser = figure },
                "s" => found with { Strays = figure },
                "c" => found with { LesserCovered = figure },
                "o" => found with { OutOfSight = figure },
                _ => found with { Lost = new ViewLosses(0, (int)figure, 0) },
            };
        }
        return found;
    }

    /// <summary>
    /// What stands keeps its place unless the candidate improves on it by its user's margin: a toast only for a place that
    /// spoils something less or lies on no button; the notices for one better in any term alone; a set view only for one
    /// clearer in order, and always for one that loses less; a map at rest only to lose fewer labels; the ✗ and ✓ and the
    /// chat strip for less harm, for fewer lesser things under them or for home, not for covering less of them; a guide's
    /// finger and hint for less harm alone; a wider tier for a gain that keeps what it keeps; a margin of no terms for
    /// nothing but a view that loses less. Where it may not stand, it moves; of places alike it stays.
    /// </summary>
    [Theory]
    [InlineData("toast", "Text 5", "Text 1", true)]
    [InlineData("toast", "Text 1", "Control 9", false)]
    [InlineData("toast", "Frame 1 l1", "Frame 1", false)]
    [InlineData("toast", "Frame 1", "Frame 1", true)]
    [InlineData("notices", "Frame 2 o3", "Text 9", false)]
    [InlineData("notices", "Frame 2", "Text 9 o1", true)]
    [InlineData("view", "Text 4 l0", "Text 9 l0 lost1", true)]
    [InlineData("view", "Text 9 lost1", "Text 2 lost0", false)]
    [InlineData("view", "Text 4 l1", "Text 8 l0", true)]
    [InlineData("view", "Text 4 l2", "Text 4 l1 s9", false)]
    [InlineData("view", "Text 4 s9", "Text 4 s0", true)]
    [InlineData("rest", "Text 4", "Text 2 s9", false)]
    [InlineData("rest", "Text 4 s9", "Text 4", true)]
    [InlineData("rest", "-", "Text 4", false)]
    [InlineData("home", "Frame 1", "Frame 1", true)]
    [InlineData("home", "Text 1 s1", "Frame 9 s1", false)]
    [InlineData("home", "Nothing 0 s1", "Nothing 0", false)]
    [InlineData("home", "Nothing 0 s1", "Nothing 0 s1", true)]
    [InlineData("home", "Nothing 0 l1 s1", "Nothing 0 s1", false)]
    [InlineData("home", "Nothing 0 l1 s1 c9", "Nothing 0 l1 s1 c2", true)]
    [InlineData("guide", "Text 4 l2 s9", "Text 4", true)]
    [InlineData("guide", "Text 4", "Text 3 l2 s9", false)]
    [InlineData("guide", "Control 1", "Nothing 0 s9", false)]
    [InlineData("tier", "Text 1 l2", "Text 1 l1", false)]
    [InlineData("tier", "Text 1 l2", "Text 2 l1", true)]
    [InlineData("tier", "Text 1 l2", "Text 1 l2 s0", true)]
    [InlineData("none", "Text 9", "Nothing 0", true)]
    [InlineData("any of none", "Text 9", "Nothing 0", true)]
    [InlineData("none", "Text 9 lost1", "Text 9", false)]
    [InlineData("none", "-", "Text 9", false)]
    public void WhatStandsKeepsItsPlaceUnlessACandidateImprovesOnItByItsMargin(string margin, string here, string candidate, bool stays) =>
        Assert.Equal(stays, Placement.Stays(Parse(here), Parse(candidate)!.Value, Margins[margin]));

    /// <summary>
    /// As it looks again, what stands searches only where a candidate could improve on it: not on a clear place, unless its
    /// margin weighs how far it strays and it strays, as the ✗ and ✓ off a home that has come clear; a map at rest on a clear
    /// place that shows past its picture's edge does not search, for its margin weighs only what is lost.
    /// </summary>
    [Theory]
    [InlineData("home", "Nothing 0 s1", "Nothing 0", true, true)]
    [InlineData("home", "Nothing 0", "Nothing 0", false, false)]
    [InlineData("rest", "Nothing 0 s5", "Nothing 0", false, false)]
    [InlineData("rest", "Text 4 s5", "Text 4", true, false)]
    [InlineData("view", "Nothing 0 l1", "Nothing 0", false, false)]
    public void WhatStandsSearchesOnlyWhereItsMarginLeavesSomethingToGain(string margin, string here, string best, bool searched, bool moves)
    {
        bool asked = false;
        var next = Placement.Next(Parse(here), () =>
        {
            asked = true;
            return ((string, Cost)?)("best", Parse(best)!.Value);
        }, Margins[margin]);

        Assert.Equal((searched, moves), (asked, next is not null));
    }

    /// <summary>
    /// What has a home strays nowhere only there, and only while it spoils nothing and lies on nothing; elsewhere, or at a
    /// home that is not clear, it strays alike.
    /// </summary>
    [Theory]
    [InlineData(Spoil.Nothing, 0, true, 0)]
    [InlineData(Spoil.Nothing, 1, true, 1)]
    [InlineData(Spoil.Frame, 0, true, 1)]
    [InlineData(Spoil.Nothing, 0, false, 1)]
    [InlineData(Spoil.Text, 2, false, 1)]
    public void WhatHasAHomeStraysNowhereOnlyAtAClearHome(Spoil worst, float lesser, bool atHome, float strays)
    {
        var cost = Placement.HomeCost(new Cost(new Harm(worst, 1), Lesser: lesser), atHome);
        Assert.Equal((worst, lesser, strays), (cost.Harm.Worst, cost.Lesser, cost.Strays));
    }
}
