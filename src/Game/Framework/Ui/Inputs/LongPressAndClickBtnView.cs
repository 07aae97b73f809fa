namespace Cloudpeak.Framework;

/// <summary>A hold button that, when released, tells a short press from the end of a long one.</summary>
public sealed class LongPressAndClickBtnView(params ReadOnlySpan<Node> children) : LongPressBtnView(children)
{
    const float longPressFunctionTime = 0.4f;

    public Action? clickCallBack { get; set; }

    public Action? endCallBack { get; set; }

    /// <summary>The release has acted already.</summary>
    protected override void OnTap()
    {
    }

    protected override void OnRelease(PointerEvent e)
    {
        base.OnRelease(e);

        // A press that ends with the pointer still down has been taken over by a scroll, and is no tap.
        (timer >= longPressFunctionTime || Pointer.IsDown ? endCallBack : clickCallBack)?.Invoke();
    }
}
