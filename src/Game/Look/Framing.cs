namespace Cloudpeak.Look;

/// <summary>
/// A picture that frames what is laid on it, as a bar's trough its fill, a chip its words, a person's cell its face or a page
/// its body: its maker says so, and what comes and goes keeps off its edge as off a sheet's. Its role stays what it is drawn
/// as, so that a pan still frames it as the art of what it belongs to.
/// </summary>
public static class Framing
{
    static readonly Marker mark = new();

    /// <summary>Marks a picture as framing what is laid on it.</summary>
    public static T AsFraming<T>(this T picture) where T : Image => mark.Set(picture);

    /// <summary>Whether a node is a picture marked as framing what is laid on it.</summary>
    public static bool Is(Node node) => mark.IsOn(node);
}
