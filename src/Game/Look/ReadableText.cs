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
public static class ReadableText
{
    /// <summary>A scrim fainter than this only dims the screen, which still shows through; a sheet as opaque hides what it covers.</summary>
    public const float Solid = 0.7f;

    /// <summary>
    /// How much smaller than drawn, on each side, the boxes of texts and controls are given, so that what only has to leave
    /// them readable may come up to their edges.
    /// </summary>
    public const float Inset = 4;


    /// <summary>
    /// The boxes in world space, a little smaller than drawn, of the texts, and with <paramref name="controls"/> also of the
    /// controls that can be tapped; none within <paramref name="besides"/>. Without <paramref name="dimmed"/> none that a scrim
    /// dims either, which the player does not read while the window over it is open.
    /// </summary>
    public static List<Rect> OnScreen(Node? besides = null, bool controls = false, bool dimmed = true)
    {
        var sight = Sight.Of(besides);
        List<Rect> seen = [.. sight.Texts, .. sight.Rows, .. controls ? sight.Controls : []];
        if (dimmed)
            seen.AddRange([.. sight.DimmedTexts, .. sight.DimmedRows, .. controls ? sight.DimmedControls : []]);
        return seen;
    }

    /// <summary>
    /// What can be seen on the stage, less what lies within one node, gathered in one walk in the order drawn: the texts (and
    /// faces, and the rows of the controls tapped last, <see cref="TapPolicy.LastTapped"/>) and the controls, apart from those that a faint scrim drawn since only
    /// dims; and the drawn sheets, cards and plates, with their edges. A scrim or backdrop that hides what lies under it empties
    /// them all, and an opaque sheet, as a pop-up's, drops what it wholly covers.
    /// </summary>
    internal sealed class Sight
    {
        readonly List<(Node Node, Rect Box)> texts = [], rows = [], controls = [], dimmedTexts = [], dimmedRows = [], dimmedControls = [],
            frames = [], faces = [];

        Sight() { }

        /// <summary>The texts and faces in front of every faint scrim.</summary>
        public IEnumerable<Rect> Texts => Boxes(texts);

        /// <summary>The controls tapped last, with their rows or cards, in front of every faint scrim.</summary>
        public IEnumerable<Rect> Rows => Boxes(rows);

        public IEnumerable<Rect> Controls => Boxes(controls);

        public IEnumerable<Rect> DimmedTexts => Boxes(dimmedTexts);

        public IEnumerable<Rect> DimmedRows => Boxes(dimmedRows);

        public IEnumerable<Rect> DimmedControls => Boxes(dimmedControls);

        public IEnumerable<Rect> Frames => Boxes(frames);

        /// <summary>The frames that are pictures, not sheets, a cell's, a seat's, a portrait's arch, each with its picture.</summary>
        public IEnumerable<(Node Node, Rect Box)> PictureFrames => frames.Where(frame => frame.Node is not Surface);

        public static Sight Of(Node? besides)
        {
            Sight sight = new();
            var filling = Filling();
            var rows = TappedRows();
            foreach (var node in Stage.Root.Descendants(activeOnly: true))
            {
                if ((besides is not null && node.IsWithin(besides)) || node.Lineage().Any(up => up.Alpha <= 0))
                    continue;
                var box = node.WorldBounds;
                if (IsBackdrop(node, dimmed: true))
                {
                    // A face still shows through a scrim, however deep, as a fighter's under the end of a fight.
                    List<(Node, Rect)> seen = node is Box ? [.. sight.faces] : [];
                    sight.Hide(_ => true);
                    sight.dimmedTexts.AddRange(seen);
                    sight.faces.AddRange(seen);
                }
                else if (IsBackdrop(node, dimmed: false))
                {
                    sight.Dim();
                    // A view's own scrim lies under the face and the words that it shows.
                    if (node.Parent is IShowsFace view)
                        sight.AddShown(node.Parent, view);
                }
                if (IsFrame(node) && Shown(node, box) is { IsEmpty: false } frame)
                {
                    // What the sheet belongs to, as the button that it is the face of, lies under it but is not hidden by it.
                    if (node is Surface { Ground: not Ground.Translucent } sheet && sheet.Color.A > Solid)
                        sight.Hide(under => Holds(frame, under.Box) && !sheet.IsWithin(under.Node));
                    sight.frames.Add((node, frame));
                }
                if (node is IShowsFace { Words: { } words })
                    Add(sight.texts, node, words);
                if (node is IShowsFace { Face: { } face })
                {
                    Add(sight.texts, node, face);
                    Add(sight.faces, node, face);
                }
                else if (rows.Contains(node))
                    Add(sight.rows, node, box.Inflate(-Inset));
                else if (node is Label label && (label.Text.Length > 0 || filling.Contains(label)))
                    Add(sight.texts, node, Area(label, filling).Inflate(-Inset));
                else if (IsControl(node))
                    Add(sight.controls, node, box.Inflate(-Inset));
            }

            return sight;
        }

