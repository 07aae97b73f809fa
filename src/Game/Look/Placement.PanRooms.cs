namespace Cloudpeak.Look;

/// <summary>
/// A room of candidate pans, the shifts between <see cref="Fewest"/> and <see cref="Most"/>, and when its best improves on
/// the best of the rooms before it (<see cref="Tier{T}"/>): where it does no worse in the terms that it
/// <see cref="Keeps"/>, and better in those that it <see cref="Gains"/>. A room <see cref="OnlyBesideTheColumns"/> is
/// tried only by a box framed to stand beside the side columns.
/// </summary>
readonly record struct PanRoom(Vector2 Fewest, Vector2 Most, Terms Keeps, Terms Gains, bool OnlyBesideTheColumns = false);

public static partial class Placement
{
    /// <summary>
    /// The rooms of a pan to a box, the most preferred first, given the shift that brings it to the middle of the clear part
    /// and the shifts that keep it there, a gap in from the frame (<paramref name="fewest"/>, <paramref name="most"/>):
    /// <list type="number">
    /// <item>the pans no more than a <see cref="Leeway"/> of the clear part off the shift, for sparing a label is not worth
    /// pushing the box to the frame;</item>
    /// <item>all that keep the box a gap in from the frame, where their best cuts no more labels and hides fewer pictures, or as
    /// many with less shown past the scene's edges or less of them hidden: a picture kept from under a button is worth the
    /// room beyond the quarter, and the ground beyond the scene's edge that it shows;</item>
    /// <item>all that let the box come to the very edge of the clear part, or across it where the box is larger, whole in the
    /// view where it fits, where their best cuts no more labels, shows no more past the scene's edges and hides fewer
    /// pictures: the gap off the frame is worth only a picture brought clear, not ground shown past the edge for it;</item>
    /// <item>for a box framed to stand beside the side columns, as a row of encounters each read on its own, those out to the
    /// screen's edges at the height of the clear part, while the frame shows and every view of the rooms before loses a name
    /// around the box, where their best loses less: between the columns' buttons what it shows is still read.</item>
    /// </list>
    /// Of all the pans, a view that loses less of the box, then of the labels around it, then of the ways out of the scene
    /// (<see cref="ViewLosses"/>), improves on the best so far whatever its room keeps (<see cref="Cost.Improves"/>).
    /// </summary>
    internal static PanRoom[] PanRooms(PanView pan, Rect box, Vector2 shift, Vector2 fewest, Vector2 most)
    {
        var size = pan.Clear.Size * Leeway;
        var (_, _, edgeFewest, edgeMost) = pan.Keeping(box, breathing: false, across: pan.Whole);
        var aside = new Rect(pan.Whole.Left, pan.Clear.Bottom, pan.Whole.Width, pan.Clear.Height);
        var (_, _, asideFewest, asideMost) = pan.Keeping(box, breathing: false, across: pan.Whole, within: aside);
        return
        [
            new(Vector2.Max(fewest, shift - size), Vector2.Min(most, shift + size), Terms.None, Terms.All),
            new(fewest, most, Terms.Harm, Terms.Lesser | Terms.Strays | Terms.LesserCovered),
            new(edgeFewest, edgeMost, Terms.Harm | Terms.Strays, Terms.Lesser),
            new(asideFewest, asideMost, Terms.None, Terms.None, OnlyBesideTheColumns: true),
        ];
    }
}
