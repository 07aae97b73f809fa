namespace Cloudpeak.Look;

// What the service weighs of something whose drawn part is not its box, as a guide's finger and ring: the shape that it
// draws, how much of a box that covers, and how far such a shape keeps off what it must leave readable.

/// <summary>
/// Something drawn over the screen whose paint is not its whole box, weighed by the placement service by what it covers of
/// each box that it lies on: a spread of points over a drawn outline (<see cref="Spread"/>), or a band swept about a centre
/// (<see cref="Band"/>). Of the tiers of what it keeps clear of, <see cref="Clearance.Among{TShape}"/> tells the harm it does.
/// </summary>
public interface IShape
{
    /// <summary>The box about all that it draws, in the world: off it, it covers nothing.</summary>
    Rect Bounds { get; }

    /// <summary>How much of a box it covers, in square units of the design space: none where it does not lie on it.</summary>
    float Covered(Rect box);
}

/// <summary>
/// A drawn shape given by points over it, in its own space: along its inked outline and spread within, each standing for
/// <paramref name="PointArea"/> of what it lies on, with a <paramref name="Sketch"/> of fewer of them spread as widely, enough
/// to tell that it lies on a box and about how much of it.
/// </summary>
public sealed record Spread(Vector2[] Points, Vector2[] Sketch, float PointArea)
{
    /// <summary>The box about the points, in the shape's own space.</summary>
    public Rect Bounds { get; } = Bounding(Points);

    /// <summary>The shape drawn into the world by <paramref name="toWorld"/>, weighed by all its points.</summary>
    public Placed At(Matrix3x2 toWorld)
    {
        Matrix3x2.Invert(toWorld, out var toOwn);
        return new(this, Bounds.Transform(toWorld), toOwn, sketched: false);
    }

    static Rect Bounding(Vector2[] points)
    {
        if (points.Length == 0)
            return default;
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return new Rect(min, max - min);
    }

    /// <summary>
    /// The shape where it is drawn: the box about it in the world, and the way back to its own space, where a box of the world
    /// is a box too while the shape only turns by quarter turns and mirrors, and its points are counted as they are.
    /// </summary>
    public readonly struct Placed(Spread shape, Rect bounds, Matrix3x2 toOwn, bool sketched) : IShape
    {
        /// <summary>The box about the shape in the world.</summary>
        public Rect Bounds => bounds;

        /// <summary>The same shape weighed by its sketch alone (<see cref="Spread.Sketch"/>).</summary>
        public Placed Sketched => new(shape, bounds, toOwn, sketched: true);

        /// <summary>How much of a box the shape covers: the area that its points within the box stand for.</summary>
        public float Covered(Rect box)
        {
            if (!bounds.Overlaps(box))
                return 0;
            var own = box.Transform(toOwn);
            int within = 0;
            foreach (var point in sketched ? shape.Sketch : shape.Points)
                within += own.Contains(point) ? 1 : 0;
            return within * shape.PointArea;
        }
    }
}

/// <summary>
/// The band that a ring sweeps as it swells, from its inner edge at rest to its outer edge at its largest, about
/// <paramref name="Centre"/>: it lies on a box that it crosses, whose part within the band it hides, and counts for each as
/// <paramref name="Crossing"/> square units; what lies wholly within its inner edge it rings, and leaves to be read.
/// </summary>
public readonly record struct Band(Vector2 Centre, float Inner, float Outer, float Crossing) : IShape
{
    public Rect Bounds => Rect.Around(Centre, new Vector2(2 * Outer));

    /// <summary>Whether a box reaches into the band: some of it lies within the outer edge, and some beyond the inner.</summary>
    public bool Crosses(Rect box)
    {
        var nearest = Vector2.Clamp(Centre, box.Min, box.Max);
        var farthest = new Vector2(Math.Abs(box.Left - Centre.X) > Math.Abs(box.Right - Centre.X) ? box.Left : box.Right,
            Math.Abs(box.Bottom - Centre.Y) > Math.Abs(box.Top - Centre.Y) ? box.Bottom : box.Top);
        return Vector2.Distance(nearest, Centre) < Outer && Vector2.Distance(farthest, Centre) > Inner;
    }

    public float Covered(Rect box) => Crosses(box) ? Crossing : 0;
}

