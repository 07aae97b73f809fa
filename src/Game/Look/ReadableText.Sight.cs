namespace Cloudpeak.Look;

/// <summary>What can be seen on the stage at one moment, gathered in one walk.</summary>
public static partial class ReadableText
{
    /// <summary>
    /// The share of a guide's target that what lies over it may cover while it is still in sight: with half of it hidden or
    /// more, the player cannot tell it for what the guide points at.
    /// </summary>
    public const float HiddenInSight = 0.5f;

    /// <summary>
    /// Whether a node that a guide points at is in sight: false once it has gone, while a window drawn over it that does not
    /// hold it lays a scrim or a page's picture over the screen (<see cref="LiesOverTheScreen"/>), as the tutorial's scrim does
    /// over all but the control that it lifts, and while the windows over it cover <see cref="HiddenInSight"/> of its box or
    /// more (<see cref="Placement.CoveredShare"/>) with what hides what lies under it (<see cref="Visibility.Covers"/>) or
    /// takes the presses meant for it. A window that lets every press through, as the guide's own finger or the notices, hides
    /// nothing of it.
    /// </summary>
    public static bool InSight(Node target) =>
        target.ActiveInHierarchy && CoversOver(target) is { } covers && InSight(target.WorldBounds, covers);

    /// <summary>Whether a box that <paramref name="covers"/> lie over (<see cref="CoversOver"/>) is in sight: less than <see cref="HiddenInSight"/> of it hidden.</summary>
    public static bool InSight(Rect box, IReadOnlyList<Rect> covers) => Placement.CoveredShare(box, covers) < HiddenInSight;

    /// <summary>
    /// What the windows drawn over a node cover of what lies under them (<see cref="InSight(Node)"/>), each window's pieces
    /// that hide what lies under them or take the presses meant for it; none at all where one lies over the whole screen,
    /// which hides every part of the node. What lies within the node shares the answer, as the notices of one column do.
    /// </summary>
    public static IReadOnlyList<Rect>? CoversOver(Node target)
    {
        List<Rect> covers = [];
        foreach (var drawn in WindowsOver(target))
        {
            if (LiesOverTheScreen(drawn))
                return null;
            covers.AddRange(drawn.Where(node => (Visibility.Covers(node) || HitTest.Stops(node)) && Visibility.Shows(node))
                .Select(node => node.WorldBounds));
        }
        return covers;
    }

    /// <summary>
    /// The pieces drawn over a node, window by window, of the windows that neither hold it nor lie within it, and that a
    /// press can land on: the panels, and the entities that stand on the stage by themselves as the tutorial's canvas, that
    /// the player can see and that do not let every press through to what lies beneath. A window drawn before a node that
    /// is lifted above one of its overlays (<see cref="Node.LiftedAbove"/>) lies over it with what it draws after that.
    /// </summary>
    static IEnumerable<List<Node>> WindowsOver(Node target) =>
        DrawOrder.After(target).Where(node => node.ActiveInHierarchy)
            .GroupBy(WindowOf).Where(drawn => drawn.Key is { } window && !target.IsWithin(window) && !window.IsWithin(target) &&
                HitTest.Reaches(window))
            .Select(drawn => drawn.ToList());

    /// <summary>The window that a node is drawn in: the nearest panel that holds it, or the entity on the stage by itself.</summary>
    static EntityBase? WindowOf(Node node) =>
        node.Lineage().OfType<EntityBase>().FirstOrDefault(window => window is PanelBase || window.Parent?.FindInParents<EntityBase>() is null);

    /// <summary>
    /// Whether a window lies over all that is under it, as it says by laying a scrim or a page's picture over
    /// the screen, as a dialogue does, even one that draws nothing yet; one that lays none, as a notice or the chat strip,
    /// hides only what it covers. Of its pieces, those drawn over what is asked of count.
    /// </summary>
    static bool LiesOverTheScreen(IEnumerable<Node> drawn) =>
        drawn
            .Any(node => Visibility.ScreeningOf(node, unsure: Screening.Hides) != Screening.None && Visibility.Shows(node));

    /// <summary>
    /// What can be seen on the stage, less what lies within one node, gathered in one walk in the order drawn: the texts (and
    /// faces, and the rows of the controls tapped last, <see cref="TapPolicy.LastTapped"/>) and the controls, apart from those that a faint scrim drawn since only
    /// dims; and the drawn sheets, cards and plates, with their edges. A scrim or backdrop that hides what lies under it empties
    /// them all, and an opaque sheet, as a pop-up's, drops what it wholly covers.
    /// </summary>
    internal sealed class Sight
    {
        readonly List<(Node Node, Rect Box)> texts = [], rows = [], controls = [], dimmedTexts = [], dimmedRows = [], dimmedControls = [],
            frames = [], faces = [], dialogues = [], likenesses = [], plaques = [];

