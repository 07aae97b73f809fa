namespace Cloudpeak.Framework;

/// <summary>A hold button that, when released, tells a short press from the end of a long one or of a cancelled one.</summary>
public sealed class LongPressAndClickBtnView(params ReadOnlySpan<Node> children) : LongPressBtnView(children)
{
    public Action? clickCallBack { get; set; }

    public Action? endCallBack { get; set; }

    /// <summary>The release has acted already.</summary>
    protected override void OnTap()
    {
    }

    protected override void OnRelease(PointerEvent e)
    {
        base.OnRelease(e);

        // A cancelled press ends the hold that it began, and is no click.
        (TapPolicy.Judge(PressSeconds) == TapPolicy.Release.Tap ? clickCallBack : endCallBack)?.Invoke();
    }
}