/// <summary>
/// A shape drawn over the screen, with the least that it keeps off (<paramref name="KeepsOff"/>): what it covers of that
/// and all that spoils worse is its harm. A guide's finger keeps off the controls that it does not point at as well as
/// the texts, where it would seem to point at them; its ring only the texts, for it lies about its own control and may
/// cross a neighbour's rim.
/// </summary>
public readonly record struct Drawing(IShape Shape, Spoil KeepsOff)
{
    /// <summary>Of tiers of what is kept clear of, the worst first, those that this shape keeps off.</summary>
    public (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] Of(IEnumerable<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> tiers) => Tiers(KeepsOff, tiers);

    /// <summary>Of tiers of what is kept clear of, the worst first, those that a shape that keeps off <paramref name="least"/> keeps off.</summary>
    public static (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] Tiers(Spoil least, IEnumerable<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> tiers) =>
        [.. tiers.Where(tier => tier.Spoil >= least)];
}

/// <summary>
/// Something drawn over the screen by shapes that are not its box, as a guide's finger and ring, that says what they are
/// where it stands now: what the game placed it by, for its checks to weigh it the same way.
/// </summary>
public interface IDrawsShapes
{
    IReadOnlyList<Drawing> Drawings { get; }

    /// <summary>What it stands for and is placed about, whose own parts it may lie on, as the control that a guide points at; none where it points at a spot.</summary>
    Node? Home { get; }
}

public static partial class Placement
{
    /// <summary>How much of <paramref name="others"/> a shape covers, by its own measure (<see cref="IShape.Covered"/>), each counted alone.</summary>
    public static float Covered<TShape>(TShape shape, IReadOnlyList<Rect> others) where TShape : IShape
    {
        float covered = 0;
        for (int other = 0; other < others.Count; other++)
            covered += shape.Covered(others[other]);
        return covered;
    }

    /// <summary>Whether a shape lies on a box: the service's one test of covering, for a shape that is not a box.</summary>
    public static bool LiesOn<TShape>(TShape shape, Rect box) where TShape : IShape => shape.Covered(box) > 0;

    /// <summary>Whether what draws <paramref name="shapes"/> lies on a box, by any of them.</summary>
    public static bool LiesOn(this IDrawsShapes shapes, Rect box) => shapes.Drawings.Any(drawing => LiesOn(drawing.Shape, box));

    /// <summary>
    /// Whether what draws <paramref name="shapes"/> comes within the <see cref="Berth"/> that it keeps off a text drawn in
    /// <paramref name="text"/>, anywhere on its motion, where its tip would seem to touch it: it lies on the text's box grown
    /// by that berth, as the guide weighs the texts around it when it places itself.
    /// </summary>
    public static bool ComesNear(this IDrawsShapes shapes, Rect text) => shapes.LiesOn(text.Inflate(Berth));

    /// <summary>
    /// How far a box strays off <paramref name="home"/>, where it belongs, as a ring off its control: the area of it that
    /// lies outside, in whole hundreds of square units, so that a hair further off is no reason to pass over a place
    /// preferred. None where either has no area, as a spot has no edges to keep within.
    /// </summary>
    public static float Strays(Rect box, Rect home) =>
        box.IsEmpty || home.IsEmpty ? 0
            : (int)((box.Width * box.Height - (box.Intersect(home) is { IsEmpty: false } inside ? inside.Width * inside.Height : 0)) / StrayGrain);

    /// <summary>The area, in square units, below which how far a box strays does not count: a hundred.</summary>
    const float StrayGrain = 100;
}