        void Hide(Predicate<(Node Node, Rect Box)> hidden)
        {
            foreach (var list in (ReadOnlySpan<List<(Node, Rect)>>)[texts, rows, controls, dimmedTexts, dimmedRows, dimmedControls, frames, faces])
                list.RemoveAll(hidden);
        }

        void Dim()
        {
            foreach (var (from, into) in (ReadOnlySpan<(List<(Node, Rect)>, List<(Node, Rect)>)>)
                [(texts, dimmedTexts), (rows, dimmedRows), (controls, dimmedControls)])
            {
                into.AddRange(from);
                from.Clear();
            }
        }

        void AddShown(Node node, IShowsFace view)
        {
            if (view.Words is { } words)
                Add(texts, node, words);
            if (view.Face is { } face)
                Add(texts, node, face);
        }

        static void Add(List<(Node, Rect)> into, Node node, Rect box)
        {
            if (Shown(node, box) is { IsEmpty: false } shown)
                into.Add((node, shown));
        }

        static IEnumerable<Rect> Boxes(List<(Node Node, Rect Box)> entries) => entries.Select(entry => entry.Box);
    }

    /// <summary>
    /// Where the frames that are pictures, not sheets, can be seen now, less those within <paramref name="besides"/>: a cell's,
    /// a seat's, a portrait's arch, whose top and bottom edges a toast or notice keeps off.
    /// </summary>
    public static List<(Node Picture, Rect Box)> PictureFrames(Node? besides = null) => [.. Sight.Of(besides).PictureFrames];

    /// <summary>
    /// Whether a node is something the player may tap next, as it says of itself: a button, tab, chest, tile, slider or field
    /// that takes taps now, not a tap area, a building or a card tapped as one.
    /// </summary>
    public static bool IsControl(Node node) => node is PointerArea { Interactable: true, Role: Role.Control };

    /// <summary>
    /// Whether a node is a drawn frame, whose edge a box that comes and goes keeps off: a sheet, card or plate, a picture drawn
    /// as a frame, or an opaque picture that something is laid on, as a cell's frame under its icon, a seat's under its sign or a
    /// portrait's arch; not the picture of a building or a whole card that is tapped as one, which is the thing itself.
    /// </summary>
    public static bool IsFrame(Node node) => node switch
    {
        Image { Role: Role.Frame, Sprite: not null, Additive: false } => true,
        Image { Role: Role.Picture or Role.Scrim, Sprite: not null, Additive: false } picture when picture.Color.A > Solid &&
            picture.Parent is not PointerArea { Role: not Role.Control } => HoldsSomething(picture),
        _ => false,
    };

    /// <summary>Whether something is laid on a picture: a child, or a later sibling within its box, as the icon over a cell's frame.</summary>
    static bool HoldsSomething(Image picture)
    {
        var box = picture.WorldBounds.Inflate(Inset);
        var siblings = picture.Parent?.Children ?? [];
        var later = siblings.SkipWhile(sibling => sibling != picture).Skip(1);
        return picture.Children.Concat(later).Any(part => part.Active && !part.WorldBounds.IsEmpty && Holds(box, part.WorldBounds));
    }

    /// <summary>
    /// The controls tapped last, each with the row or card that it belongs to, and the rows or cards tapped as one; not an
    /// area tapped over a whole screen, as a dialogue's, which belongs to no row.
    /// </summary>
    static HashSet<Node> TappedRows() =>
        [.. TapPolicy.LastTapped.Select(control => (Control: control, Row: GuideFinger.RowOf(control)))
            .Where(tap => tap.Control.Role == Role.Control || tap.Row != tap.Control).Select(tap => tap.Row)];

    /// <summary>
    /// The boxes in world space, a little smaller than drawn, of every button that the player can tap as a control; none within <paramref name="besides"/> nor under a scrim.
    /// </summary>
    public static List<Rect> Controls(Node besides)
    {
        List<Rect> controls = [];
        foreach (var node in Stage.Root.Descendants(activeOnly: true))
        {
            if (node.IsWithin(besides) || node.Lineage().Any(up => up.Alpha <= 0))
                continue;
            var box = node.WorldBounds;
            if (IsBackdrop(node, dimmed: false))
                controls.Clear();
            else if (node is Button { Interactable: true, Role: Role.Control } &&
                Shown(node, box) is { IsEmpty: false } shown)
                controls.Add(shown.Inflate(-Inset));
        }

        return controls;
    }

    /// <summary>The boxes in world space, a little smaller than drawn, of the texts shown within one node.</summary>
    public static List<Rect> Within(Node part)
    {
        var filling = Filling();
        return [.. part.Descendants(activeOnly: true).OfType<Label>()
            .Where(label => (label.Text.Length > 0 || filling.Contains(label)) && label.Lineage().All(up => up.Alpha > 0))
            .Select(label => Area(label, filling).Inflate(-Inset))];
    }

