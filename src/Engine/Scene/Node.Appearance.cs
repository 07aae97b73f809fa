using SkiaSharp;

namespace Cloudpeak.Engine.Scene;

public partial class Node
{
    /// <summary>Opacity, multiplied into everything inside the node.</summary>
    public float Alpha
    {
        get;
        set
        {
            if (value < TapPolicy.Faintest && field >= TapPolicy.Faintest && ActiveInHierarchy)
                TapPolicy.NoteUncovering(this);
            SetMotion(ref field, value);
        }
    } = 1;

    /// <summary>Draws the node and everything inside it without colour.</summary>
    public bool Grey { get; set => SetVisual(ref field, value); }

    /// <summary>Cuts drawing and input off at the node's box.</summary>
    public bool Clips { get; set => SetVisual(ref field, value); }

    /// <summary>Rounds the corners of the clip; half the size makes it a disc.</summary>
    public float ClipRadius { get; set => SetVisual(ref field, value); }

    /// <summary>Shows the node only where this sprite, stretched over its box, is opaque.</summary>
    public Sprite? Mask { get; set => SetVisual(ref field, value); }

    /// <summary>What more the node says of itself besides its role, as its maker says.</summary>
    public Trait Traits { get; set; }

    /// <summary>Whether the node says all of these of itself.</summary>
    public bool Bears(Trait traits) => (Traits & traits) == traits;

    /// <summary>What the node is to the player; widgets and the pieces that make them say it.</summary>
    public Role Role { get; set; }

    /// <summary>
    /// Whether the pointer hits this node's box, and so misses what lies beneath. Widgets set it themselves. One that stops the
    /// pointer only while it hides (<see cref="StopsWhileHiding"/>) hits it no longer once it shows more than it hides.
    /// </summary>
    public bool BlocksPointer
    {
        get => field && (!StopsWhileHiding || TapPolicy.StillHides(Alpha));
        set;
    }

    /// <summary>
    /// Whether the node, where it stops the pointer, does so only while it hides more of what lies beneath than it shows, by
    /// its own opacity (<see cref="TapPolicy.StillHides"/>): a cover on its way out, as a black mask fading back to the screen
    /// that it hid, lets a press through to that screen once the player sees it better than the cover.
    /// </summary>
    public bool StopsWhileHiding { get; set; }

