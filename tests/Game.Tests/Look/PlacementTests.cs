using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

public sealed class PlacementTests
{
    /// <summary>
    /// The least cost wins, the first of those alike, every candidate weighed; a candidate that may not be taken is passed by.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2, 1 }, 1, 4)]
    [InlineData(new[] { 3, -1, 2, 5 }, 2, 4)]
    [InlineData(new[] { 0, 0, 0 }, 0, 3)]
    [InlineData(new[] { -1, -1 }, -1, 2)]
    public void TheFirstOfTheLeastCostWinsAndAMissingCostIsPassedBy(int[] costs, int best, int weighed)
    {
        int count = 0;
        var found = Placement.Best(Enumerable.Range(0, costs.Length), index =>
        {
            count++;
            return costs[index] < 0 ? null : Spoiling(costs[index]);
        });

        Assert.Equal(best, found?.Place ?? -1);
        Assert.Equal(weighed, count);
    }

    /// <summary>
    /// Of the candidates of least cost the picker is given all, in their order, and chooses among them; one that may not be
    /// taken is never among them, and where none may be taken there is no best and nothing to pick.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2, 1 }, "1 3")]
    [InlineData(new[] { 0, 0, 0 }, "0 1 2")]
    [InlineData(new[] { -1, 2, -1, 4 }, "1")]
    [InlineData(new[] { 5, -1, 5, 0 }, "3")]
    [InlineData(new[] { -1, -1 }, "")]
    public void ThePickerChoosesAmongAllTheCandidatesOfLeastCost(int[] costs, string ties)
    {
        List<int>? offered = null;
        var found = Placement.DrawAmongBest(Enumerable.Range(0, costs.Length), index => costs[index] < 0 ? null : Spoiling(costs[index]),
            amongTies: tied => (offered = [.. tied])[^1]);

        Assert.Equal(ties, string.Join(' ', offered ?? []));
        Assert.Equal(offered?[^1], found?.Place);
        Assert.Equal(offered is null ? null : Spoiling(costs[offered[0]]), found?.Cost);
    }

    /// <summary>A place's cost that ranks by a count alone: it spoils a text, so much of it covered, and never costs nothing.</summary>
    static Cost Spoiling(int covered) => new(new Harm(Spoil.Text, covered));

    /// <summary>
    /// As it looks again, what stands somewhere goes nowhere while its place spoils nothing, without a search; else to the
    /// best place where that is better in one of the terms weighed, each alone, or where it may not stand where it does; and
    /// nowhere where no place may be taken. Costs are written as the worst spoiled, how much of it is covered, and how much
    /// is put out of sight, "-" for a place that may not be taken.
    /// </summary>
    [Theory]
    [InlineData("Nothing 0 2", "Text 5 0", Terms.Harm | Terms.OutOfSight, false, false)]
    [InlineData("Text 4 0", "Control 9 0", Terms.Harm, true, true)]
    [InlineData("Text 4 0", "Text 4 0", Terms.Harm, true, false)]
    [InlineData("Text 4 0", "Text 3 0", Terms.Harm, true, true)]
    [InlineData("Frame 2 3", "Text 9 0", Terms.Harm | Terms.OutOfSight, true, true)]
    [InlineData("Frame 2 3", "Text 9 0", Terms.Harm, true, false)]
    [InlineData("-", "Text 9 0", Terms.Harm, true, true)]
    [InlineData("Text 4 0", "-", Terms.Harm, true, false)]
    public void WhatStandsMovesOnlyOffASpoiledPlaceAndForOneBetterInATermItWeighs(
        string here, string best, Terms terms, bool searched, bool moves)
    {
        static Cost? Parse(string cost) => cost.Split(' ') is [var worst, var covered, var hidden]
            ? new Cost(new Harm(Enum.Parse<Spoil>(worst), float.Parse(covered)), OutOfSight: float.Parse(hidden)) : null;
        bool asked = false;
        var next = Placement.Next(Parse(here), () =>
        {
            asked = true;
            return Parse(best) is { } cost ? ("best", cost) : ((string, Cost)?)null;
        }, terms);

        Assert.Equal((searched, moves), (asked, next is not null));
        Assert.Equal(moves ? Parse(best) : null, next?.Cost);
    }

