namespace Cloudpeak.Engine.Layout;

/// <summary>A side, a corner or the centre of a box.</summary>
public enum Anchor { None, TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>The axes along which something applies.</summary>
[Flags]
public enum Axes { None = 0, Horizontal = 1, Vertical = 2, Both = Horizontal | Vertical }

/// <summary>Turns anchors into numbers.</summary>
public static class Anchors
{
    /// <summary>Where the anchor lies in a box: (0, 0) is the lower left corner, (1, 1) the upper right.</summary>
    public static Vector2 Fraction(this Anchor anchor)
    {
        if (anchor == Anchor.None)
            return new Vector2(0.5f);
        (int row, int column) = Math.DivRem(anchor - Anchor.TopLeft, 3);
        return new Vector2(column / 2f, 1 - row / 2f);
    }

    internal static Anchor Or(this Anchor anchor, Anchor fallback) => anchor == Anchor.None ? fallback : anchor;
}
