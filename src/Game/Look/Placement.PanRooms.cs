namespace Cloudpeak.Look;

/// <summary>
/// A room of candidate pans, the shifts between <see cref="Fewest"/> and <see cref="Most"/>, and when its best improves on
/// the best of the rooms before it (<see cref="Tier{T}"/>): where it does no worse in the terms that it
/// <see cref="Keeps"/>, and better in those that it <see cref="Gains"/>. A room <see cref="OnlyFramed"/> is tried only by a
/// framed box, where every view of the rooms before it loses a name around the box. A room that
/// <see cref="ReadsBeside"/> counts a label beside the clear part as in it where nothing of the frame stands beside it
/// (<see cref="Placement.ReadBesideTheColumns"/>), and is tried only by a pan to an item.
/// </summary>
readonly record struct PanRoom(Vector2 Fewest, Vector2 Most, Terms Keeps, Terms Gains, bool OnlyFramed = false, bool ReadsBeside = false);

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
    /// <item>for a pan to an item while the frame shows, the pans of the first room again, with a label beside the clear part
    /// read as in it where nothing of the frame stands beside it, as below a side column's foot
    /// (<see cref="ReadBesideTheColumns"/>), where their best cuts no more labels so read, shows no more past the scene's
    /// edges and hides fewer pictures: the frame's cut is its buttons, not the clear part's straight edge, so a name may
    /// stand whole out at the screen's edge below a column to bring a picture from under a button, and for nothing less;</item>
    /// <item>all that let the box come to the very edge of the clear part, or across it where the box is larger, whole in the
    /// view where it fits, where their best cuts no more labels, shows no more past the scene's edges and hides fewer
    /// pictures: the gap off the frame is worth only a picture brought clear, not ground shown past the edge for it;</item>
    /// <item>for a framed box, while the frame shows and every view of the rooms before loses a name around the box, where
    /// their best loses less: for a box read whole, as a building just placed, those that bring it beside a side column's
    /// foot or head, out to the view's edge along each stretch of the clear part's height beside which nothing of the frame
    /// stands, a gap off what does (<see cref="BesideTheColumns"/>), for there no button lies on it; for a box
    /// <paramref name="besideTheColumns"/>, as a row of encounters each read on its own, those out to the screen's edges at
    /// the height of the clear part: between the columns' buttons what it shows is still read.</item>
    /// </list>
    /// Of all the pans, a view that loses less of the box, then of the labels around it, then of the ways out of the scene
    /// (<see cref="ViewLosses"/>), improves on the best so far whatever its room keeps (<see cref="Cost.Improves"/>).
    /// </summary>
    internal static PanRoom[] PanRooms(PanView pan, Rect box, Vector2 shift, Vector2 fewest, Vector2 most, bool besideTheColumns = false)
    {
        var size = pan.Clear.Size * Leeway;
        var (_, _, edgeFewest, edgeMost) = pan.Keeping(box, breathing: false, across: pan.Whole);
        Rect[] aside = besideTheColumns
            ? [new Rect(pan.Whole.Left, pan.Clear.Bottom, pan.Whole.Width, pan.Clear.Height)]
            : [.. BesideTheColumns(pan, box)];
        var (nearFewest, nearMost) = (Vector2.Max(fewest, shift - size), Vector2.Min(most, shift + size));
        return
        [
            new(nearFewest, nearMost, Terms.None, Terms.All),
            new(fewest, most, Terms.Harm, Terms.Lesser | Terms.Strays | Terms.LesserCovered),
            .. pan.FrameShows
                ? [new PanRoom(nearFewest, nearMost, Terms.Harm | Terms.Strays, Terms.Lesser, ReadsBeside: true)]
                : Array.Empty<PanRoom>(),
            new(edgeFewest, edgeMost, Terms.Harm | Terms.Strays, Terms.Lesser),
            .. aside.Select(within => pan.Keeping(box, breathing: false, across: pan.Whole, within: within))
                .Select(room => new PanRoom(room.Fewest, room.Most, Terms.None, Terms.None, OnlyFramed: true)),
        ];
    }

    /// <summary>
    /// The clear part of a view widened to the view's edge on one side along each stretch of its height beside which nothing
    /// of the frame stands on that side, a gap off what does, as below the foot of a side column that ends above the clear
    /// part's foot: each stretch that a box fits in, the left side's first, from the foot up.
    /// </summary>
    internal static IEnumerable<Rect> BesideTheColumns(PanView pan, Rect box) => BesideTheColumns(pan, box.Height);

    /// <summary>
    /// The stretches beside a view's clear part where a label is read as in it (<see cref="BesideTheColumns(PanView, Rect)"/>):
    /// the frame's cut is its buttons, not the clear part's straight edge, so a name out at the screen's edge below a side
    /// column's foot, or above its head, where nothing of the frame stands beside it, is whole.
    /// </summary>
    internal static Rect[] ReadBesideTheColumns(PanView pan) => [.. BesideTheColumns(pan, least: float.Epsilon)];

    static IEnumerable<Rect> BesideTheColumns(PanView pan, float least)
    {
        var (view, clear) = (pan.View, pan.Clear);
        Rect[] sides =
        [
            new(view.Left, clear.Bottom, clear.Left - view.Left, clear.Height),
            new(clear.Right, clear.Bottom, view.Right - clear.Right, clear.Height),
        ];
        foreach (var side in sides.Where(side => side.Width > 0))
        {
            var widened = side.Union(clear);
            float from = clear.Bottom;
            var beside = pan.Pieces.Where(side.Overlaps).Select(piece => (Low: piece.Bottom - Breathing, High: piece.Top + Breathing))
                .OrderBy(piece => piece.Low).Append((Low: clear.Top, High: clear.Top));
            foreach (var (low, high) in beside)
            {
                if (Math.Min(low, clear.Top) - from >= least)
                    yield return new Rect(widened.Left, from, widened.Width, Math.Min(low, clear.Top) - from);
                from = Math.Max(from, high);
            }
        }
    }
}
