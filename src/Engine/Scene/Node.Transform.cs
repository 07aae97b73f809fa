namespace Cloudpeak.Engine.Scene;

public partial class Node
{
    Vector2 position;

    /// <summary>
    /// Where the pivot lies, measured from the parent's pivot. A position that is set holds in a stack; a row, column or
    /// grid overrides it when it next places its children.
    /// </summary>
    public Vector2 Position
    {
        get
        {
            if (!IsPinned || Parent is { PlacesChildren: true })
                EnsurePlaced();
            return position;
        }
        set
        {
            IsPinned = true;
            SetMotion(ref position, value);
        }
    }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(Position) ?? Position;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>A displacement that layout knows nothing of, for shakes and slides.</summary>
    public Vector2 Shift { get; set => SetMotion(ref field, value); }

    public Vector2 Scale { get; set => SetMotion(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => SetMotion(ref field, value); }

    /// <summary>Flips left and right about the pivot, whatever the scale.</summary>
    public bool Mirrored { get; set => SetVisual(ref field, value); }

    /// <summary>The origin of the node's own space, about which it scales and turns: (0, 0) is its lower left corner.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = new(0.5f);

    /// <summary>The node's box in its own space.</summary>
    public Rect Bounds
    {
        get
        {
            EnsurePlaced();
            return PlacedBounds;
        }
    }

    /// <summary>The smallest upright rectangle around the node, in world space.</summary>
    public Rect WorldBounds
    {
        get
        {
            // The matrix places the node first, so its box is read once it stands.
            var world = WorldMatrix;
            return PlacedBounds.Transform(world);
        }
    }

    /// <summary>Bottom left, top left, top right and bottom right.</summary>
    public Vector2[] WorldCorners
    {
        get
        {
            var box = Bounds;
            return [ToWorld(box.Min), ToWorld(new(box.Left, box.Top)), ToWorld(box.Max), ToWorld(new(box.Right, box.Bottom))];
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsurePlaced();
            var matrix = LocalMatrix;
            for (var ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent)
                matrix *= ancestor.LocalMatrix;
            return matrix;
        }
    }

    /// <summary>
    /// A button's dip under the finger, kept apart from <see cref="Scale"/> so that neither disturbs the other.
    /// </summary>
    internal float PressScale { get; set => SetMotion(ref field, value); } = 1;

    /// <summary>The position as last set or placed, read without bringing layout up to date.</summary>
    internal Vector2 PlacedPosition => position;

    /// <summary>Whether the position was given by code, not by layout; a stack then leaves it alone.</summary>
    internal bool IsPinned { get; private set; }

    internal Rect PlacedBounds => new(-Pivot * size, size);

    internal Matrix3x2 LocalMatrix => MatrixDipped(PressScale);

    /// <summary>
    /// Where the pointer finds the node in its parent: as it is placed, a button's dip aside. The dip is how the button
    /// answers the finger on it, not where it lies, and a finger that rests on its rim as it dips still rests on it.
    /// </summary>
    internal Matrix3x2 HitMatrix => MatrixDipped(1);

    Matrix3x2 MatrixDipped(float dip)
    {
        var matrix = Matrix3x2.CreateScale(Scale.X * (Mirrored ? -dip : dip), Scale.Y * dip);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = position + Shift;
        return matrix;
    }

    public void SetScale(float uniform) => Scale = new Vector2(uniform);

    /// <summary>Hands the position back to the parent's layout, undoing any that was set.</summary>
    public void ResetPosition()
    {
        IsPinned = false;
        Shift = default;
        InvalidateParent();
    }

    /// <summary>
    /// Gives the node a position as layout and scrolling do, without pinning it. A node that has been drawn moves as though it
    /// slid: a press in the next moment asks where the player saw it (<see cref="TapPolicy"/>).
    /// </summary>
    internal void PlaceAt(Vector2 place)
    {
        IsPinned = false;
        if (place != position && placed)
            TapPolicy.NoteMoving(this, byLayout: true);
        (position, placed) = (place, true);
    }

    /// <summary>Whether layout has placed the node yet: until it has, it stood nowhere that the player saw.</summary>
    bool placed;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin if the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;
}
