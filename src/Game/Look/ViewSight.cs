namespace Cloudpeak.Look;

/// <summary>
/// How a view of a scene reads a label or a picture that it shows: the rules of <see cref="Placement.Cuts"/>,
/// <see cref="Placement.UnderPiece"/> and <see cref="Placement.Lost"/>, made of facts that each hold of a box where they hold
/// along both axes. A single box asks them with a fact of all bits or none; a pan, which meets each shift across and each
/// shift down in many views, asks them of a word of 64 labels at a time with the facts of each axis worked out once
/// (<see cref="PanCosts"/>, <see cref="UnderPieceCounts"/>). So the game, the pans and the gallery's checks judge by one rule.
/// </summary>
public static class ViewSight
{
    const float Touch = Placement.Touch;

    /// <summary>
    /// How far a piece of the screen's frame may lie across a picture of the scene, along each axis, and leave it to be seen: a
    /// pan weighs its views by this, and a check of where a view came to rest holds them to it.
    /// </summary>
    public const float PictureTouch = Touch;

    /// <summary>All bits of a word, or none: a fact of one box.</summary>
    public static ulong Bits(bool set) => set ? ulong.MaxValue : 0;

    /// <summary>Whether a label lies on a box along one axis: its ink, a touch in from its edges, reaches past the box's edge.</summary>
    public static bool LiesOn(AxisSpan label, AxisSpan box) => label.Inflate(-Touch).Overlaps(box);

    /// <summary>Whether a box holds a label along one axis, or but a touch short of it, as a pan's rounding leaves it.</summary>
    public static bool Holds(AxisSpan box, AxisSpan label) => box.Inflate(Touch).Holds(label);

    /// <summary>
    /// How far, along one axis, a piece lies across what a view shows of a picture: a piece hides a picture where it does so
    /// by more than a touch along both (<see cref="Hides"/>), and covers of it the product of the two.
    /// </summary>
    public static float Across(AxisSpan picture, AxisSpan view, AxisSpan piece) => picture.Intersect(view).Intersect(piece).Length;

    /// <summary>Whether a piece that lies across a picture by so much along each axis hides it.</summary>
    public static bool Hides(float across, float down, float touch = PictureTouch) => HidesAlong(across, touch) && HidesAlong(down, touch);

    /// <summary>Whether a piece lies across a picture by more than a touch along one axis: it hides it where it does so along both.</summary>
    public static bool HidesAlong(float across, float touch = PictureTouch) => across > touch;

    /// <summary>
    /// How badly a view cuts a label that it cuts at all: once where it may still be read beside the frame's buttons, twice
    /// where the view's edge cuts it or a piece lies on it (<see cref="LabelSight.CutTwice"/>).
    /// </summary>
    public static int Cuts(bool twice) => twice ? 2 : 1;

    /// <summary>Whether a label lies on any of some pieces, along both axes at once.</summary>
    public static bool LiesOnAny(Rect label, IEnumerable<Rect> pieces)
    {
        foreach (var piece in pieces)
        {
            if (LiesOn(AxisSpan.Across(label), AxisSpan.Across(piece)) && LiesOn(AxisSpan.Down(label), AxisSpan.Down(piece)))
                return true;
        }
        return false;
    }

    /// <summary>Whether any of some pieces hides a picture of the scene where a view shows it.</summary>
    public static bool HidesAny(Rect picture, Rect view, IEnumerable<Rect> pieces, float touch = PictureTouch)
    {
        foreach (var piece in pieces)
        {
            float across = Across(AxisSpan.Across(picture), AxisSpan.Across(view), AxisSpan.Across(piece));
            float down = Across(AxisSpan.Down(picture), AxisSpan.Down(view), AxisSpan.Down(piece));
            if (Hides(across, down, touch))
                return true;
        }
        return false;
    }
}

/// <summary>
/// A label of a scene as a view reads it: its text; how far it is in sight, which down the view reaches out to the middle
/// of the picture of the thing that it names, as a building's name below its art; and its name, the text with the plate that
/// it is written on, which the view's edge and what lies over the view cut as they cut the words. A bare label is its text
/// alone.
/// </summary>
public readonly record struct SceneLabel(Rect Text, Rect Seen, Rect Name)
{
    /// <summary>A label written on no plate of its own: its name is its text.</summary>
    public SceneLabel(Rect text, Rect seen)
        : this(text, seen, text)
    {
    }

    public static SceneLabel Bare(Rect text) => new(text, text);

    public SceneLabel Moved(Vector2 by) => new(Text.Moved(by), Seen.Moved(by), Name.Moved(by));
}

