namespace Cloudpeak.Framework;

/// <summary>
/// A panel that closes at a tap outside <see cref="blockParent"/>, and passes that tap on to the button beneath. The screen
/// around it is a <see cref="DismissArea"/>, so the tap that closes it is judged as any pop-up's is: none in the panel's first
/// moment, nor one that it came under by itself before the player could see it.
/// </summary>
public abstract class EmptyClosePanel : PanelBase
{
    readonly DismissArea outside;

    /// <summary>Where the press that the screen around took went down: a tap is judged where it was aimed.</summary>
    Vector2 pressedAt;

    protected EmptyClosePanel()
    {
        outside = Add(new DismissArea().Playing(Role.TapArea));
        outside.Pressed += e => pressedAt = e.PressPosition;
        outside.Clicked += () => JudgeTap(pressedAt);
    }

    /// <summary>The area that counts as inside.</summary>
    protected abstract Node blockParent { get; }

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
            if (Pointer.PassOn<Button>(outside) is not null)
            {
                Log.Info("调用外面的点击按钮事件");
                Log.Info("点到了外面的按钮，要关闭");
            }
            Log.Info("应该关闭！");
        });
    }
}
