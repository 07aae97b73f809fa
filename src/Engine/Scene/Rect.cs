namespace Cloudpeak.Engine.Scene;

/// <summary>An axis-aligned rectangle given by its lower left corner and its size; y points up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>Whether the interiors meet: edges that only touch do not overlap.</summary>
    public bool Overlaps(Rect other) => other.Right > Left && other.Left < Right && other.Top > Bottom && other.Bottom < Top;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>The smallest rectangle that holds both.</summary>
    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max) - Vector2.Min(Min, other.Min));

    public Rect Inflate(float amount) => new(X - amount, Y - amount, Width + 2 * amount, Height + 2 * amount);

    public Rect Deflate(Insets by) =>
        new(X + by.Left, Y + by.Bottom, Math.Max(0, Width - by.Horizontal), Math.Max(0, Height - by.Vertical));

    /// <summary>A box of the given size, pushed to one side or corner of this one.</summary>
    public Rect Align(Vector2 size, Anchor anchor) => new(Min + (Size - size) * anchor.Fraction(), size);

    /// <summary>The smallest rectangle around this one's transformed corners.</summary>
    public Rect Transform(in Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        new Vector2(
            Math.Abs(Width * matrix.M11) + Math.Abs(Height * matrix.M21),
            Math.Abs(Width * matrix.M12) + Math.Abs(Height * matrix.M22)));

    public override string ToString() => $"({X:0.#}, {Y:0.#}) {Width:0.#}x{Height:0.#}";
}