/// <summary>
/// What a view says of labels, a bit for each: those whose text lies on it, or whose text or name is in sight on it, with the
/// picture that it names; those whose text its clear part holds; those whose name it holds whole; and those whose name lies
/// on it and its clear part holds. Along one axis, or along both where each says so (<see cref="op_BitwiseAnd"/>). Those
/// whose text a stretch beside the clear part holds where nothing of the frame stands beside it, as below a side column's
/// foot (<see cref="ReadBeside"/>), are read there as in the clear part.
/// </summary>
public readonly record struct LabelSight(
    ulong OnView, ulong InClear, ulong InWholeView, ulong SeenOnView, ulong ReadBeside = 0, ulong NameOnView = 0, ulong NameInClear = 0)
{
    /// <summary>What a view says of one bare label along one axis.</summary>
    public static LabelSight Of(AxisSpan label, AxisSpan view, AxisSpan clear) => Of(label, label, view, clear);

    /// <summary>What a view says along one axis of one label written on no plate of its own: its text, and how far it is in sight.</summary>
    public static LabelSight Of(AxisSpan text, AxisSpan seen, AxisSpan view, AxisSpan clear) => Of(text, seen, text, view, clear);

    /// <summary>What a view says along one axis of one label: its text, how far it is in sight, and its name with its plate.</summary>
    public static LabelSight Of(AxisSpan text, AxisSpan seen, AxisSpan name, AxisSpan view, AxisSpan clear)
    {
        bool nameOnView = ViewSight.LiesOn(name, view);
        return new(
            ViewSight.Bits(ViewSight.LiesOn(text, view)), ViewSight.Bits(ViewSight.Holds(clear, text)), ViewSight.Bits(ViewSight.Holds(view, name)),
            ViewSight.Bits(nameOnView || ViewSight.LiesOn(seen, view)), NameOnView: ViewSight.Bits(nameOnView),
            NameInClear: ViewSight.Bits(ViewSight.Holds(clear, name)));
    }

    /// <summary>What a view says of one bare label.</summary>
    public static LabelSight Of(Rect label, Rect view, Rect clear) => Of(SceneLabel.Bare(label), view, clear);

    /// <summary>What a view says of one label of a scene.</summary>
    public static LabelSight Of(SceneLabel label, Rect view, Rect clear) =>
        Of(AxisSpan.Across(label.Text), AxisSpan.Across(label.Seen), AxisSpan.Across(label.Name), AxisSpan.Across(view), AxisSpan.Across(clear)) &
        Of(AxisSpan.Down(label.Text), AxisSpan.Down(label.Seen), AxisSpan.Down(label.Name), AxisSpan.Down(view), AxisSpan.Down(clear));

    /// <summary>
    /// What a view says of one label of a scene, where some stretches beside its clear part have nothing of the frame beside
    /// them (<see cref="Placement.ReadBesideTheColumns"/>).
    /// </summary>
    public static LabelSight Of(SceneLabel label, Rect view, Rect clear, IEnumerable<Rect> readBeside)
    {
        var (across, down) = (AxisSpan.Across(label.Text), AxisSpan.Down(label.Text));
        bool read = readBeside.Any(stretch =>
            ViewSight.Holds(AxisSpan.Across(stretch), across) && ViewSight.Holds(AxisSpan.Down(stretch), down));
        return Of(label, view, clear) with { ReadBeside = ViewSight.Bits(read) };
    }

    public static LabelSight operator &(LabelSight one, LabelSight other) => new(
        one.OnView & other.OnView, one.InClear & other.InClear, one.InWholeView & other.InWholeView, one.SeenOnView & other.SeenOnView,
        one.ReadBeside & other.ReadBeside, one.NameOnView & other.NameOnView, one.NameInClear & other.NameInClear);

    /// <summary>
    /// The labels that a pan cuts at all: those whose text lies on the view beside its clear part, but for those read there as
    /// in it, and those that the view's edge cuts.
    /// </summary>
    public ulong Beside => TextBeside & ~ReadBeside | CutByEdge;

    /// <summary>
    /// The labels that the view's edge cuts, which cannot be read: they are in sight and their name runs past the edge, as
    /// a name under a bar below a picture whose middle shows, or a plate whose end the screen's edge cuts off.
    /// </summary>
    public ulong CutByEdge => SeenOnView & ~InWholeView;

    /// <summary>
    /// The labels that a piece hides, of those whose name lies on one (<paramref name="onPiece"/>): those whose text or plate
    /// lies beside the clear part.
    /// </summary>
    public ulong UnderPiece(ulong onPiece) => (TextBeside | NameBeside) & onPiece;

    /// <summary>The labels whose text or plate lies beside the clear part, which a piece may lie on.</summary>
    public ulong Reaching => TextBeside | NameBeside | CutByEdge;

    /// <summary>The labels lost, which cannot be read: under a piece, or cut by the view's edge where the edge loses them.</summary>
    public ulong Lost(ulong onPiece, bool edgeLoses = true) => UnderPiece(onPiece) | (edgeLoses ? CutByEdge : 0);

    /// <summary>
    /// The labels that a pan cuts twice over, of those that it cuts: where the view's edge cuts them or a piece lies on them,
    /// for a label under a side button is as lost as one past the view's edge.
    /// </summary>
    public ulong CutTwice(ulong onPiece) => Beside & (CutByEdge | onPiece);

    ulong TextBeside => OnView & ~InClear;

    ulong NameBeside => NameOnView & ~NameInClear;
}

/// <summary>A rectangle's extent along one axis, with the very sums that <see cref="Rect"/> makes along it.</summary>
public readonly record struct AxisSpan(float Start, float Length)
{
    public static AxisSpan Across(Rect box) => new(box.X, box.Width);

    public static AxisSpan Down(Rect box) => new(box.Y, box.Height);

    float End => Start + Length;

    public AxisSpan Moved(float by) => new(Start + by, Length);

    public AxisSpan Inflate(float amount) => new(Start - amount, Length + 2 * amount);

    public bool Overlaps(AxisSpan other) => other.End > Start && other.Start < End;

    public bool Holds(AxisSpan inner) => Contains(inner.Start) && Contains(inner.End);

    public AxisSpan Intersect(AxisSpan other)
    {
        float start = MathF.Max(Start, other.Start);
        return new(start, MathF.Max(MathF.Min(End, other.End) - start, 0));
    }

    bool Contains(float at) => at >= Start && at <= End;
}
