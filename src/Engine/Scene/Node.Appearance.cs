namespace Cloudpeak.Engine.Scene;

public partial class Node
{
    /// <summary>Opacity, multiplied into everything inside the node.</summary>
    public float Alpha { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>Draws the node and everything inside it without colour.</summary>
    public bool Grey { get; set => SetVisual(ref field, value); }

    /// <summary>Cuts drawing and input off at the node's box.</summary>
    public bool Clips { get; set => SetVisual(ref field, value); }

    /// <summary>Rounds the corners of the clip; half the size makes it a disc.</summary>
    public float ClipRadius { get; set => SetVisual(ref field, value); }

    /// <summary>Shows the node only where this sprite, stretched over its box, is opaque.</summary>
    public Sprite? Mask { get; set => SetVisual(ref field, value); }

    /// <summary>Whether the pointer hits this node's box, and so misses what lies beneath. Widgets set it themselves.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer pass through this node and everything inside it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>An overlay anywhere on the stage: while that is active, this node is drawn and hit as if just above it.</summary>
    public Node? LiftedAbove
    {
        get;
        set
        {
            field?.LiftedNodes?.Remove(this);
            SetVisual(ref field, value);
            if (value is not null)
                (value.LiftedNodes ??= []).Add(this);

            // Lifted or put back, the node is drawn somewhere else in the order, maybe above a cover.
            Stage.RequestRedraw();
        }
    }

    internal List<Node>? LiftedNodes { get; private set; }

    /// <summary>Whether it is drawn above its overlay now, rather than in its place in the tree.</summary>
    public bool IsLifted => LiftedAbove is { ActiveInHierarchy: true } overlay && !overlay.IsWithin(this);

    /// <summary>The scale at the last drawing, by which the renderer tells that the node is being scaled.</summary>
    internal Vector2 DrawnScale { get; set; } = Vector2.One;

    /// <summary>The renderer's frame that last drew the node, and how many calls it had made once the node's subtree was done.</summary>
    internal (long Frame, int CallsAfter) Drawn { get; set; }

    /// <summary>Draws the node itself, beneath its children, in its own space.</summary>
    protected virtual void Draw(Painter painter, Rect bounds)
    {
    }

    /// <summary>
    /// Asks for a new frame, because what <see cref="Draw"/> shows, or how the node is placed or looks, has changed. Such a
    /// change shows nowhere but in the node's own subtree, so none is needed while all of that lay under an opaque cover over
    /// the whole stage in the last frame.
    /// </summary>
    protected void Redraw()
    {
        if (ActiveInHierarchy && !StageRenderer.Hides(this))
            Stage.RequestRedraw();
    }


    /// <summary>Sets a field that bears on drawing alone.</summary>
    protected void SetVisual<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Redraw();
    }

    internal void DrawSelf(Painter painter)
    {
        using var scope = painter.Save();
        Draw(painter, PlacedBounds);
    }
}
