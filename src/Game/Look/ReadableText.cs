namespace Cloudpeak.Look;

/// <summary>A node that fills a label over time, as a dialogue's line types itself out: the label's whole box is to be read.</summary>
public interface IFillsLabel
{
    Label Filled { get; }
}

/// <summary>
/// A view that shows a face that the player reads, as who speaks in a dialogue or a fighter to switch to: nothing that comes
/// and goes may lie on it.
/// </summary>
public interface IShowsFace
{
    /// <summary>Where the face stands, or will once it has slid in, in world space; none while none is shown.</summary>
    Rect? Face { get; }

    /// <summary>
    /// Where the view's words stand as a whole, in world space, as a dialogue's box that its lines fill in turn: read from
    /// edge to edge, not only where the line of the moment has reached. None where the view's texts speak for themselves.
    /// </summary>
    Rect? Words => null;
}

/// <summary>
/// Where the player can read or tap at this moment, for what comes and goes over the screen (a toast, a hint) to keep clear
/// of: every text and control on the stage that no scrim or backdrop has been drawn over since.
/// </summary>
public static partial class ReadableText
{
    /// <summary>
    /// The boxes in world space, a little smaller than drawn, of the texts, and with <paramref name="controls"/> also of the
    /// controls that can be tapped; none within <paramref name="besides"/>. Without <paramref name="dimmed"/> none that a scrim
    /// dims either, which the player does not read while the window over it is open.
    /// </summary>
    public static List<Rect> OnScreen(Node? besides = null, bool controls = false, bool dimmed = true) =>
        OnScreen(Sight.Of(besides), controls, dimmed);

    /// <inheritdoc cref="OnScreen(Node?, bool, bool)"/>
    internal static List<Rect> OnScreen(Sight sight, bool controls = false, bool dimmed = true)
    {
        List<Rect> seen = [.. sight.Texts, .. sight.Rows, .. controls ? sight.Controls : []];
        if (dimmed)
            seen.AddRange([.. sight.DimmedTexts, .. sight.DimmedRows, .. controls ? sight.DimmedControls : []]);
        return seen;
    }

    /// <summary>
    /// Whether a node is something the player may tap next, as it says of itself: a button, tab, chest, tile, slider or field
    /// that takes taps now, not a tap area, a building or a card tapped as one.
    /// </summary>
    public static bool IsControl(Node node) => node is PointerArea { Interactable: true } && IsDrawnControl(node);

    /// <summary>
    /// Whether a node is drawn as something to tap, as it says of itself, whether it takes taps now or is greyed until it
    /// can: the player sees a button either way, and a guide's finger on it would seem to point at it. Not all that takes taps
    /// as its own (<see cref="TapPolicy.TakesTaps"/>), which counts an area tapped as one too: a guide points at no such area.
    /// </summary>
    public static bool IsDrawnControl(Node node) => node.Role == Role.Control;

    /// <summary>
    /// Whether a node is a drawn frame, whose edge a box that comes and goes keeps off, as its maker says: a sheet, card or
    /// plate, a bar, or a picture that frames what is laid on it (<see cref="Trait.Framing"/>), as a cell's frame under its icon, a
    /// bar's trough under its fill or a portrait's arch; not the picture of a building or a whole card that is tapped as one,
    /// which is the thing itself.
    /// </summary>
    public static bool IsFrame(Node node) => Visibility.IsFramed(node);

    /// <summary>Whether a node is words to read, as its maker says (<see cref="Role.Text"/>), whether it shows any now or not.</summary>
    public static bool IsText(Node node) => node.Role == Role.Text;

    /// <summary>The label that draws a text's words (<see cref="IsText"/>); none for a node that is no text, or draws no words.</summary>
    public static Label? TextOf(Node node) => IsText(node) ? node as Label : null;

    /// <summary>The texts among some nodes (<see cref="TextOf"/>), in their order.</summary>
    public static IEnumerable<Label> Texts(IEnumerable<Node> nodes) =>
        nodes.Select(TextOf).OfType<Label>();

    /// <summary>
    /// The controls tapped last, each with the row or card that it belongs to, and the rows or cards tapped as one; not an
    /// area tapped over a whole screen, as a dialogue's, which belongs to no row.
    /// </summary>
    static HashSet<Node> TappedRows() =>
        [.. TapPolicy.LastTapped.Select(control => (Control: control, Row: GuideFinger.RowOf(control)))
            .Where(tap => tap.Control.Role == Role.Control || tap.Row != tap.Control).Select(tap => tap.Row)];

    /// <summary>
    /// The boxes in world space, a little smaller than drawn, of every control drawn (<see cref="IsDrawnControl"/>), greyed
    /// or not; none within <paramref name="besides"/> nor under a scrim.
    /// </summary>
    public static List<Rect> Controls(Node besides) => [.. Sight.Of(besides).Pointable];

    /// <summary>
    /// The boards that writing is drawn on in sight (<see cref="Sight.Plaques"/>), which a guide's finger keeps off as it keeps
    /// off the writing; none within <paramref name="besides"/> nor under a scrim.
    /// </summary>
    public static List<Rect> Plaques(Node besides) => [.. Sight.Of(besides).Plaques];

