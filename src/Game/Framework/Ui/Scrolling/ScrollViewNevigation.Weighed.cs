namespace Cloudpeak.Framework;

/// <summary>
/// What the game and the gallery ask of the placement service about the view that the game set: whether a clearer one stands
/// near, what views around it cost and lose, and whether it shows past its picture for nothing.
/// </summary>
public sealed partial class ScrollViewNevigation
{
    /// <summary>
    /// Whether a view that the game set could be clearer, by the pans' own search and cost: the pan that the search from where
    /// the view stands takes around what it was set to show, as the shift to it, where that is clearer than the view
    /// (<see cref="Placement.IsClearer"/>); none where it is not, or the view was not set. The game looks again so once a
    /// view it set has settled (<see cref="LookAgain"/>), and the gallery holds a view that the game set to it.
    /// </summary>
    public Vector2? ClearerView() =>
        SetFor is { } shown ? Placement.ClearerShift(Seen(), Sighted, shown, besideTheColumns) : null;

    /// <summary>
    /// What a view of the scene moved by a shift from where it stands costs, as a pan weighs it around what the game set the
    /// view to show (<see cref="Cost"/>), for any shift that the edges allow; none while the view does not stand as set.
    /// </summary>
    public Func<Vector2, Cost>? ViewCosts() => SetFor is { } shown ? Placement.ViewCosts(Seen(), Sighted, shown) : null;

    /// <summary>
    /// What a view of the scene moved by a shift between <paramref name="fewest"/> and <paramref name="most"/> loses of an
    /// item and of the labels and ways out around it (<see cref="ViewLosses"/>), as a pan counts them.
    /// </summary>
    internal Func<Vector2, ViewLosses> LostAround(Node? item, Rect extent, Vector2 fewest, Vector2 most) =>
        Placement.LostAround(Seen(), item, extent, fewest, most);

    /// <summary>
    /// What a view of the scene moved by a shift loses of some labels and pictures (<see cref="Placement.Lost"/>): the one
    /// count by which a pan chooses its view around what it goes to, and a map comes to rest clear of the pieces over it
    /// (<see cref="HeadUpCover.Rest"/>). A label is lost where a piece lies on it beside the part of the view that a frame
    /// keeps clear (<paramref name="keptClear"/>; none where no frame pads the view, and the pieces may stand anywhere over
    /// it), or where the view's edge cuts it, unless the scene's names run on (<see cref="NamesRunOn"/>);
    /// <paramref name="besideTheClear"/>, wherever it lies on the view beside the part kept clear, and nowhere else.
    /// </summary>
    internal UnderPieceCounts Losses(
        IEnumerable<SceneLabel> labels, IEnumerable<Rect> pictures, IEnumerable<Rect> labelPieces, IEnumerable<Rect> picturePieces,
        Rect view, Rect keptClear, bool besideTheClear = false) =>
        PanView.Losses(NamesRunOn, labels, pictures, labelPieces, picturePieces, view, keptClear, besideTheClear);

    /// <summary>
    /// Whether a view of the scene moved by a shift cuts a label, in world space, by the stricter count of the pans' losses
    /// (<see cref="Losses"/>): where it lies on the view beside the part kept clear at all, under a piece or not, as a pan's
    /// harm counts it cut (<see cref="Placement.Cuts"/>). The gallery holds a view that the game set past the picture's edge
    /// to it, since a pan may leave the ground beyond the edge in sight to keep such a label whole.
    /// </summary>
    public Func<Vector2, bool> Cuts(Rect label, Rect view, Rect keptClear)
    {
        var counts = Losses([SceneLabel.Bare(label)], [], [], [], view, keptClear, besideTheClear: true);
        return by => counts.Lost(by).Labels > 0;
    }

    /// <summary>
    /// Where the game set the view, the shifts, one across and one up or down, that would bring it back over the scene's
    /// picture (<see cref="PanView.BackOver"/>) and lose nothing by it. How far a view shows past its picture is a term of the
    /// one cost by which the pans choose their views (<see cref="Terms.Strays"/>), and a shift back is needless to forgo where
    /// the pans' cost of the view moved by it (<see cref="ViewCosts"/>) improves on where it stands by the margin of
    /// <see cref="Placement.ComingBackOver"/>: as clear, and straying less. Nor may coming back leave what the view was set to
    /// show outside the part of the view that the frame leaves clear or under the head-up pieces, or lay those pieces on a
    /// label that they leave whole now or across more of a map's levels. Along an axis where the picture is smaller than the
    /// view, it cannot fill it. None while the view does not stand as set or need not stay over the picture.
    /// </summary>
    public IEnumerable<Vector2> NeedlessPastThePicture()
    {
        if (SetFor is not { } box || !StaysOverThePicture || ViewCosts() is not { } costs)
            yield break;
        var back = PanView.BackOver(StaysOverThePicture, scrollRect.WorldBounds, content.WorldBounds);
        // A label under the head-up pieces is read as the scene's rest reads it, from its text.
        var texts = HeadUpCover.Labels(scrollRect).Select(label => label.Text).ToList();
        var (here, headUp) = (costs(Vector2.Zero), HeadUpCover.Over(scrollRect));
        foreach (var by in new[] { back with { Y = 0 }, back with { X = 0 } })
        {
            if (Placement.StandsAt(by, Vector2.Zero) || !Placement.Holds(ClearView, box.Moved(by), Placement.Touch) ||
                !headUp.Clear(box.Moved(by)) || Placement.Stays(here, costs(by), Placement.ComingBackOver) ||
                headUp.Hidden(scrollRect, by).Count() > headUp.Hidden(scrollRect).Count() ||
                texts.Any(text => headUp.Covering(text) is null && headUp.Covering(text.Moved(by)) is not null))
                continue;
            yield return by;
        }
    }
}