    /// <summary>Lets the pointer pass through this node and everything inside it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>An overlay anywhere on the stage: while that is active, this node is drawn and hit as if just above it.</summary>
    public Node? LiftedAbove
    {
        get;
        set
        {
            if (value == field)
                return;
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

    /// <summary>
    /// The renderer's frame that last drew the node, and how many calls it had made before the node's subtree and once that
    /// was done.
    /// </summary>
    internal (long Frame, int CallsBefore, int CallsAfter) Drawn { get; set; }

    /// <summary>
    /// The last frame that came to the node but passed over all inside it: it lay beyond the clip, was clear, or was clipped
    /// away.
    /// </summary>
    internal long PassedOver { get; set; } = -1;

    /// <summary>Whether the node and all inside it may look otherwise than when a frame drawn by its changes last drew it.</summary>
    internal bool LooksChanged { get; set; }

    /// <summary>Whether something inside the node may look otherwise than when a frame drawn by its changes last drew it.</summary>
    internal bool HoldsChange { get; set; }

    /// <summary>How many calls the node's subtree made when it was last drawn by its changes.</summary>
    internal int DrawnCalls { get; set; }

    /// <summary>The node's subtree as last recorded, which a frame may play again while nothing in it has changed.</summary>
    internal KeptDrawing? Kept
    {
        get;
        set
        {
            field?.Dispose();
            field = value;
        }
    }

    /// <summary>
    /// Notes that the node, and all inside it, may look otherwise, so that no drawing of it kept from before is played again,
    /// whether or not a frame is asked for: one under a cover still changes.
    /// </summary>
    internal void NoteChange()
    {
        LooksChanged = true;
        Kept = null;
        TapPolicy.NoteLooksChanged(this);

        // To the root each time: an ancestor may have been drawn since while a node between was passed over.
        for (var node = Parent; node is not null; node = node.Parent)
            node.HoldsChange = true;
    }

    /// <summary>
    /// Notes that a frame has shown the node again through a recording kept of a subtree that holds it, as the frame before
    /// drew it, with its calls moved on by so many.
    /// </summary>
    internal virtual void Replayed(long before, long now, int shift)
    {
        if (Drawn.Frame == before)
            Drawn = (now, Drawn.CallsBefore + shift, Drawn.CallsAfter + shift);
        if (DrawnPlace.Frame == before)
            DrawnPlace = DrawnPlace with { Frame = now };
        if (PassedOver == before)
            PassedOver = now;
        if (DrawnSlack.Frame == before)
            DrawnSlack = DrawnSlack with { Frame = now };
    }

    /// <summary>Draws the node itself, beneath its children, in its own space.</summary>
    protected virtual void Draw(Painter painter, Rect bounds)
    {
    }

    /// <summary>
    /// Asks for a new frame, because what <see cref="Draw"/> shows, or how the node is placed or looks, has changed. Such a
    /// change shows nowhere but in the node's own subtree, so none is needed while all of that lay under an opaque cover over
    /// the whole stage in the last frame. Under a scrim over the whole stage that lets little through, as behind a reward, it
    /// shows as a fraction of a shade: it waits for the slow frames there, as slow motion under the scrim does.
    /// </summary>
    protected void Redraw()
    {
        NoteChange();
        if (!ActiveInHierarchy || StageRenderer.Hides(this))
            return;
        float seen = StageRenderer.SeenThroughScrims(this);
        // Only where at most a third of it shows, as the longest wait for a slow frame is three times the usual.
        if (seen * Stage.MostSlowMotionWaits <= 1)
            Stage.RequestSlowRedraw(1 / seen);
        else
            Stage.AskForFrame();
    }


    /// <summary>
    /// How the node was placed in the last frame that came to it, whether or not it could be seen there: the space of its
    /// parent in pixels, its own matrix, and its opacity. A frame that found it clear, or did not come to it, notes nothing.
    /// </summary>
    internal (long Frame, Matrix3x2 Space, Matrix3x2 Local, float Alpha) DrawnPlace { get; set; }

    /// <summary>The frame that last drew the node, its box then, and how far a shift of it would have landed all its subtree drew on the same pixels.</summary>
    internal (long Frame, Rect Bounds, PixelSlack Slack) DrawnSlack { get; set; }

    /// <summary>The most that slow motion carries a node between two frames drawn: a pixel, and a sixteenth of full opacity.</summary>
    private protected const float SlowStep = 1, SlowFade = 1 / 16f;

    /// <summary>
    /// How many pixels the node's corners may move from where the last frame drew them while its drawing still waits for the
    /// next slow frame: more than one for motion that the eye follows as a whole, such as a number rising as it fades.
    /// </summary>
    public float SlowMotionStep { get; set; } = SlowStep;

    /// <summary>
    /// Whether the node, as it now stands, lies within its <see cref="SlowMotionStep"/> and a shade of where the last frame
    /// placed it, corner by corner; its drawing can then wait a little for the next frame without a visible jump.
    /// </summary>
    private protected bool MovedLittle()
    {
        // What drew nothing and still lies off the stage can wait for the next slow frame, which looks again where it stands.
        if (StageRenderer.LiesOffStage(this, margin: 0))
            return true;
        // Its last sixteenth fading out is as slow as any other.
        var drawn = DrawnPlace;
        if (drawn.Frame != StageRenderer.LastFrame || MathF.Abs(Alpha - drawn.Alpha) > SlowFade)
            return false;
        var (local, box) = (LocalMatrix, PlacedBounds);

        // A box without room tells nothing of how far a turn or a scale carries what it holds.
        if (box.IsEmpty && local with { Translation = default } != drawn.Local with { Translation = default })
            return false;
        return Near(box, local * drawn.Space, drawn.Local * drawn.Space, SlowMotionStep * Veiling(drawn.Frame));
    }

    /// <summary>The most by which <see cref="Veiling"/> lets slow motion go further.</summary>
    private protected const float MostVeiling = 8;

    /// <summary>
    /// How many times further than <see cref="SlowMotionStep"/> the node may drift from how a frame drew it and still look the
    /// same: as often as the scrims that frame laid over all the node drew let a fraction of it show through, up to
    /// <see cref="MostVeiling"/>. Under a deep scrim a pixel's move changes its pixels by a fraction of a shade, so a few pixels'
    /// move shows no more than one does in the open. One where the frame given did not draw the node.
    /// </summary>
    private protected float Veiling(long frame)
    {
        var (drawnIn, before, after) = Drawn;
        if (drawnIn != frame || StageRenderer.Touched(before, after) is not { IsEmpty: false } pixels)
            return 1;
        float seen = StageRenderer.SeenFrom(after, pixels);
        return seen * MostVeiling <= 1 ? MostVeiling : 1 / seen;
    }

    /// <summary>Whether each corner of a rectangle lies within so many pixels of where another matrix puts it.</summary>
    private protected static bool Near(Rect rect, in Matrix3x2 now, in Matrix3x2 then, float step = SlowStep)
    {
        foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new(rect.Left, rect.Top), new(rect.Right, rect.Bottom)])
        {
            if (Vector2.DistanceSquared(Vector2.Transform(corner, now), Vector2.Transform(corner, then)) > step * step)
                return false;
        }
        return true;
    }