        /// <summary>The controls drawn since the last scrim, faint or deep, each with its box: <see cref="Pointable"/> as it is asked for.</summary>
        readonly List<(Node Node, Rect Box)> pointable = [];

        /// <summary>What holds the last faint scrim drawn, a pop-up's frame, while no backdrop that hides all has been drawn since.</summary>
        Node? dimmedBy;

        /// <summary>What a dialogue speaks of (<see cref="Trait.SpokenOf"/>) that has been read through its dialogue's scrim.</summary>
        readonly HashSet<Node> spokenThrough = [];

        Sight() { }

        /// <summary>The texts and faces in front of every faint scrim.</summary>
        public IEnumerable<Rect> Texts => Boxes(texts);

        /// <summary>The controls tapped last, with their rows or cards, in front of every faint scrim.</summary>
        public IEnumerable<Rect> Rows => Boxes(rows);

        /// <summary>
        /// The rows tapped last (<see cref="Rows"/>) but that of <paramref name="control"/>: what a guide points at is no text
        /// for its finger to keep off, though the player has just tapped it, as the talent card chosen before it is dragged.
        /// </summary>
        public IEnumerable<Rect> RowsBesides(Node control) => Boxes([.. rows.Where(row => !control.IsWithin(row.Node))]);

        public IEnumerable<Rect> Controls => Boxes(controls);

        /// <summary>
        /// Every control drawn (<see cref="IsDrawnControl"/>), that the player can tap now or greyed until it can, with those
        /// of the rows tapped last and those under an opaque sheet, but none under a scrim, faint or deep: what a guide's
        /// finger would seem to point at.
        /// </summary>
        public IEnumerable<Rect> Pointable => PointableOf(pointable);

        /// <summary>
        /// Of the controls drawn (<see cref="Pointable"/>), those of a screen's head-up display (<see cref="HeadUpCover.IsPart"/>),
        /// as the main screen's side buttons, which stand over the scene.
        /// </summary>
        public IEnumerable<Rect> HeadUpPointable => PointableOf(pointable.Where(control => HeadUpCover.IsPart(control.Node)));

        static IEnumerable<Rect> PointableOf(IEnumerable<(Node Node, Rect Box)> controls) =>
            controls.Select(control => Shown(control.Node, control.Box)).Where(shown => !shown.IsEmpty).Select(shown => shown.Inflate(-Placement.SightRim));

        /// <summary>
        /// The likenesses of people (<see cref="Trait.Likeness"/>) in front of every faint scrim, which dims them as pictures, but
        /// for those that its dialogue speaks of (<see cref="Trait.SpokenOf"/>).
        /// </summary>
        public IEnumerable<Rect> Likenesses => Boxes(likenesses);

        /// <summary>
        /// The boards that writing is drawn on (<see cref="Trait.Plaque"/>), as a gate's sign or a scroll's title plaque, in
        /// front of every faint scrim, a little smaller than drawn as a text is: read with their writing.
        /// </summary>
        public IEnumerable<Rect> Plaques => Boxes(plaques);

        /// <summary>
        /// The likenesses that a guide's finger keeps off as it keeps off a text, a little smaller than drawn as a text is: all
        /// but those of a view that says where the face it shows stands (<see cref="IShowsFace"/>), whose face is read among
        /// the texts, as a fighter's within the ring of its portrait.
        /// </summary>
        public IEnumerable<Rect> Faces =>
            likenesses.Where(likeness => !likeness.Node.Lineage().Any(up => up is IShowsFace { Face: not null }))
                .Select(likeness => likeness.Box.Inflate(-Placement.SightRim));

        public IEnumerable<Rect> DimmedTexts => Boxes(dimmedTexts);

        public IEnumerable<Rect> DimmedRows => Boxes(dimmedRows);

        public IEnumerable<Rect> DimmedControls => Boxes(dimmedControls);

        public IEnumerable<Rect> Frames => Boxes(frames);

        /// <summary>
        /// The boxes of the dialogues that the player answers now (<see cref="Trait.Dialogue"/>), of the window whose faint scrim
        /// was drawn last, each with what lies within it.
        /// </summary>
        public IEnumerable<Rect> Dialogues => Boxes(dialogues);

        public static Sight Of(Node? besides) => OfAllBut(besides is null ? [] : [besides]);

        /// <summary>
        /// What can be seen on the stage less what lies within <paramref name="besides"/>, of it only what lies within a piece
        /// that plays <paramref name="within"/> (<see cref="Node.IsWithin(Role)"/>), each piece where it was seen and as dimmed
        /// as it was, as a screen's head-up display (<see cref="HeadUpCover.IsPart"/>) without the scenes under it; no
        /// dialogues. What lies elsewhere still hides and dims what it is drawn over.
        /// </summary>
        public static Sight Within(Role within, Node besides) => OfAllBut([besides], within);

