namespace Cloudpeak.Look;

/// <summary>
/// A cover laid over a scene to hide it across the whole width of its view, as the clouds over a mountain not yet opened:
/// its maker says so, for the gallery to hold it to that.
/// </summary>
public static class SceneCover
{
    static readonly Marker mark = new();

    /// <summary>Marks a node as a scene's cover.</summary>
    public static T AsSceneCover<T>(this T node) where T : Node => mark.Set(node);

    /// <summary>Whether a node is a scene's cover.</summary>
    public static bool Is(Node node) => mark.IsOn(node);
}
