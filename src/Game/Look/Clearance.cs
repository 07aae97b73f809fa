namespace Cloudpeak.Look;

/// <summary>
/// What a toast, a notice or a banner keeps off at one moment: the texts and faces that can be read, the
/// controls that can be tapped (buttons, tabs, chests and tiles), and the edges of the drawn frames, from a dialogue's box or
/// a pop-up's sheet down to a card or a plate, which it either stays within or keeps a gap off; and the box of the dialogue
/// that the player is answering, which it stays within or off, and what comes unasked off. <see cref="Of"/> is the
/// placement service's one answer to what a box covers where it stands, for the game and its checks alike.
/// </summary>
public sealed class Clearance
{
    /// <summary>How far a box keeps off a frame's edge, within it or outside it.</summary>
    public const float FrameGap = Metrics.Gap;

    /// <summary>What a box may lie on, from the worst to the least.</summary>
    readonly (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] tiers;

    /// <summary>The frames whose edges a box keeps a gap off, where it does not weigh their faces whole among its tiers.</summary>
    readonly List<Rect> frames;

    /// <summary>The lesser things that a box lies on as well, each counted once (<see cref="Cost.Lesser"/>).</summary>
    readonly IReadOnlyList<Rect> lesser;

    Clearance(ReadableText.Sight sight, bool comesUnasked, IReadOnlyList<Rect> guided)
        : this(TiersOf(sight, comesUnasked ? sight.Dialogues : sight.Dialogues.SelectMany(EdgesOf), guided, wholeFrames: false),
            // Pictures stacked in one box, as a portrait's layers, make one frame.
            [.. sight.Frames.Distinct()], LikenessesOf(sight), lesser: [])
    {
        keptOff = guided;
    }

    /// <summary>
    /// What the box keeps off as off a control besides what the sight sees (<see cref="KeptOff"/>): the guides' fingers and
    /// rings, what a panel says the player looks at, and for what comes unasked the banners' bands.
    /// </summary>
    readonly IReadOnlyList<Rect> keptOff = [];

    Clearance((Spoil Spoil, IReadOnlyList<Rect> Boxes)[] tiers, List<Rect> frames, List<Rect> likenesses, IReadOnlyList<Rect> lesser) =>
        (this.tiers, this.frames, this.likenesses, this.lesser) = (tiers, frames, likenesses, lesser);

    /// <summary>
    /// What a box may lie on of what the sight sees, the worst first: the texts and the rows tapped last, the controls with
    /// what the player is <paramref name="guided"/> to tap next, the <paramref name="dialogues"/> as the box weighs them, then
    /// what a scrim dims; and last, where the box weighs them <paramref name="wholeFrames"/> rather than by their edges, the
    /// faces of the frames.
    /// </summary>
    static (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] TiersOf(
        ReadableText.Sight sight, IEnumerable<Rect> dialogues, IEnumerable<Rect> guided, bool wholeFrames) =>
    [
        (Spoil.Text, [.. sight.Texts, .. sight.Rows]), (Spoil.Control, [.. sight.Controls, .. guided]), (Spoil.Dialogue, [.. dialogues]),
        (Spoil.DimText, [.. sight.DimmedTexts]), (Spoil.DimControl, [.. sight.DimmedControls, .. sight.DimmedRows]),
        .. wholeFrames ? [(Spoil.Frame, [.. sight.Frames])] : Array.Empty<(Spoil, IReadOnlyList<Rect>)>(),
    ];

    /// <summary>
    /// The likenesses that a box hides the people of: all but those drawn on a control, as the people on a bar's button,
    /// which are read as that control, so that a toast on them lies on the button, as the finger that keeps off the face need
    /// not know.
    /// </summary>
    static List<Rect> LikenessesOf(ReadableText.Sight sight)
    {
        var controls = sight.Controls.Concat(sight.DimmedControls).ToList();
        return [.. sight.Likenesses.Where(likeness => !controls.Any(control => Placement.Holds(control, likeness)))];
    }

