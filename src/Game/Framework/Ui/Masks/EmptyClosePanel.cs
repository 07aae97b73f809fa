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
            JudgeTap(Pointer.Position);
    }

    void JudgeTap(Vector2 position)
    {
        if (blockParent.ActiveInHierarchy && blockParent.WorldBounds.Contains(position))
        {
            Log.Info("点到的范围内，不关闭");
            return;
        }
        CloseAfter(() =>
        {
            var beneath = HitTest.All(position).SkipWhile(node => node != this).ElementAtOrDefault(1);
            if (beneath?.FindInParents<Button>() is { Interactable: true } button)
            {
                button.Click();
                Log.Info("调用外面的点击按钮事件");
                Log.Info("点到了外面的按钮，要关闭");
            }
            Log.Info("应该关闭！");
        });
    }
}