    /// <summary>
    /// Over a list of candidates the step weighs where the thing stands by the same cost as the candidates: a clear place
    /// stays, and one that spoils, or may not be taken, gives way to the clear one though another comes first.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void OverAListOfCandidatesTheStepWeighsWhereItStandsByTheirCost(int here, int next)
    {
        Cost?[] costs = [Cost.Nothing, new(new Harm(Spoil.Text, 1)), null, new(new Harm(Spoil.Frame, 1))];

        Assert.Equal(next, Placement.Next(here, [3, 0, 1, 2], index => costs[index], Terms.Harm)?.Place ?? -1);
    }

    /// <summary>
    /// Candidates over an area come the nearest first, then the lowest, then the leftmost, each a step apart from the wanted
    /// place and none outside the room.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, "0,0 0,-10 -10,0 10,0 0,10 -10,-10 10,-10 -10,10 10,10")]
    [InlineData(0, 0, 10, 0, "0,0 -10,0 10,0")]
    [InlineData(5, 0, 20, 0, "5,0 -5,0 15,0 -15,0")]
    public void CandidatesOverAnAreaComeNearestThenLowestThenLeftmost(float x, float y, float width, float height, string expected)
    {
        var room = Rect.Around(Vector2.Zero, new Vector2(width, height) * 2);
        var places = Placement.NearestFirst(new Vector2(x, y), 10, room).Select(place => $"{place.X},{place.Y}");

        Assert.Equal(expected, string.Join(' ', places));
    }

    /// <summary>
    /// The generators of candidates give their places in the order of preference: the usual lines first, then the rest from
    /// the lowest up, within bounds off the lines' step; the usual place, then down, then up; no shift, then each length both
    /// ways within bounds; over a box, then across it, then beside it, and slid to its ends; and below a point high on the screen, then above it,
    /// a box further each way, then beside it, then ever further.
    /// </summary>
    [Theory]
    [InlineData("lines 10 5 2 0 30", "10 15 0 5 20 25 30")]
    [InlineData("lines 10 4 1 1 20", "10 2 6 14 18")]
    [InlineData("down-up 100 10 2 1", "100 90 80 110")]
    [InlineData("both-ways 8 -10 20", "0 8 -8 16")]
    [InlineData("both-ways 8 0 0", "0")]
    [InlineData("about", "0,0 0,-170 -25,-85 45,-85")]
    [InlineData("along-ends", "20,0 0,0 20,-170 0,-170")]
    [InlineData("beside", "0,80 0,120 0,60 0,140 -30,100 30,100 0,40 0,160")]
    public void CandidatesComeFromNamedGeneratorsInTheirOrderOfPreference(string generator, string expected)
    {
        float[] at = [.. generator.Split(' ').Skip(1).Select(float.Parse)];
        var places = generator.Split(' ')[0] switch
        {
            "lines" => Placement.Lines(at[0], at[1], (int)at[2], at[3], at[4]).Select(place => $"{place}"),
            "down-up" => Placement.DownThenUp(at[0], at[1], (int)at[2], (int)at[3]).Select(place => $"{place}"),
            "both-ways" => Placement.BothWays(at[0], at[1], at[2]).Select(place => $"{place}"),
            "about" => Placement.About(new Rect(0, 100, 20, 10), new Rect(0, 0, 40, 40), 5).Select(shift => $"{shift.X},{shift.Y}"),
            "along-ends" => Placement.AlongEnds(new Rect(0, 100, 20, 10), new Rect(0, 0, 40, 40)).Select(shift => $"{shift.X},{shift.Y}"),
            _ => Placement.Beside(new Vector2(0, 100), new Vector2(40, 20), 10).Take(8).Select(place => $"{place.X},{place.Y}"),
        };

        Assert.Equal(expected, string.Join(' ', places));
    }

    /// <summary>What stands somewhere stays while it may and costs no more than the best; it moves for less, or where it may not stand.</summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(null, 5, false)]
    public void WhatStandsSomewhereStaysUnlessTheBestCostsLessOrItMayNotStandThere(int? here, int best, bool stays) =>
        Assert.Equal(stays, Placement.Stays(here is { } cost ? Spoiling(cost) : null, Spoiling(best), Margin.InOrder(Terms.All)));

