namespace Cloudpeak.Look;

/// <summary>
/// The soft lights that the kit lays behind a thing, as a glow or turning rays: anything under them shows through, so they
/// hide nothing (<see cref="Drawn.Paints"/>), however opaque their middle.
/// </summary>
public static class SoftLight
{
    static readonly Marker mark = new();

    /// <summary>Marks a picture as a soft light.</summary>
    public static T AsSoftLight<T>(this T node) where T : Node => mark.Set(node);

    /// <summary>Whether a node is a soft light.</summary>
    public static bool Is(Node node) => mark.IsOn(node);
}
