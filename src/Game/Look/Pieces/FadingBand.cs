namespace Cloudpeak.Look;

/// <summary>
/// The band of ink that toasts and banners lie on, whose ends fade out over its padding: what lies there shows through. It is
/// weighed where it stands by its solid part, as a banner is, unless whoever lays it weighs it whole, as a toast its band.
/// </summary>
public sealed class FadingBand() : Surface("Kit/band", Ground.Night), IWeighedSheet
{
    bool weighedWhole;

    /// <summary>Has the band weighed whole, its fading ends with it, as a toast is placed by its whole band.</summary>
    public FadingBand WeighedWhole()
    {
        weighedWhole = true;
        return this;
    }

    public Rect Weighed(Rect drawn) => weighedWhole ? drawn : Solid(drawn);

    /// <summary>The ends, at its left and right, where it fades out.</summary>
    public Insets FadingEnds => new(Padding.Left, 0, Padding.Right, 0);

    /// <summary>How wide its solid part is, the band less its fading ends: what hides what it lies on.</summary>
    public float SolidWidth => Size.X - FadingEnds.Horizontal;

    /// <summary>
    /// Its solid part on the screen, at the scale it is drawn at, of the part of it that is drawn (<paramref name="drawn"/>, as
    /// a clip leaves it): its whole height, and <see cref="SolidWidth"/> about its middle, mirrored or not.
    /// </summary>
    public Rect Solid(Rect drawn)
    {
        var whole = WorldBounds;
        return SolidAt(whole.Center, whole.Height, MathF.Abs(WorldMatrix.M11)).Intersect(drawn);
    }

    /// <summary>
    /// What the placement weighs of the band were it to stand with its centre at <paramref name="centre"/>, drawn at
    /// <paramref name="scale"/> across, <paramref name="height"/> high on the screen: a placer asks this of its candidates,
    /// as <see cref="Weighed"/> tells where it stands.
    /// </summary>
    public Rect WeighedAt(Vector2 centre, float height, float scale) =>
        weighedWhole ? Rect.Around(centre, new Vector2(Size.X * scale, height)) : SolidAt(centre, height, scale);

    public Rect WeighedAt(Rect drawn) => weighedWhole ? drawn : SolidAt(drawn.Center, drawn.Height, Size.X > 0 ? drawn.Width / Size.X : 0);

    Rect SolidAt(Vector2 centre, float height, float scale) => Rect.Around(centre, new Vector2(SolidWidth * scale, height));
}