        /// <summary>What can be seen on the stage less what lies within any of <paramref name="besides"/>, as beneath all the toasts.</summary>
        public static Sight OfAllBut(IReadOnlyCollection<Node> besides) => OfAllBut(besides, within: null);

        static Sight OfAllBut(IReadOnlyCollection<Node> besides, Role? within)
        {
            Sight sight = new();
            if (besides.Contains(Stage.Root))
                return sight;
            var ancestry = new Ancestry();
            var filling = Filling();
            var rows = TappedRows();
            bool keeping = within is null;
            foreach (var node in Active(Stage.Root, besides))
            {
                // What is drawn before the first piece kept hides and dims only what is not kept, and what is not kept adds
                // nothing: it counts only where it hides or dims what was drawn before it.
                bool kept = Kept(node);
                keeping |= kept;
                if (!keeping || !ancestry.Shows(node))
                    continue;
                var screening = ScreeningOf(node);
                if (!kept && screening is not (Screening.Dims or Screening.Hides) && !(IsFrame(node) && Visibility.Covers(node)))
                    continue;
                var box = node.WorldBounds;
                if (screening is Screening.Dims or Screening.Hides)
                    sight.pointable.Clear();
                else if (kept && IsDrawnControl(node))
                    sight.pointable.Add((node, box));
                if (screening == Screening.Hides)
                {
                    // A face still shows through a scrim, however deep, as a fighter's under the end of a fight.
                    List<(Node, Rect)> seen = Visibility.Covers(node) ? [] : [.. sight.faces];
                    sight.Hide(_ => true);
                    sight.dimmedBy = null;
                    sight.dimmedTexts.AddRange(seen);
                    sight.faces.AddRange(seen);
                }
                else if (screening == Screening.Dims)
                {
                    sight.Dim(node);
                    // A view's own scrim lies under the face and the words that it shows.
                    if (node.Parent is IShowsFace view && Kept(node.Parent))
                        sight.AddShown(node.Parent, view, ancestry);
                }
                if (IsFrame(node) && ancestry.Shown(node, box) is { IsEmpty: false } frame)
                {
                    // What the sheet belongs to, as the button that it is the face of, lies under it but is not hidden by it.
                    if (Visibility.Covers(node))
                        sight.Hide(under => Placement.Holds(frame, under.Box) && !node.IsWithin(under.Node));
                    if (kept)
                        sight.frames.Add((node, frame));
                }
                if (!kept)
                    continue;
                if (within is null && node.Bears(Trait.Dialogue) && ancestry.Shown(node, box) is { IsEmpty: false } dialogue)
                    sight.AddDialogue(node, dialogue);
                if (node.Bears(Trait.Likeness) && node.Parent?.Bears(Trait.Likeness) != true)
                    ancestry.Add(sight.likenesses, node, box);
                if (node.Bears(Trait.Plaque))
                    ancestry.Add(sight.plaques, node, box.Inflate(-Placement.SightRim));
                if (node is IShowsFace { Words: { } words })
                    ancestry.Add(sight.texts, node, words);
                if (node is IShowsFace { Face: { } face })
                {
                    ancestry.Add(sight.texts, node, face);
                    ancestry.Add(sight.faces, node, face);
                }
                else if (rows.Contains(node))
                    ancestry.Add(sight.rows, node, box.Inflate(-Placement.SightRim));
                else if (TextOf(node) is { } label && (label.ShowsText || filling.Contains(label)))
                    ancestry.Add(sight.texts, node, Area(label, filling).Inflate(-Placement.SightRim));
                else if (IsControl(node))
                    ancestry.Add(sight.controls, node, box.Inflate(-Placement.SightRim));
            }

            return sight;

            bool Kept(Node node) => within is not { } role || ancestry.IsWithin(node, role);
        }

        void Hide(Predicate<(Node Node, Rect Box)> hidden)
        {
            foreach (var list in (ReadOnlySpan<List<(Node, Rect)>>)[texts, rows, controls, dimmedTexts, dimmedRows, dimmedControls, frames, faces, dialogues, likenesses, plaques])
                list.RemoveAll(hidden);
        }

        /// <summary>
        /// A dialogue's box counts while the window that it belongs to dims the screen behind it, unless it lies within one
        /// counted already; one of another window drawn over that scrim does not.
        /// </summary>
        void AddDialogue(Node sheet, Rect box)
        {
            if (dimmedBy is not null && sheet.IsWithin(dimmedBy) && !dialogues.Any(dialogue => Placement.Holds(dialogue.Box, box)))
                dialogues.Add((sheet, box));
        }

