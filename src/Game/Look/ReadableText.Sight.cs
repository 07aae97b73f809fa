namespace Cloudpeak.Look;

// What can be seen on the stage at one moment, gathered in one walk.
public static partial class ReadableText
{
    /// <summary>
    /// What can be seen on the stage, less what lies within one node, gathered in one walk in the order drawn: the texts (and
    /// faces, and the rows of the controls tapped last, <see cref="TapPolicy.LastTapped"/>) and the controls, apart from those that a faint scrim drawn since only
    /// dims; and the drawn sheets, cards and plates, with their edges. A scrim or backdrop that hides what lies under it empties
    /// them all, and an opaque sheet, as a pop-up's, drops what it wholly covers. What lies within a passer it reads as its
    /// reader says (<see cref="PassingOver.Reads"/>): the sight, for toasts and notices, as any other piece; a guide, less what
    /// is gone in a moment. What its reader leaves out still hides and dims what it is drawn over.
    /// </summary>
    internal sealed partial class Sight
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
            controls.Select(control => Shown(control.Node, control.Box)).Where(shown => !shown.IsEmpty).Select(Placement.Sighted);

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
                .Select(likeness => Placement.Sighted(likeness.Box));

        public IEnumerable<Rect> DimmedTexts => Boxes(dimmedTexts);

        public IEnumerable<Rect> DimmedRows => Boxes(dimmedRows);

        public IEnumerable<Rect> DimmedControls => Boxes(dimmedControls);

        public IEnumerable<Rect> Frames => Boxes(frames);

        /// <summary>
        /// The boxes of the dialogues that the player answers now (<see cref="Trait.Dialogue"/>), of the window whose faint scrim
        /// was drawn last, each with what lies within it.
        /// </summary>
        public IEnumerable<Rect> Dialogues => Boxes(dialogues);

        public static Sight Of(Node? besides, Reader reader = Reader.Sight) => OfAllBut(besides is null ? [] : [besides], within: null, reader);

        /// <summary>
        /// What can be seen on the stage less what lies within <paramref name="besides"/>, of it only what lies within a piece
        /// that plays <paramref name="within"/> (<see cref="Node.IsWithin(Role)"/>), each piece where it was seen and as dimmed
        /// as it was, as a screen's head-up display (<see cref="HeadUpCover.IsPart"/>) without the scenes under it; no
        /// dialogues. What lies elsewhere still hides and dims what it is drawn over.
        /// </summary>
        public static Sight Within(Role within, Node besides) => OfAllBut([besides], within, Reader.Sight);

        /// <summary>What can be seen on the stage less what lies within any of <paramref name="besides"/>, as beneath all the toasts.</summary>
        public static Sight OfAllBut(IReadOnlyCollection<Node> besides) => OfAllBut(besides, within: null, Reader.Sight);

        static Sight OfAllBut(IReadOnlyCollection<Node> besides, Role? within, Reader reader)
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
                    ancestry.Add(sight.plaques, node, Placement.Sighted(box));
                if (node is IShowsFace { Words: { } words })
                    ancestry.Add(sight.texts, node, words);
                if (node is IShowsFace { Face: { } face })
                {
                    ancestry.Add(sight.texts, node, face);
                    ancestry.Add(sight.faces, node, face);
                }
                else if (rows.Contains(node))
                    ancestry.Add(sight.rows, node, Placement.Sighted(box));
                else if (TextOf(node) is { } label && (label.ShowsText || filling.Contains(label)))
                    ancestry.Add(sight.texts, node, Placement.Sighted(Area(label, filling)));
                else if (IsControl(node))
                    ancestry.Add(sight.controls, node, Placement.Sighted(box));
            }

            return sight;

            bool Kept(Node node) => (within is not { } role || ancestry.IsWithin(node, role)) && !ancestry.LeftOut(node, reader);
        }

        static IEnumerable<Rect> Boxes(List<(Node Node, Rect Box)> entries) => entries.Select(entry => entry.Box);
    }
}
