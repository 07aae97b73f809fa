namespace Cloudpeak.Framework;

/// <summary>A button that acts at a click, and over and over, ever faster, while it is held.</summary>
public class LongPressBtnView : Button
{
    /// <summary>
    /// The seconds between repeats, for each whole second that the hold has lasted: the first comes as the long press begins.
    /// </summary>
    static readonly float[] Intervals = [(float)TapPolicy.LongPress, 0.2f, 0.12f, 0.08f, 0.04f, 0.02f];

    /// <summary>Seconds short of its time at which a repeat is due: it comes in the frame that reaches it, however the clock rounds.</summary>
    const float Due = 0.001f;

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
        if (held - repeatedAt < Intervals[Math.Min((int)(held + Due), Intervals.Length - 1)] - Due)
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
