namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// How far, in pixels, all that a subtree drew may shift and still land on the very same pixels: each of its calls was an
/// upright copy onto whole pixels, which stays where it was until the shift rounds it onto the next. None once any call was
/// of another kind, or was clipped or left out where a shift could bring it in.
/// </summary>
readonly record struct PixelSlack(bool Holds, Vector2 Low, Vector2 High)
{
    /// <summary>Kept from either end of a pixel's range, for what a matrix's rounding may carry a corner by.</summary>
    const float Margin = 1 / 256f;

    /// <summary>What nothing drawn allows: any shift at all.</summary>
    public static PixelSlack Any { get; } = new(true, new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    public static PixelSlack None => default;

    /// <summary>What a copy allows whose corner, before it was rounded onto a whole pixel, lay at the given place.</summary>
    public static PixelSlack OfCopyAt(Vector2 corner)
    {
        var offset = new Vector2(MathF.Floor(corner.X + 0.5f), MathF.Floor(corner.Y + 0.5f)) - corner;
        return new(true, offset - new Vector2(0.5f - Margin), offset + new Vector2(0.5f - Margin));
    }

    /// <summary>
    /// What a call allows that drew nothing, its pixels lying wholly outside the clip: a shift that still leaves them a pixel
    /// clear of it, along the side where it lies furthest off. None where they touch it.
    /// </summary>
    public static PixelSlack OutsideOf(Scene.Rect pixels, Scene.Rect clip)
    {
        float leftOf = clip.Min.X - pixels.Max.X, rightOf = pixels.Min.X - clip.Max.X;
        float below = clip.Min.Y - pixels.Max.Y, above = pixels.Min.Y - clip.Max.Y;
        float most = MathF.Max(MathF.Max(leftOf, rightOf), MathF.Max(below, above)) - 1;
        if (most <= 0)
            return None;
        var (low, high) = (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        if (most + 1 == leftOf)
            high.X = most;
        else if (most + 1 == rightOf)
            low.X = -most;
        else if (most + 1 == below)
            high.Y = most;
        else
            low.Y = -most;
        return new(true, low, high);
    }

    /// <summary>What both allow.</summary>
    public PixelSlack With(in PixelSlack other) =>
        Holds && other.Holds ? new(true, Vector2.Max(Low, other.Low), Vector2.Min(High, other.High)) : None;

    public bool Allows(Vector2 shift) =>
        Holds && shift.X >= Low.X && shift.X <= High.X && shift.Y >= Low.Y && shift.Y <= High.Y;
}
