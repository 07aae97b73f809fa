namespace Cloudpeak.Look;

/// <summary>
/// Where a scene comes to rest clear of the fixed pieces over it: a map on a level, and a scene that the player lets go of,
/// each by what its views would lose of its labels.
/// </summary>
public sealed partial class HeadUpCover
{
    /// <summary>
    /// Where a scene that scrolls up and down comes to rest by itself on an item, as a map on a level as it opens, on a task's
    /// 前往 and after a fight: of the shifts of it from where it stands that keep the item whole on the screen, with its name,
    /// and clear of the pieces, the one that loses the fewest labels (the harm, <see cref="Harm.Covered"/>), then, losing none,
    /// leaves the fewest names whose plate alone lies under a piece (a lesser harm, which no label is given for), then strays the
    /// least past the picture's edges (where its ground runs on), then moves the least, as the shifts are tried; none where
    /// no shift keeps the item clear. A label is lost by the count by which a pan chooses its view
    /// (<see cref="ScrollViewNevigation.Losses"/>): under a piece, for no frame pads the scene and the pieces may stand
    /// anywhere over it, or cut by the screen's edge unless the scene's names run on
    /// (<see cref="ScrollViewNevigation.NamesRunOn"/>). The player may still drag a label under a piece.
    /// </summary>
    public (float Shift, Cost Cost)? Rest(ScrollView scene, Node item)
    {
        var own = ScrollViewNevigation.Extent(item).Inflate(Placement.Breathing);
        var screen = scene.WorldBounds.Intersect(Stage.Bounds);
        float low = screen.Bottom - own.Bottom, high = screen.Top - own.Top;
        if (low > high)
            return null;
        var shifts = Placement.BothWays(Placement.RestStep, low, high);
        var (losses, names) = (Losses(scene), Names(scene));
        return Placement.Best(shifts, shift => At(scene, own, losses, names, shift));
    }

    /// <summary>What a scene's resting on an item costs where it stands; none where the item is not clear there.</summary>
    public Cost? Here(ScrollView scene, Node item) =>
        At(scene, ScrollViewNevigation.Extent(item).Inflate(Placement.Breathing), Losses(scene), Names(scene), 0);

    /// <summary>The margin by which a scene at rest on an item keeps its place (<see cref="Placement.Stays(Cost?, Cost, Margin)"/>): it moves only to lose fewer, or, losing none, to leave fewer plates under the pieces.</summary>
    public static readonly Margin Resting = Margin.InAnyOf(Terms.Harm);

    /// <summary>
    /// Where a scene resting on an item goes as it looks again: nowhere while it loses nothing where it stands; else to its
    /// best rest (<see cref="Rest"/>), unless it stays where it stands by the margin of <see cref="Resting"/>.
    /// </summary>
    public (float Shift, Cost Cost)? Next(ScrollView scene, Node item) => Placement.Next(Here(scene, item), () => Rest(scene, item), Resting);

    /// <summary>
    /// What a scene that the game set to rest leaves under the pieces that it need not, as the gallery holds it: on an item,
    /// that item where a rest would keep it clear (<see cref="Rest"/>), and its labels and things where, by the one count by
    /// which it comes to rest (<see cref="Losses"/>), it leaves more of them under the pieces where it stands than its best
    /// rest would lose, or, losing no more, the names whose plate alone lies under a piece where its best rest leaves fewer so;
    /// set on no item, which it has no rest to weigh by, any label or thing under a piece. None where it stands as well as it
    /// could.
    /// </summary>
    public Unrested? Needless(ScrollView scene, Node? item)
    {
        List<(Label, Rect, Node)> covered = [.. Covered(scene)];
        List<(Node, Rect, Node)> hidden = [.. Hidden(scene)];
        var best = item is null ? null : Rest(scene, item);
        float least = best?.Cost.Harm.Labels ?? 0;
        int under = item is null ? covered.Count + hidden.Count : Losses(scene).At(default);
        var here = item is null ? null : Here(scene, item);
        bool itemUnder = best is not null && here is null;
        bool leavesMore = under > least;
        // Where it loses no more than its best rest, the plates that it leaves under the pieces are weighed as the rest weighs them.
        List<(Label, Rect, Node)> plates = !leavesMore && here is { } stands && best is { } rest && rest.Cost.Harm.CompareTo(stands.Harm) < 0
            ? [.. PlatesUnder(scene.WorldBounds, Names(scene), default)]
            : [];
        return itemUnder || leavesMore || plates.Count > 0
            ? new Unrested(itemUnder, under, least, leavesMore ? covered : [], leavesMore ? hidden : []) { Plates = plates }
            : null;
    }