    /// <summary>
    /// The likenesses of people in sight that a guide's finger keeps off as it keeps off a text (<see cref="Sight.Faces"/>);
    /// none within <paramref name="besides"/> nor under a scrim.
    /// </summary>
    public static List<Rect> Faces(Node besides) => [.. Sight.Of(besides).Faces];

    /// <summary>
    /// The boxes in world space, a little smaller than drawn, of the texts shown within one node, as a reader reads them
    /// (<see cref="PassingOver.Reads"/>), by default as the sight does.
    /// </summary>
    public static List<Rect> Within(Node part, Reader reader = Reader.Sight) => Within(part, Filling(), reader);

    /// <inheritdoc cref="Within(Node, Reader)"/>
    public static List<Rect> Within(Node part, IReadOnlySet<Label> filling, Reader reader = Reader.Sight) =>
        [.. Texts(part.Descendants(activeOnly: true))
            .Where(label => (label.ShowsText || filling.Contains(label)) && Visibility.Shows(label) && PassingOver.Reads(reader, label, part))
            .Select(label => Placement.Sighted(Area(label, filling)))];

    /// <summary>
    /// The boxes in world space, a little smaller than drawn, of the texts and controls shown within one node, as a scene is
    /// read (<see cref="Reader.Scene"/>): none within what passes over it, as a gain rising from it. A walk of that node
    /// alone, for what asks often, as a gain among the buildings around it. It knows nothing of scrims or of labels being filled.
    /// </summary>
    public static (List<Rect> Texts, List<Rect> Controls) ShownWithin(Node part)
    {
        (List<Rect> Texts, List<Rect> Controls) shown = ([], []);
        if (Visibility.Shows(part))
            Walk(part);
        return shown;

        void Walk(Node node)
        {
            foreach (var child in node.Children)
            {
                if (!child.Active || child.Alpha <= 0 || PassingOver.LeavesOut(Reader.Scene, child))
                    continue;
                var (box, into) = TextOf(child) is { ShowsText: true } label ? (label.InkBounds.Transform(label.WorldMatrix), shown.Texts)
                    : IsControl(child) ? (child.WorldBounds, shown.Controls) : (default(Rect), null);
                if (into is not null && !box.IsEmpty && Shown(child, box) is { IsEmpty: false } seen)
                    into.Add(Placement.Sighted(seen));
                Walk(child);
            }
        }
    }

    /// <summary>The labels that something is filling now.</summary>
    public static HashSet<Label> Filling() => [.. Active(Stage.Root).OfType<IFillsLabel>().Select(filler => filler.Filled)];

    /// <summary>
    /// The active nodes under a root, in the order drawn, each before what it holds: as the scene's own walk of its
    /// descendants, by one stack rather than an iterator for each level, for what reads the whole screen often; none of
    /// <paramref name="besides"/> nor what they hold.
    /// </summary>
    internal static IEnumerable<Node> Active(Node root, IReadOnlyCollection<Node>? besides = null)
    {
        Stack<Node> pending = [];
        PushChildren(root);
        while (pending.TryPop(out var node))
        {
            yield return node;
            PushChildren(node);
        }

        void PushChildren(Node node)
        {
            var children = node.Children;
            for (int index = children.Count - 1; index >= 0; index--)
            {
                if (children[index].Active && besides?.Contains(children[index]) != true)
                    pending.Push(children[index]);
            }
        }
    }

    /// <summary>Where a label's text is, or, while it is being filled, will be.</summary>
    public static Rect Area(Label label, IReadOnlySet<Label> filling) =>
        filling.Contains(label) ? label.WorldBounds : label.InkBounds.Transform(label.WorldMatrix);

    /// <summary>
    /// What a scrim does to the texts and controls under it. Placement errs towards keeping clear: a scrim that neither
    /// plainly dims nor plainly hides, as a picture fading in, leaves what lies under it to be read.
    /// </summary>
    static Screening ScreeningOf(Node node) => Visibility.ScreeningOf(node, unsure: Screening.Clear);

    /// <summary>The part of an area of a node that its clipping ancestors leave to be seen, as of a list scrolled past its window.</summary>
    internal static Rect Shown(Node node, Rect area) => Visibility.Clipped(area, node.Lineage().Skip(1));


    /// <summary>
    /// Whether a piece drawn over a text leaves it to be read, as part of how the text's own panel shows it: a highlight of
    /// that panel, bare within (<see cref="Trait.Hollow"/>), about all of the text's ink (<paramref name="ink"/>, as drawn),
    /// as a cell's selection brackets about its count or a ring about a figure. A text laid over it, a piece laid across a
    /// part of it, any other picture laid over it, as a plate that a panel built by hand draws after its words, or a piece of
    /// another panel hides what it lies on.
    /// </summary>
    public static bool ShowsAround(Node piece, Rect pieceInk, Node text, Rect ink) =>
        piece.Bears(Trait.Hollow) && OwnerOf(piece) == OwnerOf(text) && Placement.Holds(pieceInk, Placement.InkOf(ink));

    /// <summary>The panel that a node belongs to: the outermost, as a panel's parts may be panels of their own.</summary>
    public static EntityBase? OwnerOf(Node node) => node.Lineage().OfType<EntityBase>().LastOrDefault();

    /// <summary>Whether a box lies on none of the texts (or controls) given.</summary>
    public static bool IsClear(Rect box, IReadOnlyList<Rect> texts) => !Placement.LiesOn(box, texts);
}
