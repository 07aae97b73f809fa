namespace Cloudpeak.Engine.Layout;

/// <summary>The width that a node would like, and the least that it can do with by wrapping or shrinking.</summary>
public readonly record struct WidthRange(float Least, float Preferred)
{
    public WidthRange(float exactly) : this(exactly, exactly)
    {
    }

    public static WidthRange operator +(WidthRange a, WidthRange b) => new(a.Least + b.Least, a.Preferred + b.Preferred);

    public static WidthRange Max(WidthRange a, WidthRange b) =>
        new(Math.Max(a.Least, b.Least), Math.Max(a.Preferred, b.Preferred));

    public float Within(float available) => Math.Max(Least, Math.Min(Preferred, available));
}
