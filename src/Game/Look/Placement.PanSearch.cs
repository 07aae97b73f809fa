namespace Cloudpeak.Look;

// Where a pan stops: the candidate views out of the scroll view's geometry (PanView), what each costs among the labels and
// pictures around what the pan goes to (Surroundings, one Cost), and the best of them over tiers of rooms (Placement.Best).
public static partial class Placement
{
    /// <summary>How far, as a share of the clear part, a pan may leave an item off its middle to spare the labels around it.</summary>
    public const float Leeway = 0.25f;

    /// <summary>
    /// The terms of a view's cost, in their order, by which one view is clearer than another however far apart they lie: what
    /// it loses, how badly it cuts the labels, and how many pictures it hides.
    /// </summary>
    public const Terms Clearer = Terms.Lost | Terms.Harm | Terms.Lesser;

    /// <summary>
    /// The margin by which a view that the game set keeps its place (<see cref="Stays(Cost?, Cost, Margin)"/>): it moves on
    /// only to a view clearer by the terms of <see cref="Clearer"/>, the first of them in which the two differ deciding.
    /// </summary>
    public static readonly Margin KeepingTheView = Margin.InOrder(Clearer);

    /// <summary>
    /// Whether one view is clearer than another by the margin by which a set view keeps its place (<see cref="KeepingTheView"/>):
    /// as the game moves a view on, and the gallery holds a set view.
    /// </summary>
    public static bool IsClearer(Cost view, Cost than) => !Stays(than, view, KeepingTheView);

    /// <summary>
    /// The margin by which a view that the game set past its picture's edge comes back over the picture: a view as clear by
    /// the terms of <see cref="Clearer"/> meets it by showing less past the edge (<see cref="Terms.Strays"/>, the term by which
    /// a pan's every room weighs how far a view strays past its picture), the first of them in which the two differ deciding.
    /// </summary>
    public static readonly Margin ComingBackOver = Margin.InOrder(Clearer | Terms.Strays);

    /// <summary>
    /// The shift of the content that a pan to an item takes: the one that brings the item's middle towards the middle of the
    /// clear part (<paramref name="centring"/>), moved as little as brings all that the item shows, <paramref name="extent"/>,
    /// into that part, and, <paramref name="sparing"/> the labels around it, moved within the room that this leaves to the
    /// view of least cost around it (<see cref="Spare"/>); all as far as the edges allow.
    /// </summary>
    public static Vector2 PanShift(PanView pan, Node item, Rect extent, Vector2 centring, bool sparing)
    {
        var (lowest, highest, fewest, most) = pan.Keeping(extent);
        var (overFewest, overMost) = pan.OverThePicture(fewest, most);
        var over = Vector2.Clamp(PanView.Within(centring, overFewest, overMost), lowest, highest);
        if (!sparing)
            return over;
        var shift = Vector2.Clamp(PanView.Within(centring, fewest, most), lowest, highest);
        return Spare(pan, item, extent, shift, fewest, most, over, besideTheColumns: false)?.Pan.At ?? shift;
    }

    /// <summary>
    /// The shift on from where a box was just brought clear that spares the labels and pictures around it, as far as keeps
    /// the box clear: for the view that a scene opens on, or shows a building just placed in. Where every view that keeps the
    /// box clear loses a name around it, the box may also stand beside a side column's foot, clear of its buttons, or, as
    /// a row of encounters each read on its own (<paramref name="besideTheColumns"/>), beside the columns between their
    /// buttons (<see cref="PanRooms"/>).
    /// </summary>
    public static Vector2 FramingShift(PanView pan, Rect box, bool besideTheColumns)
    {
        var (_, _, fewest, most) = pan.Keeping(box, breathing: false);
        var (overFewest, overMost) = pan.OverThePicture(fewest, most);
        var over = new Vector2(Nearest(overFewest.X, overMost.X), Nearest(overFewest.Y, overMost.Y));
        return Spare(pan, null, box, Vector2.Zero, fewest, most, over, besideTheColumns)?.Pan.At ?? Vector2.Zero;

        // Where the box stands, unless that leaves the view past the picture's edge where the box does not need it.
        static float Nearest(float fewest, float most) => fewest <= most ? Math.Clamp(0, fewest, most) : 0;
    }

