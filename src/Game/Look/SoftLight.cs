using System.Runtime.CompilerServices;

namespace Cloudpeak.Look;

/// <summary>
/// The soft lights that the kit lays behind a thing, as a glow or turning rays: anything under them shows through, so they
/// hide nothing (<see cref="Drawn.Paints"/>), however opaque their middle.
/// </summary>
public static class SoftLight
{
    static readonly ConditionalWeakTable<Node, Node> lights = [];

    /// <summary>Marks a picture as a soft light.</summary>
    public static T AsSoftLight<T>(this T node) where T : Node
    {
        lights.AddOrUpdate(node, node);
        return node;
    }

    /// <summary>Whether a node is a soft light.</summary>
    public static bool Is(Node node) => lights.TryGetValue(node, out _);
}