    /// <summary>
    /// What stands somewhere costs what the first candidate within a touch of it costs, as a place worked out afresh lands
    /// there only by a rounding; nothing where it stands at none, or at one where it may not stand.
    /// </summary>
    [Theory]
    [InlineData(0.3f, Spoil.Text)]
    [InlineData(-0.4f, Spoil.Text)]
    [InlineData(0.6f, null)]
    [InlineData(40.2f, Spoil.Control)]
    [InlineData(80f, null)]
    public void WhatStandsSomewhereCostsWhatTheCandidateWithinATouchOfItCosts(float x, Spoil? worst)
    {
        Vector2[] candidates = [Vector2.Zero, new(40, 0), new(40.1f, 0), new(80, 0)];
        Cost? CostAt(Vector2 place) => place.X switch
        {
            0 => new Cost(new Harm(Spoil.Text, 1)),
            40 => new Cost(new Harm(Spoil.Control, 1)),
            40.1f => new Cost(new Harm(Spoil.Dialogue, 1)),
            _ => null,
        };

        var standing = Placement.Standing(candidates, new Vector2(x, 0), CostAt);

        Assert.Equal(worst, standing?.Harm.Worst);
    }

    /// <summary>
    /// A view's losses are its cost's first term: one that loses less of what it was set to show, then of the labels around,
    /// then of the ways out, is the cheaper however badly it cuts or hides otherwise; of views that lose alike the rest decide,
    /// and a view that loses anything is not clear.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 5, 1, 0, 0, 0, -1)]
    [InlineData(0, 1, 0, 0, 0, 0, 9, 9, 1)]
    [InlineData(0, 0, 1, 0, 0, 1, 0, 0, -1)]
    [InlineData(1, 0, 0, 0, 0, 0, 3, 0, 1)]
    [InlineData(0, 1, 0, 2, 0, 1, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 1, -1)]
    public void AViewsLossesComeBeforeTheRestOfItsCost(
        int own, int labels, int ways, float cut, int ownOther, int labelsOther, int waysOther, float cutOther, int order)
    {
        var (one, other) = (Cost(own, labels, ways, cut), Cost(ownOther, labelsOther, waysOther, cutOther));
        Assert.Equal(order, Math.Sign(one.CompareTo(other)));
        Assert.Equal(own + labels + ways == 0 && cut == 0, one.IsClear);

        static Cost Cost(int own, int labels, int ways, float cut) =>
            new(Harm.OfLabels(cut), Lesser: cut, Lost: new ViewLosses(own, labels, ways));
    }

    /// <summary>
    /// Weighed term by term, what stands somewhere stays only while no term of the best is better, as a column of notices that
    /// moves to show more of them though it then spoils more; and it moves where it may not stand.
    /// </summary>
    [Theory]
    [InlineData(Spoil.Frame, 0, Spoil.Frame, 0, true)]
    [InlineData(Spoil.Frame, 0, Spoil.Control, 0, true)]
    [InlineData(Spoil.Frame, 1, Spoil.Control, 0, false)]
    [InlineData(Spoil.Control, 0, Spoil.Frame, 1, false)]
    [InlineData(Spoil.Frame, 0, Spoil.Control, 1, true)]
    [InlineData(null, 0, Spoil.Text, 2, false)]
    public void WhatStandsSomewhereStaysOnlyWhileTheBestIsBetterInNoTerm(Spoil? here, float hereHidden, Spoil best, float bestHidden, bool stays)
    {
        Cost? standing = here is { } spoil ? new Cost(new Harm(spoil, 1), OutOfSight: hereHidden) : null;
        Assert.Equal(stays, Placement.Stays(standing, new Cost(new Harm(best, 1), OutOfSight: bestHidden), Terms.All));
    }

    /// <summary>
    /// What the caller weighs decides: weighing only what a place spoils at worst, what stands stays though the best covers
    /// less of the same, as a toast does, and weighing the harm it moves for that; neither stays where the best spoils less,
    /// nor moves for a place that spoils worse; and terms that it does not weigh move nothing.
    /// </summary>
    [Theory]
    [InlineData(Terms.Worst, Spoil.Text, 5, Spoil.Text, 1, true)]
    [InlineData(Terms.Harm, Spoil.Text, 5, Spoil.Text, 1, false)]
    [InlineData(Terms.Worst, Spoil.Text, 1, Spoil.Control, 9, false)]
    [InlineData(Terms.Harm, Spoil.Control, 5, Spoil.Text, 1, true)]
    [InlineData(Terms.OutOfSight, Spoil.Text, 5, Spoil.Nothing, 0, true)]
    public void WhatStandsSomewhereWeighsOnlyTheTermsOfItsCaller(Terms terms, Spoil here, float hereCovered, Spoil best, float bestCovered, bool stays) =>
        Assert.Equal(stays, Placement.Stays(new Cost(new Harm(here, hereCovered)), new Cost(new Harm(best, bestCovered)), terms));