    /// <summary>
    /// The shift to a clearer view than where a view that the game set to show <paramref name="shown"/> stands: the pan that
    /// the search from where it stands takes (<see cref="Spare"/>), unless the view stays where it stands by the margin of
    /// <see cref="KeepingTheView"/>; none where it stays.
    /// </summary>
    public static Vector2? ClearerShift(PanView pan, Node? sighted, Rect shown, bool besideTheColumns)
    {
        var (lowest, highest, fewest, most) = pan.Keeping(shown);
        var (overFewest, overMost) = pan.OverThePicture(fewest, most);
        var over = Vector2.Clamp(PanView.Within(Vector2.Zero, overFewest, overMost), lowest, highest);
        // Where the view stands is weighed among the same surroundings as the pan that the search found.
        if (Spare(pan, sighted, shown, Vector2.Zero, fewest, most, over, besideTheColumns) is not var ((at, around), cost) || around is null)
            return null;
        return Stays(around.CostAt(Vector2.Zero) ?? Cost.Nothing, cost, KeepingTheView) ? null : at;
    }

    /// <summary>
    /// What a view of the scene moved by a shift from where it stands costs, as a pan weighs it around what the game set the
    /// view to show, <paramref name="shown"/>, for any shift that the edges allow: how far it shows past the scene's picture
    /// too where nothing stands around.
    /// </summary>
    public static Func<Vector2, Cost> ViewCosts(PanView pan, Node? sighted, Rect shown)
    {
        var (lowest, highest, _, _) = pan.Keeping(shown);
        var around = new Surroundings(pan, sighted, shown, Room.Between(lowest, highest));
        return by => around.CostAt(by) ?? Cost.Nothing;
    }

    /// <summary>
    /// What a view of the scene moved by a shift between <paramref name="fewest"/> and <paramref name="most"/> loses of an
    /// item and of the labels and ways out around it (<see cref="ViewLosses"/>), as a pan counts them.
    /// </summary>
    internal static Func<Vector2, ViewLosses> LostAround(PanView pan, Node? item, Rect extent, Vector2 fewest, Vector2 most) =>
        new Surroundings(pan, item, extent, Room.Between(fewest, most)).Losses;

    /// <summary>
    /// The pan of least cost around a box, over the rooms of <see cref="PanRooms"/> in turn, each a tier of candidates, with
    /// the surroundings of the room that it was found in. Within a room the pans are tried from the nearest; on an axis where
    /// the shift lies outside the room, the box cannot come wholly clear and the shift stays.
    /// </summary>
    static (Pan Pan, Cost Cost)? Spare(
        PanView pan, Node? item, Rect box, Vector2 shift, Vector2 fewest, Vector2 most, Vector2 over, bool besideTheColumns)
    {
        var rooms = PanRooms(pan, box, shift, fewest, most, besideTheColumns);
        // A pan to an item alone may read a name beside the columns as whole; the view a scene opens on is framed as ever.
        List<Tier<Pan>> tiers = [.. rooms.Where(room => !room.OnlyFramed && (item is not null || !room.ReadsBeside))
            .Select(room => new Tier<Pan>(Pans(room), room.Keeps, room.Gains))];
        // The widest of the rooms that keep the box clear holds the pans of the others too, so what its pans lose at least no
        // pan of theirs can beat: the search widens while the best so far loses more than that, and no pan that does is worth
        // weighing further. A framed box tries the rooms beside the columns, from where it stands, while that loses a name.
        var floor = LeastLost(tiers[^1]);
        foreach (var room in rooms.Where(room => room.OnlyFramed && Holds(room, shift)))
        {
            if (item is not null || !pan.FrameShows || floor.Labels == 0)
                break;
            tiers.Add(new(Pans(room), room.Keeps, room.Gains));
            floor = LeastLost(tiers[^1]) is var least && least < floor ? least : floor;
        }
        return Best(tiers, pan => pan.Surroundings is not { } around ? Cost.Nothing : around.CostAt(pan.At, floor),
            widens: cost => cost.Lost > floor || cost.Lesser > 0, least: new Cost(default, Lost: floor));

        static bool Holds(PanRoom room, Vector2 shift) =>
            shift.X >= room.Fewest.X && shift.X <= room.Most.X && shift.Y >= room.Fewest.Y && shift.Y <= room.Most.Y;

        static ViewLosses LeastLost(Tier<Pan> tier) => tier.Candidates.Min(pan => pan.Surroundings?.Losses(pan.At) ?? default);

        // Where nothing around can come under the frame, the shift stays.
        IEnumerable<Pan> Pans(PanRoom within)
        {
            var (fewest, most) = (within.Fewest, within.Most);
            var room = new Room(Along(shift.X, fewest.X, most.X), Along(shift.Y, fewest.Y, most.Y));
            var around = new Surroundings(pan, item, box, room, within.ReadsBeside);
            return around.IsEmpty ? [new Pan(shift, null)] : around.Pans(shift, over, room).Select(at => new Pan(at, around));
        }

        static (float Fewest, float Most) Along(float shift, float fewest, float most) =>
            shift >= fewest && shift <= most ? (fewest, most) : (shift, shift);
    }
}
