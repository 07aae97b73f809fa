using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// How what has a home keeps its place as it looks again, by the one rule of staying: the chat strip, which goes home at the
/// first look that finds it clear, and a person on a map, who waits for two looks running.
/// </summary>
public sealed class HomeStayingTests
{
    static readonly string[] Places = ["home", "a", "b"];

    /// <summary>
    /// What one place costs, as written: "." clear, else the first letter of what it spoils (Text, Control, Frame) and how much
    /// it covers; then "l" and how many lesser things it lies on as well.
    /// </summary>
    static Cost Parse(string cost)
    {
        var (spoilt, lesser) = cost.Split('l') is [var harm, var count] ? (harm, float.Parse(count)) : (cost, 0f);
        var worst = spoilt[..Math.Min(1, spoilt.Length)] switch
        {
            "T" => Spoil.Text,
            "C" => Spoil.Control,
            "F" => Spoil.Frame,
            _ => Spoil.Nothing,
        };
        return new Cost(worst == Spoil.Nothing ? default : new Harm(worst, float.Parse(spoilt[1..])), Lesser: lesser);
    }

    /// <summary>
    /// Where the strip or the person stands after each look, each look written as what home, a and b cost then, the looks
    /// apart by "|"; "-" where it stands nowhere yet. The strip weighs home as it does, home when it stands there; the person
    /// counts the looks that found home clear.
    /// </summary>
    static string Walk(string who, string start, string looks)
    {
        int here = Array.IndexOf(Places, start);
        var homecoming = new Placement.Homecoming(2);
        List<string> stood = [];
        foreach (var look in looks.Split('|'))
        {
            var costs = look.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToArray();
            var atHome = homecoming.Look(costs[0]);
            Cost? CostAt(int place) => place < 0 ? null
                : who == "person" && place == 0 ? atHome
                : Placement.HomeCost(costs[place], atHome: who == "strip" && place == 0);
            here = Placement.Next(here, [0, 1, 2], CostAt, Placement.HomeMargin)?.Place ?? here;
            stood.Add(here < 0 ? "-" : Places[here]);
        }
        return string.Join(" ", stood);
    }

    /// <summary>
    /// Each stays where it stands among places alike, or better only where home is not clear; moves for less harm, as for
    /// covering less of the same, or for fewer lesser things under it; goes home once home is clear, the strip at once and
    /// the person only once two looks running find it so, so that a control that blinks over her home does not make her
    /// hop; and where it stands on something while home is clear, goes there at once, as to any place that spoils less.
    /// </summary>
    [Theory]
    [InlineData("strip", "a", "T1 F1 F1", "a")]
    [InlineData("person", "a", "T1 F1 F1", "a")]
    [InlineData("strip", "a", "C1 . .", "a")]
    [InlineData("person", "a", "C1 . .", "a")]
    [InlineData("person", "home", "C1 C1 C1", "home")]
    [InlineData("strip", "a", "T1 T2 C5", "b")]
    [InlineData("person", "a", "T1 T2 C5", "b")]
    [InlineData("strip", "a", "T1 C5 C1", "b")]
    [InlineData("strip", "a", "T1 .l2 .l1", "b")]
    [InlineData("person", "home", "C1 . .", "a")]
    [InlineData("strip", "a", ". . .", "home")]
    [InlineData("person", "a", ". . . | . . .", "a home")]
    [InlineData("person", "a", ". . . | C1 . . | . . . | C1 . . | . . .", "a a a a a")]
    [InlineData("person", "a", ". T1 .", "home")]
    [InlineData("strip", "-", "C1 T1 .", "b")]
    [InlineData("strip", "-", ". . .", "home")]
    public void What_has_a_home_stays_moves_for_less_harm_and_goes_home_once_clear(string who, string start, string looks, string stands) =>
        Assert.Equal(stands, Walk(who, start, looks));
}