    /// <summary>
    /// The boxes in world space, a little smaller than drawn, of the texts and controls shown within one node, none within an
    /// effect that comes and goes over it (<see cref="FinishKillEffect"/>, as a gain rising from it): a walk of that node
    /// alone, for what asks often, as a gain among the buildings around it. It knows nothing of scrims or of labels being filled.
    /// </summary>
    public static List<Rect> ShownWithin(Node part)
    {
        List<Rect> shown = [];
        if (part.Lineage().All(up => up.Alpha > 0))
            Walk(part);
        return shown;

        void Walk(Node node)
        {
            foreach (var child in node.Children)
            {
                if (!child.Active || child.Alpha <= 0 || child is FinishKillEffect)
                    continue;
                var box = child switch
                {
                    Label { Text.Length: > 0 } label => label.InkBounds.Transform(label.WorldMatrix),
                    PointerArea when IsControl(child) => child.WorldBounds,
                    _ => default,
                };
                if (!box.IsEmpty && Shown(child, box) is { IsEmpty: false } seen)
                    shown.Add(seen.Inflate(-Inset));
                Walk(child);
            }
        }
    }

    /// <summary>The labels that something is filling now.</summary>
    public static HashSet<Label> Filling() =>
        [.. Stage.Root.Descendants(activeOnly: true).OfType<IFillsLabel>().Select(filler => filler.Filled)];

    /// <summary>Where a label's text is, or, while it is being filled, will be.</summary>
    public static Rect Area(Label label, IReadOnlySet<Label> filling) =>
        filling.Contains(label) ? label.WorldBounds : label.InkBounds.Transform(label.WorldMatrix);

    /// <summary>
    /// Whether a node hides what lies under it, as it says of itself: a scrim, or a page's or a scene's picture, unless it is
    /// a scrim that only dims and <paramref name="dimmed"/> asks for what it dims too.
    /// </summary>
    static bool IsBackdrop(Node node, bool dimmed) => node.Role == Role.Scrim && node switch
    {
        Box { Color.A: > 0 } scrim => scrim.Color.A > Solid || !dimmed,
        Image { Sprite: not null, Additive: false } page => page.Color.A > Solid,
        _ => false,
    };

    /// <summary>The part of an area of a node that its clipping ancestors leave to be seen, as of a list scrolled past its window.</summary>
    static Rect Shown(Node node, Rect area)
    {
        foreach (var up in node.Lineage().Skip(1).Where(up => up.Clips || up.Mask is not null))
            area = area.Intersect(up.WorldBounds);
        return area;
    }

    static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    public static bool IsClear(Rect box, IReadOnlyList<Rect> texts) => !texts.Any(text => text.Overlaps(box));
}

/// <summary>Where a hint's text goes beside what it points at: on the side with more room, or wherever it hides no text.</summary>
public static class HintPlaces
{
    /// <summary>A text box is kept this far off other texts, so that it does not seem to touch them.</summary>
    const float Margin = 8;

    /// <summary>
    /// The centre for a text box at a distance <paramref name="gap"/> from a point: below it when the point lies in the upper
    /// half, else above; failing that the other side, then beside it, then ever further above and below. Each place is kept
    /// on the screen, and the first that covers none of the texts nor of <paramref name="controls"/> is taken, else the first
    /// that covers none of the texts, or else the first.
    /// </summary>
    public static Vector2 Around(Vector2 point, Node box, float gap, IReadOnlyList<Rect> texts, IReadOnlyList<Rect>? controls = null)
    {
        var size = box.WorldBounds.Size;
        float down = point.Y > 0 ? -1 : 1, away = gap + size.Y / 2;
        Vector2[] near =
        [
            point + new Vector2(0, down * away), point - new Vector2(0, down * away),
            point + new Vector2(0, down * (away + size.Y)), point - new Vector2(0, down * (away + size.Y)),
            point + new Vector2(-gap - size.X / 2, 0), point + new Vector2(gap + size.X / 2, 0),
        ];
        var further = Enumerable.Range(2, 6).SelectMany(step =>
            new[] { point + new Vector2(0, down * (away + step * size.Y)), point - new Vector2(0, down * (away + step * size.Y)) });
        var onScreen = near.Concat(further).Select(place => OnScreen(place, size)).ToList();
        bool Clear(Vector2 place, IReadOnlyList<Rect> boxes) => ReadableText.IsClear(Rect.Around(place, size).Inflate(Margin), boxes);
        return onScreen.Where(place => Clear(place, texts)).OrderBy(place => controls is null || Clear(place, controls) ? 0 : 1)
            .DefaultIfEmpty(onScreen[0]).First();
    }

    /// <summary>How much of the texts a box covers.</summary>
    public static float Covered(Rect box, IReadOnlyList<Rect> texts) =>
        texts.Sum(text => text.Intersect(box) is { IsEmpty: false } both ? both.Width * both.Height : 0);

    /// <summary>Keeps a box a gap in from the screen's edges, where it would seem cut.</summary>
    static Vector2 OnScreen(Vector2 centre, Vector2 size)
    {
        var (screen, half) = (Stage.Bounds.Inflate(-Metrics.Gap), size / 2);
        return Vector2.Clamp(centre, screen.Min + half, Vector2.Max(screen.Min + half, screen.Max - half));
    }
}
