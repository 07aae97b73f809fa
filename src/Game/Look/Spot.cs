namespace Cloudpeak.Look;

/// <summary>
/// The pictures on a control that a player expects a guide to point at besides the control's centre, as its maker says of
/// them: a button's disc above its caption, a card's cell, portrait or picture. The guide's ring may be centred there, and
/// its finger point there; a sign or a badge on a control is no spot.
/// </summary>
public static class Spot
{
    static readonly Marker mark = new();

    /// <summary>
    /// How far a guide's ring may stand off the centre of a spot and still be centred on it: a spot that bobs, as an
    /// encounter's mark, may have moved so far from where it stood when the ring was centred on it.
    /// </summary>
    public const float Drift = 2;

    /// <summary>Marks a picture as a spot on the control that it lies on.</summary>
    public static T AsSpot<T>(this T picture) where T : Node => mark.Set(picture);

    /// <summary>
    /// The centres of the spots on a control, smaller than it, that are its own: not those of a smaller control within it, as a
    /// building's 全力 button, which a guide there would seem to point at instead.
    /// </summary>
    public static List<Vector2> On(Node control)
    {
        var box = control.WorldBounds;
        var area = box.Width * box.Height;
        return [.. control.Descendants(activeOnly: true).OfType<Image>()
            .Where(image => mark.IsOn(image) && image.Sprite is not null && !WithinSmaller(image, control, area))
            .Select(image => image.WorldBounds)
            .Where(picture => picture.Width * picture.Height < area)
            .Select(picture => picture.Center).Where(box.Contains)];
    }

    static bool WithinSmaller(Node picture, Node control, float area) =>
        picture.Lineage().TakeWhile(up => up != control).OfType<PointerArea>()
            .Any(inner => inner.WorldBounds.Width * inner.WorldBounds.Height < area / 2);
}
