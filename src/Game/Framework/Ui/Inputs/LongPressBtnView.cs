namespace Cloudpeak.Framework;

/// <summary>
/// A button that acts at a click, and over and over, ever faster, while it is held, as the tap rules time a hold's repeats
/// (<see cref="TapPolicy.RepeatsNow"/>).
/// </summary>
public class LongPressBtnView : Button
{
    /// <summary>How long the hold had lasted at its last repeat, as <see cref="PointerArea.PressSeconds"/> reads it.</summary>
    float repeatedAt;

    /// <summary>It counts the hold only while it is held, and rests in the ticks meanwhile.</summary>
    public LongPressBtnView(params ReadOnlySpan<Node> children) : base(children) => Rests = true;

    public Action? callBack { get; set; }

    public Action<PointerEvent>? dragAction { get; set; }

    protected override void OnPress(PointerEvent e)
    {
        repeatedAt = 0;
        base.OnPress(e);
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        Rests = !IsPressed;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsPressed || !Interactable)
            return;
        float held = PressSeconds;
        if (!TapPolicy.RepeatsNow(held, repeatedAt))
            return;
        if (repeatedAt == 0)
            Log.Info("长安生效"); // once a hold, as its first repeat comes: the repeats run up to fifty a second
        repeatedAt = held;
        callBack?.Invoke();
    }

    protected override void OnClick()
    {
        base.OnClick();
        OnTap();
    }

    protected virtual void OnTap() => callBack?.Invoke();

    protected override bool TakesDrag(Vector2 direction) => dragAction is not null || base.TakesDrag(direction);

    protected override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        dragAction?.Invoke(e);
    }
}
