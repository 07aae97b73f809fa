namespace Cloudpeak.Playtest.Gallery;

/// <summary>
/// Looks, on a fine grid of the places that a scene under the main screen's frame can scroll to, for a view that loses less
/// of what the game set the view to show and what stands around it, as a pan counts it (<see cref="ViewLosses"/>, by
/// <see cref="Placement.Lost"/>: a label under a piece of the frame or cut by the view's edge, the picture of a way out under
/// a button, <see cref="WayOut"/>), whatever else it cuts; or loses
/// as much and hides fewer of the scene's pictures under the frame's buttons, while it cuts no more labels and shows
/// no further past the edges of the scene's picture; all while it keeps what the game set the view to show in the part that
/// the frame leaves clear.
/// The placement service weighs the views (<see cref="Placement.Best{T}(IEnumerable{T}, Func{T, Cost?})"/>) and says whether
/// the one set stays. Where the view set would not stay, the game should have set the best.
/// </summary>
static class ClearerView
{
    /// <summary>How far a box may pass an edge and still lie within it.</summary>
    const float Tolerance = 2;

    /// <summary>The shift of the scene from where it stands to a view that hides fewer pictures, if there is one.</summary>
    public static Vector2? Find(ScrollViewNevigation navigation)
    {
        if (navigation.SetFor is not { } shown)
            return null;
        var (scroll, content) = (navigation.scrollRect, navigation.content);
        var (whole, clear, scene) = (scroll.WorldBounds, navigation.ClearView, content.WorldBounds);
        var open = whole.Deflate(navigation.Barred);
        var within = clear.Inflate(Tolerance);
        var hides = navigation.PicturesHidden();
        var buttons = navigation.CoversOf(open);
        var labels = navigation.LabelsAround(navigation.Sighted, shown);

        var reach = ScrollReach.Of(scroll, clear);
        var (across, down) = (Room(Axis.X), Room(Axis.Y));
        // Every place a rest's step apart from where the scene stands, and the room's ends, where a pan may bring what it
        // shows to the very edge of the clear part.
        var room = new Rect(across.Low, down.Low, across.High - across.Low, down.High - down.Low);
        var views = Placement.Around(Vector2.Zero, Placement.RestStep, room)
            .Concat([room.Min, new(room.Right, room.Bottom), new(room.Left, room.Top), room.Max]).Distinct();

        // A view that loses less is the better whatever it cuts; of those that lose as much, one may cut no more labels and
        // show no further past the picture than the one set. The one that loses the fewest, and then hides the fewest
        // pictures, is the best, the first of those alike from where the scene stands, and the view set stays unless it does
        // worse.
        var lost = navigation.LostAround(navigation.Sighted, shown, new(across.Low, down.Low), new(across.High, down.High));
        var (lostHere, cut, past) = (lost(Vector2.Zero), Cut(Vector2.Zero), Past(Vector2.Zero));
        var here = CostAt(Vector2.Zero, lostHere);
        if (here == Cost.Nothing)
            return null;
        return Placement.Best(views, by => lost(by) is var there && (there < lostHere ||
                there == lostHere && Cut(by) <= cut && Past(by) <= past + Tolerance) ? CostAt(by, there) : null) is { } best &&
            !Placement.Stays<Cost>(here, best.Cost) ? best.Place : null;

        Cost CostAt(Vector2 by, ViewLosses lostThere) =>
            new(Harm.OfLabels(lostThere.Labels), Lesser: lostThere.Ways,
                LesserCovered: hides(by));

        // The labels in the view but not wholly in its clear part, twice over those that the view's edge cuts or a button lies
        // on, the nearer to what was shown the more, by the sum that the pan chose its view by.
        float Cut(Vector2 by) => Placement.Cut(labels, by, open, clear, buttons);

        // How far the view shows past the edges of the scene's picture, by the game's own measure.
        float Past(Vector2 by) => navigation.PastThePicture(whole, scene, by);

        // The shifts along an axis that the scroll allows and that keep what was shown within the clear part, where it is
        // now; where it is not, the scene stays along that axis.
        (float Low, float High) Room(Axis axis)
        {
            var (lowest, highest) = (reach.Lowest(), reach.Highest());
            var (low, high) = axis == Axis.X ? (lowest.X, highest.X) : (lowest.Y, highest.Y);
            var (boxLow, boxHigh, clearLow, clearHigh) = axis == Axis.X
                ? (shown.Left, shown.Right, within.Left, within.Right)
                : (shown.Bottom, shown.Top, within.Bottom, within.Top);
            if (boxLow < clearLow || boxHigh > clearHigh)
                return (0, 0);
            return (Math.Max(low, clearLow - boxLow), Math.Min(high, clearHigh - boxHigh));
        }
    }

    enum Axis { X, Y }
}
