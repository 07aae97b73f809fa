namespace Cloudpeak.Engine.Widgets;

public partial class ScrollView
{
    const float WheelStep = 140;
    const float ZoomStep = 1.1f;

    /// <summary>The share of its speed that a flung view has left after a second.</summary>
    const float Drift = 0.05f;

    const float RestSpeed = 12;

    /// <summary>How quickly, per second, the measured speed follows the finger's.</summary>
    const float SpeedResponse = 20;

    Vector2 draggedThisFrame;

    public bool IsDragging { get; private set; }

    /// <summary>Whether the finger is down on the view, or on something within it, whether it drags the view or not yet.</summary>
    public bool IsTouched => Pointer.IsDownWithin(this);

    public bool HasInertia { get; set; } = true;

    /// <summary>In design units a second.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>When given, the wheel scales the content between these limits instead of scrolling it.</summary>
    public (float Min, float Max)? ZoomRange { get; set; }

    Vector2 Permitted => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = default;

    /// <summary>Scales the content, keeping what is at a point of the world in its place.</summary>
    public void Zoom(float scale, Vector2 focus)
    {
        var fixedPoint = ToLocal(focus);
        var position = fixedPoint + (Content.Position - fixedPoint) * scale / Content.Scale.X;
        Content.SetScale(scale);
        MoveContent(position);
    }

    // A drag across the view's axis is left to a scroll view further out, if there is one.
    protected override bool TakesDrag(Vector2 direction) => Parent?.FindInParents<ScrollView>() is null
        ? Horizontal || Vertical
        : Math.Abs(direction.X) > Math.Abs(direction.Y) ? Horizontal : Vertical;

    protected override void OnDragBegin(PointerEvent e)
    {
        IsDragging = true;
        base.OnDragBegin(e);
    }

    // A drag that goes on over a view that left the stage and came back under the finger is still the player's: its
    // leaving stopped the drag's motion, not the drag.
    protected override void OnDrag(PointerEvent e)
    {
        IsDragging = true;
        var step = (ToLocal(e.Position) - ToLocal(e.Position - e.Delta)) * Permitted;
        draggedThisFrame += step;
        MoveContent(Content.Position + step);
        base.OnDrag(e);
    }

    protected override void OnDragEnd(PointerEvent e)
    {
        IsDragging = false;
        draggedThisFrame = default;
        if (!HasInertia)
            StopMovement();
        base.OnDragEnd(e);
    }

    protected override bool OnWheel(Vector2 notches, Vector2 position)
    {
        if (!Horizontal && !Vertical)
            return false;
        StopMovement();
        if (ZoomRange is var (min, max))
        {
            Zoom(Math.Clamp(Content.Scale.X * MathF.Pow(ZoomStep, notches.Y), min, max), position);
            return true;
        }
        var before = Content.Position;
        var direction = Vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        return MoveContent(before + direction * Permitted * WheelStep) != before;
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        if (IsDragging && deltaTime > 0)
        {
            Velocity = Vector2.Lerp(Velocity, draggedThisFrame / deltaTime, Math.Min(1, SpeedResponse * deltaTime));
            draggedThisFrame = default;
        }
        else if (Velocity != default)
        {
            Coast(deltaTime);
        }
        Announce();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    internal override void NoticePressWithin() => StopMovement();

    /// <summary>Goes on as the player flung the view: he steers it still (<see cref="TapPolicy.Steering"/>).</summary>
    void Coast(float seconds)
    {
        using var steering = TapPolicy.Steering();
        var target = Content.Position + Velocity * Permitted * seconds;
        var reached = MoveContent(target);
        var free = new Vector2(reached.X == target.X ? 1 : 0, reached.Y == target.Y ? 1 : 0);
        Velocity *= free * Permitted * MathF.Pow(Drift, seconds);
        if (Velocity.Length() < RestSpeed)
            StopMovement();
    }
}