    /// <summary>
    /// What a scene set to rest leaves under the pieces that it need not (<see cref="Needless"/>): whether the item that it
    /// was set to show is among it; how many labels and things it leaves under the pieces where it stands, and the fewest that
    /// a rest would lose; and, where it leaves more than that, the labels and things that a piece lies on there, each with the
    /// piece.
    /// </summary>
    public sealed record Unrested(
        bool ItemUnder, int Under, float Least,
        IReadOnlyList<(Label Label, Rect Text, Node Piece)> Covered, IReadOnlyList<(Node Thing, Rect Box, Node Piece)> Hidden)
    {
        /// <summary>The names whose plate alone lies under a piece, where a rest that loses no more would leave fewer so.</summary>
        public IReadOnlyList<(Label Label, Rect Name, Node Piece)> Plates { get; init; } = [];
    }

    /// <summary>
    /// How far a scene that the player lets go of may ease by itself along each axis: about a label's height, enough to bring
    /// a label that a piece lies on by a few pixels clear, and little enough that the view stays where he left it.
    /// </summary>
    public const float SettleReach = 48;

    /// <summary>
    /// Where a scene that the player has dragged and let go of eases to, as a shift of its content, whatever screen shows it:
    /// nowhere while no name of it in sight lies under a fixed piece (as <see cref="Covered"/> reads a label, but with the
    /// plate that it is written on, <see cref="Names"/>; less what passes over all, as the chat strip, which keeps off the
    /// player's scene by itself); else, of the shifts within <see cref="SettleReach"/> that its scroll allows along the axes
    /// that the player drags it, nearest first, the one that leaves the fewest texts under a piece (the harm), then the fewest
    /// names whose plate alone lies under one (the lesser things, for a plate under a piece weighs less than any words), then
    /// puts the fewest labels out of sight by the count of a map's rest (cut by the view's edge as well), then moves the least;
    /// none where that leaves no fewer under a piece than where it stands (<see cref="Easing"/>).
    /// </summary>
    public Vector2? Settle(ScrollView scene)
    {
        var view = scene.WorldBounds;
        // Only a name that lies within the reach of a piece can come under one.
        var names = Names(scene).Where(shown => pieces.Any(piece => shown.Name.Inflate(SettleReach + Placement.Breathing).Overlaps(piece.Box))).ToList();
        if (ScrollViewNevigation.Of(scene) is not { } navigation || Under(default) == 0)
            return null;
        var reach = ScrollReach.Of(scene, navigation.ClearView);
        var (low, high) = (reach.Lowest(), reach.Highest());
        List<Vector2> shifts = [.. Along(scene.Horizontal, low.X, high.X)
            .SelectMany(x => Along(scene.Vertical, low.Y, high.Y).Select(y => new Vector2(x, y))).OrderBy(shift => shift.Length())];
        if (shifts.Count == 0)
            return null;
        var losses = Losses(scene);
        // Some name lies under a piece where the scene stands, so a search is made even where only plates do.
        return Placement.Best(shifts, shift => (Cost?)CostAt(shift)) is { } best && !Placement.Stays(CostAt(default), best.Cost, Easing)
            ? best.Place
            : null;

        static IEnumerable<float> Along(bool dragged, float low, float high) =>
            dragged ? Placement.BothWays(Placement.RestStep, Math.Max(low, -SettleReach), Math.Min(high, SettleReach)) : [0];

        bool Lies(Rect box, Vector2 shift) => Covering(box.Moved(shift).Intersect(view), pieces) is not null;

        int Under(Vector2 shift) => names.Count(shown => Lies(shown.Name, shift));

        // The words of a label under a piece are its harm; a name whose plate alone lies under one is a lesser thing, so that
        // the ease never gives words for plates. How far it moves is the order of the shifts.
        Cost CostAt(Vector2 shift)
        {
            int texts = names.Count(shown => Lies(shown.Text, shift));
            return new(Harm.OfLabels(texts), Lesser: Under(shift) - texts, OutOfSight: losses.Lost(shift).Labels);
        }
    }

    /// <summary>
    /// The margin by which a scene let go of keeps where it stands (<see cref="Placement.Stays(Cost?, Cost, Margin)"/>): it
    /// eases only to leave fewer texts under the pieces, or as few and fewer plates.
    /// </summary>
    public static readonly Margin Easing = Margin.InOrder(Terms.Harm | Terms.Lesser);