    /// <summary>
    /// A tier whose best spoils worse than it may bear never takes over, however much it improves: the tiers are weighed while
    /// the best so far spoils more than that, the first that bears it wins, and where none does the first tier's best stands.
    /// </summary>
    [Theory]
    [InlineData(new[] { Spoil.Text, Spoil.Control, Spoil.Frame }, 2)]
    [InlineData(new[] { Spoil.Text, Spoil.Control, Spoil.DimText }, 0)]
    [InlineData(new[] { Spoil.Frame, Spoil.Nothing }, 0)]
    [InlineData(new[] { Spoil.Control, Spoil.DimControl, Spoil.Nothing }, 1)]
    public void ATierWinsOnlyWhereItsBestSpoilsNoWorseThanItBears(Spoil[] tiersWorst, int taken)
    {
        var costs = tiersWorst.Select((spoil, index) => new Cost(spoil == Spoil.Nothing ? default : new Harm(spoil, 1), OutOfSight: index)).ToArray();
        var tiers = costs.Select((cost, index) => new Tier<Cost>([cost], Gains: Terms.Harm, AtWorst: index == 0 ? Spoil.Text : Spoil.DimControl));

        var best = Placement.Best(tiers, cost => cost, widens: cost => cost.Harm.Worst > Spoil.DimControl);

        Assert.Equal(costs[taken], best?.Place);
    }

    /// <summary>
    /// A tier weighed by a measure of its own, as a banner's heights once it has come to rest: its best takes over only where
    /// it betters, by that measure, the best before it weighed the same way, and then at what the search's own measure says it
    /// costs; a place that the measure does not let stand is bettered by any.
    /// </summary>
    [Theory]
    [InlineData(Spoil.Control, Spoil.Frame, "lower")]
    [InlineData(Spoil.Control, Spoil.Control, "usual")]
    [InlineData(Spoil.Frame, Spoil.Control, "usual")]
    [InlineData(null, Spoil.Control, "lower")]
    public void A_tier_of_its_own_measure_takes_over_where_that_measure_improves(Spoil? usualAtRest, Spoil lowerAtRest, string taken)
    {
        var popped = new Dictionary<string, Cost> { ["usual"] = new(new Harm(Spoil.Text, 10)), ["lower"] = new(new Harm(Spoil.Text, 40)) };
        var atRest = new Dictionary<string, Cost?>
        {
            ["usual"] = usualAtRest is { } spoil ? new Cost(new Harm(spoil, 5)) : null,
            ["lower"] = new Cost(new Harm(lowerAtRest, 5)),
        };
        Tier<string>[] tiers = [new(["usual", "lower"]), new(["lower"], Gains: Terms.Worst, Measure: place => atRest[place])];

        var best = Placement.Best(tiers, place => popped[place]);

        Assert.Equal((taken, popped[taken]), best);
    }

    /// <summary>
    /// What a box that something gathered its own surroundings for covers costs by the same tiers as all placement: a little
    /// text more than much of a control, and of one tier the more covered more.
    /// </summary>
    [Fact]
    public void WhatABoxCoversAmongItsOwnSurroundingsCostsTextBeforeControlsThenHowMuch()
    {
        Rect[] texts = [new(0, 0, 10, 10)], controls = [new(100, 0, 100, 100)];
        var onText = Clearance.Covering(new Rect(8, 0, 4, 4), texts, controls);
        var onControl = Clearance.Covering(new Rect(100, 0, 90, 90), texts, controls);
        var lessOnControl = Clearance.Covering(new Rect(100, 0, 10, 10), texts, controls);

        Assert.Equal(Spoil.Text, onText.Harm.Worst);
        Assert.True(onControl.CompareTo(onText) < 0);
        Assert.True(lessOnControl.CompareTo(onControl) < 0);
        Assert.Equal(Cost.Nothing, Clearance.Covering(new Rect(50, 0, 10, 10), texts, controls));
    }
}