    /// <summary>
    /// How much of a person's likeness a box must hide to hide the person, as a band over a seated disciple's face does; one
    /// across a large portrait, below the face, leaves the person to be read.
    /// </summary>
    const float HidesPerson = 0.25f;

    readonly List<Rect> likenesses;

    /// <summary>How much of the likenesses a box hides, of those that it hides enough of to hide the person (<see cref="HidesPerson"/>).</summary>
    float LikenessesHidden(Rect box)
    {
        float hidden = 0;
        foreach (var likeness in likenesses)
            hidden += Hidden(box, likeness);
        return hidden;
    }

    /// <summary>How much of a likeness a box hides, where it hides enough of it to hide the person; else none.</summary>
    static float Hidden(Rect box, Rect likeness)
    {
        float covered = Area(likeness.Intersect(box));
        return covered > 0 && covered >= HidesPerson * Area(likeness) ? covered : 0;
    }

    /// <summary>
    /// How far a tag pinned to a top corner of a person's likeness, as a seat's mark that the person does not suit, rises over
    /// the likeness's top edge: not at all where it hides too little of the person to hide them, as on a large portrait; else
    /// by half its height, as a badge on the corner; else wholly above the likeness.
    /// </summary>
    public static float TagRise(Rect tag, Rect likeness) =>
        Placement.Best([0, tag.Height / 2, tag.Height], rise =>
            (Cost?)new Cost(Hidden(new Rect(tag.X, tag.Y + rise, tag.Width, tag.Height), likeness) is > 0 and var hidden
                ? new Harm(Spoil.Text, hidden) : default))!.Value.Place;

    /// <summary>The four edges of a box, each as a strip a touch wide about it, which a box lies on only where it crosses that edge.</summary>
    static IEnumerable<Rect> EdgesOf(Rect box)
    {
        const float half = Placement.Touch;
        return
        [
            new(box.Left - half, box.Bottom, 2 * half, box.Height), new(box.Right - half, box.Bottom, 2 * half, box.Height),
            new(box.Left, box.Bottom - half, box.Width, 2 * half), new(box.Left, box.Top - half, box.Width, 2 * half),
        ];
    }

    /// <summary>
    /// What can be seen now of all but <paramref name="besides"/>, the box that is to find its place, with where the guides'
    /// fingers and rings stand (<see cref="Guides.Footprints"/>), which it keeps off as off a control.
    /// </summary>
    public static Clearance AllBut(Node besides) =>
        new(ReadableText.Sight.Of(besides), besides.Bears(Trait.ComesUnasked), KeptOff([besides]));

    /// <summary>
    /// What a banner of <paramref name="owner"/> keeps off: what can be seen now but what comes unasked (<see cref="Trait.ComesUnasked"/>,
    /// as the notices), which a banner, the news of the moment, passes over; that keeps off the banner instead
    /// (<see cref="KeptOff"/>), for it can stand elsewhere or show fewer of its lines, and stays on when the banner has gone.
    /// </summary>
    public static Clearance UnderBanner(Node owner)
    {
        Node[] besides = [owner, .. Stage.Root.Descendants(activeOnly: true).Where(node => node.Bears(Trait.ComesUnasked))];
        return new(ReadableText.Sight.OfAllBut(besides), comesUnasked: false, Guides.Footprints([owner]));
    }

    /// <summary>
    /// What the <paramref name="placed"/> keep off as off a control besides what the sight sees: the guides' fingers and rings
    /// and what a panel says the player looks at (<see cref="Guides.Footprints"/>), and, for what comes unasked, the banners
    /// that show (<see cref="BannerStand.Bands"/>).
    /// </summary>
    static List<Rect> KeptOff(IReadOnlyCollection<Node> placed) =>
    [
        .. Guides.Footprints(placed),
        .. placed.Any(node => node.Bears(Trait.ComesUnasked)) ? BannerStand.Bands(placed) : [],
    ];

