namespace Cloudpeak.Engine.Scene;

/// <summary>
/// An element of the scene tree. A plain node is a stack: it is as large as its largest child, and its children lie over one
/// another, later ones on top, centred unless anchored or given a position.
/// </summary>
public partial class Node
{
    readonly List<Node> children = [];

    public Node()
    {
    }

    public Node(string name) => Name = name;

    /// <summary>Empty for a node that only serves layout; such nodes are passed over in a path.</summary>
    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the siblings; a later sibling is drawn over an earlier one. Clamped when set.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            int before = SiblingIndex;
            if (before == value)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.InvalidateArrangement();

            TapPolicy.NoteReordered(this, before, SiblingIndex);
        }
    }

    /// <summary>The children, to be walked without allocating by code that does not change the tree.</summary>
    internal ReadOnlySpan<Node> ChildSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children);

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Appends a child and hands it back.</summary>
    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public void Add(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetParent(this);
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, or takes it off the stage when that is null.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{this} cannot be put inside itself.");

        var world = keepWorldPosition ? WorldPosition : default;
        var before = Parent;
        if (parent != before)
            TapPolicy.NoteLeavingParent(this);
        // An inactive node is drawn nowhere, so moving it shows nowhere.
        Parent?.children.Remove(this);
        InvalidateParent(shows: Active && !GoesUnseen);
        Parent = parent;
        parent?.children.Add(this);
        InvalidateParent(shows: Active, arrives: true);
        if (keepWorldPosition)
            WorldPosition = world;
        bool stayedLive = ActiveInHierarchy;
        RefreshLiveness();
        if (stayedLive && ActiveInHierarchy && parent != before)
            ComeIntoSight();
    }

    /// <summary>Takes the node and everything in it off the stage for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        SetParent(null);
        MarkDestroyed();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere inside it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Whether this or any node that it lies inside plays <paramref name="role"/>: whether it is part of such a piece.</summary>
    public bool IsWithin(Role role) => Lineage().Any(up => up.Role == role);

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    void MarkDestroyed()
    {
        IsDestroyed = true;
        StopActivities();
        foreach (var child in children.ToArray())
            child.MarkDestroyed();
        Callbacks.Run(OnDestroy);
    }
}
