namespace Cloudpeak.Look;

// The pans' part of the placement service: how a view that a pan or a scene's rest may take cuts, hides or loses the labels
// and pictures of the scene that it shows, by the same touch and the same test of what lies on what as the rest of the
// service (Placement.cs, Placement.Choosing.cs), which chooses among those views by their cost.

public static partial class Placement
{
    /// <summary>How far apart the shifts lie that a scene coming to rest by itself tries, the least first.</summary>
    public const float RestStep = 8;

    /// <summary>The area of pictures under the frame's buttons, in square units, that a pan weighs as one step of what it covers.</summary>
    public const float CoverStep = 100;

    /// <summary>The area of pictures out of the clear part of a view, in square units, that a pan weighs as one step of what it puts out of sight.</summary>
    public const float SpillStep = 2000;

    /// <summary>How far from what a pan goes to a label or picture around it counts half as much as one beside it.</summary>
    public const float Neighbourhood = 400;

    /// <summary>
    /// How badly a view cuts a label that a pan may bring under its frame: not at all while the label lies wholly in the view's
    /// clear part, or a touch off it, or wholly off the view, or but a touch on it; once where it lies in the view beside the
    /// frame's buttons, where it may still be read; and twice where the view's own edge cuts it (<see cref="CutByEdge"/>),
    /// or one of the frame's <paramref name="pieces"/> lies on it, for a label under a side button is as lost as one past the
    /// view's edge. A label that a stretch beside the clear part holds where nothing of the frame stands beside it
    /// (<paramref name="readBeside"/>, <see cref="ReadBesideTheColumns"/>) is read there as in the clear part.
    /// </summary>
    public static int Cuts(Rect label, Rect view, Rect clear, IEnumerable<Rect>? pieces = null) =>
        Cuts(SceneLabel.Bare(label), view, clear, pieces);

    /// <inheritdoc cref="Cuts(Rect, Rect, Rect, IEnumerable{Rect}?)"/>
    public static int Cuts(SceneLabel label, Rect view, Rect clear, IEnumerable<Rect>? pieces = null, IEnumerable<Rect>? readBeside = null)
    {
        var sight = LabelSight.Of(label, view, clear, readBeside ?? []);
        if (sight.Beside == 0)
            return 0;
        return ViewSight.Cuts(twice: sight.CutTwice(ViewSight.Bits(ViewSight.LiesOnAny(label.Text, pieces ?? []))) != 0);
    }

    /// <summary>
    /// Whether a piece of the screen's frame hides a label or a picture of the scene that a view shows: a label that lies on a
    /// piece where it stands beside the view's clear part, or a picture that a piece lies across by more than a touch, where
    /// the view shows it (<see cref="ViewSight.PictureTouch"/>, which the pans and the gallery's checks alike hold to; a
    /// smaller <paramref name="touch"/> is stricter, and at none a piece that lies on the picture at all hides it). A picture
    /// that the edge cuts is not hidden.
    /// </summary>
    public static bool UnderPiece(Rect box, bool picture, Rect view, Rect clear, IEnumerable<Rect> pieces, float touch = ViewSight.PictureTouch) =>
        picture ? ViewSight.HidesAny(box, view, pieces, touch)
        : LabelSight.Of(box, view, clear).UnderPiece(ViewSight.Bits(ViewSight.LiesOnAny(box, pieces))) != 0;

    /// <summary>
    /// Whether a view loses a label or a picture of the scene that it shows: a label that a piece of the frame lies on or the
    /// view's edge cuts, for it cannot be read either way, and a picture that a piece hides (<see cref="UnderPiece"/>). A pan
    /// loses as few labels as any of its places does, then as few of the pictures that it must not lose, and only then weighs
    /// the rest; a picture that runs past the view's edge is not lost, for the player sees that it goes on and drags to it,
    /// nor is a label beside the frame that no piece lies on, which is still read.
    /// </summary>
    public static bool Lost(Rect box, bool picture, Rect view, Rect clear, IEnumerable<Rect> pieces) =>
        UnderPiece(box, picture, view, clear, pieces) || !picture && CutByEdge(box, view);

    /// <summary>
    /// Whether the edge of a view cuts a label: the label lies on the view by more than a touch, and past its edge by more
    /// than a touch too, for a pan that brings the label's edge to the view's leaves them so by a rounding.
    /// </summary>
    public static bool CutByEdge(Rect label, Rect view) => LabelSight.Of(label, view, view).CutByEdge != 0;

    /// <summary>
    /// How much a label or picture around what a pan goes to counts, by how near it stands to that: wholly beside it, half at
    /// a <see cref="Neighbourhood"/> from it, and ever less further off, so that a far one gives way to a near one.
    /// </summary>
    public static float Nearness(Rect box, Rect from) =>
        1 / (1 + Vector2.Distance(box.Center, Vector2.Clamp(box.Center, from.Min, from.Max)) / Neighbourhood);

    /// <summary>
    /// How badly a view moved by <paramref name="by"/> cuts labels, each counted by its weight (<see cref="Nearness"/>): the
    /// one sum by which a pan chooses its view and the gallery holds the view to it.
    /// </summary>
    public static float Cut(
        IEnumerable<(SceneLabel Label, float Weight)> labels, Vector2 by, Rect view, Rect clear, IReadOnlyList<Rect> pieces,
        IReadOnlyList<Rect>? readBeside = null)
    {
        float cut = 0;
        foreach (var (label, weight) in labels)
            cut += weight * Cuts(label.Moved(by), view, clear, pieces, readBeside);
        return cut;
    }
}