    /// <summary>
    /// What a piece of a screen's head-up display that stands along its frames, as the chat strip along the bar, keeps clear
    /// of the rest of that display as the screen's sight sees it (<see cref="ReadableText.Sight.Within"/>): the same tiers as
    /// any box that comes and goes, but the frames' faces whole, as a button's, and last; and the <paramref name="lesser"/>
    /// things that it lies on as well, each counted once, as the names and bars of a scene under it. What the player is shown
    /// to tap next off the display, as what a guide points at with its finger and ring, counts among its controls.
    /// </summary>
    public static Clearance AlongHeadUp(Node piece, IReadOnlyList<Rect> next, IReadOnlyList<Rect> lesser)
    {
        var tiers = TiersOf(ReadableText.Sight.Within(Role.HeadUp, besides: piece), dialogues: [], guided: next, wholeFrames: true);
        return new(tiers, frames: [], likenesses: [], lesser);
    }

    /// <summary>What can be seen now beneath all of <paramref name="standing"/>, as the screen beneath the toasts, with the guides' fingers and rings.</summary>
    public static Clearance Beneath(IEnumerable<Node> standing)
    {
        Node[] all = [.. standing];
        return new(ReadableText.Sight.OfAllBut(all), all.Any(node => node.Bears(Trait.ComesUnasked)), KeptOff(all));
    }

    /// <summary>
    /// The most that a box hides of any one text or control that it lies on, as a share of that one's box: a band that only
    /// skims the foot of a row of tabs hides little of any, one across a heading half of it.
    /// </summary>
    public float MostHidden(Rect box)
    {
        float most = 0;
        foreach (var (spoil, boxes) in tiers)
        {
            if (spoil is not (Spoil.Text or Spoil.Control))
                continue;
            foreach (var other in boxes)
            {
                if (Placement.LiesOn(box, other) && Area(other) > 0)
                    most = Math.Max(most, Area(other.Intersect(box)) / Area(other));
            }
        }
        return most;
    }

    /// <summary>Whether a box lies on a control that can be tapped now, whatever else it lies on.</summary>
    public bool LiesOnControl(Rect box) => tiers.Any(tier => tier.Spoil == Spoil.Control && !ReadableText.IsClear(box, tier.Boxes));

    /// <summary>The frames, where they can be seen.</summary>
    public IReadOnlyList<Rect> Frames => frames;

    /// <summary>
    /// The harm that a box does where it stands: the worst that it spoils, and how much of that it covers, with what it keeps
    /// off over a text (<see cref="KeptOffOverText"/>); of the frames, how much of their edges, so that a band laid along a
    /// frame's edge does more harm than one that passes across it.
    /// </summary>
    public Harm Of(Rect box)
    {
        var harm = Among(box, tiers);
        // A likeness that the box hides is read as a face is, with the texts.
        if (LikenessesHidden(box) is > 0 and var person)
            harm = new Harm(Spoil.Text, person + (harm.Worst == Spoil.Text ? harm.Covered : 0));
        if (harm.Worst == Spoil.Text && KeptOffOverText(box) is > 0 and var kept)
            return harm with { Covered = harm.Covered + kept };
        if (harm.Worst != Spoil.Nothing)
            return harm;
        float edges = frames.Sum(frame => EdgeCovered(box, frame));
        return edges > 0 ? new Harm(Spoil.Frame, edges) : default;
    }

    /// <summary>
    /// How much a box covers of what it keeps off as off a control (<see cref="keptOff"/>) where the part that it covers holds
    /// a text or a face: what it keeps off weighs at least as what lying there spoils, so that a column lying on a banner's
    /// words counts all that it covers of the band as text, and does more harm there than the words alone would say. A part
    /// that holds none, as a band's end, weighs as a control.
    /// </summary>
    float KeptOffOverText(Rect box)
    {
        float covered = 0;
        foreach (var kept in keptOff)
        {
            var under = kept.Intersect(box);
            if (!under.IsEmpty && (Among(under, tiers).Worst == Spoil.Text || LikenessesHidden(under) > 0))
                covered += Area(under);
        }
        return covered;
    }

