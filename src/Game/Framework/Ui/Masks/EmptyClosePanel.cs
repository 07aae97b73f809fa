namespace Cloudpeak.Framework;

/// <summary>
/// A panel that closes at a tap outside <see cref="blockParent"/>, and passes that tap on to the button beneath.
/// </summary>
public abstract class EmptyClosePanel : PanelBase
{
    long openedFrame;
    bool state;

    protected EmptyClosePanel() => BlocksPointer = true;

    /// <summary>The area that counts as inside.</summary>
    protected abstract Node blockParent { get; }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        openedFrame = Stage.FrameCount;
        state = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The tap that opened the panel is still reported in the next frame.
        state |= Pointer.WasPressed && Stage.FrameCount > openedFrame + 1;
        if (!state || !Pointer.WasReleased)
            return;
        state = false;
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
