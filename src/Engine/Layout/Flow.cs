namespace Cloudpeak.Engine.Layout;

/// <summary>A node that sets its children one after another: a row, a column or a grid.</summary>
public abstract class Flow : Node
{
    public const float DefaultGap = 16;

    /// <summary>The space between neighbours, across and down.</summary>
    public Vector2 Spacing { get; set => SetLayout(ref field, value); } = new(DefaultGap);

    /// <summary>Makes each child without a fixed size as wide as the column or cell, or as high as the row.</summary>
    public bool StretchesChildren { get; set => SetLayout(ref field, value); }

    internal sealed override bool PlacesChildren => true;

    /// <summary>The children that take room.</summary>
    private protected ItemEnumerator Items => new(ChildSpan);

    /// <summary>A child's share of the room left over along an axis; filling that axis counts as growing.</summary>
    private protected static float WeightOf(Node child, Axes axis) =>
        child.GrowWeight > 0 ? child.GrowWeight : child.Fills(axis) ? 1 : 0;

    /// <summary>Walks the children that take room without allocating.</summary>
    private protected ref struct ItemEnumerator(ReadOnlySpan<Node> nodes)
    {
        readonly ReadOnlySpan<Node> nodes = nodes;
        int index = -1;

        public readonly Node Current => nodes[index];

        public readonly ItemEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            do
                index++;
            while (index < nodes.Length && !nodes[index].TakesRoom);
            return index < nodes.Length;
        }
    }
}
