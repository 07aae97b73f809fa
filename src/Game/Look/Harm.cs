namespace Cloudpeak.Look;

/// <summary>What a box that comes and goes would spoil where it stands, from the least harm to the most.</summary>
public enum Spoil
{
    Nothing,

    /// <summary>
    /// It lies on the art of something in a scene that the player may tap, as a building's picture beside a new one's buttons:
    /// it hides a thing that can still be told by its name.
    /// </summary>
    Picture,

    /// <summary>It straddles the edge of a panel, card or plate, or comes within a gap of it, which looks like a seam.</summary>
    Frame,

    /// <summary>
    /// It lies on a control that a faint scrim dims, which cannot be tapped until the window over it closes; a notice that
    /// lies on one moves off it as it comes to the front.
    /// </summary>
    DimControl,

    /// <summary>It lies on text that a faint scrim dims, which the player reads again once the window over it closes.</summary>
    DimText,

    /// <summary>
    /// It lies across the edge of the box of a dialogue that the player is answering, partly on the box and partly on the
    /// dimmed screen around it; or, coming unasked (<see cref="Trait.ComesUnasked"/>), on the box at all, however bare the part
    /// of it that it covers: the dimmed screen around the box is the place for it.
    /// </summary>
    Dialogue,

    /// <summary>It lies on something that the player may tap next.</summary>
    Control,

    /// <summary>It lies on text or a face that the player reads, or hides a good part of a person's likeness.</summary>
    Text,
}

/// <summary>
/// How much harm a place does: what it spoils at worst, and how much of that it covers, <see cref="Covered"/>, in square
/// units of the design space for every user. The first term of a place's <see cref="Cost"/>. A box over the screen
/// (<see cref="Clearance"/>, a guide's finger and ring, a hint, a rising gain) covers what it lies on; a view of a scene
/// (<see cref="Placement.Cut"/>, a pan's and a scene's rest) loses its labels, each weighed by its nearness and counted as
/// <see cref="LabelArea"/> (<see cref="OfLabels"/>), as a finger's points each stand for the area about them.
/// </summary>
public readonly record struct Harm(Spoil Worst, float Covered) : IComparable<Harm>
{
    /// <summary>
    /// What one label lost from a view counts as covered: about a four-character name's box. A power of two, so that the
    /// labels weighed by their nearness keep their order and their ties exactly.
    /// </summary>
    public const float LabelArea = 8192;

    /// <summary>The harm of a view that loses labels, each weighed by its nearness: none where it loses none.</summary>
    public static Harm OfLabels(float labels) => labels > 0 ? new Harm(Spoil.Text, labels * LabelArea) : default;

    /// <summary>
    /// How many labels, each weighed by its nearness, a view's harm stands for (<see cref="OfLabels"/>): none where it spoils
    /// less than text, as a rest that leaves only plates under a piece.
    /// </summary>
    public float Labels => Worst == Spoil.Text ? Covered / LabelArea : 0;

    /// <summary>
    /// The harm of two parts drawn together, as a finger and its ring: the worse of the two, and where they spoil alike, what
    /// both cover.
    /// </summary>
    public Harm With(Harm other) =>
        Worst == other.Worst ? this with { Covered = Covered + other.Covered } : Worst > other.Worst ? this : other;

    public int CompareTo(Harm other) => Worst != other.Worst ? Worst.CompareTo(other.Worst) : Covered.CompareTo(other.Covered);
}