    /// <summary>
    /// How much of the strip a gap wide about a frame's edge a box covers: a band laid along a portrait's or a cell's edge
    /// covers much of it, one that passes across a frame narrower than itself only a little.
    /// </summary>
    static float EdgeCovered(Rect box, Rect frame)
    {
        if (!Crosses(box, frame))
            return 0;
        var inner = box.Inflate(-Placement.Touch);
        return Area(inner.Intersect(frame.Inflate(FrameGap))) - Area(inner.Intersect(frame.Inflate(-FrameGap)));
    }

    static float Area(Rect box) => box.IsEmpty ? 0 : box.Width * box.Height;

    /// <summary>The cost of a box where it stands: the harm that it does there, and how many lesser things it lies on as well.</summary>
    public Cost CostOf(Rect box) => new(Of(box), Lesser: lesser.Count(thing => Placement.LiesOn(box, [thing])));

    /// <summary>
    /// The harm that a box does among boxes of what the player reads or taps, each tier with what lying on it spoils, the
    /// worst first: the first tier that it lies on, and how much of that tier it covers. What any place costs what it covers.
    /// </summary>
    public static Harm Among(Rect box, IEnumerable<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> tiers)
    {
        foreach (var (spoil, boxes) in tiers)
        {
            if (!ReadableText.IsClear(box, boxes))
                return new Harm(spoil, Placement.Covered(box, boxes));
        }
        return default;
    }

    /// <summary>
    /// The harm that a shape that is not a box does among tiers of boxes, as <see cref="Among(Rect, IEnumerable{ValueTuple{Spoil, IReadOnlyList{Rect}}})"/>
    /// tells a box's: the first tier that it lies on, and how much of that tier it covers, by the shape's own measure.
    /// </summary>
    public static Harm Among<TShape>(TShape shape, IReadOnlyList<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> tiers) where TShape : IShape
    {
        for (int tier = 0; tier < tiers.Count; tier++)
        {
            if (Placement.Covered(shape, tiers[tier].Boxes) is > 0 and var covered)
                return new Harm(tiers[tier].Spoil, covered);
        }
        return default;
    }

    /// <summary>
    /// The cost of a drawn shape among tiers of boxes, the worst first: the harm that it does there, and how much of the last
    /// tier, the least, it lies on as well (<see cref="Cost.Lesser"/>), as a finger on other controls whatever else it hides.
    /// It is weighed by its sketch where that lies on the worst tier, which it then spoils however the rest of its points
    /// fall, and else by all its points.
    /// </summary>
    public static Cost Covering(Spread.Placed shape, IReadOnlyList<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> tiers)
    {
        if (tiers.Count == 0)
            return Cost.Nothing;
        var (worst, least) = (tiers[0], tiers[^1]);
        var sketch = shape.Sketched;
        if (Placement.Covered(sketch, worst.Boxes) is > 0 and var hidden)
            return new(new Harm(worst.Spoil, hidden), Placement.Covered(sketch, least.Boxes));
        Harm harm = default;
        for (int tier = 0; tier < tiers.Count - 1 && harm.Covered == 0; tier++)
        {
            if (Placement.Covered(shape, tiers[tier].Boxes) is > 0 and var covered)
                harm = new Harm(tiers[tier].Spoil, covered);
        }
        float lesser = Placement.Covered(shape, least.Boxes);
        return new(harm.Covered > 0 ? harm : lesser > 0 ? new Harm(least.Spoil, lesser) : default, lesser);
    }

    /// <summary>
    /// What a box laid over a <paramref name="scene"/> keeps clear, each tier with what lying on it spoils, the worst first:
    /// the <paramref name="texts"/> and <paramref name="controls"/> that it keeps off, then the plates and bars of the scene
    /// (<see cref="Spoil.Frame"/>), then the pictures of what stands in it (<see cref="Spoil.Picture"/>); all but those within
    /// <paramref name="own"/>, and none that spoil less than <paramref name="least"/>. The one list that the buttons over a
    /// building, a site's 加速 and a new building's ghost weigh.
    /// </summary>
    public static (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] OverScene(
        ScrollViewNevigation scene, IReadOnlyList<Rect> texts, IReadOnlyList<Rect> controls, Node? own = null,
        Spoil least = Spoil.Picture)
    {
        bool Other(Node part) => own is null || !part.IsWithin(own);
        (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] tiers =
        [
            (Spoil.Text, texts), (Spoil.Control, controls),
            (Spoil.Frame, [.. scene.Plates().Where(Other).Select(plate => plate.WorldBounds)]),
            (Spoil.Picture, least > Spoil.Picture ? []
                : [.. scene.Pictures().Where(Other).Select(picture => picture.WorldBounds.Inflate(-Placement.PictureRim))]),
        ];
        return [.. tiers.Where(tier => tier.Spoil >= least)];
    }