/// <summary>The placement service over what can be seen: a few boxes on the screen, candidate places, and the place taken.</summary>
public sealed class PlacementServiceTests : GameTest
{
    /// <summary>
    /// Of the candidates in order of preference the one that spoils least is taken, the first of those alike; a place that may
    /// not be taken is passed by; and a later tier is weighed only while the best before it spoils something.
    /// </summary>
    [Theory]
    [InlineData("title button edge within", "within")]
    [InlineData("title button edge", "edge")]
    [InlineData("title button", "button")]
    [InlineData("beside within", "beside")]
    [InlineData("within beside", "within")]
    [InlineData("title !within button", "button")]
    [InlineData("edge | title within", "within")]
    [InlineData("within | beside", "within")]
    [InlineData("title | button | edge", "edge")]
    public void TheCandidateThatSpoilsLeastIsTakenTheFirstOfThoseAlike(string candidates, string taken)
    {
        Stage.Root.Add(Card().Size(600, 400));
        Stage.Root.Add(Label("修行手札").At(0, 120));
        var claim = Stage.Root.Add(SmallButton(out _, "领取").At(0, -120));
        game.Step();
        var clearance = Clearance.AllBut(Stage.Root.Add(new Node()));
        // On the title, on the button (off its caption), across the card's edge, clear within it and clear beside it.
        var places = new Dictionary<string, Rect>
        {
            ["title"] = Rect.Around(new Vector2(0, 120), new Vector2(120, 30)),
            ["button"] = new(claim.WorldBounds.Left + 6, claim.WorldBounds.Bottom + 6, 20, 20),
            ["edge"] = Rect.Around(new Vector2(300, 0), new Vector2(60, 60)),
            ["within"] = Rect.Around(new Vector2(-180, 0), new Vector2(200, 40)),
            ["beside"] = Rect.Around(new Vector2(0, 500), new Vector2(200, 40)),
        };

        var tiers = candidates.Split(" | ").Select(tier => new Tier<string>(tier.Split(' '))).ToList();
        var best = Placement.Best(tiers, name => name.StartsWith('!') ? null : new Cost(clearance.Of(places[name])));

        Assert.Equal(taken, best?.Place);
    }

    /// <summary>
    /// A wider tier is weighed only while its user says so, and its best wins only where it improves on the best before it as
    /// the tier counts: here, only by lying on fewer lesser things and doing no more harm, however little harm it does.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, 3 }, new[] { 1f, 1 }, 1)]
    [InlineData(new[] { 2f, 0 }, new[] { 1f, 0 }, 0)]
    [InlineData(new[] { 2f, 3 }, new[] { 1f, 3 }, 0)]
    [InlineData(new[] { 2f, 3 }, new[] { 3f, 1 }, 0)]
    public void AWiderTierIsWeighedWhileItsUserAsksAndWinsOnlyWhereItImproves(float[] near, float[] far, int tierTaken)
    {
        Cost[] costs = [new(new Harm(Spoil.Text, near[0]), near[1]), new(new Harm(Spoil.Text, far[0]), far[1])];
        Tier<Cost>[] tiers =
            [new([costs[0]]), new([costs[1]], Keeps: Terms.Harm, Gains: Terms.Lesser)];
        var best = Placement.Best(tiers, cost => cost, widens: cost => cost.Lesser > 0);

        Assert.Equal(costs[tierTaken], best?.Place);
    }

