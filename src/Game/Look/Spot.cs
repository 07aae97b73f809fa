namespace Cloudpeak.Look;

/// <summary>
/// The pictures on a control that a player expects a guide to point at besides the control's centre, as its maker says of
/// them (<see cref="Trait.Spot"/>): a button's disc above its caption, a card's cell, portrait or picture. The guide's ring
/// may be centred there, and its finger point there; a sign or a badge on a control is no spot.
/// </summary>
public static class Spot
{
    /// <summary>
    /// The centres of the spots on a control that are its own, as their maker says, however large: not those of another
    /// control within it, as a building's 全力 button, which a guide there would seem to point at instead. A view that takes no
    /// taps itself is tapped through the first control that it holds, as a card through its button, and has that one's spots.
    /// A picture that shows nothing there, faded out, of no size or with its middle scrolled out of a list's window, has none:
    /// a ring there would be centred on nothing.
    /// </summary>
    public static List<Vector2> On(Node control)
    {
        var (box, face) = (control.WorldBounds, FaceOf(control));
        return [.. control.Descendants(activeOnly: true).OfType<Image>()
            .Where(image => image.Bears(Trait.Spot) && image.Sprite is not null && Visibility.Shows(image) && IsOwn(image, control, face))
            .Select(image => (Picture: image.WorldBounds, Shown: ReadableText.Shown(image, image.WorldBounds)))
            .Where(spot => !spot.Picture.IsEmpty && spot.Shown.Contains(spot.Picture.Center))
            .Select(spot => spot.Picture.Center).Where(box.Contains)];
    }

    /// <summary>What a control is tapped through: itself, or for a view that takes no taps, the first control that it holds.</summary>
    static Node? FaceOf(Node control) =>
        TapPolicy.TakesTaps(control) ? control : control.Descendants(activeOnly: true).FirstOrDefault(TapPolicy.TakesTaps);

    /// <summary>Whether a picture on a control lies on what the control is tapped through, or on no control within it at all.</summary>
    static bool IsOwn(Node picture, Node control, Node? face) =>
        picture.Lineage().TakeWhile(up => up != control).FirstOrDefault(TapPolicy.TakesTaps) is not { } holder || holder == face;
}
