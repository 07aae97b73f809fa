namespace Cloudpeak.Engine.Input;

/// <summary>Where the pointer is, how far it has just moved and where it went down, all in world space.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// A node that hears the pointer, on itself and on whatever inside it is hit. A press goes to the innermost area; a drag goes
/// to the innermost that takes it, and then no click follows.
/// </summary>
public class PointerArea : Node
{
    public PointerArea()
    {
        BlocksPointer = true;
        Role = Role.Control;
    }

    public event Action<PointerEvent>? Pressed;

    /// <summary>Follows every press, wherever the pointer is by then, and also when a drag takes the press over.</summary>
    public event Action<PointerEvent>? Released;

    public event Action? Clicked;

    /// <summary>Raised once when a press has lasted <see cref="TapPolicy.LongPress"/>. If anyone listens, no click follows.</summary>
    public event Action? Held;

    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Exited;

    public event Action<PointerEvent>? DragBegan;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    /// <summary>When false the area still stops the pointer, but raises nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnStateChanged();
        }
    } = true;

    public bool IsPressed { get; private set; }

    /// <summary>
    /// What the area waits for before it takes a tap, if it waits at all, as what closes a frame at a tap beside it waits in
    /// the frame's first moment: until the wake is over no press counts for the area, nor for anything within it, which it
    /// stops meanwhile as it would anyway (<see cref="TapPolicy.Wake"/>). The area keeps the wake going, as each frame it
    /// calls <see cref="TapPolicy.Wake.Update"/>.
    /// </summary>
    public TapPolicy.Wake? Wake { get; protected init; }

    /// <summary>
    /// Seconds that the present press has lasted, or that the last one lasted once let go, on the clock of the tap rules
    /// (<see cref="TapPolicy.Now"/>).
    /// </summary>
    public float PressSeconds => (float)((IsPressed ? TapPolicy.Now : releasedAt) - pressedAt);

    double pressedAt, releasedAt;

    /// <summary>
    /// Whether a tap here goes on, as through a dialogue's lines: such taps come in a run, faster than the player reads, and
    /// what one of them opens takes none of the taps that follow it in the run, unless it goes on too (<see cref="TapPolicy"/>).
    /// </summary>
    public bool GoesOn { get; set; }

    /// <summary>
    /// Whether the area asks to be tapped again and again, each tap counting, as a bar that each tap fills: a second click
    /// on it is another tap (<see cref="TapPolicy.IsNewTap"/>).
    /// </summary>
    public bool TappedRepeatedly { get; set; }

    /// <summary>Clicks from code, whatever the area's state.</summary>
    public void Click() => OnClick();

    /// <summary>Whether the area wants a drag that starts in this direction.</summary>
    protected virtual bool TakesDrag(Vector2 direction) => (DragBegan ?? Dragged ?? DragEnded) is not null;

    /// <summary>Called when <see cref="Interactable"/> or <see cref="IsPressed"/> has changed.</summary>
    protected virtual void OnStateChanged()
    {
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected virtual void OnPress(PointerEvent e) => Pressed?.Invoke(e);

    protected virtual void OnRelease(PointerEvent e) => Released?.Invoke(e);

    protected virtual void OnDragBegin(PointerEvent e) => DragBegan?.Invoke(e);

    protected virtual void OnDrag(PointerEvent e) => Dragged?.Invoke(e);

    protected virtual void OnDragEnd(PointerEvent e) => DragEnded?.Invoke(e);

    /// <summary>
    /// Returns whether the turn of the wheel was used; if not, the next area outwards is asked. Up is positive.
    /// </summary>
    protected virtual bool OnWheel(Vector2 notches, Vector2 position) => false;

    /// <summary>Called on every area around a press, before the innermost gets it.</summary>
    internal virtual void NoticePressWithin()
    {
    }

    internal bool WantsDrag(Vector2 direction) => Interactable && TakesDrag(direction);

    internal void SendPress(PointerEvent e)
    {
        pressedAt = TapPolicy.Now;
        SetPressed(true);
        Callbacks.Run(OnPress, e);
    }

    internal void SendRelease(PointerEvent e)
    {
        releasedAt = TapPolicy.Now;
        SetPressed(false);
        if (ActiveInHierarchy)
            Callbacks.Run(OnRelease, e);
    }

    internal bool SendHold()
    {
        bool heard = Held is not null;
        Callbacks.Run(Held);
        return heard;
    }

    internal void SendHover(PointerEvent e, bool inside) => Callbacks.Run(inside ? Entered : Exited, e);

    internal void SendDragBegin(PointerEvent e) => Callbacks.Run(OnDragBegin, e);

    internal void SendDrag(PointerEvent e) => Callbacks.Run(OnDrag, e);

    internal void SendDragEnd(PointerEvent e) => Callbacks.Run(OnDragEnd, e);

    internal bool SendWheel(Vector2 notches, Vector2 position)
    {
        bool used = true;
        Callbacks.Run(() => used = OnWheel(notches, position));
        return used;
    }

    void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        Callbacks.Run(OnStateChanged);
    }
}