    /// <summary>
    /// The labels of a scene as a fixed piece over it hides them, in world space: each with its text and its name, which is
    /// the text with the plate that it is written on, for a plate half under a button reads as a name under it though the
    /// words stand clear. A label's plate is the nearest frame round it within the scene (<see cref="Role.Frame"/>), as a
    /// building's name on its lacquer plate, where no other label has it as its own: a level's badge beside the name is a
    /// plate of its own on it. A label written on no plate of its own is named by its text.
    /// </summary>
    public static List<(Label Label, Rect Text, Rect Name)> Names(ScrollView scene)
    {
        var labels = Labels(scene);
        var plates = Plates(labels.Select(label => label.Label), scene.Content);
        return [.. labels.Zip(plates, (label, plate) => (label.Label, label.Text, NameOf(label.Text, plate)))];
    }

    /// <summary>A label's name: its text with the plate that it is written on, or its text alone where it has none (<see cref="Plates"/>).</summary>
    public static Rect NameOf(Rect text, Node? plate) => plate is null ? text : text.Union(plate.WorldBounds);

    /// <summary>
    /// The plate that each of a scene's labels is written on, in turn (<see cref="Names"/>): the nearest frame round it within
    /// the scene's <paramref name="content"/>, where no other of the labels has it as its own; none where it has no plate of
    /// its own.
    /// </summary>
    public static List<Node?> Plates(IEnumerable<Label> labels, Node content)
    {
        var plates = labels.Select(label => label.Lineage().Skip(1).TakeWhile(up => up != content)
            .FirstOrDefault(up => up.Role == Role.Frame && Visibility.IsFramed(up) && Visibility.Shows(up))).ToList();
        var shared = plates.OfType<Node>().GroupBy(plate => plate).Where(one => one.Count() > 1).Select(one => one.Key).ToHashSet();
        return [.. plates.Select(plate => plate is not null && shared.Contains(plate) ? null : plate)];
    }

    /// <summary>
    /// What a scene resting with its content moved by <paramref name="shift"/> costs: the labels and things that it loses, and,
    /// as a lesser harm that no words are given for (<see cref="Spoil.Frame"/>), the names whose plate alone lies under a
    /// piece (<see cref="PlatesUnder"/>), which a rest that loses as many keeps clear where it can.
    /// </summary>
    Cost? At(ScrollView scene, Rect own, UnderPieceCounts losses, List<(Label Label, Rect Text, Rect Name)> names, float shift)
    {
        var (view, by) = (scene.WorldBounds, new Vector2(0, shift));
        if (!Clear(own.Moved(by)) || !Placement.Holds(view.Intersect(Stage.Bounds), own.Moved(by)))
            return null;
        var (labels, things) = losses.Lost(by);
        int plates = PlatesUnder(view, names, by).Count();
        bool staysOver = ScrollViewNevigation.Of(scene) is { StaysOverThePicture: true };
        var harm = Harm.OfLabels(labels + things).With(plates > 0 ? new Harm(Spoil.Frame, plates * Harm.LabelArea) : default);
        return new Cost(harm, Strays: PanView.Past(staysOver, view, scene.Content.WorldBounds, by));
    }

    /// <summary>
    /// The names of a scene whose plate lies under a piece, or under what passes over all of the scene where it paints, while
    /// their words stand clear, with the scene moved by <paramref name="by"/>: each with where its plate lies and the piece.
    /// </summary>
    IEnumerable<(Label Label, Rect Name, Node Piece)> PlatesUnder(Rect view, List<(Label Label, Rect Text, Rect Name)> names, Vector2 by)
    {
        foreach (var (label, text, name) in names)
        {
            if (name != text && Covering(text.Moved(by).Intersect(view)) is null && Covering(name.Moved(by).Intersect(view)) is { } piece)
                yield return (label, name.Moved(by), piece);
        }
    }

    /// <summary>
    /// What views of a scene lose of its labels, by the count of a pan: the pieces over all of the screen that it shows, where
    /// what lies within a bar's art, down to its lip, is as off the screen, as the bar hides a text there.
    /// </summary>
    UnderPieceCounts Losses(ScrollView scene)
    {
        var navigation = ScrollViewNevigation.Of(scene) ?? throw new InvalidOperationException($"{scene.ScenePath} has no navigation.");
        // The count reads a label's ink a touch in from the box that it is given, which a pan's labels give a rim in from their
        // texts; a map's rest is held to the texts' ink (Covering), so its labels come a touch out from that.
        var texts = Labels(scene).Select(shown => SceneLabel.Bare(Placement.TouchOf(shown.Text)));
        var keeping = Keeping.Select(piece => piece.Box).ToList();
        var open = LacquerBar.Open(scene.WorldBounds.Intersect(Stage.Bounds), bars, toTheLip: true);
        return navigation.Losses(texts, Things(scene).Select(thing => thing.Box), keeping, keeping, open, keptClear: default);
    }
}
