namespace Cloudpeak.Framework;

/// <summary>
/// A panel that closes at a tap outside <see cref="blockParent"/>, and passes that tap on to the button beneath. The screen
/// around it is a <see cref="DismissArea"/>, so the tap that closes it is judged as any pop-up's is: none in the panel's first
/// moment, nor one that it came under by itself before the player could see it. What is inside is what the press landed on:
/// <see cref="blockParent"/> holds every press on it, so the area around takes only those that went down beside it, and one
/// that began inside and was dragged out closes nothing.
/// </summary>
public abstract class EmptyClosePanel : PanelBase
{
    readonly DismissArea outside;

    protected EmptyClosePanel()
    {
        outside = Add(new DismissArea().Playing(Role.TapArea));
        outside.Clicked += CloseAndPassOn;
    }

    /// <summary>The area that counts as inside.</summary>
    protected abstract Node blockParent { get; }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        blockParent.BlocksPointer = true;
    }

    void CloseAndPassOn() => CloseAfter(() =>
    {
        if (Pointer.PassOn<Button>(outside) is not null)
        {
            Log.Info("调用外面的点击按钮事件");
            Log.Info("点到了外面的按钮，要关闭");
        }
        Log.Info("应该关闭！");
    });
}