        /// <summary>The window that a scrim dims the screen for, as its maker says (<see cref="Trait.Window"/>); else what holds it.</summary>
        static Node? WindowOf(Node scrim) => scrim.Lineage().FirstOrDefault(up => up.Bears(Trait.Window)) ?? scrim.Parent;

        void Dim(Node scrim)
        {
            // The dialogues drawn before are dimmed now with what they show, and the likenesses with the rest of the pictures,
            // but for what the dialogue speaks of, which its scrim does not excuse covering: the first faint scrim drawn over
            // it alone, its dialogue's; a window opened over the dialogue dims it with the rest.
            dialogues.Clear();
            likenesses.RemoveAll(likeness => !SpokenOfHere(likeness.Node));
            plaques.Clear();
            // A scrim that taps pass through, as of a scroll rolling up where a pop-up was, sets no dialogue apart; one may lie
            // wrapped within its window, as in the area that a tap on it dismisses.
            dimmedBy = HitTest.Reaches(scrim) ? WindowOf(scrim) : null;
            // A head-up bar's names and figures are read through the scrim as they were before it, and so is what it speaks of.
            List<(Node Node, Rect Box)> read =
                [.. texts.Where(text => Visibility.ReadThroughScrim(text.Node, firstScrim: !spokenThrough.Contains(text.Node)))];
            spokenThrough.UnionWith(likenesses.Concat(read).Select(entry => entry.Node).Where(node => node.Bears(Trait.SpokenOf)));
            foreach (var (from, into) in (ReadOnlySpan<(List<(Node, Rect)>, List<(Node, Rect)>)>)
                [(texts, dimmedTexts), (rows, dimmedRows), (controls, dimmedControls)])
            {
                into.AddRange(from);
                from.Clear();
            }
            if (read.Count > 0)
            {
                dimmedTexts.RemoveAll(read.Contains);
                texts.AddRange(read);
            }

            bool SpokenOfHere(Node node) => node.Bears(Trait.SpokenOf) && !spokenThrough.Contains(node);
        }

        void AddShown(Node node, IShowsFace view, Ancestry ancestry)
        {
            if (view.Words is { } words)
                ancestry.Add(texts, node, words);
            if (view.Face is { } face)
                ancestry.Add(texts, node, face);
        }

        /// <summary>
        /// What one walk of the stage reads of the nodes that hold what it meets, once for each: whether each shows with all
        /// that holds it (<see cref="Visibility.Shows"/>), and the boxes of those that cut what they hold to their boxes, the
        /// nearest first, as <see cref="Shown"/> meets them. The stage does not change while it walks.
        /// </summary>
        sealed class Ancestry
        {
            readonly Dictionary<Node, bool> shows = [], within = [];
            readonly Dictionary<Node, Cut?> cuts = [];

            /// <summary>A box that cuts what lies within it, and the next one out.</summary>
            sealed record Cut(Rect Box, Cut? Out);

            public bool Shows(Node node)
            {
                if (!shows.TryGetValue(node, out bool all))
                    shows[node] = all = node.Alpha > 0 && (node.Parent is not { } up || Shows(up));
                return all;
            }

            /// <summary>Whether a node or any that holds it plays a role (<see cref="Node.IsWithin(Role)"/>).</summary>
            public bool IsWithin(Node node, Role role)
            {
                if (!within.TryGetValue(node, out bool part))
                    within[node] = part = node.Role == role || (node.Parent is { } up && IsWithin(up, role));
                return part;
            }

            /// <summary>The part of an area within a node that the nodes holding it leave to be seen (<see cref="Shown"/>).</summary>
            public Rect Shown(Node node, Rect area)
            {
                for (var cut = CutsOver(node); cut is not null; cut = cut.Out)
                    area = area.Intersect(cut.Box);
                return area;
            }

            /// <summary>Adds a piece where it shows.</summary>
            public void Add(List<(Node, Rect)> into, Node node, Rect box)
            {
                if (Shown(node, box) is { IsEmpty: false } shown)
                    into.Add((node, shown));
            }

            /// <summary>The cuts of the nodes that hold a node, the nearest first.</summary>
            Cut? CutsOver(Node node)
            {
                if (node.Parent is not { } up)
                    return null;
                if (!cuts.TryGetValue(up, out var over))
                {
                    var beyond = CutsOver(up);
                    cuts[up] = over = Visibility.CutsToItsBox(up) ? new Cut(up.WorldBounds, beyond) : beyond;
                }
                return over;
            }
        }

        static IEnumerable<Rect> Boxes(List<(Node Node, Rect Box)> entries) => entries.Select(entry => entry.Box);
    }
}