    /// <summary>
    /// What a box laid over a <paramref name="scene"/> keeps clear of the scene itself (<see cref="OverScene"/>): its names,
    /// read as the sight reads a text, then its plates and bars and its pictures; not its controls, whose boxes, as a
    /// building's or a dais's that is tapped as one, reach past what they show; nor the head-up display over it, which a
    /// box that weighs this weighs apart, as how much of it lies under the frame.
    /// </summary>
    public static (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] OfScene(ScrollViewNevigation scene, Node? own = null, Spoil least = Spoil.Picture)
    {
        bool Other(Node part) => own is null || !part.IsWithin(own);
        return OverScene(scene,
            [.. HeadUpCover.Labels(scene.scrollRect).Where(label => Other(label.Label)).Select(label => Placement.Sighted(label.Text))],
            [], own, least);
    }

    /// <summary>
    /// The cost of a box among texts and controls that something of its own gathered, as a rising gain among the buildings
    /// around it or a guide's hint beside what it points at: by the same tiers as what comes and goes over the whole screen.
    /// </summary>
    public static Cost Covering(Rect box, IReadOnlyList<Rect> texts, IReadOnlyList<Rect> controls) => new(Among(box, Reading(texts, controls)));

    /// <summary>
    /// Texts and controls as tiers in the order of what they spoil, the worst first: a text, or what is read as one, then a
    /// control (<see cref="Spoil.Text"/>, <see cref="Spoil.Control"/>), as any box that comes and goes weighs them.
    /// </summary>
    public static (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] Reading(IReadOnlyList<Rect> texts, IReadOnlyList<Rect> controls) =>
        [(Spoil.Text, texts), (Spoil.Control, controls)];

    /// <summary>
    /// What a guide's finger and ring pointing at <paramref name="target"/> keep clear of, of what a sight read for the guide
    /// sees (<see cref="Reader.Guide"/>), in the order of what they spoil (<see cref="Reading"/>): as texts, the texts, the rows
    /// tapped last but the target's own, the faces of people and the boards that writing is drawn on, for a face is read as
    /// a text is and a board with its writing; then every control drawn, greyed or not, where a finger would seem to point at
    /// it. The same as the guide is placed, as it looks again, and as its place is judged.
    /// </summary>
    internal static (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] AboutGuide(ReadableText.Sight sight, Node target) =>
        Reading([.. sight.Texts, .. sight.RowsBesides(target), .. sight.Faces, .. sight.Plaques], [.. sight.Pointable]);

    /// <summary>
    /// The heights of the foot of a box <paramref name="height"/> high that stands a gap off a frame's top or bottom edge:
    /// above the frame, below it, and within it under its top and over its bottom, so that a box can stand just clear of a
    /// dialogue's box or of a bar.
    /// </summary>
    public static IEnumerable<float> FeetBeside(Rect frame, float height) =>
        [frame.Top + FrameGap, frame.Bottom - FrameGap - height, frame.Top - FrameGap - height, frame.Bottom + FrameGap];

    /// <summary>Whether a box comes within a gap of a frame's edge, from within or from outside.</summary>
    public static bool Crosses(Rect box, Rect frame)
    {
        var inner = box.Inflate(-Placement.Touch);
        return inner.Overlaps(frame.Inflate(FrameGap)) && !Placement.Holds(frame.Inflate(-FrameGap), inner);
    }
}