    /// <summary>Pixels across the node's box, at its scale when last drawn.</summary>
    private protected float DrawnPixelsAcross()
    {
        var m = DrawnPlace.Local * DrawnPlace.Space;
        var size = PlacedBounds.Size;
        return Math.Max(size.X * float.Hypot(m.M11, m.M12), size.Y * float.Hypot(m.M21, m.M22));
    }

    /// <summary>
    /// Asks for a frame for a change to how the node looks; one that can wait if it is only a little motion, and longer under
    /// a scrim that dims all it drew (<see cref="Veiling"/>).
    /// </summary>
    private protected void RedrawMotion(bool little)
    {
        NoteChange();
        if (!little)
            Redraw();
        else if (ActiveInHierarchy && !StageRenderer.Hides(this))
            Stage.RequestSlowRedraw(Veiling(DrawnPlace.Frame));
    }

    /// <summary>Sets a field that moves or fades the node.</summary>
    void SetMotion<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        TapPolicy.NoteMoving(this);
        field = value;
        NoteChange();
        if (ActiveInHierarchy && !StageRenderer.Hides(this) && !StageRenderer.PassesOver(this) && !StageRenderer.LiesOffStage(this)
            && !MotionUnseen() && !LandsAsDrawn())
            RedrawMotion(MovedLittle());
    }

    /// <summary>
    /// Whether the node, as it now stands, would be drawn onto the very pixels that the last frame drew it on: it has only
    /// shifted since, by less than it takes for any copy in its subtree to round onto the next pixel, and its opacity and box
    /// are as they were. Its change is noted all the same, and shows as it is whenever a frame draws it.
    /// </summary>
    bool LandsAsDrawn()
    {
        var (drawn, (frame, bounds, slack)) = (DrawnPlace, DrawnSlack);
        if (!slack.Holds || frame != StageRenderer.LastFrame || drawn.Frame != frame || Alpha != drawn.Alpha || PlacedBounds != bounds)
            return false;
        var (now, then) = (LocalMatrix * drawn.Space, drawn.Local * drawn.Space);
        return now with { Translation = default } == then with { Translation = default } && slack.Allows(now.Translation - then.Translation);
    }

    /// <summary>
    /// Whether the node's move or fade could not show, were the frame drawn: in the last frame, drawn by its changes, all
    /// that its subtree drew lay under an opaque call after it, and would still where the node now stands, as under a panel.
    /// What lies over it asks for a frame of its own when it moves or goes, which draws the node where it is by then.
    /// </summary>
    bool MotionUnseen()
    {
        var (frame, before, after) = Drawn;
        if (frame != StageRenderer.LastFrame || DrawnPlace.Frame != frame || StageRenderer.Touched(before, after) is not { IsEmpty: false } was
            || !Matrix3x2.Invert(DrawnPlace.Local * DrawnPlace.Space, out var undo))
            return false;
        var drawn = new Rect(was.Left, was.Top, was.Width, was.Height);
        var box = drawn.Union(drawn.Transform(undo * LocalMatrix * DrawnPlace.Space));

        // A pixel more on each side for the softened edges of a drawing moved between pixels.
        return StageRenderer.CoveredFrom(after, new SKRectI((int)MathF.Floor(box.Left) - 1, (int)MathF.Floor(box.Bottom) - 1,
            (int)MathF.Ceiling(box.Right) + 1, (int)MathF.Ceiling(box.Top) + 1));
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