    /// <summary>
    /// A wider tier says as data which terms its best must not worsen and which it must better, in their order: a pan that
    /// brings the box to the frame's very edge is taken only for a picture brought clear, and not where it shows more past the
    /// scene's edge for it; one that keeps its gap may also show less past the edge, or cover less, for as many pictures.
    /// </summary>
    [Theory]
    [InlineData(Terms.Harm, Terms.Lesser | Terms.Strays | Terms.LesserCovered, new[] { 0f, 1, 5, 0 }, true)]
    [InlineData(Terms.Harm, Terms.Lesser | Terms.Strays | Terms.LesserCovered, new[] { 0f, 2, 1, 0 }, true)]
    [InlineData(Terms.Harm, Terms.Lesser | Terms.Strays | Terms.LesserCovered, new[] { 0f, 2, 2, 3 }, false)]
    [InlineData(Terms.Harm, Terms.Lesser | Terms.Strays | Terms.LesserCovered, new[] { 1f, 0, 0, 0 }, false)]
    [InlineData(Terms.Harm | Terms.Strays, Terms.Lesser, new[] { 0f, 1, 2, 9 }, true)]
    [InlineData(Terms.Harm | Terms.Strays, Terms.Lesser, new[] { 0f, 1, 5, 0 }, false)]
    [InlineData(Terms.Harm | Terms.Strays, Terms.Lesser, new[] { 0f, 2, 1, 0 }, false)]
    [InlineData(Terms.None, Terms.All, new[] { 0f, 2, 2, 2 }, true)]
    [InlineData(Terms.None, Terms.All, new[] { 0f, 2, 2, 3 }, false)]
    public void AWiderTiersBestImprovesOnlyAsItsTermsSay(Terms keeps, Terms gains, float[] found, bool improves)
    {
        // The best so far cuts no label, hides two pictures, shows two units past the scene's edge and covers three steps.
        var before = new Cost(default, Lesser: 2, Strays: 2, LesserCovered: 3);
        var wider = new Cost(found[0] > 0 ? new Harm(Spoil.Text, found[0]) : default, found[1], found[2], found[3]);
        Tier<Cost>[] tiers = [new([before]), new([wider], Keeps: keeps, Gains: gains)];

        var best = Placement.Best(tiers, cost => cost, widens: cost => cost.Lesser > 0);

        Assert.Equal(improves, wider.Improves(before, keeps, gains));
        Assert.Equal(improves ? wider : before, best?.Place);
    }

    /// <summary>
    /// A tier weighed only over a best that spoils worse than it names is passed by where the best so far spoils no worse, and
    /// weighed, as any tier, where it spoils worse: a shrunk finger out at its control's end over a place that hides a text,
    /// not over one that lies only on another control.
    /// </summary>
    [Theory]
    [InlineData(Spoil.Control, Spoil.Nothing, false)]
    [InlineData(Spoil.Control, Spoil.Control, false)]
    [InlineData(Spoil.Control, Spoil.Text, true)]
    [InlineData(Spoil.Nothing, Spoil.Control, true)]
    public void ATierWeighedOnlyOverWorseIsPassedByWhereTheBestSpoilsNoWorse(Spoil onlyOver, Spoil before, bool taken)
    {
        var first = new Cost(before == Spoil.Nothing ? default : new Harm(before, 10), Lesser: 1);
        var clear = Cost.Nothing;
        Tier<Cost>[] tiers = [new([first]), new([clear], AtWorst: Spoil.Nothing, OnlyOver: onlyOver)];

        var best = Placement.Best(tiers, cost => cost, widens: cost => cost != Cost.Nothing);

        Assert.Equal(taken ? clear : first, best?.Place);
    }

    /// <summary>
    /// A box is moved back across only the edges that it crosses, and not at all within the room; one larger than the room
    /// along an axis passes its edges as the caller says: alike at both, or keeping its left or right and its bottom edge.
    /// </summary>
    [Theory]
    [InlineData("within", 10, 10, 20, 20, Overhang.Centred, 0, 0)]
    [InlineData("touching the left and the top", 0, 80, 20, 20, Overhang.RightAndBottom, 0, 0)]
    [InlineData("past the left and the bottom", -5, -8, 20, 20, Overhang.Centred, 5, 8)]
    [InlineData("past the right and the top", 90, 85, 20, 20, Overhang.LeftAndBottom, -10, -5)]
    [InlineData("wider, centred", -30, 0, 140, 20, Overhang.Centred, 10, 0)]
    [InlineData("wider, keeping its left", -30, 0, 140, 20, Overhang.LeftAndBottom, 30, 0)]
    [InlineData("wider, keeping its right", -30, 0, 140, 20, Overhang.RightAndBottom, -10, 0)]
    [InlineData("taller, centred", 0, -10, 20, 130, Overhang.Centred, 0, -5)]
    [InlineData("taller, keeping its bottom", 0, -10, 20, 130, Overhang.RightAndBottom, 0, 10)]
    [InlineData("taller and past the top only, keeping its bottom", 0, 5, 20, 130, Overhang.LeftAndBottom, 0, -5)]
    public void ABoxIsShiftedIntoTheRoomAndOneLargerPassesItsEdgesAsAsked(
        string where, float x, float y, float width, float height, Overhang how, float dx, float dy)
    {
        var shift = Placement.ShiftInto(new Rect(x, y, width, height), new Rect(0, 0, 100, 100), how);

        Assert.True(Vector2.Distance(shift, new Vector2(dx, dy)) < 0.001f, $"{where}: shifted by {shift}");
    }
}
