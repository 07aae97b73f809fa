namespace Cloudpeak.Framework;

/// <summary>
/// A panel that closes at a tap outside <see cref="blockParent"/>, and passes that tap on to the button beneath.
/// </summary>
public abstract class EmptyClosePanel : PanelBase
{
    readonly TapPolicy.TapsSince taps = new();

    protected EmptyClosePanel() => BlocksPointer = true;

    /// <summary>The area that counts as inside.</summary>
    protected abstract Node blockParent { get; }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        taps.Begin();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (taps.Ended())
            JudgeTap(taps.Spot);
    }

    /// <summary>Judges a tap where it went down: one that began inside and was dragged out closes nothing.</summary>
    void JudgeTap(Vector2 spot)
    {
        if (blockParent.ActiveInHierarchy && blockParent.WorldBounds.Contains(spot))
        {
            Log.Info("点到的范围内，不关闭");
            return;
        }
        CloseAfter(() =>
        {
            if (taps.PassOn<Button>(this) is not null)
            {
                Log.Info("调用外面的点击按钮事件");
                Log.Info("点到了外面的按钮，要关闭");
            }
            Log.Info("应该关闭！");
        });
    }
}
