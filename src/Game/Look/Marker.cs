using System.Runtime.CompilerServices;

namespace Cloudpeak.Look;

/// <summary>
/// A mark that the kit or a panel sets on a node as it makes it, saying what the node is to whatever reads the screen; it
/// goes when the node goes.
/// </summary>
public sealed class Marker
{
    readonly ConditionalWeakTable<Node, Marker> marked = [];

    /// <summary>Marks a node.</summary>
    public T Set<T>(T node) where T : Node
    {
        marked.AddOrUpdate(node, this);
        return node;
    }

    /// <summary>Whether the node bears the mark.</summary>
    public bool IsOn(Node node) => marked.TryGetValue(node, out _);
}
